#!/usr/bin/env python3
"""Kill test: the player bot is killed with SIGKILL at random moments and restarted on the same data folder.

After every kill the profile must open (sqlite3 PRAGMA integrity_check is "ok", nothing moved aside as
profile.db.corrupt-*), and no flushed write may be lost: after each flush of the profile the bot appends
{"seq":n,"coins":..,"keys":..} to bot-flushes.jsonl (forced to disk), having stored the same seq in the
profile just before the flush. So the profile's BotFlushSeq must be at least the file's last seq and, when
equal, its balances must be the line's. The bot resumes from the profile on each restart and checks its
own ledger against it; a last short run to its end must exit 0 (no exception, no ledger mismatch).

Kills take turns: at a random moment, and just as the bot taps a purchase (coins or video), a chest of the
chest room, or the gift box (the reward after a match, the hub's timed gift box), as its step trace tells.
Inside each step the bot records what a purchase cost under "BotPaid." + the item's key and the coins under
BotAuditCoins; after a kill every paid item must be owned and the coins must equal their record (0 charged
without the item, 0 items without the charge). Every few kills a second copy is started on the same folder
while the first runs: it must refuse (exit 75) and leave the first one's profile alone.

    tools/killtest.py --kills 200                 # the long run
    tools/killtest.py --kills 10 --seed 1         # the CI run
    tools/killtest.py --kills 20 --data-dir /tmp/kt --keep

It runs the Release build (dotnet build src/Shringar.Desktop -c Release) unless --dll names another
(a published build's executable or folder).
"""
import argparse
import collections
import glob
import json
import os
import random
import re
import shutil
import signal
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time

import drive  # noqa: E402  (beside this script)


def last_flush(path):
    """The last complete line of the flush journal, or None before the first flush."""
    if not os.path.exists(path):
        return None
    last = None
    with open(path, "rb") as f:
        for raw in f:
            if not raw.endswith(b"\n"):
                continue  # a line cut by the kill was never complete, so never claimed
            try:
                last = json.loads(raw)
            except ValueError:
                pass
    return last


# What the bot's step trace prints just before each tap of a kind.
PHASES = {
    "purchase": re.compile(r"Coinpurchasebtn|BuyBtn|PurchasingPanel\w*/Box/WatchVideoBtn"),
    "chest": re.compile(r"KeyChestRoom: ChestRoomCanvas/Box|KeyRewardPanel/Box/ActionButton"),
    "giftbox": re.compile(r"MatchCanvas/ChestCanvas/|TimedGiftBox/"),
}
ALREADY_RUNNING = 75


def read_profile(db):
    """integrity_check's answer, the values that the journal proves and the purchase audit."""
    con = sqlite3.connect(f"file:{db}?mode=ro", uri=True, timeout=10)
    try:
        integrity = con.execute("PRAGMA integrity_check").fetchone()[0]
        values = dict(con.execute("SELECT key, int_value FROM kv WHERE key IN ('BotFlushSeq','TotalCoins','Totalkeys','BotAuditCoins')").fetchall())
        paid = [k[len("BotPaid."):] for (k,) in con.execute("SELECT key FROM kv WHERE key LIKE 'BotPaid.%'")]
        owned = {k for (k,) in con.execute("SELECT key FROM kv WHERE int_value = 1")}
    finally:
        con.close()
    return integrity, values, paid, owned


def kill_at(p, phase, rng, wait, seen):
    """Kills p when its trace shows a tap of the phase (or at the wait for a random kill); False if it ended first."""
    deadline = time.time() + wait
    hit = threading.Event()

    def watch():
        for raw in p.stderr:
            if phase and PHASES[phase].search(raw.decode("utf-8", "replace")):
                hit.set()
                return
    if phase:
        threading.Thread(target=watch, daemon=True).start()
    while time.time() < deadline and p.poll() is None:
        if hit.wait(0.005):
            time.sleep(rng.uniform(0, 0.02))  # inside the tap's frames or the step after
            seen[phase] += 1
            break
    if p.poll() is not None:
        return False
    p.send_signal(signal.SIGKILL)
    p.wait()
    return True


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--kills", type=int, default=200)
    ap.add_argument("--seed", type=int, default=1, help="the bot's seed and the kill moments'")
    ap.add_argument("--bot", type=int, default=100000, help="sessions asked of each start (it is killed long before)")
    ap.add_argument("--data-dir", help="the data folder (default: a fresh temporary one)")
    ap.add_argument("--keep", action="store_true", help="keep the data folder")
    ap.add_argument("--min-wait", type=float, default=0.3, help="shortest seconds before a kill")
    ap.add_argument("--max-wait", type=float, default=4.0, help="longest seconds before a kill")
    ap.add_argument("--phase-wait", type=float, default=20.0, help="longest seconds to wait for a tap of a phase")
    ap.add_argument("--second-copy-every", type=int, default=5, help="start a second copy during every n-th run (0: never)")
    drive.add_program_option(ap)
    args = ap.parse_args()
    game = drive.program(args.dll)

    data = args.data_dir or tempfile.mkdtemp(prefix="shringar-killtest-")
    os.makedirs(data, exist_ok=True)
    db = os.path.join(data, "profile.db")
    journal = os.path.join(data, "bot-flushes.jsonl")
    rng = random.Random(args.seed)
    kills = restarts = lost = corrupt = integrity_failures = early_exits = checked = 0
    charged_without_item = item_without_charge = second_refused = second_ran = 0
    at_phase = collections.Counter()
    problems = []
    started = time.time()

    def check(after):
        nonlocal lost, corrupt, integrity_failures, checked
        moved = glob.glob(db + ".corrupt-*")
        if moved:
            corrupt += len(moved)
            problems.append(f"after {after}: profile moved aside as {', '.join(os.path.basename(m) for m in moved)}")
            for m in moved:
                os.rename(m, m + ".seen")
        if not os.path.exists(db):
            return
        try:
            integrity, values, paid, owned = read_profile(db)
        except sqlite3.Error as e:
            integrity_failures += 1
            problems.append(f"after {after}: the profile does not open: {e}")
            return
        if integrity != "ok":
            integrity_failures += 1
            problems.append(f"after {after}: integrity_check says {integrity!r}")
        nonlocal charged_without_item, item_without_charge
        for key in paid:
            if key not in owned:
                charged_without_item += 1
                problems.append(f"after {after}: {key} was paid for and is not owned")
        if "BotAuditCoins" in values and values.get("TotalCoins", 0) != values["BotAuditCoins"]:
            item_without_charge += 1
            problems.append(f"after {after}: the profile holds {values.get('TotalCoins')} coins, its last step left {values['BotAuditCoins']}")
        flushed = last_flush(journal)
        if flushed is None:
            return
        checked += 1
        seq = values.get("BotFlushSeq") or 0
        if seq < flushed["seq"]:
            lost += 1
            problems.append(f"after {after}: flush {flushed['seq']} was lost (the profile is at seq {seq})")
        elif seq == flushed["seq"] and (values.get("TotalCoins") or 0, values.get("Totalkeys") or 0) != (flushed["coins"], flushed["keys"]):
            lost += 1
            problems.append(f"after {after}: flush {seq} holds {values.get('TotalCoins')} coins, {values.get('Totalkeys')} keys; "
                            f"the journal says {flushed['coins']}, {flushed['keys']}")

    cmd = game + ["--bot", str(args.bot), "--seed", str(args.seed), "--data-dir", data]
    phases = [None, "purchase", "chest", "giftbox"]
    env = dict(os.environ, SHRINGAR_BOT_TRACE="1")
    for k in range(1, args.kills + 1):
        phase = phases[(k - 1) % len(phases)]
        p = subprocess.Popen(cmd, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE if phase else subprocess.DEVNULL,
                             env=env if phase else None)
        if k > 1:
            restarts += 1
        if args.second_copy_every and k % args.second_copy_every == 0:
            time.sleep(0.3)
            second = subprocess.run(cmd, capture_output=True, text=True, timeout=120)
            if second.returncode == ALREADY_RUNNING and "already running" in second.stderr:
                second_refused += 1
            elif p.poll() is None:
                second_ran += 1
                problems.append(f"start {k}: a second copy on the same folder exited {second.returncode}: {second.stderr.strip()[-300:]}")
        wait = args.phase_wait if phase else rng.uniform(args.min_wait, args.max_wait)
        if kill_at(p, phase, rng, wait, at_phase):
            kills += 1
        else:
            early_exits += 1
            problems.append(f"start {k} ended by itself with exit {p.returncode} before its kill")
        check(f"kill {k}" + (f" ({phase})" if phase else ""))

    # A last run to its end on the survivor: it must resume from the profile and balance its ledger.
    final = subprocess.run(game + ["--bot", "2", "--seed", str(args.seed), "--data-dir", data],
                           capture_output=True, text=True, timeout=600)
    restarts += 1
    check("the final run")
    if final.returncode != 0:
        problems.append(f"the final run exited {final.returncode}: {final.stdout.strip()[:400]} {final.stderr.strip()[-800:]}")
    flushes = last_flush(journal)
    summary = {
        "kills": kills, "restarts": restarts, "lostFlushedWrites": lost, "corruptProfiles": corrupt,
        "integrityFailures": integrity_failures, "flushesProved": flushes["seq"] if flushes else 0,
        "checksAgainstAFlush": checked, "endedBeforeKill": early_exits, "finalRunExit": final.returncode,
        "killsAtPurchase": at_phase["purchase"], "killsInChestRoom": at_phase["chest"], "killsAtGiftBox": at_phase["giftbox"],
        "chargedWithoutItem": charged_without_item, "itemWithoutCharge": item_without_charge,
        "secondCopiesRefused": second_refused, "secondCopiesRan": second_ran,
        "seed": args.seed, "wallSeconds": round(time.time() - started, 1),
    }
    for line in problems:
        print("problem: " + line, file=sys.stderr)
    print(json.dumps(summary))
    if not args.keep and not args.data_dir:
        shutil.rmtree(data, ignore_errors=True)
    ok = (lost == 0 and corrupt == 0 and integrity_failures == 0 and final.returncode == 0 and early_exits == 0
          and charged_without_item == 0 and item_without_charge == 0 and second_ran == 0)
    sys.exit(0 if ok else 1)


if __name__ == "__main__":
    main()
