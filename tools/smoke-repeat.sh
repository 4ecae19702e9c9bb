#!/bin/sh
# Plays smoke scripts again and again the way the desktop tests do (xvfb-run, unpaced, 270 × 480, two rasteriser
# threads, a fresh profile each time) and prints each run's exit code and seconds; a run that does not exit within
# the limit is killed and counted as hung. SMOKE_ARGS replaces the window size (empty: the default 540 × 960).
#   tools/smoke-repeat.sh [runs] [parallel] [script…]
set -u
runs=${1:-20}; parallel=${2:-3}; shift 2 2>/dev/null || shift $#
root=$(cd "$(dirname "$0")/.." && pwd)
game=${MIRAVENDOL_GAME:-$root/src/Miravendol.Desktop/bin/Release/net10.0}
limit=${SMOKE_LIMIT:-240}
[ $# -gt 0 ] || set -- src/Miravendol.Desktop/Smoke/Scripts/shell-showcase.json tests/Miravendol.Desktop.Tests/Smoke/Scripts/economy-showcase.json
work=$(mktemp -d)
one() {
    script=$1; n=$2; dir=$work/$(basename "$script" .json)-$n
    mkdir -p "$dir"
    start=$(date +%s.%N)
    (cd "$game" && XDG_DATA_HOME=$dir/data XDG_CONFIG_HOME=$dir/config MIRAVENDOL_Backend__LocalPort=0 LP_NUM_THREADS=2 ALSOFT_DRIVERS=null \
        timeout -k 5 "$limit" xvfb-run -a -s "-screen 0 1280x1024x24" dotnet Miravendol.dll --smoke "$root/$script" --out "$dir/shots" \
        --Host:Unpaced true ${SMOKE_ARGS---Window:Width 270 --Window:Height 480} >"$dir/out.txt" 2>"$dir/err.txt")
    code=$?
    end=$(date +%s.%N)
    state=ok; [ $code -eq 124 ] || [ $code -eq 137 ] && state=HUNG; [ $code -ne 0 ] && [ $state = ok ] && state=failed
    printf '%s run %d: exit %d (%s) %.1f s\n' "$(basename "$script")" "$n" $code $state "$(echo "$end - $start" | bc)"
}
for script in "$@"; do
    i=1
    while [ $i -le "$runs" ]; do
        j=0
        while [ $j -lt "$parallel" ] && [ $i -le "$runs" ]; do one "$script" $i & i=$((i + 1)); j=$((j + 1)); done
        wait
    done
done
echo "logs in $work"
