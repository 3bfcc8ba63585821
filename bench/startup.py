#!/usr/bin/env python3
"""Start-up and memory of the native build in a real window under Xvfb.

Measures, over interleaved launches: the time from start to the window being mapped, the
resident memory 3 s after that, and the CPU the game uses on the menu (idle), during the deal
and while the computer seats play; and start -> mapped for the table in a 1920x1080 window. Where the Debian card game `sol` is installed, it is
launched in turn with Tarkel, and the ratio of the start-up medians is printed.

    python3 bench/startup.py [--runs 5] [--exe PATH/tarkel [--exe OTHER/tarkel]] [--cores 0-3] [--display :N]

Without --exe the native build is published first (dotnet publish -c Release).
"""
import argparse
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TICKS = os.sysconf("SC_CLK_TCK")


def free_display():
    """The first display number from :150 that no X server holds."""
    for n in range(150, 250):
        if not os.path.exists(f"/tmp/.X11-unix/X{n}") and not os.path.exists(f"/tmp/.X{n}-lock"):
            return f":{n}"
    sys.exit("startup: no free X display number")


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICKS


def rss_mib(pid):
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024
    return float("nan")


class MapWatcher:
    """Reports each top-level window that the X server maps, through xev on the root window."""

    def __init__(self, display):
        self.proc = subprocess.Popen(["stdbuf", "-oL", "xev", "-display", display, "-root", "-event", "substructure"],
                                     stdout=subprocess.PIPE, text=True, bufsize=1)

    def wait_map(self, timeout):
        deadline = time.monotonic() + timeout
        while time.monotonic() < deadline:
            line = self.proc.stdout.readline()
            if not line:
                return None
            if line.startswith("MapNotify"):
                return time.monotonic()
        return None

    def stop(self):
        self.proc.kill()
        self.proc.wait()


def launch(cmd, display, cores, env_extra, home):
    env = dict(os.environ, DISPLAY=display, HOME=home, **env_extra)
    if cores:
        cmd = ["taskset", "-c", cores] + cmd
    return subprocess.Popen(cmd, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def measure(cmd, display, cores, env_extra=None, cpu_windows=(), clicks=()):
    """One launch: start -> mapped in ms, RSS in MiB 3 s later, and the CPU % over each
    (name, begin, end) window, in seconds after mapping. Each (at, x, y) of clicks taps the
    window at that point at that time."""
    home = tempfile.mkdtemp(prefix="startup-home-")
    watcher = MapWatcher(display)
    time.sleep(0.3)  # xev is listening
    started = time.monotonic()
    proc = launch(cmd, display, cores, env_extra or {}, home)
    mapped = watcher.wait_map(30)
    watcher.stop()
    result = {}
    events = [(3.0, "rss", None)] + [(at, "click", (x, y)) for at, x, y in clicks]
    for name, begin, end in cpu_windows:
        events += [(begin, "begin", name), (end, "end", name)]
    begun = {}
    try:
        if mapped is None:
            raise RuntimeError(f"{cmd[0]} mapped no window")
        result["map_ms"] = (mapped - started) * 1000
        for at, what, arg in sorted(events, key=lambda e: e[0]):
            time.sleep(max(0, mapped + at - time.monotonic()))
            if what == "rss":
                result["rss"] = rss_mib(proc.pid)
            elif what == "click":
                tap(display, *arg)
            elif what == "begin":
                begun[arg] = (cpu_seconds(proc.pid), time.monotonic())
            else:
                c0, t0 = begun[arg]
                result[arg] = (cpu_seconds(proc.pid) - c0) / (time.monotonic() - t0) * 100
    finally:
        stop(proc)
        shutil.rmtree(home, ignore_errors=True)
    return result


def stop(proc):
    """Ends a launched program as a desktop closes it, and for good if it does not go."""
    proc.terminate()
    try:
        proc.wait(5)
    except subprocess.TimeoutExpired:
        proc.kill()


def tap(display, x, y):
    """A click at (x, y) of the game's window, in window pixels."""
    env = dict(os.environ, DISPLAY=display)
    window = subprocess.run(["xdotool", "search", "--name", "^Tarkel$"], env=env, capture_output=True, text=True).stdout.split()
    if window:
        subprocess.run(["xdotool", "mousemove", "--window", window[0], str(x), str(y), "click", "1"], env=env)


def median(values):
    return statistics.median(values) if values else float("nan")


DEBIAN = {"Xvfb": "xvfb", "xev": "x11-utils", "stdbuf": "coreutils", "perf": "linux-perf", "openbox": "openbox",
          "xdotool": "xdotool"}


def need(script, tools):
    """Stops the script with one line when a tool it runs is missing."""
    for tool in tools:
        if shutil.which(tool) is None:
            sys.exit(f"{script}: {tool} is missing (Debian: {DEBIAN.get(tool, tool)})")


def start_xvfb(display, width, height):
    """An X server on display of that screen size, given a second to come up."""
    server = subprocess.Popen(["Xvfb", display, "-screen", "0", f"{width}x{height}x24", "-nolisten", "tcp"],
                              stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1)
    return server


def publish(work):
    """Publishes the native build into work/native; the path of its executable."""
    exe = os.path.join(work, "native", "tarkel")
    print("publishing the native build ...", flush=True)
    subprocess.run(["dotnet", "publish", os.path.join(ROOT, "src", "Tarkel.Desktop"), "-c", "Release",
                    "-o", os.path.dirname(exe), "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    return exe


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--runs", type=int, default=5)
    parser.add_argument("--exe", action="append", help="a native tarkel to measure (default: publish one); twice to compare two builds")
    parser.add_argument("--cores", help="taskset core list for the launched programs, e.g. 2-3")
    parser.add_argument("--display", help="X display number for Xvfb, e.g. :104 (default: a free one)")
    args = parser.parse_args()

    need("startup", ("Xvfb", "xev", "stdbuf"))
    work = tempfile.mkdtemp(prefix="startup-")
    exes = args.exe or [publish(work)]
    other = shutil.which("sol") or ("/usr/games/sol" if os.path.exists("/usr/games/sol") else None)

    display = args.display or free_display()
    xvfb = start_xvfb(display, 1920, 1200)
    data = os.path.join(work, "data")
    # The deal takes 2.6 s from the table's first frame, under the advert offer. With seed 4
    # Player 1 holds the Jack of spades: "Not now" and a tap on the message let the computer
    # seats play on until the human's turn. The window is 540x960 for a 1080x1920 canvas.
    clicks = [(3.0, 270, 592), (3.6, 270, 480)] if shutil.which("xdotool") else []
    runs = {kind: [] for kind in ["other"] + [f"{k}{i}" for i in range(len(exes)) for k in ("menu", "table", "wide")]}
    try:
        for run in range(args.runs):
            for i, exe in enumerate(exes):
                game = [exe, "--mute", "--data-dir", data]
                table = game + ["--scene", "Game", "--seed", "4"]
                runs[f"menu{i}"].append(measure(game, display, args.cores, cpu_windows=[("idle", 3.5, 6.5)]))
                runs[f"table{i}"].append(measure(table, display, args.cores, clicks=clicks,
                                                 cpu_windows=[("deal", 0.0, 2.6)] + ([("computers", 3.8, 9.8)] if clicks else [])))
                # A folder of its own, so that the window it leaves is not where the others open.
                wide = [exe, "--mute", "--data-dir", data + "-wide", "--scene", "Game", "--seed", "4", "--window", "1920x1080"]
                runs[f"wide{i}"].append(measure(wide, display, args.cores))
            if other:
                runs["other"].append(measure([other], display, args.cores, {"NO_AT_BRIDGE": "1"}))
            print(f"run {run + 1}/{args.runs} done", flush=True)
    finally:
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)

    def med(kind, key):
        return median([r[key] for r in runs[kind] if key in r])

    print()
    print(f"medians of {args.runs} interleaved launches" + (f", cores {args.cores}" if args.cores else ""))
    for i, exe in enumerate(exes):
        menu, table, wide = f"menu{i}", f"table{i}", f"wide{i}"
        print(f"  [{i + 1}] {exe}")
        print(f"  Tarkel menu:  start -> mapped {med(menu, 'map_ms'):6.0f} ms, RSS 3 s later {med(menu, 'rss'):5.1f} MiB, "
              f"idle CPU {med(menu, 'idle'):4.1f} %")
        print(f"  Tarkel table: start -> mapped {med(table, 'map_ms'):6.0f} ms, RSS 3 s later {med(table, 'rss'):5.1f} MiB, "
              f"CPU during the deal {med(table, 'deal'):4.1f} %, while the computers play {med(table, 'computers'):4.1f} %")
        print(f"  table in a 1920x1080 window: start -> mapped {med(wide, 'map_ms'):6.0f} ms, RSS 3 s later {med(wide, 'rss'):5.1f} MiB")
        if other:
            print(f"  start-up ratio Tarkel / sol: menu {med(menu, 'map_ms') / med('other', 'map_ms'):.2f}, "
                  f"table {med(table, 'map_ms') / med('other', 'map_ms'):.2f}, "
                  f"table at 1920x1080 {med(wide, 'map_ms') / med('other', 'map_ms'):.2f}")
    if other:
        print(f"  sol:          start -> mapped {med('other', 'map_ms'):6.0f} ms, RSS 3 s later {med('other', 'rss'):5.1f} MiB")
    else:
        print("  (sol is not installed: no comparison)")


if __name__ == "__main__":
    main()
