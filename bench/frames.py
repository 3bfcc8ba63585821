#!/usr/bin/env python3
"""Frames a second and CPU of the native build while the cards are dealt, at four window sizes.

Each launch opens the table (`--scene Game --seed 4`) in a window of one size under Xvfb and,
over the deal (0.2 s to 2.6 s after the window is mapped), counts the frames the game presents
(a perf probe on SDL_RenderPresent) and the CPU it uses. The sizes, and the builds given with
--exe, take turns, and each figure is the median over the runs. With two builds the ratio of
their CPU is printed too, so a change can be measured against the build before it in one run.

    python3 bench/frames.py [--runs 5] [--exe A/tarkel [--exe B/tarkel]] [--renderer software]
                            [--display :N] [--sizes 1280x720,1920x1080,2560x1440,3840x2160]

Without --exe the native build is published first (dotnet publish -c Release). Needs Xvfb,
xev and perf (Debian: xvfb, x11-utils, linux-perf), run as root for the probe.
"""
import argparse
import os
import shutil
import subprocess
import tempfile
import time

from startup import MapWatcher, cpu_seconds, free_display, median, need, publish, start_xvfb, stop

SIZES = "1280x720,1920x1080,2560x1440,3840x2160"
DEAL = (0.2, 2.6)


class FrameProbe:
    """A uprobe on SDL_RenderPresent in the SDL library beside one build."""

    def __init__(self, exe, index):
        self.event = f"tarkelframes{os.getpid()}:present{index}"
        library = os.path.join(os.path.dirname(os.path.abspath(exe)), "libSDL3.so")
        subprocess.run(["perf", "probe", "-q", "-x", library, "-a", f"{self.event}=SDL_RenderPresent"], check=True,
                       stdout=subprocess.DEVNULL)

    def rate(self, pid, seconds):
        """Frames a second that pid presents over the next seconds, timed by perf itself."""
        out = subprocess.run(["perf", "stat", "-e", self.event, "-p", str(pid), "--", "sleep", str(seconds)],
                             capture_output=True, text=True).stderr
        frames = elapsed = None
        for line in out.splitlines():
            fields = line.split()
            if len(fields) >= 2 and fields[1] == self.event:
                frames = int(fields[0].replace(",", ""))
            elif line.strip().endswith("seconds time elapsed"):
                elapsed = float(fields[0])
        if frames is None or not elapsed:
            raise RuntimeError(f"perf stat gave no count: {out.strip()}")
        return frames / elapsed

    def remove(self):
        subprocess.run(["perf", "probe", "-q", "-d", self.event], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def deal(exe, probe, size, display, renderer):
    """One launch at size: (frames a second, CPU % of a core) over the deal."""
    data = tempfile.mkdtemp(prefix="frames-data-")
    watcher = MapWatcher(display)
    time.sleep(0.3)
    cmd = [exe, "--mute", "--data-dir", data, "--scene", "Game", "--seed", "4", "--window", size, "--renderer", renderer]
    proc = subprocess.Popen(cmd, env=dict(os.environ, DISPLAY=display), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        mapped = watcher.wait_map(30)
        watcher.stop()
        if mapped is None:
            raise RuntimeError(f"{exe} mapped no window")
        time.sleep(max(0, mapped + DEAL[0] - time.monotonic()))
        c0, t0 = cpu_seconds(proc.pid), time.monotonic()
        fps = probe.rate(proc.pid, DEAL[1] - DEAL[0])
        c1, t1 = cpu_seconds(proc.pid), time.monotonic()
        return fps, (c1 - c0) / (t1 - t0) * 100
    finally:
        stop(proc)
        shutil.rmtree(data, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--runs", type=int, default=5)
    parser.add_argument("--exe", action="append", help="a native tarkel to measure; twice to compare two builds")
    parser.add_argument("--renderer", default="software", choices=["software", "gpu", "auto"])
    parser.add_argument("--display", help="X display number for Xvfb, e.g. :104 (default: a free one)")
    parser.add_argument("--sizes", default=SIZES, help=f"window sizes (default {SIZES})")
    args = parser.parse_args()

    need("frames", ("Xvfb", "xev", "stdbuf", "perf"))
    work = tempfile.mkdtemp(prefix="frames-")
    exes = args.exe or [publish(work)]
    sizes = args.sizes.split(",")
    widest = max(int(s.split("x")[0]) for s in sizes)
    tallest = max(int(s.split("x")[1]) for s in sizes)
    display = args.display or free_display()
    xvfb = start_xvfb(display, widest, tallest)
    probes = []
    results = {(exe, size): [] for exe in exes for size in sizes}
    try:
        probes = [FrameProbe(exe, i) for i, exe in enumerate(exes)]
        for run in range(args.runs):
            for size in sizes:
                for exe, probe in zip(exes, probes):
                    results[(exe, size)].append(deal(exe, probe, size, display, args.renderer))
            print(f"run {run + 1}/{args.runs} done", flush=True)
    finally:
        for probe in probes:
            probe.remove()
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)

    print()
    print(f"during the deal, {args.renderer} renderer, medians of {args.runs} interleaved launches")
    for i, exe in enumerate(exes):
        print(f"  [{i + 1}] {exe}")
    print("  size        " + "".join(f"   [{i + 1}] frames/s  CPU %" for i in range(len(exes))) +
          ("   CPU [2]/[1]" if len(exes) == 2 else ""))
    for size in sizes:
        cells = []
        cpus = []
        for exe in exes:
            fps = median([r[0] for r in results[(exe, size)]])
            cpu = median([r[1] for r in results[(exe, size)]])
            cpus.append(cpu)
            cells.append(f"   {fps:12.1f} {cpu:6.1f}")
        ratio = f"   {cpus[1] / cpus[0]:10.2f}" if len(cpus) == 2 and cpus[0] > 0 else ""
        print(f"  {size:<11} " + "".join(cells) + ratio)


if __name__ == "__main__":
    main()
