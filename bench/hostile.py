#!/usr/bin/env python3
"""The native build in a hostile environment: odd data folders, locks, streams and displays.

Each case sets up a private folder, runs `tarkel` as a careless user or a hostile environment
would, and checks what a player must see: one clear line and the right exit code, or a game
that runs and keeps its files whole. Prints PASS or FAIL a case with the line that `tarkel`
printed, and exits with 1 when any case failed.

    python3 bench/hostile.py [--exe PATH/tarkel] [--only NAME] [--display :N]

Without --exe the native build is published first (dotnet publish -c Release). The window
cases run under an Xvfb of their own, on display N or a free one: 1920x1200, then 1x1 for the
smallest display.
"""
import argparse
import json
import os
import pty
import shutil
import signal
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
MAX_INT = 2147483647


def free_display(start):
    for n in range(start, start + 100):
        if not os.path.exists(f"/tmp/.X11-unix/X{n}") and not os.path.exists(f"/tmp/.X{n}-lock"):
            return f":{n}"
    sys.exit("hostile: no free X display number")


class Xvfb:
    def __init__(self, size, display):
        self.display = display or free_display(260)
        self.proc = subprocess.Popen(["Xvfb", self.display, "-screen", "0", f"{size}x24", "-nolisten", "tcp"],
                                     stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{self.display[1:]}"):
                return
            time.sleep(0.05)

    def stop(self):
        self.proc.terminate()
        self.proc.wait()


class Case:
    """One run of tarkel in a folder of its own; `home` is its HOME."""

    def __init__(self, exe, display):
        self.exe = exe
        self.display = display
        self.dir = tempfile.mkdtemp(prefix="tarkel-hostile-")
        self.home = os.path.join(self.dir, "home")
        self.data = os.path.join(self.dir, "data")
        os.makedirs(self.home)
        os.makedirs(self.data)

    def env(self, **extra):
        env = {k: v for k, v in os.environ.items() if k not in ("XDG_DATA_HOME", "XDG_RUNTIME_DIR", "WAYLAND_DISPLAY")}
        env.update(DISPLAY=self.display, HOME=self.home)
        for key, value in extra.items():
            if value is None:
                env.pop(key, None)
            else:
                env[key] = value
        return env

    def run(self, args, timeout=60, **popen):
        """Runs a command that ends by itself: (exit code, stdout, stderr)."""
        popen.setdefault("stdout", subprocess.PIPE)
        popen.setdefault("stderr", subprocess.PIPE)
        popen.setdefault("env", self.env())
        proc = subprocess.Popen([self.exe] + args, cwd=self.dir, **popen)
        try:
            out, err = proc.communicate(timeout=timeout)
        except subprocess.TimeoutExpired:
            proc.kill()
            out, err = proc.communicate()
            return "still running", out or b"", err or b""
        return proc.returncode, out or b"", err or b""

    def play(self, args, data=None, until="window shown", stop=signal.SIGTERM, wait=20, then=None, **popen):
        """Starts the game, waits for `until` in its log, does `then`, sends `stop`: (code, stderr, log)."""
        data = data or self.data
        popen.setdefault("stdout", subprocess.DEVNULL)
        popen.setdefault("stderr", subprocess.PIPE)
        popen.setdefault("env", self.env())
        proc = subprocess.Popen([self.exe] + args, cwd=self.dir, **popen)
        log = os.path.join(data, "tarkel.log")
        deadline = time.monotonic() + wait
        while time.monotonic() < deadline and proc.poll() is None:
            if os.path.exists(log) and until in open(log, errors="replace").read():
                break
            time.sleep(0.1)
        if proc.poll() is None:
            if then:
                then(proc)
            proc.send_signal(stop)
        try:
            _, err = proc.communicate(timeout=15)
        except subprocess.TimeoutExpired:
            proc.kill()
            _, err = proc.communicate()
        text = open(log, errors="replace").read() if os.path.exists(log) else ""
        return proc.returncode, (err or b"").decode(errors="replace"), text

    def write(self, name, content, folder=None):
        with open(os.path.join(folder or self.data, name), "w") as f:
            f.write(content)

    def read_json(self, name):
        with open(os.path.join(self.data, name)) as f:
            return json.load(f)

    def clean(self):
        shutil.rmtree(self.dir, ignore_errors=True)


def first_line(data):
    text = data.decode(errors="replace") if isinstance(data, bytes) else data
    lines = [line for line in text.splitlines() if line.strip()]
    return lines[0] if lines else "(nothing)"


def log_line(log, word):
    return next((line.split(" ", 1)[1] for line in log.splitlines() if word in line), "(no such line)")


# Each check: function(case) -> (passed, what tarkel printed).

def lock_is_a_folder(c):
    os.mkdir(os.path.join(c.data, "tarkel.lock"))
    code, _, err = c.run(["--data-dir", c.data, "--scene", "Game", "--mute"], timeout=8)
    return code == 1 and len(err.splitlines()) == 1, f"exit {code}: {first_line(err)}"


def lock_is_a_dangling_link(c):
    lock = os.path.join(c.data, "tarkel.lock")
    os.symlink("/nonexistent/x", lock)
    code, err, log = c.play(["--data-dir", c.data, "--mute"])
    regular = os.path.isfile(lock) and not os.path.islink(lock)
    return code == 0 and regular and "window closed" in log, f"exit {code}: {first_line(err) if err else log_line(log, 'window shown')}"


def place_off_screen(c, x, y):
    c.write("window.json", json.dumps({"width": 540, "height": 960, "x": x, "y": y, "fullscreen": 0}))
    code, err, log = c.play(["--data-dir", c.data, "--mute"])
    kept = c.read_json("window.json")
    on_screen = 0 <= kept["x"] and kept["x"] + kept["width"] <= 1920 and 0 <= kept["y"] and kept["y"] + 30 <= 1200
    return code == 0 and on_screen, f"saved at {kept['x']},{kept['y']}; log: {log_line(log, 'window place')}"


def place_5000(c):
    return place_off_screen(c, 5000, 5000)


def place_far_out(c):
    return place_off_screen(c, 2147483000, 2147483000)


def stderr_closed(c):
    code, _, _ = c.run(["--bogus"], stderr=subprocess.DEVNULL, preexec_fn=lambda: os.close(2))
    return code == 2, f"exit {code}"


def stderr_full_simulate(c):
    with open("/dev/full", "w") as full:
        code, _, _ = c.run(["simulate", "--rounds", "0"], stderr=full)
    return code == 2, f"exit {code}"


def stderr_full_verbose(c):
    with open("/dev/full", "w") as full:
        code, _, log = c.play(["--data-dir", c.data, "--mute", "--verbose"], stderr=full)
    return code == 0 and "window closed" in log, f"exit {code}; log: {log_line(log, 'window closed')}"


def terminal_closed(c):
    master, slave = pty.openpty()

    def hang_up(proc):
        os.close(master)
        time.sleep(0.3)

    code, _, log = c.play(["--data-dir", c.data, "--mute", "--verbose"], stderr=slave, stop=signal.SIGHUP, then=hang_up)
    os.close(slave)
    return code == 0 and "window closed" in log, f"exit {code}; log: {log_line(log, 'window closed')}"


def stdout_closed(c):
    code, _, err = c.run(["simulate", "--rounds", "3"], stdout=subprocess.DEVNULL, preexec_fn=lambda: os.close(1))
    return code == 1 and "standard output" in first_line(err), f"exit {code}: {first_line(err)}"


def stdout_full(c):
    with open("/dev/full", "w") as full:
        code, _, err = c.run(["simulate", "--rounds", "3"], stdout=full)
    return code == 1 and "standard output" in first_line(err), f"exit {code}: {first_line(err)}"


def xdg_empty(c):
    code, err, _ = c.play(["--mute"], data=os.path.join(c.home, ".local/share/Tarkel/Tarkel"), env=c.env(XDG_DATA_HOME=""))
    where = os.path.join(c.home, ".local/share/Tarkel/Tarkel/tarkel.log")
    return code == 0 and os.path.exists(where), f"exit {code}; log at {where}: {os.path.exists(where)} {first_line(err) if err else ''}"


def xdg_relative(c):
    code, err, _ = c.play(["--mute"], data=os.path.join(c.home, ".local/share/Tarkel/Tarkel"), env=c.env(XDG_DATA_HOME="rel"))
    stray = os.path.exists(os.path.join(c.dir, "rel"))
    return code == 0 and not stray, f"exit {code}; a folder 'rel' under the working folder: {stray}"


def home_unset(c):
    code, _, err = c.run(["--mute"], env=c.env(HOME=None), timeout=8)
    stray = os.path.exists(os.path.join(c.dir, "Tarkel"))
    return code == 1 and not stray and len(err.splitlines()) == 1, f"exit {code}: {first_line(err)}"


def home_is_a_file(c):
    home = os.path.join(c.dir, "homefile")
    c.write("homefile", "", folder=c.dir)
    code, _, err = c.run(["--mute"], env=c.env(HOME=home), timeout=8)
    return code == 1 and len(err.splitlines()) == 1, f"exit {code}: {first_line(err)}"


def art_through_link(c):
    out = os.path.join(c.dir, "out")
    os.mkdir(out)
    victim = os.path.join(c.dir, "victim")
    c.write("victim", "keep me", folder=c.dir)
    os.symlink(victim, os.path.join(out, "contact-sheet.png"))
    code, out_text, _ = c.run(["art", "--out", out], timeout=120)
    kept = open(victim, "rb").read() == b"keep me"
    return code == 0 and kept, f"exit {code}: {first_line(out_text)}; victim kept: {kept}"


def counter_at_the_top(c):
    c.write("statistics.json", json.dumps({"unfinished": MAX_INT}))
    # The round begins when the deal message is taken; closing then leaves it unfinished.
    def take_the_deal(proc):
        time.sleep(1)
        subprocess.run(["xdotool", "search", "--sync", "--name", "^Tarkel$", "key", "Return"], env=c.env(), timeout=10,
                       stdout=subprocess.DEVNULL)
        time.sleep(4)

    code, _, log = c.play(["--data-dir", c.data, "--mute", "--scene", "Game"], until="sorting cards", wait=40, then=take_the_deal)
    unfinished = c.read_json("statistics.json").get("unfinished")
    return code == 0 and unfinished == MAX_INT, f"exit {code}; unfinished saved as {unfinished}"


def non_utf8_data_dir(c):
    path = os.fsencode(c.dir) + b"/nud-\xff-x"
    code, _, err = c.run([b"--data-dir", path], timeout=8)
    made = os.listdir(os.fsencode(c.dir))
    return code == 2 and b"nud-\xef\xbf\xbd-x" not in made, f"exit {code}: {first_line(err)}"


def non_utf8_art_out(c):
    path = os.fsencode(c.dir) + b"/nud-\xff-x"
    code, _, err = c.run([b"art", b"--out", path], timeout=60)
    made = os.listdir(os.fsencode(c.dir))
    return code == 2 and b"nud-\xef\xbf\xbd-x" not in made, f"exit {code}: {first_line(err)}"


def no_wayland_line(c):
    code, err, _ = c.play(["--data-dir", c.data, "--mute"])
    return code == 0 and "XDG_RUNTIME_DIR" not in err, f"exit {code}: {first_line(err) if err.strip() else '(no line on stderr)'}"


def renderer_in_capitals(c):
    code, err, log = c.play(["--data-dir", c.data, "--mute", "--renderer", "SOFTWARE"])
    return code == 0 and "renderer: software" in log, f"exit {code}: {first_line(err) if err.strip() else log_line(log, 'renderer:')}"


def option_before_command(c):
    code, out, err = c.run(["--seed", "5", "simulate", "--rounds", "3"])
    return code == 2, f"exit {code}: {first_line(err) if err.strip() else first_line(out)}"


def window_memory_named(c):
    c.write("window.json", "not json")
    code, _, log = c.play(["--data-dir", c.data, "--mute"])
    line = log_line(log, "window.json")
    return code == 0 and line.startswith("window: "), line


def statistics_as_text(c):
    c.write("statistics.json", json.dumps({"roundsPlayed": "7", "place1": 7, "currentRun": 7, "bestRun": 7, "tarkelPlayer1": 7}))
    code, _, log = c.play(["--data-dir", c.data, "--mute", "--scene", "Statistics"])
    aside = [n for n in os.listdir(c.data) if n.startswith("statistics.json.bad-")]
    return code == 0 and len(aside) == 1, log_line(log, "statistics:")


def one_by_one(c):
    code, _, log = c.play(["--data-dir", c.data, "--mute"])
    line = log_line(log, "usable area")
    return code == 0 and "opened at 360x360" in line, line


# (name, check, screen of the display when not 1920x1200)
CASES = [
    ("lock is a folder", lock_is_a_folder, None),
    ("lock is a dangling link", lock_is_a_dangling_link, None),
    ("window place 5000,5000", place_5000, None),
    ("window place 2147483000", place_far_out, None),
    ("--bogus 2>&-", stderr_closed, None),
    ("simulate --rounds 0 2>/dev/full", stderr_full_simulate, None),
    ("--verbose 2>/dev/full", stderr_full_verbose, None),
    ("--verbose, terminal closed, SIGHUP", terminal_closed, None),
    ("simulate >&-", stdout_closed, None),
    ("simulate >/dev/full", stdout_full, None),
    ("XDG_DATA_HOME empty", xdg_empty, None),
    ("XDG_DATA_HOME relative", xdg_relative, None),
    ("HOME unset", home_unset, None),
    ("HOME a file", home_is_a_file, None),
    ("art --out through a link", art_through_link, None),
    ("unfinished at the largest int", counter_at_the_top, None),
    ("--data-dir not UTF-8", non_utf8_data_dir, None),
    ("art --out not UTF-8", non_utf8_art_out, None),
    ("no XDG_RUNTIME_DIR on X11", no_wayland_line, None),
    ("--renderer SOFTWARE", renderer_in_capitals, None),
    ("--seed 5 simulate", option_before_command, None),
    ("window.json damaged", window_memory_named, None),
    ("statistics figure as text", statistics_as_text, None),
    ("1x1 display", one_by_one, "1x1"),
]


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--exe")
    parser.add_argument("--only")
    parser.add_argument("--display")
    args = parser.parse_args()
    exe = args.exe
    if not exe:
        out = tempfile.mkdtemp(prefix="tarkel-hostile-build-")
        subprocess.run(["dotnet", "publish", os.path.join(ROOT, "src/Tarkel.Desktop"), "-c", "Release", "-o", out],
                       check=True, stdout=subprocess.DEVNULL)
        exe = os.path.join(out, "tarkel")
    exe = os.path.abspath(exe)
    xvfb, screen_now = None, None
    failed = 0
    try:
        for name, check, screen in CASES:
            if args.only and args.only not in name:
                continue
            screen = screen or "1920x1200"
            if screen != screen_now:
                if xvfb:
                    xvfb.stop()
                xvfb, screen_now = Xvfb(screen, args.display), screen
            case = Case(exe, xvfb.display)
            try:
                passed, said = check(case)
            except Exception as e:  # a case that cannot even run is a failure, with its reason
                passed, said = False, f"{type(e).__name__}: {e}"
            finally:
                case.clean()
            failed += not passed
            print(f"{'PASS' if passed else 'FAIL'}  {name:36} {said}", flush=True)
    finally:
        if xvfb:
            xvfb.stop()
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
