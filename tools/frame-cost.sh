#!/usr/bin/env bash
# What the game costs the machine, measured from outside against an empty MonoGame window of the same size: for each
# screen, whole-process CPU at the player's 60 Hz (all threads, from /proc) and the peak working set, the game and
# the empty window run alternately inside one X server so both see the same machine load; then a tour of every
# screen for the peak working set after all of them were visited; then the first frame with content, polled from
# outside (tools/Miravendol.WindowProbe reads the window back until a frame is not one colour), fresh and warm.
# Run from the checkout:  tools/frame-cost.sh [rounds] [published game folder]   (default 5 rounds; needs xvfb-run)
# Without a folder it publishes the checkout's game. Prints each round, the medians and the ratios.
set -euo pipefail
rounds=${1:-5}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
game=${2:-}
if [[ -z "$game" ]]; then
  game="$work/game"
  dotnet publish src/Miravendol.Desktop -c Release -o "$game" >/dev/null
fi
game=$(cd "$game" && pwd)
dotnet publish tools/Miravendol.EmptyWindow -c Release -o "$work/empty" >/dev/null
dotnet build tools/Miravendol.WindowProbe -c Release -o "$work/probe" >/dev/null
screens=${FRAME_COST_SCREENS:-Home,WorldList,SelectLevel,World_0,World_0_Swiping,Duel_Swiping,OpeningStory}

mkdir -p "$work/scripts"
for s in ${screens//,/ }; do
  printf '{ "steps": [ { "do": "load", "screen": "%s" }, { "do": "wait", "seconds": 60 } ] }\n' "$s" > "$work/scripts/$s.json"
done
tour='{ "steps": ['
for s in ${screens//,/ }; do tour+=" { \"do\": \"load\", \"screen\": \"$s\" }, { \"do\": \"wait\", \"seconds\": 3 },"; done
tour+=' { "do": "load", "screen": "Home" }, { "do": "wait", "seconds": 60 } ] }'
echo "$tour" > "$work/scripts/tour.json"
count=$(tr ',' '\n' <<<"$screens" | wc -l)
tour_seconds=$(( count * 3 + 4 ))

cat > "$work/rounds.sh" <<INNER
#!/usr/bin/env bash
probe="dotnet $work/probe/Miravendol.WindowProbe.dll"
empty="dotnet $work/empty/Miravendol.EmptyWindow.dll"
run_game() { # profile: a fresh copy each run, the art cache shared (a returning player's)
  rm -rf "$work/data"; mkdir -p "$work/data"
  XDG_DATA_HOME="$work/data" "\$@" 2>/dev/null
}
# Fills the shared caches (painted art, sounds, Mesa's shaders) once, and measures a first run's first content.
fresh=\$(XDG_CACHE_HOME="$work/fresh-cache" run_game \$probe first-content -- dotnet "$game/Miravendol.dll" --offline true)
echo "fresh first: \$fresh"
run_game \$probe cost --settle $tour_seconds --seconds 1 -- dotnet "$game/Miravendol.dll" --smoke "$work/scripts/tour.json" --offline true --out "$work/shots" >/dev/null
for i in \$(seq $rounds); do
  for s in ${screens//,/ }; do
    e=\$(\$probe cost --settle 3 --seconds 4 -- \$empty --seconds 60)
    g=\$(run_game \$probe cost --settle 5 --seconds 4 -- dotnet "$game/Miravendol.dll" --smoke "$work/scripts/\$s.json" --offline true --out "$work/shots")
    echo "cost \$s | \$e | \$g"
  done
  e=\$(\$probe cost --settle 3 --seconds 4 -- \$empty --seconds 60)
  g=\$(run_game \$probe cost --settle $tour_seconds --seconds 4 -- dotnet "$game/Miravendol.dll" --smoke "$work/scripts/tour.json" --offline true --out "$work/shots")
  echo "cost tour | \$e | \$g"
  e=\$(\$probe first-content -- \$empty --seconds 2)
  g=\$(run_game \$probe first-content -- dotnet "$game/Miravendol.dll" --offline true)
  fresh_g=\$(rm -rf "$work/fresh-cache"; XDG_CACHE_HOME="$work/fresh-cache" run_game \$probe first-content -- dotnet "$game/Miravendol.dll" --offline true)
  echo "first | \$e | \$g | \$fresh_g"
done
INNER
chmod +x "$work/rounds.sh"
export XDG_CACHE_HOME="$work/cache"
xvfb-run -a "$work/rounds.sh" | tee "$work/out"

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
field() { grep -oE "$1 [0-9.]+" | grep -oE '[0-9.]+$'; }
echo "medians over $rounds rounds (uptime: $(uptime | sed 's/.*load/load/'))"
for s in ${screens//,/ } tour; do
  rows=$(grep "^cost $s |" "$work/out")
  ec=$(cut -d'|' -f2 <<<"$rows" | field cpu | median); gc=$(cut -d'|' -f3 <<<"$rows" | field cpu | median)
  em=$(cut -d'|' -f2 <<<"$rows" | field 'working set' | median); gm=$(cut -d'|' -f3 <<<"$rows" | field 'working set' | median)
  awk -v s="$s" -v ec="$ec" -v gc="$gc" -v em="$em" -v gm="$gm" 'BEGIN { printf "%-16s cpu at 60 Hz: empty %5.1f %%, game %5.1f %%, x%.2f   peak working set: empty %6.1f MB, game %6.1f MB, x%.2f\n", s, ec, gc, gc / ec, em, gm, gm / em }'
done
rows=$(grep '^first |' "$work/out")
ed=$(cut -d'|' -f2 <<<"$rows" | field 'first drawn' | median)
gd=$(cut -d'|' -f3 <<<"$rows" | field 'first drawn' | median); gw=$(cut -d'|' -f3 <<<"$rows" | field 'first content' | median)
gf=$(cut -d'|' -f4 <<<"$rows" | field 'first content' | median)
awk -v ed="$ed" -v gd="$gd" -v gw="$gw" -v gf="$gf" 'BEGIN { printf "first frame: empty window %.3f s; game first drawn %.3f s, first content warm %.3f s (x%.2f), fresh %.3f s (x%.2f)\n", ed, gd, gw, gw / ed, gf, gf / ed }'
