#!/usr/bin/env python3
"""The report of tools/long_run.sh: faults, memory over time, speed per game hour, and the reload check.

    long_run_report.py OUT CODE_A CODE_B WALL_SECONDS [START_EPOCH]

OUT holds A.json (the long run's summary), B.json (the restart's), runA.log / runB.log (the game
logs) and rss.tsv (wall second, pid, VmRSS and RssAnon in KB). Exit code 0 when every check passes.
Memory counts as flat when the resident set at the end of the last hour is within 10 % of the one at
the end of the middle hour (the first hours fill the caches and grow the pits' worlds).
"""
import json
import math
import os
import re
import sys
from datetime import datetime

BREAK_MARKS = ("should not", "Unexpected", "Active object in pool")
STAMP = re.compile(r"^(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}) \[(\w+)\]")
PROGRESS = re.compile(r"Headless progress: (\d+) frames, (\d+) s of game time, managed heap (\d+) KB")


def stamp(line):
    m = STAMP.match(line)
    return datetime.strptime(m.group(1), "%Y-%m-%d %H:%M:%S.%f").timestamp() if m else None


def read_log(path):
    """(first time stamp, [(game s, wall epoch, heap KB)], fault lines) of one game log."""
    first, progress, faults = None, [], []
    if not os.path.exists(path):
        return first, progress, [f"missing log {path}"]
    with open(path, encoding="utf-8", errors="replace") as f:
        for line in f:
            t = stamp(line)
            if first is None and t is not None:
                first = t
            m = PROGRESS.search(line)
            if m and t is not None:
                progress.append((int(m.group(2)), t, int(m.group(3))))
            level = STAMP.match(line)
            if (level and level.group(2) in ("Exception", "Error")) or any(k in line for k in BREAK_MARKS):
                faults.append(line.rstrip())
    return first, progress, faults


def rate(progress, g0, g1):
    """Game seconds per wall second between the progress lines at game seconds g0 and g1."""
    at = {g: t for g, t, _ in progress}
    if g0 not in at or g1 not in at or at[g1] <= at[g0]:
        return None
    return (g1 - g0) / (at[g1] - at[g0])


def rss_at(samples, epoch, column=1):
    """The last sample (MB; column 1 the resident set, 2 its anonymous part) at or before epoch."""
    best = None
    for s in samples:
        if s[0] <= epoch and s[column] is not None:
            best = s[column]
    return None if best is None else best / 1024


def compare_reload(a, b):
    """Differences between the end summary and the reloaded one, as text lines (empty: they match)."""
    diffs = []
    for key in ("coins", "gems"):
        if a.get(key) != b.get(key):
            diffs.append(f"{key}: {a.get(key)} -> {b.get(key)}")
    ta, tb = a.get("tiles", []), b.get("tiles", [])
    if len(ta) != len(tb):
        diffs.append(f"tile count: {len(ta)} -> {len(tb)}")
    for x, y in zip(ta, tb):
        for k in sorted(set(x) | set(y)):
            # The tile for sale is built afresh on every load, its blocks newly filled.
            if k == "nuggets" and for_sale(x):
                continue
            # A load puts every tile but the player's to sleep; one without workers only carries the flag.
            if k == "sleeping" and not x.get("workers"):
                continue
            if x.get(k) != y.get(k):
                diffs.append(f"tile {x.get('id')} {k}: {x.get(k)} -> {y.get(k)}")
    ua, ub = a.get("units", []), b.get("units", [])
    if len(ua) != len(ub):
        diffs.append(f"unit count: {len(ua)} -> {len(ub)}")
    by_id = {u.get("id"): u for u in ub}
    for x in ua:
        y = by_id.get(x.get("id"))
        if y is None:
            diffs.append(f"unit {x.get('id')} ({x.get('kind')}) missing after reload")
            continue
        for k in sorted(set(x) | set(y)):
            # A reloaded unit picks its task anew; its sales are this run's count, not saved state.
            if k in ("position", "status", "sales"):
                continue
            if x.get(k) != y.get(k):
                diffs.append(f"unit {x.get('id')} {k}: {x.get(k)} -> {y.get(k)}")
        pa, pb = x.get("position"), y.get("position")
        if pa and pb and math.dist(pa, pb) > 0.5:
            diffs.append(f"unit {x.get('id')} moved {math.dist(pa, pb):.2f} on reload")
    return diffs


def for_sale(tile):
    return tile.get("payed", 0) < tile.get("cost", 0)


def blocks_for_sale(summary):
    return sum(t.get("nuggets", 0) for t in summary.get("tiles", []) if for_sale(t))


def compare_nuggets(a, b):
    """Nuggets as loading keeps them: loose, carried and monument ones come back exactly, and so do
    those in the blocks of bought tiles; sold balls still flying to a stall are paid and not saved;
    the tile for sale is filled afresh."""
    na, nb = a.get("nuggets", {}), b.get("nuggets", {})
    diffs = []
    for k in ("loose", "carried", "inMonuments"):
        if na.get(k) != nb.get(k):
            diffs.append(f"nuggets {k}: {na.get(k)} -> {nb.get(k)}")
    owned_a = na.get("inBlocks", 0) - blocks_for_sale(a)
    owned_b = nb.get("inBlocks", 0) - blocks_for_sale(b)
    if owned_a != owned_b:
        diffs.append(f"nuggets in bought tiles' blocks: {owned_a} -> {owned_b}")
    expected = na.get("total", 0) - na.get("sold", 0) - blocks_for_sale(a) + blocks_for_sale(b)
    if nb.get("total") != expected:
        diffs.append(f"nuggets total: {nb.get('total')}, expected {expected}")
    return na, nb, diffs


def main():
    out, code_a, code_b, wall = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), int(sys.argv[4])
    problems = []
    try:
        a = json.load(open(os.path.join(out, "A.json")))
        b = json.load(open(os.path.join(out, "B.json")))
    except (OSError, ValueError) as e:
        print(f"long_run: no summary to report ({e}); exit codes {code_a}/{code_b}")
        return 1
    first, progress, faults_a = read_log(os.path.join(out, "runA.log"))
    _, _, faults_b = read_log(os.path.join(out, "runB.log"))
    start = float(sys.argv[5]) if len(sys.argv) > 5 else (first or 0) - 1
    samples = []
    with open(os.path.join(out, "rss.tsv")) as f:
        next(f, None)
        for row in f:
            cols = row.split("\t")
            anon = int(cols[3]) if len(cols) > 3 and cols[3].strip() else None
            samples.append((start + int(cols[0]), int(cols[2]), anon))

    if code_a or code_b:
        problems.append(f"exit codes {code_a}/{code_b}")
    log_a, log_b = a.get("log", {}), b.get("log", {})
    exceptions = log_a.get("exceptions", 0) + log_b.get("exceptions", 0)
    breaks = log_a.get("breaks", 0) + log_b.get("breaks", 0)
    if exceptions or breaks or faults_a or faults_b:
        problems.append(f"{exceptions} exceptions, {breaks} breaks, {len(faults_a) + len(faults_b)} fault lines")

    print()
    print(f"game time {a.get('seconds')} s in {wall} wall s ({wall / 3600:.2f} h), {a.get('frames')} frames; "
          f"restart {b.get('frames')} frames")
    print(f"exceptions {exceptions}   breaks {breaks}   fault lines {len(faults_a) + len(faults_b)}   "
          f"save failures {log_a.get('saveFailures', 0)}")
    for line in (faults_a + faults_b)[:10]:
        print("  " + line)

    print()
    print("game hour | game-s/wall-s | RSS MB at end | anon MB | managed heap MB")
    hours = int(a.get("seconds", 0)) // 3600
    end_rss = []
    for h in range(1, hours + 1):
        g0 = 600 if h == 1 else (h - 1) * 3600
        r = rate(progress, g0, h * 3600)
        at = {g: (t, heap) for g, t, heap in progress}.get(h * 3600)
        rss = rss_at(samples, at[0]) if at else None
        anon = rss_at(samples, at[0], 2) if at else None
        end_rss.append(rss)
        print(f"{h:9} | {'-' if r is None else f'{r:13.2f}'} | {'-' if rss is None else f'{rss:13.0f}'} | "
              f"{'-' if anon is None else f'{anon:7.0f}'} | {'-' if at is None else f'{at[1] / 1024:.0f}'}")
    if samples:
        print(f"RSS samples {len(samples)}: min {min(s[1] for s in samples) / 1024:.0f} MB, "
              f"max {max(s[1] for s in samples) / 1024:.0f} MB, last {samples[-1][1] / 1024:.0f} MB")

    first_rate = rate(progress, 600, 3600)
    last_rate = rate(progress, (hours - 1) * 3600, hours * 3600) if hours >= 2 else None
    if first_rate is None or last_rate is None:
        problems.append("not enough progress lines for the speed check")
    elif last_rate < first_rate:
        problems.append(f"slower at the end: {first_rate:.2f} -> {last_rate:.2f} game-s/wall-s")
    middle = end_rss[hours // 2 - 1] if hours >= 2 else None
    if middle is not None and end_rss[-1] is not None and end_rss[-1] > middle * 1.10:
        problems.append(f"RSS grew after hour {hours // 2}: {middle:.0f} -> {end_rss[-1]:.0f} MB")

    print()
    diffs = compare_reload(a, b)
    na, nb, ndiffs = compare_nuggets(a, b)
    print(f"reload: coins {a.get('coins')} -> {b.get('coins')}, gems {a.get('gems')} -> {b.get('gems')}, "
          f"tiles {len(a.get('tiles', []))} -> {len(b.get('tiles', []))}, units {len(a.get('units', []))} -> {len(b.get('units', []))}")
    print("nuggets: " + ", ".join(f"{k} {na.get(k)} -> {nb.get(k)}" for k in ("total", "loose", "carried", "inBlocks", "inMonuments", "sold")))
    print(f"  in the tile for sale (filled afresh on load): {blocks_for_sale(a)} -> {blocks_for_sale(b)}")
    for d in (diffs + ndiffs)[:20]:
        print("  " + d)
    if diffs or ndiffs:
        problems.append(f"reload differs in {len(diffs) + len(ndiffs)} places")

    print()
    print("PASS" if not problems else "FAIL: " + "; ".join(problems))
    return 0 if not problems else 1


if __name__ == "__main__":
    sys.exit(main())
