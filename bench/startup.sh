#!/usr/bin/env bash
# Start-up and memory side by side: the released game against two yardsticks, all published self-contained,
# single-file and ReadyToRun: bench/BareWindow (a MonoGame window set up as the game's host sets up its own, with
# none of the game) and bench/FloorWindow (the floor: a MonoGame program as anyone would first write one, that
# opens the same window and draws sprites and text from one picture file and one font, nothing else). The three
# alternate round by round, so a change in the machine's load touches all; the medians are printed with the median
# of the round-by-round ratios of the game to each.
#
#   bench/startup.sh [ROUNDS]      default 15 rounds (5 of them for the largest board's memory pair)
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
dotnet publish bench/FloorWindow -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$work/floor" >"$work/floor.log"
floor=$work/floor/TileTrio.FloorWindow
# The memory pair plays the campaign's largest board, whichever level holds it since the last search.
largest=$(dotnet run -c Release --project tools/LevelCheck | sed -n 's/.*largest: level \([0-9]*\) with \([0-9]*\) tiles.*/\1 \2/p')
read -r big big_tiles <<<"$largest"
[ -n "${big:-}" ] || { echo "startup.sh: LevelCheck did not name the largest level" >&2; exit 1; }
# The floor's one atlas: a picture of the game's own art, that board as it first shows.
"$game" --data-dir "$work/atlas-profile" --windowed 540x960 --level "$big" --screenshot "$work/atlas.png" --frames 240 >/dev/null
floor_args="--atlas $work/atlas.png --font src/Desktop/fonts/Fredoka-SemiBold.ttf"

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

# Rounds of the three; prints two rows per figure (the game to the bare window, the game to the floor): game
# median, yardstick median, median ratio, lowest and highest ratio.
pair() {
    local label=$1 n=$2 game_args=$3 bare_args=$4 floor_args=$5 i
    : >"$work/pairs"
    for ((i = 0; i < n; i++)); do
        read -r gw gm gf < <(run "$game" --data-dir "$work/profile" $game_args)
        read -r bw bm bf < <(run "$bare" $bare_args)
        read -r fw fm ff < <(run "$floor" $floor_args)
        echo "$gw $bw $gm $bm $gf $bf $fw $fm $ff" >>"$work/pairs"
    done
    figure "$label, process start to exit (s), to BareWindow" 1 2
    figure "$label, process start to exit (s), to the floor" 1 7
    figure "$label, peak memory (MiB), to BareWindow" 3 4
    figure "$label, peak memory (MiB), to the floor" 3 8
    if ! grep -q -- ' - ' "$work/pairs" && ! grep -q -- ' -$' "$work/pairs"; then
        figure "$label, process start to first frame shown (ms), to BareWindow" 5 6
        figure "$label, process start to first frame shown (ms), to the floor" 5 9
    fi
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

echo "| Figure | Game | Yardstick | Ratio | Range |"
echo "|---|---:|---:|---:|---|"
pair "first frame" "$rounds" "--windowed 540x960 --screenshot $work/a.png --frames 1" \
    "--windowed 540x960 --screenshot $work/b.png --frames 1" \
    "$floor_args --windowed 540x960 --screenshot $work/c.png --frames 1"
pair "level $big ($big_tiles tiles), 240 frames" "$(( (rounds + 2) / 3 ))" "--windowed 540x960 --level $big --screenshot $work/a.png --frames 240" \
    "--windowed 540x960 --sprites 1000 --screenshot $work/b.png --frames 240" \
    "$floor_args --windowed 540x960 --sprites 1000 --strings 45 --screenshot $work/c.png --frames 240"
