#!/bin/bash
# Screenshots of the statistics page on a sample profile: 136 levels won, level 137 tried and not won yet, counted
# from the first play (docs/stats.png), and the same profile as one played before the counters came, since 1.1.0
# (docs/stats-since.png). Needs an X display (DISPLAY, e.g. a running Xvfb). The profiles are written into temporary
# folders; the tries and stars come from a fixed sequence, so the pictures are the same on every run.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/docs}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null
bin=$(ls "$root"/src/Desktop/bin/Release/net10.0/TileTrio.dll)

stars=() tries=() seed=7
for level in $(seq 1 136); do
  seed=$(( (seed * 1103515245 + 12345) % 2147483648 ))
  t=$(( seed % 10 < 7 ? 1 : 2 + seed / 10 % 5 ))
  tries+=("\\\"${level}_$t\\\"")
  stars+=("\\\"${level}_$(( seed / 100 % 6 < 3 ? 3 : seed / 100 % 6 < 5 ? 2 : 1 ))\\\"")
done
tries+=("\\\"137_3\\\"")
join() { local IFS=,; echo "[$*]"; }
shot() { # name, then the profile's extra keys
  mkdir -p "$work/$1"
  cat >"$work/$1/profile.json" <<JSON
{
  "format": 1, "CURR_LEVEL": 137, "coin": 2480, "tut_1": 1, "howto_offered": 1, $2
  "levelStar": "$(join "${stars[@]}")",
  "stats_first_level": 1, "stats_plays": 212, "stats_wins": 136, "stats_losses": 61,
  "stats_first_tries": 137, "stats_first_try_wins": 96, "stats_streak": 4, "stats_best_streak": 23,
  "stats_seconds_played": 20531, "stats_coins_earned": 18640, "stats_coins_spent": 16160,
  "stats_used_UNDO": 41, "stats_used_SUGGEST": 57, "stats_used_SHUFFLE": 23,
  "stats_attempts": "$(join "${tries[@]}")"
}
JSON
  ALSOFT_DRIVERS=null dotnet "$bin" --data-dir "$work/$1" --windowed 540x960 --seed 3 --show stats --screenshot "$out/$1.png" --frames 240 >/dev/null
  echo "wrote $out/$1.png"
}
shot stats ""
shot stats-since '"stats_since": "1.1.0",'
