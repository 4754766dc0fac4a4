#!/usr/bin/env python3
"""Kills the game at random moments while its hint bot plays the tutorial road, on one data folder.

Usage: python3 tools/faults/kill_loop.py GAME_DLL [--kills 100] [--seed 1]

Each episode starts from an empty data folder: runs of `--headless --autoplay` are killed (SIGKILL)
at a random moment until the road is won, then one run ends by itself. After every run a copy of the
store (what the next start would find) must pass SQLite's integrity check and hold each win whole:
a position played is completed, its next position open and its skin step paid, or none of these.
At the end of each episode the road is won and complete, every position the autoplay went on to is
stored whole, and the skin bar holds one step per completed position. Episodes follow one another on
the same folder until the kills add up (with --workers, several folders side by side, to keep the
wall time short). Exit 1 on a failure.
"""
import argparse
import json
import os
import random
import shutil
import signal
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time

POSITIONS = (1, 2, 3)  # the tutorial road; autoplay goes on to the built positions after it
ALL_POSITIONS = range(1, 108)
FRAMES = "8000"  # the road takes about 3,000; the rest is the next built level or the main screen
TABLES = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "Table")


def skin_step():
    """What each first win adds to the skin bar (Td_default 10001)."""
    with open(os.path.join(TABLES, "Td_default.json"), encoding="utf-8") as f:
        rows = json.load(f)["sheets"][0]["list"]
    return float(next(r for r in rows if r["ID"] == 10001)["floatValue"])


def start(dll, data, seed):
    return subprocess.Popen(["dotnet", dll, "--headless", "--autoplay", "--frames", FRAMES, "--seed", str(seed),
                             "--data-dir", data], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)


def read_store(data, scratch):
    """The store as the next start finds it, read from a copy so that the game does its own recovery."""
    copy = os.path.join(scratch, "copy")
    shutil.rmtree(copy, ignore_errors=True)
    os.makedirs(copy)
    for suffix in ("", "-wal", "-shm"):
        f = os.path.join(data, "settings.db" + suffix)
        if os.path.exists(f):
            shutil.copyfile(f, os.path.join(copy, "settings.db" + suffix))
    db = os.path.join(copy, "settings.db")
    if not os.path.exists(db):
        return "ok", {}
    c = sqlite3.connect(db)
    try:
        verdict = c.execute("PRAGMA integrity_check").fetchone()[0]
        prefs = dict(c.execute("SELECT key, value FROM prefs").fetchall())
    finally:
        c.close()
    return verdict, prefs


def check_whole(prefs, step, data):
    """Problems with the store after any run: each win is stored whole or not at all."""
    problems = []
    if any(name.startswith("settings.db.unreadable") for name in os.listdir(data)):
        problems.append("a store was set aside")
    completed = 0
    for p in ALL_POSITIONS:
        parts = (prefs.get(f"ActionPlayed{p}", 0), prefs.get(f"ActionComplate{p}", 0), prefs.get(f"ActionLock_{p + 1}", 0),
                 int(prefs.get("MaxLevel", 1) > p))
        if parts == (1, 1, 1, 1):
            completed += 1
        elif parts != (0, 0, 0, 0):
            problems.append(f"position {p} stored in part (played, completed, next open, highest past it) = {parts}")
    # A full bar opens the skin reward, which starts the bar again: at a full bar both ends are whole.
    filled = step * completed
    allowed = {round(filled % 1.0, 5)}
    if completed and abs(filled - round(filled)) < 1e-5:
        allowed = {0.0, 1.0}
    if round(prefs.get("skinProgress", 0.0), 5) not in allowed:
        problems.append(f"skin progress {prefs.get('skinProgress')} for {completed} completed position(s)")
    return problems, completed


TALLY_LOCK = threading.Lock()


def bump(tally, key):
    with TALLY_LOCK:
        tally[key] += 1
        return tally[key]


def episodes_on(dll, data, scratch, rng, run_seconds, step, kills_wanted, tally):
    """Episodes on one data folder until the kills of all workers add up; returns the failures seen."""
    failures = []
    while tally["kills"] < kills_wanted and not failures:
        shutil.rmtree(data, ignore_errors=True)
        episode = bump(tally, "episodes")
        road_won = False
        for _ in range(60):
            bump(tally, "runs")
            game = start(dll, data, rng.randrange(1 << 30))
            killed = False
            try:
                # Once the road is won, one run ends by itself, however long the machine takes.
                game.wait(timeout=run_seconds * 4 + 60 if road_won else rng.uniform(0.15, run_seconds * 1.1))
            except subprocess.TimeoutExpired:
                game.send_signal(signal.SIGKILL)
                game.wait()
                killed = True
                bump(tally, "kills")
            if not killed and game.returncode != 0:
                failures.append(f"episode {episode}: exit code {game.returncode}")
            verdict, prefs = read_store(data, scratch)
            problems, completed = check_whole(prefs, step, data)
            if verdict != "ok":
                problems.append("integrity check: " + verdict)
            failures += [f"episode {episode}{' (killed)' if killed else ''}: {p}" for p in problems]
            if failures or (road_won and not killed):
                break
            road_won = all(prefs.get(f"ActionComplate{p}") == 1 for p in POSITIONS)
        else:
            failures.append(f"episode {episode}: the road was not won in 60 runs")
        if failures:
            break
        # The episode's last run ended by itself.
        # Past the road the run's frames may end between a win and its win screen, which stores it.
        won = [p for p in ALL_POSITIONS if prefs.get(f"ActionSucess{p}") == 1]
        if any(prefs.get(f"ActionComplate{p}") != 1 for p in POSITIONS) or not set(POSITIONS) <= set(won):
            failures.append(f"episode {episode}: won {won}, completed "
                            f"{[p for p in ALL_POSITIONS if prefs.get(f'ActionComplate{p}') == 1]}")
    return failures


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("dll")
    ap.add_argument("--kills", type=int, default=100)
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--workers", type=int, default=max(1, min(3, (os.cpu_count() or 2) // 2)),
                    help="loops running side by side, each on its own data folder")
    args = ap.parse_args()
    scratch = tempfile.mkdtemp(prefix="kill-loop-")
    began = time.monotonic()
    try:
        # An uninterrupted road: what the skin bar must end at, and how long a run lasts here.
        data = os.path.join(scratch, "reference")
        t0 = time.monotonic()
        ref = start(args.dll, data, args.seed)
        if ref.wait(timeout=120) != 0:
            sys.exit(f"kill loop: the uninterrupted road exited {ref.returncode}")
        run_seconds = time.monotonic() - t0
        verdict, prefs = read_store(data, scratch)
        if verdict != "ok" or not all(prefs.get(f"ActionComplate{p}") == 1 for p in POSITIONS):
            sys.exit(f"kill loop: the uninterrupted road did not win the tutorial ({verdict})")
        step = skin_step()
        reference_problems, _ = check_whole(prefs, step, data)
        if reference_problems:
            sys.exit("kill loop: the uninterrupted road stored " + "; ".join(reference_problems))

        tally = {"kills": 0, "runs": 0, "episodes": 0}
        results = []

        def worker(n):
            folder = os.path.join(scratch, f"worker{n}")
            os.makedirs(folder)
            results.append(episodes_on(args.dll, os.path.join(folder, "data"), folder, random.Random(args.seed * 1000 + n),
                                       run_seconds, step, args.kills, tally))

        threads = [threading.Thread(target=worker, args=(n,)) for n in range(args.workers)]
        for t in threads:
            t.start()
        for t in threads:
            t.join()
        failures = [f for r in results for f in r]
        print(f"kill loop: {tally['kills']} kills in {tally['runs']} runs, {tally['episodes']} episodes, "
              f"{args.workers} data folder(s), {time.monotonic() - began:.0f} s")
        if failures:
            print("\n".join("  " + f for f in failures[:20]))
            sys.exit(1)
    finally:
        shutil.rmtree(scratch, ignore_errors=True)


if __name__ == "__main__":
    main()
