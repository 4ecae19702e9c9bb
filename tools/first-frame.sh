#!/usr/bin/env bash
# Process start to first drawn frame, the published game against an empty MonoGame window published the same way,
# alternating runs inside one X server so both see the same machine load. Prints each round, the medians and
# the ratio. Run from the checkout:  tools/first-frame.sh [rounds]   (default 10; needs xvfb-run)
# The game runs on a profile of its own (a returning player's: the first round fills its caches and is left out).
set -euo pipefail
rounds=${1:-10}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish src/Miravendol.Desktop -c Release -o "$work/game" >/dev/null
dotnet publish tools/Miravendol.EmptyWindow -c Release -o "$work/empty" >/dev/null
export XDG_CACHE_HOME="$work/cache" XDG_DATA_HOME="$work/data"
cat > "$work/rounds.sh" <<INNER
#!/usr/bin/env bash
seconds() { grep -i 'first drawn frame' | grep -oE '[0-9]+\.[0-9]+' | head -1; }
dotnet "$work/game/Miravendol.dll" --frame-report 10 --screen Empty --offline true 2>/dev/null >/dev/null || true
for i in \$(seq $rounds); do
  empty=\$(dotnet "$work/empty/Miravendol.EmptyWindow.dll" 2>/dev/null | seconds)
  game=\$(dotnet "$work/game/Miravendol.dll" --frame-report 10 --screen Empty --offline true 2>/dev/null | seconds)
  echo "\$empty \$game"
done
INNER
chmod +x "$work/rounds.sh"
xvfb-run -a "$work/rounds.sh" | tee "$work/out"
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
empty=$(cut -d' ' -f1 "$work/out" | median)
game=$(cut -d' ' -f2 "$work/out" | median)
awk -v e="$empty" -v g="$game" -v n="$rounds" \
  'BEGIN { printf "median over %d rounds: empty window %.3f s, game %.3f s, game / empty x%.2f\n", n, e, g, g / e }'
