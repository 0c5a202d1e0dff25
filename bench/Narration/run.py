#!/usr/bin/env python3
"""Listening to a 24-page narrated book from the cover to the end, in a real window (under Xvfb when there
is no desktop), with auto-play on:
 - the peak of decoded audio held at any frame (the narration keeps only the clips of the spread on
   screen; target: under 20 MB), the most clips held at once and the last page reached;
 - the whole process's CPU time (all threads) over the run, side by side with a floor run: the same
   application reading the same book in the same window for the same time, without narration.
It measures and prints; it asserts nothing. Usage: bench/Narration/run.py"""
import os
import resource
import shutil
import subprocess
import sys
import tempfile
import time

root = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
os.chdir(root)
subprocess.run(["dotnet", "build", "src/Lumbrook", "-c", "Release", "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
app = os.path.join("src", "Lumbrook", "bin", "Release", "net10.0", "Lumbrook.dll")
wrap = [] if os.environ.get("DISPLAY") else ["xvfb-run", "-a", "-s", "-screen 0 1920x1080x24"]
listen_seconds = float(os.environ.get("LISTEN_SECONDS", "170"))
window = os.environ.get("WINDOW", "1280x800")


def run(args, env_extra, seconds):
    data = tempfile.mkdtemp()
    try:
        subprocess.run([sys.executable, "bench/Narration/make-book.py", "content", data], check=True, stdout=subprocess.DEVNULL)
        script = os.path.join(data, "steps.lbs")
        with open(script, "w", encoding="utf-8") as f:
            f.write("wait 2\nkey A\n" if "--listen" in args else "wait 2\n")
            f.write("wait %g\nquit\n" % seconds)
        env = dict(os.environ, **env_extra)
        before = resource.getrusage(resource.RUSAGE_CHILDREN)
        start = time.monotonic()
        out = subprocess.run(wrap + ["dotnet", app, "--data-dir", data, "--window", window, "--script", script] + args,
                             env=env, check=True, capture_output=True, text=True).stdout
        wall = time.monotonic() - start
        after = resource.getrusage(resource.RUSAGE_CHILDREN)
        cpu = (after.ru_utime - before.ru_utime) + (after.ru_stime - before.ru_stime)
        return out, cpu, wall
    finally:
        shutil.rmtree(data, ignore_errors=True)


listen_out, listen_cpu, listen_wall = run(["--listen", "benchnarratedenglish"], {"LUMBROOK_BENCH": "narration"}, listen_seconds)
floor_out, floor_cpu, floor_wall = run(["--open-book", "benchnarratedenglish"], {}, listen_seconds)
for line in listen_out.splitlines():
    if line.startswith("narration-"):
        print(line)
print("whole-process CPU: listening %.2f s over %.1f s, floor (reading the same book, no narration) %.2f s over %.1f s, ratio %.2f"
      % (listen_cpu, listen_wall, floor_cpu, floor_wall, listen_cpu / floor_cpu if floor_cpu else float("nan")))
