#!/usr/bin/env bash
# Start-up and idle cost of the game against a bare window of the same stack (benchmarks/BareWindow:
# MonoGame + Myra + the game's two Noto faces, two labels, 30 frames per second, the game's runtime
# settings), run side by side in pairs; against both of its forms: the library's fixed step drawing every
# frame, and --on-change, drawing only on change and pacing the frames with one sleep, as the game does.
#
#   benchmarks/idle-and-startup.sh            # 15 paired start-up runs, 3 paired idle runs
#   RUNS=5 IDLE_RUNS=1 IDLE_SECONDS=5 benchmarks/idle-and-startup.sh
#   DATA=DIR benchmarks/idle-and-startup.sh   # the game starts on a copy of the data folder DIR (a saved
#                                             # late life: dotnet run -c Release --project
#                                             # benchmarks/Ombrel.Benchmarks -- late-life-save DIR)
#
# Figures: the first frame after process start (each program's own log line), the whole process for 30
# frames and its peak resident memory (/usr/bin/time -v), and the processor time used per second while
# the window sits idle (from /proc, sampled after the start-up has settled). Medians over the runs; the
# ratios are the game's over the bare window's, run by run.
# Software rendering under Xvfb (Mesa), so the figures are comparable between machines without a GPU.
set -euo pipefail

RUNS=${RUNS:-15}
IDLE_RUNS=${IDLE_RUNS:-3}
IDLE_SECONDS=${IDLE_SECONDS:-6}
SETTLE_SECONDS=${SETTLE_SECONDS:-4}
FRAMES=${FRAMES:-30}

root=$(cd "$(dirname "$0")/.." && pwd)

if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
export LIBGL_ALWAYS_SOFTWARE=1

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "Building (Release)..." >&2
for project in src/Ombrel.Desktop benchmarks/BareWindow; do
    dotnet build -c Release -v q -nologo "$root/$project" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
done
game_dll="$root/src/Ombrel.Desktop/bin/Release/net10.0/Ombrel.Desktop.dll"
bare_dll="$root/benchmarks/BareWindow/bin/Release/net10.0/BareWindow.dll"

data="$work/data"
if [ -n "${DATA:-}" ]; then cp -r "$DATA" "$data"; else mkdir -p "$data"; fi

# Runs one program for FRAMES frames; prints "first_frame_ms wall_s peak_rss_kib".
run_frames() {
    local out="$work/out" timing="$work/time"
    /usr/bin/time -v -o "$timing" dotnet "$@" --frames "$FRAMES" >"$out" 2>&1 || true
    local first wall rss
    first=$(grep -o 'First frame drawn [0-9]*' "$out" | head -1 | grep -o '[0-9]*$' || echo NA)
    wall=$(awk -F': ' '/Elapsed \(wall clock\)/ { n = split($2, p, ":"); s = 0; for (i = 1; i <= n; i++) s = s * 60 + p[i]; print s }' "$timing")
    rss=$(awk -F': ' '/Maximum resident set size/ { print $2 }' "$timing")
    echo "$first $wall $rss"
}

# Processor time (user + system) of a process, in clock ticks.
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# Runs one program idle; prints the processor milliseconds it used per second of idling.
run_idle() {
    dotnet "$@" >"$work/idle.out" 2>&1 &
    local pid=$!
    sleep "$SETTLE_SECONDS"
    local a b
    a=$(cpu_ticks "$pid")
    sleep "$IDLE_SECONDS"
    b=$(cpu_ticks "$pid")
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    awk -v a="$a" -v b="$b" -v s="$IDLE_SECONDS" -v hz="$(getconf CLK_TCK)" 'BEGIN { printf "%.0f\n", (b - a) * 1000 / hz / s }'
}

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) { print "NA"; exit } if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

game_args=("$game_dll" --data-dir "$data")
bare_args=("$bare_dll")
paced_args=("$bare_dll" --on-change)

# One unmeasured run of each, so that both start from a warm file cache.
run_frames "${game_args[@]}" >/dev/null
run_frames "${bare_args[@]}" >/dev/null
run_frames "${paced_args[@]}" >/dev/null

: >"$work/game.txt"; : >"$work/bare.txt"; : >"$work/paced.txt"
for i in $(seq 1 "$RUNS"); do
    run_frames "${game_args[@]}" >>"$work/game.txt"
    run_frames "${bare_args[@]}" >>"$work/bare.txt"
    run_frames "${paced_args[@]}" >>"$work/paced.txt"
    echo "run $i/$RUNS: game $(tail -1 "$work/game.txt"), bare $(tail -1 "$work/bare.txt"), bare on change $(tail -1 "$work/paced.txt")" >&2
done
: >"$work/game-idle.txt"; : >"$work/bare-idle.txt"; : >"$work/paced-idle.txt"
for i in $(seq 1 "$IDLE_RUNS"); do
    run_idle "${game_args[@]}" >>"$work/game-idle.txt"
    run_idle "${bare_args[@]}" >>"$work/bare-idle.txt"
    run_idle "${paced_args[@]}" >>"$work/paced-idle.txt"
    echo "idle $i/$IDLE_RUNS: game $(tail -1 "$work/game-idle.txt") ms/s, bare $(tail -1 "$work/bare-idle.txt") ms/s, bare on change $(tail -1 "$work/paced-idle.txt") ms/s" >&2
done

col() { awk -v c="$2" '{ print $c }' "$1" | grep -v NA | median; }
# The median of the per-pair ratios of one column: each game run against the bare run beside it.
paired() { paste "$1" "$2" | awk -v c="$3" -v n="$4" '$c != "NA" && $(c + n) != "NA" { print $c / $(c + n) }' | median; }
row() {
    local name=$1 unit=$2 game=$3 bare=$4 scale=$5 decimals=$6 pairs=$7
    awk -v n="$name" -v u="$unit" -v g="$game" -v b="$bare" -v s="$scale" -v d="$decimals" -v p="$pairs" \
        'BEGIN { printf "| %s | %.*f %s | %.*f %s | %.2f | %.2f |\n", n, d, g / s, u, d, b / s, u, g / b, p }'
}

# The game against one form of the bare window.
table() {
    local other=$1 name=$2
    echo
    echo "Against the bare window $name:"
    echo
    echo "| figure | game | bare stack | ratio | paired ratio (median) |"
    echo "|---|---|---|---|---|"
    row "first frame after process start (median)" ms "$(col "$work/game.txt" 1)" "$(col "$work/$other.txt" 1)" 1 0 "$(paired "$work/game.txt" "$work/$other.txt" 1 3)"
    row "whole process, $FRAMES frames (median)" s "$(col "$work/game.txt" 2)" "$(col "$work/$other.txt" 2)" 1 2 "$(paired "$work/game.txt" "$work/$other.txt" 2 3)"
    row "peak RSS (median)" MiB "$(col "$work/game.txt" 3)" "$(col "$work/$other.txt" 3)" 1024 0 "$(paired "$work/game.txt" "$work/$other.txt" 3 3)"
    row "CPU while idle on the main screen (median)" ms/s "$(col "$work/game-idle.txt" 1)" "$(col "$work/$other-idle.txt" 1)" 1 0 "$(paired "$work/game-idle.txt" "$work/$other-idle.txt" 1 1)"
}

echo
echo "$RUNS paired runs ($FRAMES frames), $IDLE_RUNS paired idle runs (${IDLE_SECONDS} s after ${SETTLE_SECONDS} s), software rendering"
table bare "drawing every frame at the library's fixed step"
table paced "drawing only on change, paced with one sleep (--on-change)"
