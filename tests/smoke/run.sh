#!/usr/bin/env bash
# Windowed smoke test: the game in a virtual X display on the Gallery, real clicks and a drag
# sent with xdotool. Passes when each quick click arrived as exactly one press and one release,
# the drag scrolled the gallery, and a screenshot was written. Then the demo player plays the
# breakfast (Mode10) to its end with its clicks sent through the X server (--real-input), so
# they come back through the window's own input path. Expects a Release build.
set -uo pipefail
cd "$(dirname "$0")/../.."

out=artifacts/smoke
rm -rf "$out"
mkdir -p "$out"
exe=src/Cookalot.Desktop/bin/Release/net10.0/Cookalot.Desktop
if [ ! -x "$exe" ]; then
    dotnet build src/Cookalot.Desktop -c Release -nologo -v quiet >/dev/null || { echo "smoke: build failed"; exit 1; }
fi
for tool in xvfb-run xdotool; do
    command -v "$tool" >/dev/null 2>&1 || { echo "smoke: $tool is not installed"; exit 1; }
done

# A fixture of 20 sprites: three rows of the gallery, so there is something to scroll to.
mkdir -p "$out/sprites/smoke"
for i in $(seq -w 1 20); do
    printf '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="44" fill="#%02X%02X66" stroke="#5B3A29" stroke-width="4"/></svg>\n' \
        $((10#$i * 12)) $((250 - 10#$i * 9)) >"$out/sprites/smoke/dot_$i.svg"
done

cat >"$out/drive.sh" <<'DRIVE'
#!/usr/bin/env bash
set -uo pipefail
exe=$1; out=$2
"$exe" --scene Gallery --screenshot "$out/smoke.png" --at 9 --input-log "$out/input.log" \
    --sprites "$out/sprites" --data-dir "$out/data" >"$out/stdout.log" 2>"$out/stderr.log" &
game=$!
for _ in $(seq 200); do
    grep -q "scene loaded: Gallery" "$out/stdout.log" 2>/dev/null && break
    kill -0 $game 2>/dev/null || break
    sleep 0.1
done
win=$(xdotool search --sync --onlyvisible --name '^Cookalot$' | head -1)
if [ -z "$win" ]; then echo "no game window" >"$out/driver.log"; kill $game; wait $game; exit 1; fi
sleep 0.5
# Two quick clicks: press and release leave together, between two frames.
xdotool mousemove --window "$win" 640 360 && sleep 0.3
xdotool click 1 && sleep 0.4
xdotool click 1 && sleep 0.4
# A drag upwards over the grid.
xdotool mousemove --window "$win" 640 560 && sleep 0.2
xdotool mousedown 1 && sleep 0.1
for y in 520 480 440 400 360 320 280 240; do
    xdotool mousemove --window "$win" 640 $y && sleep 0.05
done
sleep 0.1
xdotool mouseup 1 && sleep 0.3
# A quick grab: the pointer is on its way 5 ms after the button went down, long before the
# next frame; the press must still land where the button went down.
xdotool mousemove --window "$win" 640 600 mousedown 1 sleep 0.005 mousemove --window "$win" 640 400 sleep 0.2 mouseup 1
wait $game
echo "game exited with $?" >"$out/driver.log"
DRIVE
chmod +x "$out/drive.sh"

XDG_CACHE_HOME="$PWD/$out/cache" timeout 60 xvfb-run -a -s "-screen 0 1280x720x24" "$out/drive.sh" "$exe" "$out"
status=$?

fail() {
    echo "smoke: FAILED: $1"
    echo "--- input log"; cat "$out/input.log" 2>/dev/null
    echo "--- game output"; tail -20 "$out/stdout.log" 2>/dev/null; tail -5 "$out/stderr.log" 2>/dev/null
    exit 1
}

[ $status -eq 0 ] || fail "the game or the X session ended with status $status ($(cat "$out/driver.log" 2>/dev/null))"
[ -s "$out/input.log" ] || fail "no pointer events were received"
presses=$(grep -c ' press ' "$out/input.log")
releases=$(grep -c ' release ' "$out/input.log")
[ "$presses" -eq 4 ] || fail "expected 4 presses (2 clicks, a drag and a quick grab), got $presses"
[ "$releases" -eq 4 ] || fail "expected 4 releases, got $releases"
grab=$(grep ' press ' "$out/input.log" | sed -n 4p | awk '{print $4, $5}')
[ "$grab" = "960 900" ] || fail "the quick grab pressed at ($grab), not where the button went down (960 900)"
# Each click is a press immediately followed by its release (no move between them).
clicks=$(grep -v ' move ' "$out/input.log" | head -4 | awk '{print $3}' | tr '\n' ' ')
[ "$clicks" = "press release press release " ] || fail "the clicks did not arrive as press/release pairs: $clicks"
# ...and both halves of each click arrived between the same two frames: the case a per-frame
# button state would miss entirely.
same=$(grep -v ' move ' "$out/input.log" | head -4 | awk '{print $2}' | paste -sd' ')
set -- $same
[ "$1" = "$2" ] && [ "$3" = "$4" ] || fail "a click was spread over frames ($same), so the quick-click path was not tested"
moves=$(awk '/ press /{n++} n==3 && / move /{m++} END{print m+0}' "$out/input.log")
[ "$moves" -ge 3 ] || fail "the drag sent $moves moves"
scrolled=$(grep -o 'gallery scrolled to [0-9.]*' "$out/stdout.log" | tail -1 | awk '{print $4}')
[ -n "$scrolled" ] && awk -v s="$scrolled" 'BEGIN{exit !(s > 0)}' || fail "the drag did not scroll the gallery"
[ -s "$out/smoke.png" ] || fail "no screenshot was written"

# The demo player through the real input path: XTest presses, moves and releases.
XDG_CACHE_HOME="$PWD/$out/cache" timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
    "$exe" --scene Mode10 --autoplay --real-input --input-log "$out/real-input.log" --data-dir "$out/data-real" \
    >"$out/real-input.out" 2>&1
real_status=$?
real_fail() {
    echo "smoke: FAILED: $1"
    echo "--- game output"; tail -20 "$out/real-input.out" 2>/dev/null
    exit 1
}
[ $real_status -eq 0 ] || real_fail "the real-input demo run ended with status $real_status"
grep -q '^autoplay: Mode10 completed in' "$out/real-input.out" || real_fail "the demo player did not finish Mode10"
real_presses=$(grep -c ' press ' "$out/real-input.log" 2>/dev/null)
[ "${real_presses:-0}" -ge 5 ] || real_fail "only ${real_presses:-0} presses came back through the window"
# The atlas is cached by top-level sprite folder: after one folder's art changes, a second start
# rasterises that folder alone and reads the other from the cache.
atlas_run() {
    XDG_CACHE_HOME="$PWD/$out/atlas-cache" timeout 60 xvfb-run -a -s "-screen 0 1280x720x24" \
        "$exe" --scene Gallery --sprites "$out/atlas-sprites" --screenshot "$out/atlas-$1.png" --at 2 \
        --data-dir "$out/data-atlas" >"$out/atlas-$1.out" 2>&1
}
mkdir -p "$out/atlas-sprites/alpha" "$out/atlas-sprites/beta"
for g in alpha beta; do
    printf '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="#F79D4A"/></svg>\n' >"$out/atlas-sprites/$g/box.svg"
done
atlas_run first || fail "the first atlas run failed"
grep -q 'sprite atlas: beta: 1 sprites rasterised' "$out/atlas-first.out" || fail "the first atlas run did not rasterise the beta folder"
printf '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="40" fill="#5B3A29"/></svg>\n' >"$out/atlas-sprites/alpha/box.svg"
atlas_run second || fail "the second atlas run failed"
grep -q 'sprite atlas: alpha: 1 sprites rasterised' "$out/atlas-second.out" || fail "the changed alpha folder was not rasterised again"
grep -q 'sprite atlas: beta: 1 sprites loaded from cache' "$out/atlas-second.out" || fail "the unchanged beta folder was not read from the cache"
grep -q 'sprite atlas: beta: .* rasterised' "$out/atlas-second.out" && fail "the unchanged beta folder was rasterised again"

# The audio backend against a real (null) ALSA device, which a machine without a sound card lacks.
alsa_home="$PWD/$out/alsa-home"
mkdir -p "$alsa_home"
printf 'pcm.!default { type null }\n' >"$alsa_home/.asoundrc"
HOME="$alsa_home" DOTNET_CLI_HOME="$alsa_home" NUGET_PACKAGES="${NUGET_PACKAGES:-$HOME/.nuget/packages}" \
    dotnet test tests/Cookalot.Desktop.Tests -c Release --no-build -nologo --filter 'FullyQualifiedName~DesktopAudio' \
    >"$out/audio-tests.log" 2>&1 || fail "the audio tests failed on a null sound device (see $out/audio-tests.log)"

echo "smoke: ok (2 clicks, 1 drag, 1 quick grab, gallery scrolled to $scrolled, Mode10 played through XTest with $real_presses presses, one sprite folder re-rasterised alone, audio on a null device, screenshot $out/smoke.png)"
