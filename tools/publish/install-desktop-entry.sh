#!/bin/sh
# Adds TileTrio to the desktop's application menu for this user, pointing at the game in this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/tiletrio.png" "$data/icons/hicolor/256x256/apps/tiletrio.png"
# The menu needs the full path of the game; quotes keep a folder name with spaces whole, and the characters
# that sed's replacement treats specially are escaped.
path=$(printf '%s' "$here/TileTrio" | sed 's/[&|\\]/\\&/g')
sed "s|^Exec=.*|Exec=\"$path\"|" "$here/tiletrio.desktop" > "$data/applications/tiletrio.desktop"
echo "TileTrio is in the application menu. To take it out again:"
echo "  rm \"$data/applications/tiletrio.desktop\" \"$data/icons/hicolor/256x256/apps/tiletrio.png\""
