#!/usr/bin/env python3
"""Whole-process measurements of the application in a real window, each beside a floor program measured
in the same run on the same X server (started once by bench/run.sh). CPU is the process's user and
system time over all its threads (/proc/PID/stat), memory its peak resident size (VmHWM). Real X input
(xdotool) drives it; what the application shows is read from the trace it writes (LUMBROOK_TRACE).
Prints each figure and writes bench/RESULTS.md. It measures; it asserts nothing."""
import json
import os
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
APP = os.path.abspath(os.environ.get("LUMBROOK_BENCH_APP", os.path.join(ROOT, "src/Lumbrook/bin/Release/net10.0/Lumbrook.dll")))
FLOOR = os.path.abspath(os.environ.get("LUMBROOK_BENCH_FLOOR", os.path.join(ROOT, "bench/Floor/bin/Release/net10.0/FloorBench.dll")))
TICK = os.sysconf("SC_CLK_TCK")
RUNS = int(os.environ.get("RUNS", "5"))
IDLE_SECONDS = float(os.environ.get("IDLE_SECONDS", "10"))
sys.path.insert(0, os.path.join(ROOT, "bench"))
from makebook import write_book  # noqa: E402


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICK


def peak_rss_mb(pid):
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            if line.startswith("VmHWM:"):
                return int(line.split()[1]) / 1024.0
    return float("nan")


def xdotool(*args):
    return subprocess.run(["xdotool", *args], check=True, capture_output=True, text=True).stdout


class Process:
    """The application (or a floor program) in its own window."""

    def __init__(self, args, data=None, window="1280x800", floor=False):
        self.trace = tempfile.mktemp(suffix=".trace")
        env = dict(os.environ, LUMBROOK_TRACE=self.trace)
        if floor:
            w, h = window.split("x")
            cmd = ["dotnet", FLOOR, *args, w, h]
        else:
            cmd = ["dotnet", APP, "--window", window, "--data-dir", data, *args]
        self.started = time.monotonic()
        self.proc = subprocess.Popen(cmd, env=env, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
        self.window = None

    def lines(self):
        try:
            with open(self.trace) as f:
                return f.read().splitlines()
        except FileNotFoundError:
            return []

    def pages(self):
        return [int(l.split()[1]) for l in self.lines() if l.startswith("page ")]

    def loaded(self):
        found = [l[7:] for l in self.lines() if l.startswith("loaded ")]
        return found[-1] if found else None

    def wait_for(self, condition, timeout=60, poll=0.002):
        deadline = time.monotonic() + timeout
        while time.monotonic() < deadline:
            if condition():
                return time.monotonic()
            if self.proc.poll() is not None:
                raise RuntimeError(f"the program ended early ({self.proc.returncode})")
            time.sleep(poll)
        raise RuntimeError("timed out")

    def focus(self):
        self.window = xdotool("search", "--sync", "--onlyvisible", "--pid", str(self.proc.pid)).split()[0]
        xdotool("windowfocus", "--sync", self.window)

    def idle_cpu_percent(self, seconds=IDLE_SECONDS):
        c0, t0 = cpu_seconds(self.proc.pid), time.monotonic()
        time.sleep(seconds)
        c1, t1 = cpu_seconds(self.proc.pid), time.monotonic()
        return 100.0 * (c1 - c0) / (t1 - t0)

    def close(self):
        if self.proc.poll() is None:
            self.proc.kill()
        self.proc.wait()
        if os.path.exists(self.trace):
            os.remove(self.trace)


def median(xs):
    return statistics.median(xs)


def first_loaded(p, scene):
    return any(scene in l[7:].split(",") for l in p.lines() if l.startswith("loaded "))


def first_shown(p, scene):
    return any(scene in l[6:].split(",") for l in p.lines() if l.startswith("shown "))


def start_to_first_screen(data):
    """Launch to the first frame and to the profile screen complete on screen (the app) / to the first frame presented (floor)."""
    boot, app, shown, floor = [], [], [], []
    for _ in range(RUNS):
        p = Process([], data)
        t = p.wait_for(lambda: first_loaded(p, "Boot"))
        boot.append((t - p.started) * 1000)
        t = p.wait_for(lambda: first_loaded(p, "SelectProfile"))
        app.append((t - p.started) * 1000)
        t = p.wait_for(lambda: first_shown(p, "SelectProfile"))
        shown.append((t - p.started) * 1000)
        p.close()
        f = Process(["first-frame"], floor=True)
        out, _ = f.proc.communicate(timeout=60)
        ms = int(next(l.split()[1] for l in out.splitlines() if l.startswith("first-frame-unix-ms")))
        floor.append(ms - (time.time() - time.monotonic() + f.started) * 1000)
        f.close()
    return median(boot), median(app), median(shown), median(floor)


def idle_screens(data):
    results = []
    screens = [
        ("first screen (profiles)", [], lambda p: p.loaded() == "SelectProfile", None),
        ("library", ["--scene", "Library"], lambda p: p.loaded() == "Library", None),
        ("UI gallery", ["--scene", "UiGallery"], lambda p: p.loaded() == "UiGallery", None),
        ("book spread", ["--open-book", "moonboatenglish"], lambda p: p.loaded() == "Book" and p.pages(), "Right"),
    ]
    for name, args, ready, key in screens:
        p = Process(args, data)
        p.wait_for(lambda: ready(p))
        if key:
            p.focus()
            xdotool("key", key)
            p.wait_for(lambda: len(p.pages()) >= 2)
        # Let start-up work (just-in-time compilation, first loads) finish.
        time.sleep(6)
        results.append((name, p.idle_cpu_percent()))
        p.close()
    f = Process(["idle"], floor=True)
    time.sleep(3)
    floor = f.idle_cpu_percent()
    f.close()
    return results, floor


def steady_frame_cpu(cmd, env, start_after=5.0, seconds=6.0):
    """Process CPU per drawn frame over a steady stretch of one run: from the first frame count the program
    prints after start_after seconds to the first after a further `seconds`, CPU read from /proc at both."""
    proc = subprocess.Popen(cmd, env=env, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    started = time.monotonic()
    first = last = None
    for line in proc.stdout:
        if not line.startswith("frames-so-far "):
            continue
        now = time.monotonic() - started
        sample = (int(line.split()[1]), cpu_seconds(proc.pid))
        if first is None and now >= start_after:
            first = sample
        elif first is not None and now >= start_after + seconds:
            last = sample
            break
    proc.kill()
    proc.wait()
    if first is None or last is None or last[0] == first[0]:
        raise RuntimeError("the program ended before a steady stretch of frames was timed")
    frames = last[0] - first[0]
    return 1000.0 * (last[1] - first[1]) / frames, frames / seconds


def drawn_frame_cpu(data):
    """CPU of one drawn frame of a spread, over a steady stretch of frames of one run, median of five runs each."""
    pages = os.path.join(ROOT, "content", "books", "moon-boat", "english", "pages")
    script = os.path.join(tempfile.mkdtemp(), "spread.txt")
    with open(script, "w") as f:
        f.write("wait 2\nkey Right\nwait 30\nquit\n")

    def app():
        # A fresh child each run: otherwise the book reopens where the last run left it, behind the carry-on question.
        write_child(data)
        env = dict(os.environ, LUMBROOK_BENCH="redraw")
        return steady_frame_cpu(["dotnet", APP, "--window", "1280x800", "--data-dir", data, "--open-book", "moonboatenglish", "--script", script], env)

    def floor():
        return steady_frame_cpu(["dotnet", FLOOR, "spread", "1280", "800", "30",
                                 os.path.join(pages, "page01.jpg"), os.path.join(pages, "page02.jpg")], dict(os.environ))

    # The machine may be shared: the median of five, the application and the floor taking turns.
    apps, floors = [], []
    for _ in range(5):
        apps.append(app())
        floors.append(floor())
    return sorted(apps)[2], sorted(floors)[2]


def read_book(data, book, pages, window, interval=0.3):
    """Cover to end at one turn per interval: key-to-spread milliseconds and peak memory."""
    # A fresh child each time: otherwise the book reopens where the last run left it, behind the carry-on question.
    write_child(data)
    p = Process(["--open-book", book], data, window)
    p.wait_for(lambda: p.loaded() == "Book" and p.pages())
    p.focus()
    time.sleep(1)
    latencies = []
    last = pages - 1
    while p.pages()[-1] < last - (1 if window.startswith("1280") else 0) and len(latencies) < pages:
        seen = len(p.pages())
        t0 = time.monotonic()
        xdotool("key", "Right")
        try:
            t = p.wait_for(lambda: len(p.pages()) > seen, timeout=10, poll=0.001)
        except RuntimeError:
            # No new spread within 10 s: the book's end is on screen (or the turn was refused); stop here
            # and say so beside the figures rather than lose the whole run.
            print(f"{book} {window}: no new spread after page {p.pages()[-1]}; stopping the book there", flush=True)
            break
        latencies.append((t - t0) * 1000)
        time.sleep(max(0.0, interval - (time.monotonic() - t0)))
    time.sleep(0.5)
    peak = peak_rss_mb(p.proc.pid)
    p.close()
    return latencies, peak


def write_child(data):
    """One child profile, so that the library (which is for one child) can be measured."""
    folder = os.path.join(data, "ChildAccounts")
    os.makedirs(folder, exist_ok=True)
    child = {
        "ID": "b3f1c2d4-0000-4000-8000-000000000001", "Name": "Bench", "ParentId": "DeviceParent",
        "DisabledBooks": [], "FavouriteIds": [], "FavouriteColour": "E8574CFF", "AgeBracket": 5,
        "LastLogin": "2026-01-01T09:00:00+00:00", "iconRef": "5ed22a74be010a00e39d77cf4e895855",
        "DateCreated": "2026-01-01T09:00:00+00:00", "BookReadProgressIndices": {}, "BookLastPageReadIndex": {},
        "DefaultLanguage": "english",
    }
    with open(os.path.join(folder, child["ID"] + ".json"), "w") as f:
        json.dump(child, f)


def main():
    data = tempfile.mkdtemp(prefix="lumbrook-bench-")
    write_book(os.path.join(ROOT, "content"), data, 24)
    write_book(os.path.join(ROOT, "content"), data, 60)
    write_child(data)
    out = []

    def say(line=""):
        print(line, flush=True)
        out.append(line)

    say("# Benchmark results")
    say()
    say("Written by `bash bench/run.sh`. One X server for the whole run; every figure beside its floor, the floor")
    say("program (bench/Floor) asking for the same window settings (resizable, vsync, no multisampling). CPU is")
    say("the whole process over all threads, from /proc; memory is peak resident size (VmHWM). Both programs are")
    say("published compiled ahead of time, as tools/package.sh installs the application.")
    say()
    boot_ms, app_ms, shown_ms, floor_ms = start_to_first_screen(data)
    say("## Start to the first screen")
    say()
    say(f"Median of {RUNS} launches. The application's moments come from its trace: the boot scene and the profile")
    say("screen loaded, and the profile screen complete on screen (\"shown\": the frame is presented with no")
    say("transition covering it and no picture it asked for still being read, decoded, handed over or prepared")
    say("for the GPU). The floor opens a window with the same settings and presents one frame.")
    say()
    say("| | median ms | floor ms | ratio | target |")
    say("|---|---|---|---|---|")
    say(f"| start to the first frame (the boot scene) | {boot_ms:.0f} | {floor_ms:.0f} | {boot_ms / floor_ms:.2f} | |")
    say(f"| start to the profile screen loaded | {app_ms:.0f} | {floor_ms:.0f} | {app_ms / floor_ms:.2f} | |")
    say(f"| start to the profile screen fully drawn, with its pictures | {shown_ms:.0f} | {floor_ms:.0f} (bare window, first frame) | {shown_ms / floor_ms:.2f} | at most 2 |")
    say()
    idle, floor = idle_screens(data)
    say("## Idle CPU with nothing changing (% of one core)")
    say()
    say(f"Floor: a bare window waiting for events, {floor:.2f} %.")
    say()
    say("| screen | CPU % | target |")
    say("|---|---|---|")
    for name, pct in idle:
        say(f"| {name} | {pct:.2f} | at most 1 |")
    say()
    (app_frame, app_fps), (floor_frame, floor_fps) = drawn_frame_cpu(data)
    say("## A drawn spread frame (landscape 1280x800, redrawn every frame)")
    say()
    say("Process CPU per drawn frame over a steady stretch of 6 s (from 5 s after start, the spread on screen),")
    say("read from /proc at the frame counts each program prints; median of five runs each, taking turns.")
    say("The floor draws the same two pictures, shrunk once to the drawn size, with the window library alone.")
    say()
    say("| | ms per frame | frames/s | floor ms | floor frames/s | ratio | target |")
    say("|---|---|---|---|---|---|---|")
    say(f"| spread | {app_frame:.2f} | {app_fps:.0f} | {floor_frame:.2f} | {floor_fps:.0f} | {app_frame / floor_frame:.2f} | at most 1.2 |")
    say()
    say("## Reading cover to end, one turn every 0.3 s")
    say()
    say("Key press (xdotool, its own start-up included) to the new spread complete, in ms; peak memory in MB.")
    say()
    say("| book | window | turns | median ms | worst ms | peak MB | targets |")
    say("|---|---|---|---|---|---|---|")
    for book, pages in (("benchtwentyfourenglish", 24), ("benchsixtyenglish", 60)):
        for window in ("1280x800", "800x1280"):
            lat, peak = read_book(data, book, pages, window)
            say(f"| {pages} pages | {window} | {len(lat)} | {median(lat):.0f} | {max(lat):.0f} | {peak:.0f} | ≤ 35 / ≤ 60 ms, ≤ 300 MB |")
    say()
    say("Not covered: GPU time (software GL under Xvfb runs on the CPU and is counted in the process's CPU);")
    say("the time between the spread's completing frame and its presentation (one frame's drawing).")
    with open(os.path.join(ROOT, "bench", "RESULTS.md"), "w") as f:
        f.write("\n".join(out) + "\n")


if __name__ == "__main__":
    main()
