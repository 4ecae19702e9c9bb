#!/usr/bin/env bash
# Fetches the Persian word lists the level builder reads and writes them, one word a line,
# into tools/Miravendol.LevelBuilder/sources/ (git-ignored). Safe to run again.
#
#   tesseract-fas.txt  frequent words: the word list inside the Persian OCR model (tesseract-ocr-fas)
#   myspell-fa.txt     valid forms: the Persian hunspell dictionary (myspell-fa)
#   cspell-fa-ir.txt   valid forms: the cspell Persian dictionary (@cspell/dict-fa-ir)
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
out="$here/sources"
cspell_dict_version="4.0.5"
cspell_trie_version="9.7.0"

sudo_if_needed() { if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi; }

if ! command -v dawg2wordlist >/dev/null || ! dpkg -s tesseract-ocr-fas myspell-fa >/dev/null 2>&1; then
  sudo_if_needed apt-get update -q
  sudo_if_needed env DEBIAN_FRONTEND=noninteractive apt-get install -y -q tesseract-ocr tesseract-ocr-fas myspell-fa
fi

mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

traineddata="$(dpkg -L tesseract-ocr-fas | grep '/fas.traineddata$' | head -n 1)"
combine_tessdata -u "$traineddata" "$work/fas." >/dev/null 2>&1
dawg2wordlist "$work/fas.lstm-unicharset" "$work/fas.lstm-word-dawg" "$work/tesseract-fas.txt" >/dev/null 2>&1
mv "$work/tesseract-fas.txt" "$out/tesseract-fas.txt"

# The .dic file is a flat list (no affix flags); its first line is the entry count.
tail -n +2 "$(dpkg -L myspell-fa | grep '/fa_IR.dic$' | head -n 1)" > "$out/myspell-fa.txt"

(
  cd "$work"
  npm pack --silent "@cspell/dict-fa-ir@$cspell_dict_version" >/dev/null
  tar xzf cspell-dict-fa-ir-*.tgz
  npm install --silent --no-save --no-audit --no-fund --prefix "$work/trie" "cspell-trie@$cspell_trie_version" >/dev/null
  "$work/trie/node_modules/.bin/cspell-trie" reader package/fa-IR.trie.gz -o "$work/cspell-fa-ir.txt" >/dev/null
)
mv "$work/cspell-fa-ir.txt" "$out/cspell-fa-ir.txt"

{
  echo "tesseract-ocr-fas $(dpkg-query -W -f='${Version}' tesseract-ocr-fas)"
  echo "tesseract-ocr $(dpkg-query -W -f='${Version}' tesseract-ocr)"
  echo "myspell-fa $(dpkg-query -W -f='${Version}' myspell-fa)"
  echo "@cspell/dict-fa-ir $cspell_dict_version"
  echo "cspell-trie $cspell_trie_version"
} > "$out/VERSIONS.txt"

wc -l "$out/tesseract-fas.txt" "$out/myspell-fa.txt" "$out/cspell-fa-ir.txt"
