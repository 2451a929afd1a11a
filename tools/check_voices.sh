#!/usr/bin/env bash
# Runs an offline speech recogniser (pocketsphinx, general US English model and dictionary) over
# every voice-over and says what it heard. A line passes when every word of its phrase is in the
# transcript; the script fails if any does not.
#
#   apt-get install pocketsphinx pocketsphinx-en-us sox
#   tools/check_voices.sh [assets/audio/voice]
set -euo pipefail

VOICE_DIR=${1:-"$(dirname "$0")/../assets/audio/voice"}
MODEL=${POCKETSPHINX_MODEL:-/usr/share/pocketsphinx/model/en-us}

for tool in pocketsphinx_continuous sox; do
    command -v "$tool" >/dev/null || { echo "$tool is not installed" >&2; exit 2; }
done
[ -d "$MODEL/en-us" ] || { echo "no English model at $MODEL" >&2; exit 2; }

declare -A PHRASE=(
    [awesome]="awesome" [delicious]="delicious" [great_job]="great job"
    [perfect]="perfect" [well_done]="well done" [yummy]="yummy"
)

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
failed=0
for name in $(printf '%s\n' "${!PHRASE[@]}" | sort); do
    file="$VOICE_DIR/$name.wav"
    if [ ! -f "$file" ]; then
        echo "MISSING  $name"
        failed=1
        continue
    fi
    # The recogniser wants 16 kHz mono and a moment of quiet either side to find the speech.
    sox "$file" -r 16000 -c 1 -b 16 "$tmp/in.wav" pad 0.5 0.5
    heard=$(pocketsphinx_continuous -infile "$tmp/in.wav" -hmm "$MODEL/en-us" -lm "$MODEL/en-us.lm.bin" \
        -dict "$MODEL/cmudict-en-us.dict" -logfn /dev/null 2>/dev/null | tr -s ' \n' ' ' | sed 's/ *$//')
    verdict=OK
    for word in ${PHRASE[$name]}; do
        [[ " $heard " == *" $word "* ]] || verdict=MISSED
    done
    [ "$verdict" = OK ] || failed=1
    printf '%-7s %-10s said "%s", heard "%s"\n' "$verdict" "$name" "${PHRASE[$name]}" "$heard"
done
exit $failed
