#!/usr/bin/env bash
# Measures how long the game takes to end after Ctrl+Q and after a close request (the WM_DELETE_WINDOW message a
# window manager sends for the close button), in level 1 and in level 1 paused: run inside one X display, e.g.
#
#   xvfb-run -a -s "-screen 0 1280x1024x24" bench/quit-time.sh GAME RUNS [BUSY]
#
# GAME is the program (bench/out/game/Quellin, or "dotnet path/Quellin.dll"); each run starts it over a fresh data
# folder. BUSY busy loops per core load the machine while it is measured (0 by default). Prints, for each way and
# state, the median and the slowest of the times from the request sent to the window off the screen and to the program's end.
set -euo pipefail
game="$1" runs="$2" busy="${3:-0}"
here=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
load_pids=()
cleanup() {
    for pid in "${load_pids[@]}"; do kill "$pid" 2>/dev/null || true; done
    rm -rf "$work"
}
trap cleanup EXIT

for _ in $(seq $(( busy * $(nproc) ))); do
    sh -c 'while :; do :; done' &
    load_pids+=($!)
done

now() { date +%s.%N; }
ms() { echo "($2 - $1) * 1000 / 1" | bc; }

# One run: starts the game in level 1, optionally pauses it with Escape, then asks it to end.
# Prints "GONE_MS EXIT_MS".
one_run() {
    local how="$1" state="$2" data="$work/data-$RANDOM$RANDOM"
    mkdir -p "$data"
    # shellcheck disable=SC2086
    $game --data-dir "$data" --level 1 > "$data.out" 2>&1 &
    local pid=$!
    for _ in $(seq 300); do grep -q " Window " "$data/log.txt" 2>/dev/null && break; sleep 0.1; done
    sleep 3
    local window
    window=$(xdotool search --pid "$pid" --name '^Quellin$' | head -1 || true)
    if [ -z "$window" ]; then
        echo "the program ended before its window was found: $(tail -3 "$data.out" | tr '\n' ' ')" >&2
        wait "$pid" || true
        return 0
    fi
    xdotool mousemove --window "$window" 40 40
    sleep 0.3
    if [ "$state" = paused ]; then
        xdotool key --delay 0 Escape
        sleep 1
    fi
    local start gone
    start=$(now)
    if [ "$how" = ctrl+q ]; then
        xdotool key --delay 0 ctrl+q
    else
        # the time the message went, after the interpreter's start
        start=$(python3 "$here/close-request.py" "$window")
    fi
    local deadline
    deadline=$(echo "$start + 10" | bc)
    while xwininfo -id "$window" 2> /dev/null | grep -q IsViewable && (( $(echo "$(now) < $deadline" | bc) )); do sleep 0.005; done
    gone=$(now)
    if (( $(echo "$gone >= $deadline" | bc) )); then
        echo "$how $state: the window was still open 10 s after the request ($data)" >&2
        kill "$pid"
    fi
    wait "$pid" || true
    local end
    end=$(now)
    echo "$(ms "$start" "$gone") $(ms "$start" "$end")"
}

median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
slowest() { sort -n | tail -1; }

echo "load: $busy busy loops per core, $(nproc) cores, load average $(cut -d' ' -f1 /proc/loadavg)"
for how in ctrl+q close; do
    for state in playing paused; do
        : > "$work/times"
        for _ in $(seq "$runs"); do one_run "$how" "$state" >> "$work/times"; done
        printf '%-7s %-8s window off screen: median %4d ms, slowest %4d ms; program ended: median %4d ms, slowest %4d ms\n' \
            "$how" "$state" \
            "$(cut -d' ' -f1 "$work/times" | median)" "$(cut -d' ' -f1 "$work/times" | slowest)" \
            "$(cut -d' ' -f2 "$work/times" | median)" "$(cut -d' ' -f2 "$work/times" | slowest)"
    done
done
