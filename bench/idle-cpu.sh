#!/usr/bin/env bash
# Measures the game's CPU at the title with its window focused, then with another window in front of it: run inside
# one X display (run.sh starts it under xvfb-run). Prints "focused PERCENT" and "unfocused PERCENT" and the name of
# the focused window in each phase.
#
#   bench/idle-cpu.sh GAME BARE DATA_DIR SECONDS
set -euo pipefail
game="$1" bare="$2" data="$3" seconds="$4"
ticks=$(getconf CLK_TCK)

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
percent() {
    local pid="$1" before after
    before=$(cpu_ticks "$pid")
    sleep "$seconds"
    after=$(cpu_ticks "$pid")
    echo $(( (after - before) * 100 / (ticks * seconds) ))
}
focused_name() { xdotool getwindowfocus getwindowname 2>/dev/null || echo "?"; }

"$game" --data-dir "$data" > "$data.log" 2>&1 &
game_pid=$!
trap 'kill "$game_pid" ${bare_pid:-} 2>/dev/null || true' EXIT
sleep 8
echo "focused $(percent "$game_pid") ($(focused_name))"
"$bare" --empty --seconds $((seconds * 3)) > /dev/null 2>&1 &
bare_pid=$!
sleep 3
echo "unfocused $(percent "$game_pid") ($(focused_name))"
