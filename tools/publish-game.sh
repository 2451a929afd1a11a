#!/usr/bin/env bash
# Publishes the game into artifacts/game, compiled ahead of time (ReadyToRun) for this machine,
# so a start runs no JIT for the game's and its libraries' start-up code. ./play.sh runs the
# result; the render benchmark measures it. Prints the folder.
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/game
case "$(uname -m)" in
    x86_64) rid=linux-x64 ;;
    aarch64 | arm64) rid=linux-arm64 ;;
    *) rid="" ;;
esac
# Assets are copied, never deleted, by a publish: start from none so removed art stays removed.
rm -rf "$out/assets"
if [ -n "$rid" ]; then
    dotnet publish src/Cookalot.Desktop -c Release -r "$rid" --self-contained false \
        -p:PublishReadyToRun=true -o "$out" -nologo -v quiet >&2
else
    # No ahead-of-time compiler for this processor: the plain build still plays.
    dotnet publish src/Cookalot.Desktop -c Release -o "$out" -nologo -v quiet >&2
fi
echo "$out"
