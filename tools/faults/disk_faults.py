#!/usr/bin/env python3
"""Runs the game on a real full disk and on files it may not write, and checks what it says and keeps.

Usage: python3 tools/faults/disk_faults.py GAME_DLL

Needs root: a full disk is a small tmpfs mounted for the run, and read-only files are tried as the
user nobody (root may write any file). Without root, or where mounting is not allowed, the cases that
need it are reported as skipped; the tests cover the same answers through the store's seam.
Every case: the exit code, the one line that says what and where, no stack trace, and a store that
is exactly as it was. Exit 1 on a failure.
"""
import hashlib
import os
import shutil
import sqlite3
import subprocess
import sys
import tempfile

NOBODY = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"]


def game(dll, data, *extra, as_nobody=False, frames="300"):
    cmd = ["dotnet", dll, "--headless", "--frames", frames, "--data-dir", data, *extra]
    env = dict(os.environ, HOME=os.path.dirname(data), DOTNET_CLI_TELEMETRY_OPTOUT="1")
    if as_nobody:
        cmd = NOBODY + cmd
    p = subprocess.run(cmd, capture_output=True, text=True, timeout=180, env=env)
    return p.returncode, p.stdout + p.stderr


def digest(path):
    with open(path, "rb") as f:
        return hashlib.sha256(f.read()).hexdigest()


def mount_tmpfs(at, size):
    os.makedirs(at, exist_ok=True)
    return subprocess.run(["mount", "-t", "tmpfs", "-o", f"size={size}", "tmpfs", at], capture_output=True).returncode == 0


def fill(folder):
    """Writes a file until the disk refuses more."""
    fd = os.open(os.path.join(folder, "fill"), os.O_WRONLY | os.O_CREAT)
    try:
        while os.write(fd, b"\0" * 1024) > 0:
            pass
    except OSError:
        pass
    finally:
        os.close(fd)


def main():
    dll = os.path.abspath(sys.argv[1])
    root = tempfile.mkdtemp(prefix="disk-faults-")
    os.chmod(root, 0o755)
    results = []

    def expect(name, rc, out, want_rc, want_line, store=None, before=None):
        problems = []
        if rc != want_rc:
            problems.append(f"exit code {rc}, expected {want_rc}")
        if want_line not in out:
            problems.append(f"no line '{want_line}'")
        if "Unhandled exception" in out or "\n   at " in out:
            problems.append("a stack trace")
        if store is not None and (not os.path.exists(store) or digest(store) != before):
            problems.append("the store changed")
        if store is not None and any(".unreadable" in n for n in os.listdir(os.path.dirname(store))):
            problems.append("the store was set aside")
        results.append((name, problems, out))

    try:
        won = os.path.join(root, "won")
        rc, out = game(dll, won, "--autoplay", frames="8000")
        if rc != 0:
            sys.exit("disk faults: the tutorial road did not run:\n" + out)
        won_db = os.path.join(won, "settings.db")
        c = sqlite3.connect(won_db)
        c.execute("PRAGMA wal_checkpoint(TRUNCATE)")
        c.close()

        skipped = []
        if os.geteuid() != 0:
            skipped.append("all (not root)")
        else:
            # A full disk at opening: the good store stays as it is.
            mnt = os.path.join(root, "full")
            if mount_tmpfs(mnt, "64k"):
                try:
                    data = os.path.join(mnt, "data")
                    os.makedirs(data)
                    shutil.copy(won_db, data)
                    open(os.path.join(data, "game.log"), "w").write("x\n")
                    fill(mnt)
                    store = os.path.join(data, "settings.db")
                    before = digest(store)
                    rc, out = game(dll, data)
                    expect("full disk at opening", rc, out, 1, f"Cannot open the saved game {store}: the disk is full. It was left as it is.", store, before)
                finally:
                    subprocess.run(["umount", mnt])
                # A disk that fills during play: told once, the road goes on, the run ends with exit 1.
                mount_tmpfs(mnt, "2m")
                try:
                    data = os.path.join(mnt, "data")
                    with open(os.path.join(mnt, "fill"), "wb") as f:
                        f.write(b"\0" * (1900 * 1024))
                    rc, out = game(dll, data, "--autoplay", frames="8000")
                    expect("disk fills during play", rc, out, 1, f"Some progress of this run could not be saved to {data}/settings.db: the disk is full.")
                    if out.count("could not save") != 1 or "Tutorial: the tutorial road is finished" not in out:
                        results.append(("disk fills during play", ["the failure was not said exactly once, or the road stopped"], out))
                finally:
                    subprocess.run(["umount", mnt])
            else:
                skipped.append("full disk (tmpfs cannot be mounted here)")

            if subprocess.run(NOBODY + ["test", "-r", dll], capture_output=True).returncode == 0:
                for name, journal, folder_mode, line in [
                    ("read-only store, rollback journal", "DELETE", 0o755, "there is no permission to write it"),
                    ("read-only store, WAL journal", "WAL", 0o755, "there is no permission to write it"),
                    ("read-only data folder", "WAL", 0o555, None),
                ]:
                    data = os.path.join(root, name.replace(" ", "-").replace(",", ""))
                    os.makedirs(data)
                    store = os.path.join(data, "settings.db")
                    shutil.copy(won_db, store)
                    c = sqlite3.connect(store)
                    c.execute(f"PRAGMA journal_mode={journal}")
                    c.close()
                    for f in os.listdir(data):
                        os.chown(os.path.join(data, f), 65534, 65534)
                    os.chown(data, 65534, 65534)
                    os.chmod(store, 0o444 if folder_mode == 0o755 else 0o644)
                    os.chmod(data, folder_mode)
                    before = digest(store)
                    rc, out = game(dll, data, as_nobody=True)
                    want = f"Cannot open the saved game {store}: {line}. It was left as it is." if line else \
                        f"Cannot use the data folder {data}: there is no permission to write in it."
                    expect(name, rc, out, 1, want, store, before)
                    os.chmod(data, 0o755)
            else:
                skipped.append("read-only files (the user nobody cannot read the game)")

        failed = [(n, p, o) for n, p, o in results if p]
        for name, problems, out in results:
            print(f"disk faults: {name}: {'ok' if not problems else '; '.join(problems)}")
        for s in skipped:
            print(f"disk faults: skipped {s}")
        for name, problems, out in failed:
            print(f"--- {name}\n{out[-3000:]}")
        if failed:
            sys.exit(1)
    finally:
        for dirpath, dirnames, _ in os.walk(root):
            for d in dirnames:
                os.chmod(os.path.join(dirpath, d), 0o755)
        shutil.rmtree(root, ignore_errors=True)


if __name__ == "__main__":
    main()
