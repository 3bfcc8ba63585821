#!/usr/bin/env python3
"""How well `tarkel simulate` uses every core: one process on all cores against one process
pinned to each core, in one run.

Plays the same number of rounds both ways, several times in turn, and prints the rounds a
second of each, their ratio (all cores / the sum of the pinned processes; 0.85 or more is the
goal) and the peak resident memory of the process on all cores (400 MB at most).

    python3 bench/simulate_cores.py [--exe PATH/tarkel] [--rounds 30000] [--runs 3] [--cores N]

Without --exe the native build is published first (dotnet publish -c Release).
"""
import argparse
import os
import re
import statistics
import subprocess
import tempfile

from startup import publish

RATE = re.compile(r"rounds per second: (\d+)")


def start(exe, rounds, seed, core=None):
    cmd = [exe, "simulate", "--rounds", str(rounds), "--seed", str(seed)]
    if core is not None:
        cmd = ["taskset", "-c", str(core)] + cmd
    return subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)


def finish(proc):
    """Rounds a second the process printed, and its peak resident memory in MB."""
    out = proc.stdout.read()
    _, status, usage = os.wait4(proc.pid, 0)
    proc.returncode = os.waitstatus_to_exitcode(status)
    match = RATE.search(out)
    if proc.returncode != 0 or match is None:
        raise RuntimeError(f"simulate failed ({proc.returncode}): {out.strip()}")
    return int(match.group(1)), usage.ru_maxrss / 1024


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--exe", help="the native tarkel to measure (default: publish one)")
    parser.add_argument("--rounds", type=int, default=30000)
    parser.add_argument("--runs", type=int, default=3)
    parser.add_argument("--cores", type=int, default=len(os.sched_getaffinity(0)))
    args = parser.parse_args()

    exe = args.exe or publish(tempfile.mkdtemp(prefix="simulate-"))
    cores = sorted(os.sched_getaffinity(0))[:args.cores]
    together, apart, memory = [], [], []
    for run in range(args.runs):
        rate, mb = finish(start(exe, args.rounds, run + 1))
        together.append(rate)
        memory.append(mb)
        procs = [start(exe, max(1, args.rounds // len(cores)), run + 1 + i, core) for i, core in enumerate(cores)]
        apart.append(sum(finish(p)[0] for p in procs))
        print(f"run {run + 1}/{args.runs}: all cores {rate} rounds/s, {len(cores)} pinned processes {apart[-1]} rounds/s", flush=True)

    one, many = statistics.median(together), statistics.median(apart)
    print()
    print(f"medians of {args.runs} runs of {args.rounds} rounds on {len(cores)} cores")
    print(f"  one process on all cores:   {one:8.0f} rounds/s, peak RSS {max(memory):6.0f} MB")
    print(f"  one pinned process a core:  {many:8.0f} rounds/s together")
    print(f"  ratio: {one / many:.2f}")


if __name__ == "__main__":
    main()
