#!/bin/sh
# Takes Miravendol's menu entry and icons away. The game's folder, and the player's progress and settings,
# stay until you remove them yourself (the lines printed at the end say where they are).
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
id=com.dorvantel.Miravendol

rm -f "$data/applications/$id.desktop"
for icon in "$data"/icons/hicolor/*/apps/$id.png; do
  if [ -e "$icon" ]; then rm -f "$icon"; fi
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Miravendol's menu entry is gone. To remove the rest:"
echo "  the game:             rm -r '$(dirname "$(readlink -f "$0")")'"
echo "  progress and coins:   rm -r '$data/miravendol'"
echo "  settings:             rm -r '${XDG_CONFIG_HOME:-$HOME/.config}/miravendol'"
echo "  painted art, sounds:  rm -r '${XDG_CACHE_HOME:-$HOME/.cache}/miravendol'"
