#!/bin/bash
# Screenshots of the game's feedback at chosen frame counts, joined into one contact sheet (docs/feel.png), and a
# wide window's bars (docs/feel-letterbox.png; a second argument names another file).
# Needs an X display (DISPLAY, e.g. a running Xvfb) and ImageMagick's montage. Each shot runs on a fresh profile in a
# temporary folder; the effects start at frame 240, so a frame count always shows the same moment.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/docs/feel.png}
letterbox=${2:-$root/docs/feel-letterbox.png}
# The captions use the game's own font, so the sheet reads the same on any machine.
font=$root/src/Desktop/fonts/Fredoka-SemiBold.ttf
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null
bin=$(ls "$root"/src/Desktop/bin/Release/net10.0/TileTrio.dll)

# name level show frames caption
shots=(
  "triple 10 triple 262 triple:_three_fly_in"
  "triple 10 triple 270 triple:_burst_and_+3"
  "triple 10 triple 280 triple:_+3_reaches_the_stars"
  "combo 10 combo 320 combo:_second_triple"
  "combo 10 combo 330 combo:_×2"
  "warning 10 warning 350 bar_warning:_5_cells,_no_triple"
  "full 10 full 436 bar_full:_shake_and_flash"
  "gift - gift 262 gift:_coins_take_off"
  "gift - gift 272 gift:_coins_in_flight"
  "gift - gift 310 gift:_counting_up_on_the_pill"
  "quit - quit 200 Esc_on_the_menu"
)
pids=()
for s in "${shots[@]}"; do
  read -r name level show frames caption <<<"$s"
  args=(--screenshot "$work/$name-$frames.png" --frames "$frames" --data-dir "$work/data-$name-$frames" --seed 3 --show "$show")
  [ "$level" != "-" ] && args+=(--level "$level")
  ALSOFT_DRIVERS=null dotnet "$bin" "${args[@]}" >/dev/null 2>&1 &
  pids+=($!)
done
ALSOFT_DRIVERS=null dotnet "$bin" --screenshot "$work/letterbox.png" --frames 300 --data-dir "$work/data-letterbox" \
  --seed 3 --level 8 --windowed 1000x700 >/dev/null 2>&1 &
pids+=($!)
for p in "${pids[@]}"; do wait "$p"; done
files=()
for s in "${shots[@]}"; do
  read -r name level show frames caption <<<"$s"
  files+=(-label "${caption//_/ } (frame $frames)" "$work/$name-$frames.png")
done
montage "${files[@]}" -tile 5x -geometry 270x480+8+8 -pointsize 14 -background '#20283f' -fill white -font "$font" "$out"
# +repage drops the canvas offset a resize keeps, so viewers show the picture where it is.
convert "$work/letterbox.png" -resize 640x +repage "$letterbox"
echo "wrote $out and $letterbox"
