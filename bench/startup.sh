#!/usr/bin/env bash
# Start-up and memory side by side: the released game against bench/BareWindow (a MonoGame window set up as the
# game's, with none of the game), both published self-contained, single-file and ReadyToRun. The two alternate
# round by round, so a change in the machine's load touches both; the medians are printed with the median of the
# round-by-round ratios.
#
#   bench/startup.sh [ROUNDS]      default 15 rounds (5 of them for the level-40 memory pair)
#
# Needs a display (under Xvfb: Xvfb :1 & export DISPLAY=:1) and /usr/bin/time. Writes only under a temporary folder.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-15}
[[ "$rounds" =~ ^[1-9][0-9]*$ ]] || { echo "startup.sh: ROUNDS must be a whole number above 0, not '$rounds'" >&2; exit 2; }
[ -n "${DISPLAY:-}" ] || { echo "startup.sh: no DISPLAY; start a virtual screen first (Xvfb :1 & export DISPLAY=:1)" >&2; exit 2; }
[ -x /usr/bin/time ] || { echo "startup.sh: /usr/bin/time is missing (apt-get install time)" >&2; exit 2; }
export ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
bash tools/publish.sh linux-x64 >"$work/publish.log"
game=$(ls -d dist/TileTrio-*-linux-x64 | head -1)/TileTrio
dotnet publish bench/BareWindow -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$work/bare" >"$work/bare.log"
bare=$work/bare/TileTrio.BareWindow

# One run: "wall-seconds peak-MiB first-frame-ms" (first frame "-" when the program did not say).
run() {
    local out=$work/out start end
    start=$(date +%s%N)
    /usr/bin/time -f "%M" -o "$work/time" "$@" >"$out" 2>"$work/err" || { echo "startup.sh: failed: $*" >&2; cat "$work/err" >&2; exit 1; }
    end=$(date +%s%N)
    local first
    first=$(sed -n 's/^First frame shown \([0-9]*\) ms after the process started\.$/\1/p' "$out")
    awk -v s="$start" -v e="$end" -v k="$(cat "$work/time")" -v f="${first:--}" \
        'BEGIN { printf "%.3f %.1f %s\n", (e - s) / 1e9, k / 1024, f }'
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# Rounds of a pair; prints a row per figure: game median, bare median, median ratio, lowest and highest ratio.
pair() {
    local label=$1 n=$2 game_args=$3 bare_args=$4 i
    : >"$work/pairs"
    for ((i = 0; i < n; i++)); do
        read -r gw gm gf < <(run "$game" --data-dir "$work/profile" $game_args)
        read -r bw bm bf < <(run "$bare" $bare_args)
        echo "$gw $bw $gm $bm $gf $bf" >>"$work/pairs"
    done
    figure "$label, process start to exit (s)" 1 2
    figure "$label, peak memory (MiB)" 3 4
    if ! grep -q -- ' - ' "$work/pairs" && ! grep -q -- ' -$' "$work/pairs"; then figure "$label, process start to first frame shown (ms)" 5 6; fi
}

figure() {
    local label=$1 a=$2 b=$3
    local ga ba ratios
    ga=$(awk -v c="$a" '{ print $c }' "$work/pairs" | median)
    ba=$(awk -v c="$b" '{ print $c }' "$work/pairs" | median)
    ratios=$(awk -v a="$a" -v b="$b" '{ printf "%.3f\n", $a / $b }' "$work/pairs" | sort -g)
    printf "| %s | %s | %s | %.2f | %.2f–%.2f |\n" "$label" "$ga" "$ba" "$(echo "$ratios" | median)" \
        "$(echo "$ratios" | head -1)" "$(echo "$ratios" | tail -1)"
}

echo "| Figure | Game | Bare | Ratio | Range |"
echo "|---|---:|---:|---:|---|"
pair "first frame" "$rounds" "--windowed 540x960 --screenshot $work/a.png --frames 1" \
    "--windowed 540x960 --screenshot $work/b.png --frames 1"
pair "level 40, 240 frames" "$(( (rounds + 2) / 3 ))" "--windowed 540x960 --level 40 --screenshot $work/a.png --frames 240" \
    "--windowed 540x960 --sprites 1000 --screenshot $work/b.png --frames 240"
