#!/usr/bin/env bash
# Start-up of the published game to its first drawn splash frame, saved (--screenshot F --frames 1), against the
# bare program drawing the same splash, in interleaved pairs: a line per pair with both times in ms and their
# ratio, then the median of the ratios. Run under a display.
#
#   bench/startup-pairs.sh GAME BARE PAIRS
set -euo pipefail

if [ $# -ne 3 ]; then
    awk 'NR > 1 && /^#/ { sub(/^# ?/, ""); print; next } NR > 1 { exit }' "$0" >&2
    exit 2
fi
GAME="$1"
BARE="$2"
PAIRS="$3"
case "$PAIRS" in ''|*[!0-9]*|0) echo "PAIRS is a whole number of 1 or more" >&2; exit 2 ;; esac
PICTURE="$(dirname "$GAME")/assets/images/ui/title.png"
TAGLINE=$'Tap, swipe and squash\nthe falling viruses'
WORK=$(mktemp -d)
trap 'rm -rf "$WORK"' EXIT

milliseconds() {
    local start end
    start=$(date +%s%N)
    "$@" > /dev/null 2>&1
    end=$(date +%s%N)
    echo $(((end - start) / 1000000))
}

# A returning player, and files in the page cache for both.
"$GAME" --data-dir "$WORK/data" --screenshot "$WORK/game.png" --frames 1 > /dev/null 2>&1
"$BARE" --screenshot "$WORK/bare.png" --image "$PICTURE" --text "$TAGLINE" > /dev/null 2>&1
ratios=()
for pair in $(seq 1 "$PAIRS"); do
    game=$(milliseconds "$GAME" --data-dir "$WORK/data" --screenshot "$WORK/game.png" --frames 1)
    bare=$(milliseconds "$BARE" --screenshot "$WORK/bare.png" --image "$PICTURE" --text "$TAGLINE")
    ratio=$(awk -v g="$game" -v b="$bare" 'BEGIN { printf "%.3f", g / b }')
    ratios+=("$ratio")
    printf 'pair\t%d\t%d\t%d\t%s\t%s\n' "$pair" "$game" "$bare" "$ratio" "$(cut -d' ' -f1 /proc/loadavg)"
done
printf '%s\n' "${ratios[@]}" | sort -n | awk '{ r[NR] = $1 } END { m = (NR % 2) ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2; printf "median\t%.3f\n", m }'
