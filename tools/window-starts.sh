#!/usr/bin/env bash
# Starts the game in a window N times under Xvfb and counts how each start ended.
#   tools/window-starts.sh [N=200] [PARALLEL=1]
# PARALLEL starts run at once, each on its own virtual display; the load makes start-up races likelier.
# Each start opens a scene (the menu, a level, the showroom), saves a screenshot after 0.2 s and
# closes; each has its own fresh data directory. Exit 0 only when every start saved its screenshot.
# A failed start keeps its folder under $WORK (data directory, output, core file) for a look.
set -u
count=${1:-200}
parallel=${2:-1}
root=$(cd "$(dirname "$0")/.." && pwd)
WORK=${WORK:-/tmp/window-starts}
rm -rf "$WORK" && mkdir -p "$WORK"

dotnet build "$root/src/Groundworks" -c Release -nologo -v quiet >"$WORK/build.txt" 2>&1 \
    || { cat "$WORK/build.txt"; exit 1; }
game="$root/src/Groundworks/bin/Release/net10.0/Groundworks"

one_start() {
    local scenes=("" "--level 1" "--level 2" "--level 5" "--level 8" "--scene Showroom")
    local i=$1 run="$WORK/run-$1"
    mkdir -p "$run/data"
    cd "$run" || return
    ulimit -c unlimited # a crash leaves its core in its run folder
    # Each start looks for a free display from a number of its own: starts that all began at the
    # first free number would race for it.
    # shellcheck disable=SC2086 # a scene's words are separate arguments
    timeout 60 xvfb-run -a -n $((1000 + i)) -e "$run/xvfb.txt" -s "-screen 0 1280x720x24" \
        "$game" --data-dir "$run/data" ${scenes[i % ${#scenes[@]}]} \
        --screenshot "$run/shot.png" --screenshot-after 0.2 >"$run/out.txt" 2>&1
    local code=$?
    echo "$code" >"$run/exit"
    if [[ $code -eq 0 && -s "$run/shot.png" ]]; then rm -rf "$run"; fi
}
export -f one_start
export WORK game

for ((i = 0; i < count; i++)); do echo "$i"; done |
    xargs -P "$parallel" -I{} bash -c 'one_start {}'

crashes=0 segv=0 other=0
for run in "$WORK"/run-*; do
    [[ -d $run ]] || continue
    code=$(cat "$run/exit" 2>/dev/null || echo missing)
    # xvfb-run can replace the game's exit code with its own, so a core file counts as a crash too.
    if [[ $code == 139 ]]; then
        segv=$((segv + 1))
        crashes=$((crashes + 1))
    elif [[ $code =~ ^[0-9]+$ && $code -gt 128 ]] || compgen -G "$run/core*" >/dev/null; then
        crashes=$((crashes + 1))
    else
        other=$((other + 1))
    fi
    echo "failed: $(basename "$run") exit $code, the log's last line: $(tail -n 1 "$run/data/groundworks.log" 2>/dev/null)"
done
echo "$count starts: $crashes crashes (exit 139: $segv), other failures: $other"
[[ $crashes -eq 0 && $other -eq 0 ]]
