#!/usr/bin/env bash
# The long headless soak: one demo run of many game hours in a single process, then a restart in
# the same data folder that reloads the save, and a report.
#
#   tools/long_run.sh [--seconds 28800] [--seed 1] [--out DIR] [--sample 30] [--no-build]
#
# What it measures and how:
# - memory: the game process's VmRSS from /proc/PID/status every --sample wall seconds (the child
#   that `dotnet run` starts, not the dotnet launcher);
# - speed: the headless run logs a progress line every ten game minutes; its time stamp is the wall
#   clock, so each hour of game time gets its own game-seconds-per-wall-second figure (the first hour
#   is taken from the 600 s line, so start-up time does not count against it);
# - faults: exceptions and breaks as the run's own summary counts them, plus the log's "should not",
#   "Unexpected" and "Active object in pool" lines;
# - reload: the end summary A against the summary B of a few frames after restarting on the save
#   (coins, gems, tiles and units exactly; the nugget totals within what loading keeps).
# Exit code 0 when every check passes, 1 otherwise. Long: keep it out of `dotnet test`.
set -u
cd "$(dirname "$0")/.."

seconds=28800 seed=1 out="" sample=30 build=1
while [ $# -gt 0 ]; do
    case "$1" in
        --seconds) seconds="$2"; shift 2 ;;
        --seed) seed="$2"; shift 2 ;;
        --out) out="$2"; shift 2 ;;
        --sample) sample="$2"; shift 2 ;;
        --no-build) build=0; shift ;;
        *) echo "long_run.sh: unknown option $1" >&2; exit 2 ;;
    esac
done
out="${out:-${DELVE_OUT:-/tmp}/long_run}"
mkdir -p "$out"
data="$out/D"
rm -rf "$data" "$out/A.json" "$out/B.json" "$out/rss.tsv" "$out"/run*.log
echo "long_run: $seconds game seconds, seed $seed, output in $out"

if [ "$build" = 1 ]; then
    dotnet build -c Release src/Desktop >"$out/build.log" 2>&1 || { echo "long_run: build failed (see $out/build.log)" >&2; exit 1; }
fi

# The game's own process: the child `dotnet run` starts (its launcher when it runs the game itself).
game_pid() {
    local launcher="$1" child
    child=$(pgrep -P "$launcher" | head -n 1)
    echo "${child:-$launcher}"
}

start_wall=$(date +%s)
dotnet run -c Release --no-build --project src/Desktop -- --headless --demo --seconds "$seconds" --seed "$seed" \
    --dump "$out/A.json" --data-dir "$data" >"$out/runA.out" 2>&1 &
launcher=$!
printf 'wall_s\tpid\trss_kb\n' >"$out/rss.tsv"
sleep 2
while kill -0 "$launcher" 2>/dev/null; do
    pid=$(game_pid "$launcher")
    rss=$(awk '/^VmRSS:/ { print $2 }' "/proc/$pid/status" 2>/dev/null)
    [ -n "$rss" ] && printf '%s\t%s\t%s\n' "$(( $(date +%s) - start_wall ))" "$pid" "$rss" >>"$out/rss.tsv"
    sleep "$sample"
done
wait "$launcher"; codeA=$?
cp "$data/delve.log" "$out/runA.log" 2>/dev/null

# The restart: loads the save the long run wrote on quitting, runs one frame (no demo, so nothing is bought or sold) and writes B.
dotnet run -c Release --no-build --project src/Desktop -- --headless --frames 1 --seed "$seed" \
    --dump "$out/B.json" --data-dir "$data" >"$out/runB.out" 2>&1; codeB=$?
cp "$data/delve.log" "$out/runB.log" 2>/dev/null

python3 tools/long_run_report.py "$out" "$codeA" "$codeB" "$(( $(date +%s) - start_wall ))"
