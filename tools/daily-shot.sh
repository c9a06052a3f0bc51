#!/bin/bash
# A screenshot of the daily calendar on a sample profile (docs/daily.png): the clock stands at Sunday 20 December
# 2026, every day of November is won (one trophy) and most of December up to the 19th (a streak of 8). Needs an X
# display (DISPLAY, e.g. a running Xvfb) and faketime (apt-get install faketime), which sets the date the game
# reads. The profile is written into a temporary folder, so the picture is the same on every run.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/docs/daily.png}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null
bin=$(ls "$root"/src/Desktop/bin/Release/net10.0/TileTrio.dll)

entries=()
for day in $(seq 1 30); do entries+=("\\\"202611$(printf %02d "$day")_$(( day % 4 ? 3 : 2 ))\\\""); done
for won in 01_3 02_3 03_2 04_3 05_1 07_3 08_2 09_3 10_3 12_3 13_2 14_3 15_3 16_2 17_3 18_3 19_1; do
  entries+=("\\\"202612${won}\\\"")
done
join() { local IFS=,; echo "[$*]"; }
cat >"$work/profile.json" <<JSON
{
  "format": 1, "CURR_LEVEL": 12, "coin": 640, "tut_1": 1, "howto_offered": 1,
  "daily_medals": "$(join "${entries[@]}")", "daily_lastDay": 20261220
}
JSON
# Only the wall clock moves: the frame clock stays real, so the entrance animations run as usual.
FAKETIME_DONT_FAKE_MONOTONIC=1 TZ=UTC ALSOFT_DRIVERS=null faketime '2026-12-20 10:00:00' \
  dotnet "$bin" --data-dir "$work" --windowed 540x960 --seed 3 --show daily --screenshot "$out" --frames 240 >/dev/null
echo "wrote $out"
