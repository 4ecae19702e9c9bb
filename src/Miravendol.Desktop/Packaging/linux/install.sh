#!/bin/sh
# Puts Miravendol in this user's applications menu, started from this folder. Nothing is copied but the
# menu entry and the icons; uninstall.sh takes them away again.
set -eu
here="$(dirname "$(readlink -f "$0")")"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
id=com.dorvantel.Miravendol

case "$here" in
  *[!A-Za-z0-9/._+@,~-]*)
    echo "install.sh: the folder '$here' has characters a menu entry cannot name; move it (for example to ~/Games/miravendol) and run this again" >&2
    exit 1 ;;
esac

for dir in "$here"/icons/hicolor/*/apps; do
  size="$(basename "$(dirname "$dir")")"
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$dir/$id.png" "$data/icons/hicolor/$size/apps/$id.png"
done
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=$here/miravendol|" -e "/^Exec=/a TryExec=$here/miravendol" \
  "$here/$id.desktop" > "$data/applications/$id.desktop"
# Menus notice new entries by themselves; these only make it quicker where they are installed.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Miravendol is in the applications menu (started from $here)."
