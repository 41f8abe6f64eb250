#!/bin/sh
# Puts Skimmer in the desktop's application menu, started from this folder. Run it again after
# moving the folder; to remove it, delete the two files it names.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/skimmer.png" "$icons/skimmer.png"

# A desktop entry quotes its command, and reads its values with string escapes first: so a
# backslash becomes four, a double quote, backquote or dollar takes two, and a percent sign doubles.
exec_path=$(printf '%s' "$here/Skimmer" | sed 's/\\/\\\\\\\\/g; s/["`$]/\\\\&/g; s/%/%%/g')
{
  grep -v '^Exec=\|^Icon=\|^Path=' "$here/skimmer.desktop"
  printf 'Exec="%s"\n' "$exec_path"
  printf 'Path=%s\n' "$here"
  printf 'Icon=%s\n' "$icons/skimmer.png"
} > "$apps/skimmer.desktop"
echo "Added $apps/skimmer.desktop and $icons/skimmer.png"
