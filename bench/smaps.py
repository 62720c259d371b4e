#!/usr/bin/env python3
"""Resident memory of a process by kind of mapping, from /proc/PID/smaps.

    bench/smaps.py PID                      one line of figures, in MB
    bench/smaps.py PID --every S --out FILE  a line every S seconds until the process ends (a header first)

Kinds: the C heap's first arena ([heap]), anonymous mappings (the other arenas, large blocks, the .NET heaps,
thread stacks), the GL driver's buffers (/dev/dri, memfd), the shared libraries' pages, other files.
"""
import sys
import time

KINDS = ("heap", "anon", "gl", "libs", "files", "total")


def kind_of(name):
    if name == "[heap]":
        return "heap"
    if name == "" or name.startswith("[anon") or name.startswith("[stack"):
        return "anon"
    if name.startswith("/dev/dri") or name.startswith("/memfd:") or name.startswith("/drm"):
        return "gl"
    if ".so" in name:
        return "libs"
    return "files"


def measure(pid):
    sums = dict.fromkeys(KINDS, 0)
    name = ""
    with open(f"/proc/{pid}/smaps", encoding="utf-8", errors="replace") as smaps:
        for line in smaps:
            first = line.split(None, 1)[0]
            if not first.endswith(":"):
                parts = line.split(None, 5)
                name = parts[5].strip() if len(parts) > 5 else ""
            elif first == "Rss:":
                kilobytes = int(line.split()[1])
                sums[kind_of(name)] += kilobytes
                sums["total"] += kilobytes
    return sums


def line_of(sums):
    return "\t".join(f"{sums[kind] / 1024:.1f}" for kind in KINDS)


def main(args):
    if len(args) == 1:
        print("\t".join(KINDS))
        print(line_of(measure(args[0])))
        return 0
    if len(args) == 5 and args[1] == "--every" and args[3] == "--out":
        pid, every, out = args[0], float(args[2]), args[4]
        start = time.monotonic()
        with open(out, "w", encoding="utf-8") as file:
            file.write("seconds\t" + "\t".join(KINDS) + "\n")
            while True:
                try:
                    sums = measure(pid)
                except (FileNotFoundError, ProcessLookupError):
                    return 0
                file.write(f"{time.monotonic() - start:.0f}\t{line_of(sums)}\n")
                file.flush()
                time.sleep(every)
    print(__doc__, file=sys.stderr)
    return 2


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
