#!/usr/bin/env python3
"""Writes bench/RESULTS.md from what bench/run.sh left in bench/out: every figure beside its reference of the same run.

    python3 bench/results.py bench/out bench/RESULTS.md
"""

import glob
import json
import os
import re
import statistics
import sys

from findings import NOT_MET, PAGES, QUITTING, STARTUP, TRIMMED

XVFB = 'xvfb-run -a -s "-screen 0 1280x1024x24" '
BDN = 'dotnet bench/Quellin.Bench/bin/Release/net10.0/Quellin.Bench.dll --filter '


def read(path, default=""):
    try:
        with open(path, encoding="utf-8") as f:
            return f.read().strip()
    except OSError:
        return default


def bdn_runs(out, name):
    """Per run: {(method, parameters): (median ns, allocated bytes per operation)}."""
    runs = []
    for path in sorted(glob.glob(os.path.join(out, "bdn", name + "-*.json")), key=lambda p: int(re.findall(r"-(\d+)\.json$", p)[0])):
        with open(path, encoding="utf-8") as f:
            report = json.load(f)
        table = {}
        for benchmark in report["Benchmarks"]:
            statistics_ = benchmark.get("Statistics") or {}
            memory = benchmark.get("Memory") or {}
            table[(benchmark["Method"], benchmark.get("Parameters") or "")] = (
                statistics_.get("Median"), memory.get("BytesAllocatedPerOperation"))
        runs.append(table)
    return runs


def time_text(ns):
    if ns is None:
        return "—"
    for unit, size in (("s", 1e9), ("ms", 1e6), ("µs", 1e3)):
        if ns >= size:
            return f"{ns / size:.3g} {unit}" if ns / size < 100 else f"{ns / size:.0f} {unit}"
    return f"{ns:.0f} ns"


def bytes_text(count):
    if count is None:
        return "—"
    if count >= 1024 * 1024:
        return f"{count / 1024 / 1024:.1f} MB"
    if count >= 1024:
        return f"{count / 1024:.1f} KB"
    return f"{count} B"


def load_at(loads, event):
    """The one-minute load at the latest record of the event."""
    found = "?"
    for line in loads:
        parts = line.split("\t")
        if parts[0] == event and len(parts) > 2:
            found = parts[2].split()[0]
    return found


class Table:
    def __init__(self):
        self.rows = []

    def add(self, figure, measured, reference, ratios, target, command, load):
        """ratios: one per run (None when a run has no figure); their median decides."""
        shown = [r for r in ratios if r is not None]
        if not shown:
            ratio_text, met = "—", "no figure"
        else:
            ratio_text = " / ".join(f"{r:.2f}" for r in shown)
            if len(shown) > 1:
                ratio_text += f" (median {statistics.median(shown):.2f})"
            if target is None:
                met = "(for information)"
            else:
                met = "yes" if statistics.median(shown) <= target else "**no**"
        target_text = "—" if target is None else f"≤ {target:g}"
        self.rows.append((figure, measured, reference, ratio_text, target_text, met, load, command))

    def add_absolute(self, figure, measured, target_text, met, command, load):
        self.rows.append((figure, measured, "—", "—", target_text, met, load, command))

    def markdown(self):
        lines = [
            "| Figure | Measured (run 1) | Reference, same run (run 1) | Ratio (run 1 / run 2 …) | Target | Met | Load (1 min) | Command |",
            "|---|---|---|---|---|---|---|---|",
        ]
        for row in self.rows:
            lines.append("| " + " | ".join(row[:-1]) + f" | `{row[-1]}` |")
        return "\n".join(lines)


def pair(runs, method, reference, parameters=""):
    """Measured and reference medians of the first run, and the ratio of each run."""
    ratios = []
    for run in runs:
        a = run.get((method, parameters), (None, None))[0]
        b = run.get((reference, parameters), (None, None))[0]
        ratios.append(a / b if a and b else None)
    first = runs[0] if runs else {}
    return first.get((method, parameters), (None, None)), first.get((reference, parameters), (None, None)), ratios


def runs_load(loads, name, count):
    return " / ".join(load_at(loads, f"{name}-{run}-start") for run in range(1, count + 1))


def soak_log(path):
    """The samples, the last frames line, the last JIT line and the levels of a memory log."""
    samples, frames, jit = [], None, None
    for line in read(path).splitlines():
        fields = line.split("\t")
        if fields[0] == "sample" and len(fields) >= 6:
            samples.append((float(fields[1]), int(fields[2]), int(fields[3]), fields[4], fields[5]))
        elif fields[0] == "frames" and len(fields) >= 6:
            frames = (int(fields[1]), float(fields[2]), float(fields[3]), float(fields[4]), float(fields[5]))
        elif fields[0] == "jit" and len(fields) >= 4:
            jit = (int(fields[1]), int(fields[2]), float(fields[3]))
    levels = [int(sample[4]) for sample in samples if sample[4].isdigit()]
    return {"samples": samples, "frames": frames, "jit": jit, "levels": levels}


def frame_rows(table, log, run_seconds, command, load):
    """Frames, compilation and the managed heap of the long run at the start size."""
    if log["frames"]:
        count, median, longest, at, tail = log["frames"]
        table.add(f"Longest frame after the first second in {run_seconds} s of play ({count:,} frames, a paused game left out)",
                  f"{longest:.1f} ms (at {at:.0f} s)", f"median frame: {median:.1f} ms",
                  [longest / median if median else None], 2, command, load)
        table.add("99.9th percentile frame, same run", f"{tail:.1f} ms", f"median frame: {median:.1f} ms",
                  [tail / median if median else None], 1.5, command, load)
    if log["jit"]:
        total, in_play, milliseconds = log["jit"]
        table.add_absolute("Methods compiled by the JIT after play began in the first level, same run",
                           f"{in_play} (of {total} in all, {milliseconds:.0f} ms compiling)", "0",
                           "yes" if in_play == 0 else "**no**", command, load)
    samples = log["samples"]
    if samples:
        end = samples[-1][0]
        first = [sample[2] for sample in samples if 0 < sample[0] <= 60]
        last = [sample[2] for sample in samples if sample[0] >= end - 60]
        if first and last:
            first_mean, last_mean = statistics.mean(first), statistics.mean(last)
            table.add(f"Managed heap (live, after a full collection): mean of the last minute (to {end:.0f} s)",
                      bytes_text(int(last_mean)), f"mean of the first minute: {bytes_text(int(first_mean))}",
                      [last_mean / first_mean], 1.1, command, load)


def threshold_lines(out):
    """The C heap with the C library's sliding mapping size against the fixed one, from two runs side by side."""
    runs = []
    for name, what in (("sliding", "sliding (the C library's default)"), ("fixed", "fixed at 128 KiB (the game's)")):
        rows = [line.split("\t") for line in read(os.path.join(out, "threshold", name, "smaps.tsv")).splitlines()[1:]]
        rows = [[float(x) for x in row] for row in rows if len(row) == 7]
        peak = read(os.path.join(out, "threshold", name, "peak-kb.txt")).splitlines()
        if not rows or not peak or not peak[-1].isdigit():
            return []
        most = max(rows, key=lambda row: row[1] + row[2])
        runs.append(f"| {what} | {int(peak[-1]) / 1024:.1f} MB | {most[1]:.1f} MB | {most[2]:.1f} MB | "
                    f"{most[1] + most[2]:.1f} MB (at {most[0]:.0f} s) | "
                    f"{statistics.mean(row[1] + row[2] for row in rows):.1f} MB |")
    return [
        "## The C heap's mapping size, before and after",
        "",
        "The game's 150 s autoplay at 540 x 960, built with and without the fixed mapping size, the two runs side by",
        "side (`bench/soak.sh GAME DIR 150`; `bench/smaps.py` every 5 s: `[heap]` is the C heap's first arena, the",
        "anonymous mappings hold the other arenas, the blocks with mappings of their own and the .NET heaps).",
        "",
        "| Mapping size | Peak resident | [heap] | Anonymous | [heap] + anonymous, largest | [heap] + anonymous, mean |",
        "|---|---|---|---|---|---|",
        *runs,
        "",
    ]


# Each growth run: its folder, its command, and the windows of seconds compared (early, then late), with their words.
GROWTH_RUNS = [
    ("growth", "bench/soak.sh bench/out/game/Quellin DIR 900 --game-speed 4",
     lambda seconds: ((180, 300), (600, 900)), "minutes 3 to 5", "minutes 10 to 15"),
    ("long-growth", "bench/soak.sh bench/out/game/Quellin DIR 3600 --game-speed 4",
     lambda seconds: ((300, 600), (seconds - 600, seconds)), "minutes 5 to 10", "the last 10 minutes"),
]


def growth_windows(out, name, windows):
    """The run's length in seconds, from its memory log, and the early and late windows compared."""
    log = soak_log(os.path.join(out, name, "memory.tsv"))
    seconds = max((sample[0] for sample in log["samples"]), default=0)
    return log, windows(seconds)


def growth_rows(table, out, loads):
    for name, command, windows, early_words, late_words in GROWTH_RUNS:
        if not os.path.isdir(os.path.join(out, name)):
            continue
        log, ((early_from, early_to), (late_from, late_to)) = growth_windows(out, name, windows)
        early = [sample[1] for sample in log["samples"] if early_from <= sample[0] <= early_to]
        late = [sample[1] for sample in log["samples"] if late_from <= sample[0] <= late_to]
        if early and late and late_from > early_to:
            minutes = round(max(sample[0] for sample in log["samples"]) / 60)
            table.add(f"Memory: resident in a {minutes}-minute autoplay at game speed 4, mean of {late_words}",
                      bytes_text(int(statistics.mean(late))), f"mean of {early_words}: {bytes_text(int(statistics.mean(early)))}",
                      [statistics.mean(late) / statistics.mean(early)], 1.05, command, load_at(loads, f"{name}-start"))


def growth_lines(out):
    """Resident memory by kind of mapping in each growth run: the early window against the late one."""
    text = []
    for name, _, windows, early_words, late_words in GROWTH_RUNS:
        lines = read(os.path.join(out, name, "smaps.tsv")).splitlines()
        if not lines:
            continue
        _, ((early_from, early_to), (late_from, late_to)) = growth_windows(out, name, windows)
        rows = [[float(x) for x in line.split("\t")] for line in lines[1:] if len(line.split("\t")) == 7]
        early = [row for row in rows if early_from <= row[0] <= early_to]
        late = [row for row in rows if late_from <= row[0] <= late_to]
        if not early or not late:
            continue
        kinds = lines[0].split("\t")[1:]
        cells = [f"{statistics.mean(r[i + 1] for r in early):.1f} → {statistics.mean(r[i + 1] for r in late):.1f}" for i in range(len(kinds))]
        text += [
            "| " + name + " | " + " | ".join(cells) + " |",
        ]
    if not text:
        return []
    return [
        "## Growth by kind of mapping",
        "",
        "Each growth run's resident memory by kind of mapping (`bench/smaps.py`, every 5 s), the mean of the early window",
        "→ the mean of the late one, in MB: minutes 3 to 5 → 10 to 15 in the 15-minute run (growth), minutes 5 to 10 →",
        "the last 10 minutes in the 60-minute run (long-growth).",
        "",
        "| run | heap | anon | gl | libs | files | total |",
        "|---|---|---|---|---|---|---|",
        *text,
        "",
    ]


def startup_pairs_row(table, pairs):
    ratios = [float(line.split("\t")[4]) for line in pairs if line.startswith("pair\t")]
    if ratios:
        first = pairs[0].split("\t")
        table.add(f"Start-up of the published build to its first drawn splash frame, {len(ratios)} interleaved pairs",
                  f"{first[2]} ms (pair 1)", f"bare raylib drawing the same splash: {first[3]} ms (pair 1)",
                  ratios, 1.2,
                  XVFB + "bench/startup-pairs.sh bench/out/game/Quellin bench/out/bare/BareRaylib 5",
                  " / ".join(line.split("\t")[5] for line in pairs if line.startswith("pair\t")))


def main(out, target):
    loads = read(os.path.join(out, "loads.tsv")).splitlines()
    table = Table()
    others = Table()

    logic = bdn_runs(out, "logic")
    if logic:
        counts = (50, 200, 1000)
        allocated = [max((run.get(("Frame", f"Enemies={n}"), (None, 0))[1] or 0) for run in logic) for n in counts]
        table.add_absolute(
            "Logic frame: bytes allocated per steady-state frame, 50 / 200 / 1,000 enemies",
            " / ".join(bytes_text(a) for a in allocated), "0 B", "yes" if max(allocated) == 0 else "**no**",
            BDN + "'*.LogicFrameBenchmark.*'", runs_load(loads, "logic", len(logic)))
        for n, target_ratio in ((1000, 1.2), (200, None)):
            ratios = []
            for run in logic:
                big = run.get(("Frame", f"Enemies={n}"), (None, None))[0]
                small = run.get(("Frame", "Enemies=50"), (None, None))[0]
                ratios.append((big / n) / (small / 50) if big and small else None)
            big = logic[0].get(("Frame", f"Enemies={n}"), (None, None))[0]
            small = logic[0].get(("Frame", "Enemies=50"), (None, None))[0]
            table.add(
                f"Logic frame: time per enemy at {n:,}",
                f"{time_text(big / n if big else None)} ({time_text(big)} a frame)",
                f"per enemy at 50: {time_text(small / 50 if small else None)} ({time_text(small)} a frame)",
                ratios, target_ratio, BDN + "'*.LogicFrameBenchmark.*'", runs_load(loads, "logic", len(logic)))

    draw = bdn_runs(out, "draw")
    if draw:
        (engine, _), (raw, _), ratios = pair(draw, "Engine", "RawRaylib")
        table.add("Drawn frame: level scene, 200 enemies, 3 background layers, HUD (whole frame)", time_text(engine),
                  f"bare raylib, same quads: {time_text(raw)}", ratios, 1.25,
                  XVFB + BDN + "'*.LevelDrawBenchmark.*'", runs_load(loads, "draw", len(draw)))

    recording = bdn_runs(out, "recording")
    if draw and recording:
        (engine, _), _, _ = pair(draw, "Engine", "RawRaylib")
        cost, allocated = recording[0].get(("RecordFrame", ""), (None, None))
        table.add("Recording one frame at its most (pointer, key, resize, a clock read, a loading answer), written to a file",
                  f"{time_text(cost)}, {bytes_text(allocated)}", f"drawn level frame above: {time_text(engine)}",
                  [cost / engine if cost and engine else None], 0.02,
                  BDN + "'*.RecordingBenchmark.*'", runs_load(loads, "recording", 1))

    startup = bdn_runs(out, "startup")
    if startup:
        command = XVFB + BDN + "'*.StartupBenchmark.*'"
        load = runs_load(loads, "startup", len(startup))
        (game, _), (empty, _), ratios = pair(startup, "Game", "BareEmptyFrame")
        table.add("Start-up to the first splash frame (`--screenshot F --frames 1`), game as released", time_text(game),
                  f"bare raylib, window + one empty frame saved: {time_text(empty)}", ratios, 1.5, command, load)
        (game, _), (splash, _), ratios = pair(startup, "Game", "BareSplashFrame")
        table.add("Start-up, game as released, against the same splash frame drawn by bare raylib", time_text(game),
                  f"bare raylib, window + splash picture and tagline saved: {time_text(splash)}", ratios, 1.2, command, load)

    userdata = bdn_runs(out, "userdata")
    if userdata:
        command = BDN + "'*.UserDataBenchmarks.*'"
        load = runs_load(loads, "userdata", len(userdata))
        (save, _), (write, _), ratios = pair(userdata, "Save", "WriteSameBytes")
        table.add("Save: clone, encode, write a fresh temporary file, flush it to disk, rename, flush the folder",
                  time_text(save), f"write + flush the same bytes to one file: {time_text(write)}", ratios, 1.5, command, load)
        (flush, _), _, flush_ratios = pair(userdata, "FlushFolder", "WriteSameBytes")
        without = [(r - f) if r is not None and f is not None else None for r, f in zip(ratios, flush_ratios)]
        table.add("Save without its folder flush (the save less the folder flush measured alone)",
                  time_text(save - flush if save and flush else None),
                  f"write + flush the same bytes to one file: {time_text(write)}", without, None, command, load)
        (fresh, _), _, fresh_ratios = pair(userdata, "FreshFileRenamed", "WriteSameBytes")
        if fresh:
            table.add("Save's steps on the encoded bytes but the folder flush: a fresh file written, flushed and renamed",
                      time_text(fresh), f"write + flush the same bytes to one file: {time_text(write)}", fresh_ratios, None, command, load)
        (load_, _), (read_, _), ratios = pair(userdata, "Load", "ReadSameBytes")
        table.add("Load: read and decode the user data file", time_text(load_),
                  f"read the same file's bytes: {time_text(read_)}", ratios, 3, command, load)

    memory = os.path.join(out, "memory")
    if os.path.isdir(memory):
        seconds = read(os.path.join(memory, "seconds.txt"), "300\n60").splitlines()
        long_run, reference_seconds = int(seconds[0]), seconds[1]

        def kb(path):
            text = read(path)
            return int(text.splitlines()[-1]) * 1024 if text and text.splitlines()[-1].isdigit() else None

        for height in (960, 1920):
            size = f"{height * 9 // 16}x{height}"
            frame_peak = kb(os.path.join(memory, f"bare-frame-{height}-peak-kb.txt"))
            empty_peak = kb(os.path.join(memory, f"bare-empty-{height}-peak-kb.txt"))
            frame_textures = read(os.path.join(memory, f"frame-textures-{height}.txt")).splitlines()
            for run_seconds in (150, long_run):
                run = os.path.join(memory, f"game-{height}-{run_seconds}")
                if not os.path.isdir(run):
                    continue
                log = soak_log(os.path.join(run, "memory.tsv"))
                game = kb(os.path.join(run, "peak-kb.txt"))
                command = f"bench/soak.sh bench/out/game/Quellin DIR {run_seconds} --height {height}"
                load = load_at(loads, f"memory-game-{height}-{run_seconds}-start")
                reached = f", reached level {max(log['levels'])}" if log["levels"] else ""
                table.add(f"Memory: peak resident, {run_seconds} s of autoplay at {size}{reached}", bytes_text(game),
                          f"bare raylib at {size} drawing the {len(frame_textures)} images of one level frame at their drawn size ({reference_seconds} s): {bytes_text(frame_peak)}",
                          [game / frame_peak if game and frame_peak else None], 1.5, command, load)
                if height == 960 and run_seconds == 150:
                    table.add(f"Memory: peak resident, {run_seconds} s of autoplay at {size}, against an empty bare window", bytes_text(game),
                              f"bare raylib at {size}, empty window ({reference_seconds} s): {bytes_text(empty_peak)}",
                              [game / empty_peak if game and empty_peak else None], 1.7,
                              f"bench/soak.sh ...; xvfb-run ... /usr/bin/time -f %M bench/out/bare/BareRaylib --size {size} --empty --seconds {reference_seconds}", load)
                if height == 960 and run_seconds == long_run:
                    frame_rows(table, log, run_seconds, command, load)

    growth_rows(table, out, loads)

    # startup-pairs.txt from bench/run.sh; startup-pairs-run2.txt and on from the same script run again by hand.
    for pairs_file in sorted(glob.glob(os.path.join(out, "startup-pairs*.txt")), key=len):
        startup_pairs_row(table, read(pairs_file).splitlines())

    idle = read(os.path.join(out, "idle", "cpu.txt"))
    if idle:
        cpu = dict(re.findall(r"^(focused|unfocused) (\d+)", idle, re.MULTILINE))
        focused, unfocused = int(cpu.get("focused", 0)), int(cpu.get("unfocused", 0))
        table.add("CPU at the title, window behind another one", f"{unfocused}%", f"window focused: {focused}%",
                  [unfocused / focused if focused else None], 0.25,
                  XVFB + "bench/idle-cpu.sh bench/out/game/Quellin bench/out/bare/BareRaylib DIR 20", load_at(loads, "idle-start"))

    sprites = bdn_runs(out, "sprites")
    if sprites:
        for count in ("1000", "5000"):
            (engine, _), (raw, _), ratios = pair(sprites, "Engine", "RawRaylib", f"Sprites={count}")
            others.add(f"Engine frame of {int(count):,} plain sprites", time_text(engine), f"bare raylib, same quads: {time_text(raw)}",
                       ratios, None, XVFB + BDN + "'*.DrawBenchmark.*'", runs_load(loads, "sprites", 1))
    for name, cls, method, parameters, what in (
            ("engine", "EngineFrameBenchmark", "Frame", "", "Engine frame, 1,000 idle components and 100 routines: allocated"),
            ("gestures", "GestureRecognizerBenchmark", "Frame", "WithRecognizer=True", "Recognizer frame, 24 targets, scripted gestures: allocated"),
            ("audio", "AudioPlayBench", "PlayEffect", "", "A sound effect played: allocated"),
            ("mixer", "MixerRenderBench", "Render", "", "Mixer buffer of 1,024 samples, music and four effects: allocated")):
        runs = bdn_runs(out, name)
        if runs:
            stats = runs[0].get((method, parameters), (None, None))
            others.add_absolute(what, f"{bytes_text(stats[1])} ({time_text(stats[0])})", "0 B",
                                "yes" if stats[1] == 0 else "**no**", BDN + f"'*.{cls}.*'", runs_load(loads, name, 1))

    text = [
        "# Benchmark results",
        "",
        "Every figure is a ratio against a reference measured in the same run on the same machine, since absolute times",
        "on these shared machines drift. Times are medians of the BenchmarkDotNet iterations; allocations are",
        "BenchmarkDotNet's memory diagnoser's bytes per operation. Where a part ran more than once, the ratio of each",
        "run is shown and their median decides: other builds on the machine come and go within a run, and one run can",
        "catch a burst. The load is the one-minute load average when each run started.",
        "",
        f"- Machine: {read(os.path.join(out, 'machine.txt'))}",
        f"- Commit: {' '.join(read(os.path.join(out, 'commit.txt')).split())}",
        "- Reproduced with: " + "; ".join(f"`{line}`" for line in read(os.path.join(out, "command.txt")).splitlines())
        + " (the commands in the table assume its build and publish step)",
        "",
        table.markdown(),
        "",
        "## How each figure is made",
        "",
        "- Logic frame: the real main and level scenes on the headless host over a copy of the shipped assets whose first",
        "  level makes one unbeatable enemy and whose player cannot lose; the field is filled with unbeatable enemies of",
        "  mixed kinds (virus01-05 and 08-10; the spawning kinds, which make new enemies for as long as they live, and",
        "  bats, which fly off, are left out), which fall and are put back at the top. A scripted pointer presses, drags and lets go on the",
        "  enemies in turn, so the recognizer reports a tap and a double tap on every press and a swipe on every",
        "  release; armoured kinds get a gesture the pointer never makes. Measured after every enemy's first hurt",
        "  (given before the warm-up: a bruiser or a hefty one is only enraged by its first right gesture, hurt by its second).",
        "- Drawn frame: the same level in a 540 x 960 window (frame limit off); the reference draws the very quads of that",
        "  frame's draw list (sprites with their textures, plain quads, texts in the same font, outlines as often as the",
        "  engine draws them) straight through raylib.",
        "- Start-up: process start to exit after the first frame is saved as a PNG. The reference program",
        "  (bench/Quellin.BareRaylib) opens a window of the same size with the same flags and saves one frame the same",
        "  way, empty or with the splash screen's picture and tagline loaded and drawn as the game does.",
        "- Saves and loads: the application root's save (clone, encode, write to a fresh temporary file, flush to disk,",
        "  rename, flush the folder)",
        "  and start-up load, against writing and flushing the same bytes to one file and reading them back.",
        "- Memory and frames: the released game (packaging/publish.sh) plays itself (`--autoplay`, the built-in",
        "  player, at game speed 1) in a window of 540 x 960 and of 1080 x 1920 (`bench/soak.sh`, which writes the size",
        "  into `settings.json`, on an Xvfb screen 200 x 120 px larger than the window), for 150 s and for the long run,",
        "  and is stopped when the time is up; GNU time gives its peak resident set, `--memory-log` every 15 s the",
        "  resident memory, the live managed heap, the textures uploaded, the frame intervals so far (the first second",
        "  left out), the methods the JIT compiled since play began in the first level and, in a level, the images the",
        "  frame draws with their drawn size; `bench/smaps.py` the resident memory by kind of mapping every 5 s. The",
        "  references, run on a screen of the same size with the same build flags (self-contained, trimmed, one",
        "  composite precompiled image, no tiering): the bare program in a window of the same size loading the images of the",
        "  long run's last level frame logged, each resized to the size that frame draws it at (for a picture the game",
        "  draws from an atlas page, its own file), bilinear, with the game's font, drawing them all every frame; and",
        "  the bare program's window of the same size drawing nothing.",
        "- Growth: the same autoplay at game speed 4 for 15 minutes at 540 x 960; the mean of the memory log's resident",
        "  samples from 10 to 15 minutes against those from 3 to 5 minutes. The long growth run: the same for 60 minutes,",
        "  the last 10 minutes against minutes 5 to 10.",
        "- Start-up pairs: `bench/startup-pairs.sh` times the game to its first splash frame saved and the bare program",
        "  saving the same splash, one after the other, five times; the ratio of each pair and their median.",
        "- Idle: the released game at the title; its CPU time over 20 s from /proc, first with its window focused, then",
        "  with the bare program's empty window opened in front of it (which takes the focus).",
        "",
        *TRIMMED,
        "",
        *STARTUP,
        "",
        *PAGES,
        "",
        *threshold_lines(out),
        *growth_lines(out),
        "## Figures not met, and what they would take",
        "",
        *NOT_MET,
        "",
        *QUITTING,
        "",
        "## Other benchmarks of the same run",
        "",
        others.markdown() if others.rows else "(not run)",
        "",
    ]
    with open(target, "w", encoding="utf-8") as f:
        f.write("\n".join(text))


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2])
