#!/usr/bin/env python3
"""Crash harness for the saved progress (not part of the test run).

Plays level 1 headless with the bot again and again on one save folder per worker, and kills the
game (SIGKILL, as a power cut or a killed process would) at chosen moments: a third anywhere in the
run, a third around the finish's saves, and a third the moment a save's temporary file appears (the
write in progress). After every trial it checks what a player would find: prefs.json and its
backup whole (valid JSON, the three sections, a matching checksum), the trial's own start not
falling back to the backup, and no gold lost: the gold after a trial is the gold before it, that
plus the run's gold, or that times the end panel's multiplier once the advert paid (each written
by one save); a run that ended on its own has the whole of it.

Usage: bench/crash-harness.py [--trials N] [--workers W] [--seed S] [--keep DIR]
Prints one line per 50 trials and a closing summary; exit status 1 when anything was torn or lost.
"""
import argparse
import hashlib
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
EXE = os.path.join(ROOT, "src", "Desktop", "bin", "Release", "net10.0", "Barnrunner")
ARGS = ["--headless", "--level", "1", "--autoplay", "--report"]
SAVE, TEMP, BACKUP, LOG = "prefs.json", "prefs.json.tmp", "prefs.json.bak", "Barnrunner.log"
GOLD_KEY = "Altin"


def build():
    # ./play builds the Release executable when the sources are newer; --help runs nothing else
    subprocess.run([os.path.join(ROOT, "play"), "--help"], check=True, stdout=subprocess.DEVNULL)


def whole(path):
    """None when the file at path is a whole save (or there is none yet), else what is wrong with it."""
    try:
        with open(path, "rb") as f:
            data = f.read()
    except FileNotFoundError:
        return None
    try:
        doc = json.loads(data.decode("utf-8"))
    except (UnicodeDecodeError, json.JSONDecodeError) as e:
        return f"not JSON ({e})"
    if not isinstance(doc, dict) or any(not isinstance(doc.get(s), dict) for s in ("ints", "floats", "strings")):
        return "sections missing"
    checksum = doc.pop("checksum", None)
    if checksum is not None:
        # the game's checksum is over the compact document without it; floats here are the game's
        # own short forms, which Python writes back the same
        compact = json.dumps(doc, separators=(",", ":"), ensure_ascii=False).encode("utf-8")
        if hashlib.sha256(compact).hexdigest() != checksum:
            return "checksum does not match"
    return None


def gold(folder):
    try:
        with open(os.path.join(folder, SAVE), encoding="utf-8") as f:
            return json.load(f)["ints"].get(GOLD_KEY, 0)
    except (FileNotFoundError, ValueError, KeyError):
        return 0


class Figures:
    def __init__(self):
        self.lock = threading.Lock()
        self.trials = self.kills = self.kills_in_save = self.temp_left = self.finished = 0
        self.torn = self.lost_gold = self.fell_back = self.failed = 0
        self.problems = []

    def add(self, **counts):
        with self.lock:
            for k, v in counts.items():
                setattr(self, k, getattr(self, k) + v)

    def problem(self, text):
        with self.lock:
            self.problems.append(text)


def stamp(path):
    try:
        st = os.stat(path)
        return st.st_ino, st.st_mtime_ns
    except FileNotFoundError:
        return None


def run_once(folder, kill_after, at_save=False):
    """
    Starts the game and kills it after kill_after seconds unless it ends first; with at_save, kills
    it the moment a save's temporary file appears instead (kill_after is then only a limit).
    Returns (killed, killed while the temporary file existed, exit status, report or None).
    """
    temp = os.path.join(folder, TEMP)
    # a temporary file an earlier kill left behind is not this run's save
    leftover = stamp(temp)
    proc = subprocess.Popen([EXE, *ARGS, "--save-dir", folder], stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    if at_save:
        deadline = time.monotonic() + kill_after
        while proc.poll() is None and time.monotonic() < deadline:
            now = stamp(temp)
            if now is not None and now != leftover:
                proc.send_signal(signal.SIGKILL)
                proc.communicate()
                return True, True, None, None
            time.sleep(0.0003)
        kill_after = max(0.0, deadline - time.monotonic())
    try:
        out, _ = proc.communicate(timeout=kill_after)
        line = next((l for l in out.splitlines() if l.startswith("{")), None)
        return False, False, proc.returncode, json.loads(line) if line else None
    except subprocess.TimeoutExpired:
        in_save = os.path.exists(temp)
        proc.send_signal(signal.SIGKILL)
        proc.communicate()
        return True, in_save, None, None


def calibrate(folder):
    """Seconds a whole run takes, the first and the last save's moment in it, and the gold of the finish and of its advert."""
    wall = time.time()
    start = time.monotonic()
    killed, _, status, report = run_once(folder, 120)
    total = time.monotonic() - start
    if killed or status != 0 or not report or report.get("outcome") != "finished" or not report.get("saved"):
        sys.exit(f"calibration run did not finish and save (status {status}): {report}")
    last = os.stat(os.path.join(folder, SAVE)).st_mtime - wall
    # the backup is a link to the previous save, so its time is the first save's
    first = os.stat(os.path.join(folder, BACKUP)).st_mtime - wall if os.path.exists(os.path.join(folder, BACKUP)) else last
    clamp = lambda t: max(0.0, min(t, total))
    return total, clamp(first), clamp(last), report["gold"], report.get("advert_gold", 0)


def worker(index, trials, rng, figures, base, timing):
    total, first_save, last_save, run_gold, _ = timing
    folder = os.path.join(base, f"w{index}")
    os.makedirs(folder, exist_ok=True)
    for _ in range(trials):
        before = gold(folder)
        log = os.path.join(folder, LOG)
        # the trial's own start writes the log afresh; a kill before that leaves none to misread
        for name in (LOG, LOG + ".old"):
            if os.path.exists(os.path.join(folder, name)):
                os.remove(os.path.join(folder, name))
        mode = rng.randrange(3)
        if mode == 0:
            killed, in_save, status, report = run_once(folder, rng.uniform(0.02, total * 1.05))
        elif mode == 1:
            killed, in_save, status, report = run_once(folder, max(0.02, rng.uniform(first_save - 0.1, last_save + 0.1)))
        else:
            killed, in_save, status, report = run_once(folder, total * 3 + 5, at_save=True)
        figures.add(trials=1, kills=int(killed), kills_in_save=int(in_save), temp_left=int(os.path.exists(os.path.join(folder, TEMP))))
        if not killed:
            if status == 0 and report and report.get("outcome") == "finished" and report.get("saved"):
                figures.add(finished=1)
            else:
                figures.add(failed=1)
                figures.problem(f"{folder}: a run that was not killed ended with status {status}: {report}")

        for name in (SAVE, BACKUP):
            problem = whole(os.path.join(folder, name))
            if problem:
                figures.add(torn=1)
                figures.problem(f"{folder}: {name} {problem}")
        after = gold(folder)
        if killed:
            # the advert pays the run's gold once more for each step of the end panel's multiplier (1 to 4)
            ok = after in [before, before + run_gold] + [before + run_gold * k for k in range(2, 6)]
        else:
            ok = report is not None and after == before + report["gold"] + report.get("advert_gold", 0)
        if not ok:
            figures.add(lost_gold=1)
            figures.problem(f"{folder}: gold {before} -> {after} (killed {killed}, report {report})")

        if os.path.exists(log):
            with open(log, encoding="utf-8", errors="replace") as f:
                text = f.read()
            if "using the backup" in text or "is damaged" in text or "cannot be read" in text:
                figures.add(fell_back=1)
                figures.problem(f"{folder}: the start fell back: " + next(l for l in text.splitlines() if "error" in l))
        with figures.lock:
            if figures.trials % 50 == 0:
                print(f"  {figures.trials} trials, {figures.kills} kills ({figures.kills_in_save} inside a save), "
                      f"{figures.torn} torn, {figures.lost_gold} lost gold", flush=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--trials", type=int, default=300)
    parser.add_argument("--workers", type=int, default=4)
    parser.add_argument("--seed", type=int, default=12)
    parser.add_argument("--keep", help="keep the save folders in this directory")
    args = parser.parse_args()

    build()
    base = args.keep or tempfile.mkdtemp(prefix="barnrunner-crash-")
    os.makedirs(base, exist_ok=True)
    timing = calibrate(os.path.join(base, "calibration"))
    total, first_save, last_save, run_gold, advert_gold = timing
    print(f"A whole run takes {total:.2f} s; it saves from {first_save:.2f} s to {last_save:.2f} s in; "
          f"a finish pays {run_gold} gold and its advert {advert_gold} more.")

    figures = Figures()
    per = [args.trials // args.workers + (1 if i < args.trials % args.workers else 0) for i in range(args.workers)]
    threads = [threading.Thread(target=worker, args=(i, n, random.Random(args.seed * 1000 + i), figures, base, timing))
               for i, n in enumerate(per)]
    started = time.monotonic()
    for t in threads:
        t.start()
    for t in threads:
        t.join()

    print(f"trials {figures.trials}, kills {figures.kills} ({figures.kills_in_save} while a save was being written, "
          f"{figures.temp_left} left a temporary file), runs that finished and saved {figures.finished}, "
          f"runs that failed {figures.failed}, torn files {figures.torn}, starts that fell back {figures.fell_back}, "
          f"trials that lost gold {figures.lost_gold}  ({time.monotonic() - started:.0f} s, {args.workers} workers)")
    for p in figures.problems[:20]:
        print("  " + p)
    if not args.keep:
        shutil.rmtree(base, ignore_errors=True)
    return 1 if figures.torn or figures.lost_gold or figures.fell_back or figures.failed else 0


if __name__ == "__main__":
    sys.exit(main())
