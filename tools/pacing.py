#!/usr/bin/env python3
"""The first hour's pacing from run summaries (--dump files of headless demo runs).

Usage: tools/pacing.py DUMP.json [DUMP.json ...]
Prints, per milestone of the pacing table, each run's time and the median over the runs:
  dotnet run -c Release --project src/Desktop -- --headless --demo --seconds 3600 --seed N --dump sN.json
"""
import json
import statistics
import sys


def first(ms, name, tile=None, what=None):
    for m in ms:
        if m["name"] != name:
            continue
        if tile is not None and m.get("tile") != tile:
            continue
        if what is not None and m.get("what") != what:
            continue
        return m["seconds"]
    return None


def longest_gap(ms, limit=3600.0):
    """Longest stretch of the first hour without a purchase or a milestone.

    Sales, dug layers, boosts and guidance steps do not count, nor do tiles falling asleep and waking
    as the player walks between them: none of them is something new for the player."""
    quiet = {"sale", "layerCompleted", "boostTaken", "sneakySale", "onboardingStep", "tileSlept", "tileWoke"}
    times = sorted(m["seconds"] for m in ms if m["name"] not in quiet and m["seconds"] <= limit)
    last, gap = 0.0, 0.0
    for t in times + [limit]:
        gap = max(gap, t - last)
        last = t
    return gap


ROWS = [
    ("first block broken", "<= 10 s", lambda ms: first(ms, "firstBlock")),
    ("first sale", "<= 60 s", lambda ms: first(ms, "firstSale")),
    ("first worker hired", "2-3 min", lambda ms: first(ms, "workerHired")),
    ("first player upgrade", "<= 60 min", lambda ms: first(ms, "upgradeBought")),
    ("second tile bought", "8-12 min", lambda ms: first(ms, "tileBought", tile=1)),
    ("first pet hatched", "<= 15 min", lambda ms: first(ms, "petHatched")),
    ("first monument started", "<= 20 min", lambda ms: first(ms, "monumentStarted")),
    ("gem mine open, home tile", "<= 25 min", lambda ms: first(ms, "gemMineOpened", tile=0)),
    ("longest quiet stretch", "<= 3 min", longest_gap),
]


def fmt(s):
    return "-" if s is None else "%d:%02d" % (int(s) // 60, int(s) % 60)


def main(paths):
    runs = [json.load(open(p))["milestones"] for p in paths]
    print("| milestone | target | median | runs |")
    print("|---|---|---|---|")
    for name, target, f in ROWS:
        vals = [f(ms) for ms in runs]
        got = [v for v in vals if v is not None]
        med = statistics.median(got) if len(got) == len(vals) and got else None
        print("| %s | %s | %s | %s |" % (name, target, fmt(med), " ".join(fmt(v) for v in vals)))


if __name__ == "__main__":
    main(sys.argv[1:])
