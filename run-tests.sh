#!/usr/bin/env bash
# Builds the game and runs every test: the headless unit and end-to-end suites, then the
# desktop smoke test in a virtual X display. Installs what a fresh machine lacks.
# Ends with one line: "N passed, N failed" (", N skipped" when any were skipped).
set -uo pipefail
cd "$(dirname "$0")"

need_apt=()
command -v xvfb-run >/dev/null 2>&1 || need_apt+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || need_apt+=(xdotool)
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || need_apt+=(libgl1 libglx-mesa0 libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libfontconfig.so.1' || need_apt+=(libfontconfig1)
# The window library loads these X extensions at run time; the smoke test needs them
# (XTest for the demo player's --real-input clicks).
for lib in libX11.so.6:libx11-6 libXrandr.so.2:libxrandr2 libXi.so.6:libxi6 libXcursor.so.1:libxcursor1 libXinerama.so.1:libxinerama1 libXtst.so.6:libxtst6; do
    ldconfig -p 2>/dev/null | grep -q "${lib%%:*}" || need_apt+=("${lib##*:}")
done
if [ ${#need_apt[@]} -gt 0 ] && [ "$(id -u)" = "0" ]; then
    echo "installing: ${need_apt[*]}"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_apt[@]}") >/dev/null 2>&1 \
        || echo "warning: could not install ${need_apt[*]}"
fi

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

if ! dotnet build Cookalot.slnx -c Release -nologo -v quiet; then
    echo "build failed"
    echo "0 passed, 1 failed"
    exit 1
fi

test_status=0
for project in tests/*/*.Tests.csproj; do
    name=$(basename "$project" .csproj)
    dotnet test "$project" -c Release --no-build -nologo \
        --logger "trx;LogFileName=$name.trx" --results-directory "$results" || test_status=1
done

passed=0; failed=0; skipped=0
for trx in "$results"/*.trx; do
    [ -e "$trx" ] || continue
    counters=$(grep -o '<Counters [^>]*>' "$trx" | head -1)
    p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
    f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
    n=$(sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p' <<<"$counters")
    passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0})); skipped=$((skipped + ${n:-0}))
done

if [ -x tests/smoke/run.sh ]; then
    # A quick click must land between two frames; on a machine busy with other work a frame can
    # stretch past the click once. That one timing case gets a second try, nothing else does.
    smoke_log=$(mktemp)
    if tests/smoke/run.sh | tee "$smoke_log"; then
        passed=$((passed + 1))
    elif grep -q "spread over frames" "$smoke_log" && tests/smoke/run.sh; then
        passed=$((passed + 1))
    else
        failed=$((failed + 1))
    fi
    rm -f "$smoke_log"
fi

if [ "$test_status" -ne 0 ] && [ "$failed" -eq 0 ]; then
    failed=1
fi

summary="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && summary="$summary, $skipped skipped"
echo "$summary"
[ "$failed" -eq 0 ]
