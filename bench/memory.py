#!/usr/bin/env python3
"""Resident memory of the native build while its window keeps changing size.

Under Xvfb with openbox as the window manager, one launch on the menu goes through F11
fullscreen round trips, another through resizes, and a third through a monkey run of random
clicks, keys and resizes, all on the software renderer. Each prints the resident memory after
the first round trip (or the first round of six sizes, back at the window's own size) and at
the end; the memory must stay flat (within 10 MiB of the figure after the first) and a monkey
run must end under 60 MiB. A monkey that finds the game's Quit ends its run there; a game that
ends any other way fails the run, with the fault lines of its log.

    python3 bench/memory.py [--exe PATH/tarkel] [--display :N] [--trips 40] [--resizes 200]
                            [--monkey-minutes 10] [--monkey-seed 1] [--renderer software]

Without --exe the native build is published first (dotnet publish -c Release). Needs Xvfb,
openbox and xdotool (Debian: xvfb, openbox, xdotool).
"""
import argparse
import os
import random
import shutil
import subprocess
import sys
import tempfile
import time

from startup import free_display, need, publish, rss_mib, start_xvfb, stop

SCREEN = (1920, 1200)
FLAT_MIB = 10
MONKEY_MIB = 60


class Game:
    """One launch of the game on the menu, in a window driven with xdotool."""

    def __init__(self, exe, display, renderer):
        self.display = display
        self.env = dict(os.environ, DISPLAY=display)
        self.data = tempfile.mkdtemp(prefix="memory-data-")
        self.proc = subprocess.Popen([exe, "--mute", "--data-dir", self.data, "--window", "960x540", "--renderer", renderer],
                                     env=self.env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        self.window = None
        self.failed = False
        deadline = time.monotonic() + 30
        while self.window is None and time.monotonic() < deadline:
            time.sleep(0.2)
            found = self.xdotool("search", "--onlyvisible", "--pid", str(self.proc.pid), "--name", "^Tarkel$").split()
            self.window = found[0] if found else None
        if self.window is None:
            self.close()
            raise RuntimeError("the game mapped no window")
        time.sleep(1)

    def xdotool(self, *args):
        return subprocess.run(["xdotool", *args], env=self.env, capture_output=True, text=True).stdout

    def key(self, name):
        self.xdotool("key", "--window", self.window, name)

    def resize(self, w, h):
        self.xdotool("windowsize", self.window, str(w), str(h))

    def click(self, x, y):
        self.xdotool("mousemove", "--window", self.window, str(x), str(y), "click", "1")

    def size(self):
        out = self.xdotool("getwindowgeometry", self.window)
        for line in out.splitlines():
            if "Geometry:" in line:
                w, h = line.split()[-1].split("x")
                return int(w), int(h)
        return SCREEN

    def rss(self):
        return rss_mib(self.proc.pid)

    def alive(self):
        return self.proc.poll() is None

    def why_it_left(self):
        """What the game's log says ended it: its fault lines, else the line that names what closed it."""
        try:
            with open(os.path.join(self.data, "tarkel.log"), encoding="utf-8", errors="replace") as f:
                lines = [line.rstrip("\n") for line in f]
        except OSError as e:
            return f"no log ({e.strerror})"
        faults = [line for line in lines if "fault:" in line]
        closing = [line for line in lines if "closing:" in line]
        return "\n    ".join(faults[:6]) if faults else closing[-1] if closing else "the log says nothing of it"

    def close(self):
        stop(self.proc)
        shutil.rmtree(self.data, ignore_errors=True)


def round_trips(game, trips):
    figures = []
    for _ in range(trips):
        game.key("F11")
        time.sleep(0.5)
        game.key("F11")
        time.sleep(0.5)
        figures.append(game.rss())
    return figures


def resizes(game, count):
    """Resizes through six sizes over and over; the figures are taken back at the first size,
    after the first round of all six and then after each later one."""
    sizes = [(1280, 720), (700, 1100), (1500, 1000), (600, 600), (1900, 1100), (960, 540)]
    figures = []
    for i in range(count):
        game.resize(*sizes[i % len(sizes)])
        time.sleep(0.2)
        if i % len(sizes) == len(sizes) - 1:
            time.sleep(0.3)
            figures.append(game.rss())
    return figures


def monkey(game, minutes, seed=1):
    """Random clicks, keys and resizes; Escape and the window's own buttons lead everywhere."""
    rng = random.Random(seed)
    keys = ["Escape", "Tab", "Return", "space", "Left", "Right", "Up", "Down", "m", "F11"]
    end = time.monotonic() + minutes * 60
    figures = []
    while time.monotonic() < end and game.alive():
        action = rng.random()
        if action < 0.7:
            w, h = game.size()
            game.click(rng.randrange(max(1, w)), rng.randrange(max(1, h)))
        elif action < 0.92:
            game.key(rng.choice(keys))
        else:
            game.resize(rng.randrange(400, SCREEN[0]), rng.randrange(400, SCREEN[1]))
        time.sleep(rng.uniform(0.05, 0.3))
        if not game.alive():
            # A click may find a way out of the game (a Quit in its menu): the run ends there. Any
            # other end is a fault, and fails the run whatever the memory says.
            code = game.proc.returncode
            print(f"  (the game left after {len(figures)} actions, exit code {code}: {game.why_it_left()})")
            game.failed = code != 0
            break
        figures.append(game.rss())
    return figures


def report(name, figures, limit=None, failed=False):
    if not figures:
        print(f"  {name:<22} no figure taken: FAILED")
        return False
    first, last = figures[0], figures[-1]
    verdict = f"grew {last - first:+.1f} MiB (at most {FLAT_MIB})"
    ok = last - first <= FLAT_MIB
    if limit is not None:
        verdict = f"ends at {last:.1f} MiB (under {limit})"
        ok = last < limit
    if failed:
        verdict += ", but the game ended with a fault"
        ok = False
    print(f"  {name:<22} after the first {first:6.1f} MiB, at the end {last:6.1f} MiB, peak {max(figures):6.1f} MiB: "
          f"{verdict} {'ok' if ok else 'FAILED'}")
    return ok


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--exe", help="the native tarkel to measure (default: publish one)")
    parser.add_argument("--display", help="X display number for Xvfb, e.g. :104 (default: a free one)")
    parser.add_argument("--trips", type=int, default=40)
    parser.add_argument("--resizes", type=int, default=200)
    parser.add_argument("--monkey-minutes", type=float, default=10)
    parser.add_argument("--monkey-seed", type=int, default=1, help="seed of the monkey's clicks, keys and resizes")
    parser.add_argument("--renderer", default="software", choices=["software", "gpu", "auto"])
    args = parser.parse_args()

    need("memory", ("Xvfb", "openbox", "xdotool"))
    work = tempfile.mkdtemp(prefix="memory-")
    exe = args.exe or publish(work)
    display = args.display or free_display()
    xvfb = start_xvfb(display, *SCREEN)
    wm = subprocess.Popen(["openbox"], env=dict(os.environ, DISPLAY=display), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1)
    ok = True
    print(f"{exe}, {args.renderer} renderer")
    try:
        runs = [("F11 round trips", lambda g: round_trips(g, args.trips), None),
                ("resizes", lambda g: resizes(g, args.resizes), None)]
        if args.monkey_minutes > 0:
            runs.append((f"monkey {args.monkey_minutes:g} min", lambda g: monkey(g, args.monkey_minutes, args.monkey_seed), MONKEY_MIB))
        for name, drive, limit in runs:
            game = Game(exe, display, args.renderer)
            try:
                figures = drive(game)
                ok &= report(name, figures, limit, game.failed)
            finally:
                game.close()
    finally:
        stop(wm)
        stop(xvfb)
        shutil.rmtree(work, ignore_errors=True)
    sys.exit(0 if ok else 1)


if __name__ == "__main__":
    main()
