#!/usr/bin/env bash
# Renders the five spoken lines (two cheers, three warnings) with espeak-ng and shapes them
# with sox into 22050 Hz mono 16-bit WAVs peaking at -3 dBFS, like every other effect.
#   usage: tools/voices.sh [out-dir]      (default: src/Game/art/sounds)
# Needs espeak-ng and sox (apt-get install -y espeak-ng sox). The WAVs are committed, so only
# whoever changes a line needs these tools.
set -euo pipefail

out="${1:-src/Game/art/sounds}"
for tool in espeak-ng sox; do
    command -v "$tool" >/dev/null || { echo "voices.sh: $tool not found (apt-get install -y espeak-ng sox)" >&2; exit 1; }
done
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# Cheers: a bright female variant, high and a touch slower so the exclamation lifts; a gentle
# presence boost and a small room make it sound less like a bare synthesizer.
praise_voice="en-us+f3"; praise_speed=150; praise_pitch=80
# Warnings: a lower male variant, quicker and compressed so it sounds urgent but not alarming.
warn_voice="en-us+m3"; warn_speed=168; warn_pitch=30

# Shared clean-up: cut espeak's leading/trailing silence, drop rumble and very high fizz.
trim_clean=(silence 1 0.005 0.3% reverse silence 1 0.005 0.3% reverse highpass 110 lowpass 8500)

speak() { # speak <name> <voice> <speed> <pitch> <text> <sox effects...>
    local name="$1" voice="$2" speed="$3" pitch="$4" text="$5"
    shift 5
    espeak-ng -v "$voice" -s "$speed" -p "$pitch" -a 160 -w "$tmp/$name.raw.wav" "$text"
    # Work in float with headroom so the eq boosts cannot clip before the final level is set.
    sox -R "$tmp/$name.raw.wav" -e floating-point -b 32 "$tmp/$name.shaped.wav" gain -10 "${trim_clean[@]}" "$@"
    # Second pass: the fades need the final length, which the silence trim only settles now.
    # -R keeps the dither repeatable, so re-running the script does not churn the files.
    sox -R "$tmp/$name.shaped.wav" -r 22050 -c 1 -b 16 "$out/$name.wav" fade t 0.004 -0 0.03 norm -3
    echo "$name.wav  $(soxi -D "$out/$name.wav") s  \"$text\""
}

praise_fx=(pitch 60 equalizer 2800 1.5q +4 treble +2 3500 pad 0 0.14 reverb 30 55 35 100 8 -5)
warn_fx=(pitch -80 equalizer 1600 1.2q +3 bass +2 compand 0.005,0.08 6:-30,-18,-10 -4 -6 0.02 pad 0 0.08 reverb 12 60 20 100 0 -8)

speak voice1 "$praise_voice" "$praise_speed" "$praise_pitch" "Great!"       "${praise_fx[@]}"
speak voice2 "$praise_voice" "$praise_speed" "$praise_pitch" "Awesome!"     "${praise_fx[@]}"
speak voice3 "$warn_voice"   "$warn_speed"   "$warn_pitch"   "Careful!"     "${warn_fx[@]}"
speak voice4 "$warn_voice"   "$warn_speed"   "$warn_pitch"   "Watch out!"   "${warn_fx[@]}"
speak voice5 "$warn_voice"   "$warn_speed"   "$warn_pitch"   "Almost full!" "${warn_fx[@]}"
