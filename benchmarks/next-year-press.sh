#!/usr/bin/env bash
# How soon a press of the next-year button shows the new age: the game's --years run logs, for every
# press, the time from the press to the end of the first frame drawn after it. Two lives: an early one
# (a new life of seed 1) and a late one (a player of 80 with 300 people and 80 years of life log, made by
# the benchmark project's late-life-save). Each run is a fresh process, so its first press is the first
# after the window opened; the figures are the medians over the runs of the first press and of the
# presses after it.
#
#   benchmarks/next-year-press.sh            # 5 runs of 10 presses of each life
#   RUNS=3 YEARS=6 benchmarks/next-year-press.sh
set -euo pipefail

RUNS=${RUNS:-5}
YEARS=${YEARS:-10}

root=$(cd "$(dirname "$0")/.." && pwd)

if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
export LIBGL_ALWAYS_SOFTWARE=1

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "Building (Release)..." >&2
for project in src/Ombrel.Desktop benchmarks/Ombrel.Benchmarks; do
    dotnet build -c Release -v q -nologo "$root/$project" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
done
game_dll="$root/src/Ombrel.Desktop/bin/Release/net10.0/Ombrel.Desktop.dll"
bench_dll="$root/benchmarks/Ombrel.Benchmarks/bin/Release/net10.0/Ombrel.Benchmarks.dll"

dotnet "$bench_dll" late-life-save "$work/late" 2>/dev/null | grep -v '^ALSA' >&2

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) { print "NA"; exit } if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# One run of one life: appends the first press's figure to FIRST and the later ones' to LATER.
run_life() {
    local life=$1 data="$work/data-$1"
    rm -rf "$data"
    if [ "$life" = late ]; then cp -r "$work/late" "$data"; else mkdir -p "$data"; fi
    dotnet "$game_dll" --data-dir "$data" --seed 1 --years "$YEARS" >"$work/out" 2>&1 || true
    grep -o 'Next year [0-9]* shown [0-9]* ms' "$data/ombrel.log" | awk '{ print $3, $5 }' >"$work/presses"
    awk '$1 == 1 { print $2 }' "$work/presses" >>"$work/$life-first.txt"
    awk '$1 > 1 { print $2 }' "$work/presses" >>"$work/$life-later.txt"
}

for life in early late; do : >"$work/$life-first.txt"; : >"$work/$life-later.txt"; done
for i in $(seq 1 "$RUNS"); do
    for life in early late; do run_life "$life"; done
    echo "run $i/$RUNS: early first $(tail -1 "$work/early-first.txt") ms, late first $(tail -1 "$work/late-first.txt") ms" >&2
done

echo
echo "$RUNS runs of $YEARS presses each, software rendering; press to the end of the first frame drawn after it"
echo
echo "| life | first press after the window opened (median) | later presses (median) | later presses (slowest) |"
echo "|---|---|---|---|"
for life in early late; do
    echo "| $life | $(median <"$work/$life-first.txt") ms | $(median <"$work/$life-later.txt") ms | $(sort -g "$work/$life-later.txt" | tail -1) ms |"
done
