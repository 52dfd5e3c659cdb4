#!/bin/sh
# Adds TriFront to the desktop's application menu, pointing at this unpacked folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
case "$here" in
  *'
'*) echo "install.sh: the folder's path holds a line break; move the game to a plain folder first." >&2; exit 1 ;;
esac
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
entry="$apps/trifront.desktop"
# Launcher entries unescape backslashes in every value, and Exec also takes quoting apart.
plain() { printf '%s' "$1" | sed 's/\\/\\\\/g'; }
quoted() { printf '%s' "$1" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g'; }
cat > "$entry" <<ENTRY
[Desktop Entry]
Type=Application
Name=TriFront
Comment=A first-person shooter on three fronts
Exec="$(quoted "$here/TriFront")"
Path=$(plain "$here")
Icon=$(plain "$here/TriFront.png")
Terminal=false
Categories=Game;ActionGame;
ENTRY
echo "Wrote $entry"
