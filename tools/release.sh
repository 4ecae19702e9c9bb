#!/usr/bin/env bash
# Builds the releases players install, for the version in the VERSION file (or --version X.Y.Z):
#   miravendol-X.Y.Z-linux-x64.tar.gz   the self-contained game, its menu entry, icons, metainfo and start script
#   miravendol-X.Y.Z-windows-x64.zip    Miravendol.exe (icon inside) with its libraries, levels, stories and fonts
#   miravendol-X.Y.Z-macos-arm64.zip    Miravendol.app (Info.plist, icon, the osx-arm64 build)
#   SHA256SUMS                          their checksums, for sha256sum -c
# Usage: tools/release.sh [--version X.Y.Z] [--out FOLDER] [--only linux|windows|macos]...
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"

version="$(tr -d '[:space:]' < VERSION)"
out="$root/artifacts/release"
only=()
while [ $# -gt 0 ]; do
  case "$1" in
    --version) version="$2"; shift 2 ;;
    --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
    --only) only+=("$2"); shift 2 ;;
    -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "release.sh: unknown option '$1' (try --help)" >&2; exit 2 ;;
  esac
done
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]]; then
  echo "release.sh: the version must look like 1.6.0 (digits and two dots), not '$version'" >&2
  exit 2
fi
[ ${#only[@]} -gt 0 ] || only=(linux windows macos)
for target in "${only[@]}"; do
  case "$target" in linux|windows|macos) ;; *) echo "release.sh: --only takes linux, windows or macos, not '$target'" >&2; exit 2 ;; esac
done

missing=()
for tool in dotnet tar gzip zip sha256sum; do command -v "$tool" >/dev/null 2>&1 || missing+=("$tool"); done
if [ ${#missing[@]} -gt 0 ]; then
  echo "release.sh: missing ${missing[*]} (apt-get install tar gzip zip coreutils; dotnet is the .NET 10 SDK)" >&2
  exit 1
fi

packaging="$root/src/Miravendol.Desktop/Packaging"
icons="$root/assets/icons"
id=com.dorvantel.Miravendol
# The archives' dates are the commit's, so building the same commit twice gives the same files.
stamp="$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)"
date="$(date -u -d "@$stamp" +%F)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

publish() { # rid folder
  echo "== dotnet publish for $1"
  dotnet publish "$root/src/Miravendol.Desktop" -c Release -r "$1" --self-contained true \
    -p:PublishSingleFile=true -p:DebugType=none -p:Version="$version" -o "$2" -nologo -v quiet
}

# Files in a fixed order, owned by nobody in particular, dated with the commit.
pack_tar() { # folder-inside archive
  chmod -R u+rwX,go+rX,go-w "$1"
  tar -C "$(dirname "$1")" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" \
    -cf - "$(basename "$1")" | gzip -n -6 > "$2"
}
pack_zip() { # folder-inside archive
  chmod -R u+rwX,go+rX,go-w "$1"
  find "$1" -exec touch -h -d "@$stamp" {} +
  rm -f "$2"
  (cd "$(dirname "$1")" && find "$(basename "$1")" -print | LC_ALL=C sort | zip -q -X -y -@ "$2")
}

built=()

linux() {
  local name="miravendol-$version-linux-x64" dir="$work/miravendol-$version-linux-x64"
  publish linux-x64 "$dir"
  # The published folder already holds the menu entry and the 512 px icon; add the start script, the rest of
  # the icon theme and the metainfo.
  install -m 755 "$packaging/linux/miravendol" "$packaging/linux/install.sh" "$packaging/linux/uninstall.sh" "$dir/"
  for png in "$icons"/miravendol-*.png; do
    local size; size="$(basename "$png" .png)"; size="${size#miravendol-}"
    install -D -m 644 "$png" "$dir/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$date/g" "$packaging/linux/$id.metainfo.xml" > "$dir/$id.metainfo.xml"
  pack_tar "$dir" "$out/$name.tar.gz"
  built+=("$name.tar.gz")
}

windows() {
  local name="miravendol-$version-windows-x64" dir="$work/miravendol-$version-windows-x64"
  publish win-x64 "$dir"
  pack_zip "$dir" "$out/$name.zip"
  built+=("$name.zip")
}

macos() {
  local name="miravendol-$version-macos-arm64" app="$work/macos/Miravendol.app"
  publish osx-arm64 "$app/Contents/MacOS"
  install -D -m 644 "$icons/miravendol.icns" "$app/Contents/Resources/Miravendol.icns"
  sed -e "s/@VERSION@/$version/g" "$packaging/macos/Info.plist" > "$app/Contents/Info.plist"
  printf 'APPL????' > "$app/Contents/PkgInfo"
  pack_zip "$app" "$out/$name.zip"
  built+=("$name.zip")
}

for target in "${only[@]}"; do "$target"; done

(cd "$out" && sha256sum "${built[@]}" > SHA256SUMS && cat SHA256SUMS)
echo "Release $version in $out"
