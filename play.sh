#!/usr/bin/env bash
# Plays Cookalot: installs the system libraries the window and sound need when they are
# missing (as root), then builds the game (compiled ahead of time, see tools/publish-game.sh)
# and starts it. Arguments go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")"

if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    need=()
    have() { ldconfig -p 2>/dev/null | grep -q "$1"; }
    have 'libGL.so.1' || need+=(libgl1)
    have 'libX11.so.6' || need+=(libx11-6)
    have 'libXrandr.so.2' || need+=(libxrandr2)
    have 'libXi.so.6' || need+=(libxi6)
    have 'libXcursor.so.1' || need+=(libxcursor1)
    have 'libXinerama.so.1' || need+=(libxinerama1)
    have 'libXtst.so.6' || need+=(libxtst6)   # --autoplay --real-input
    if ! have 'libasound.so.2'; then
        # Newer releases renamed the package for the 64-bit time transition.
        if apt-cache show libasound2t64 >/dev/null 2>&1; then need+=(libasound2t64); else need+=(libasound2); fi
    fi
    if [ ${#need[@]} -gt 0 ]; then
        echo "installing: ${need[*]}"
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
    fi
fi

game=$(tools/publish-game.sh)
exec dotnet "$game/Cookalot.Desktop.dll" "$@"
