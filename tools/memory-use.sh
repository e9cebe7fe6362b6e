#!/usr/bin/env bash
# Resident memory (RSS) of the game in a 1280x720 window on Xvfb, beside a bare raylib loop in the same
# window (tools/memory/bare-window.cs), in MB:
#   level start   level 1, 8 s after the start (its story panel dismissed)
#   long run      every 30 s over MINUTES of level 1 left running
#   resize storm  60 window sizes up to 2500x1400 with xdotool, then back to 1280x720 and 5 s
#   tools/memory-use.sh [MINUTES=3] [GAME=src/Groundworks/bin/Release/net10.0/Groundworks]
set -u
minutes=${1:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
WORK=${WORK:-/tmp/memory-use}
rm -rf "$WORK" && mkdir -p "$WORK"
for tool in Xvfb xdotool; do command -v "$tool" >/dev/null || { echo "needs $tool" >&2; exit 2; }; done
if [[ -z ${2:-} ]]; then
    dotnet build "$root/src/Groundworks" -c Release -nologo -v quiet >"$WORK/build.txt" 2>&1 || { cat "$WORK/build.txt"; exit 1; }
fi
game=${2:-$root/src/Groundworks/bin/Release/net10.0/Groundworks}
# The bare loop builds outside the repository, away from its build settings and lock files.
mkdir -p "$WORK/bare" && cp "$root/tools/memory/bare-window.cs" "$WORK/bare/"
dotnet build -c Release "$WORK/bare/bare-window.cs" -o "$WORK/bare/bin" >"$WORK/bare/build.txt" 2>&1 || { cat "$WORK/bare/build.txt"; exit 1; }
bare="$WORK/bare/bin/bare-window"

display=":$((RANDOM % 2000 + 5000))"
Xvfb "$display" -screen 0 2560x1440x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null' EXIT
sleep 1
export DISPLAY=$display

rss() { awk '/VmRSS/ { printf "%.0f", $2 / 1024 }' "/proc/$1/status" 2>/dev/null; }
started() { # program pattern: the pid once it runs
    for _ in $(seq 100); do pid=$(pgrep -f "^$1" | head -1); [[ -n $pid ]] && { echo "$pid"; return; }; sleep 0.1; done
}
storm() { # pid: resizes its window 60 times, then back to 1280x720
    local window
    window=$(xdotool search --pid "$1" 2>/dev/null | tail -1)
    for i in $(seq 60); do
        xdotool windowsize "$window" $((800 + (i * 97) % 1700)) $((500 + (i * 61) % 900)) 2>/dev/null
        sleep 0.1
    done
    xdotool windowsize "$window" 1280 720 2>/dev/null
    sleep 5
}

"$bare" >/dev/null 2>&1 &
pid=$(started "$bare")
sleep 8
bare_start=$(rss "$pid")
storm "$pid"
bare_storm=$(rss "$pid")
kill "$pid"

mkdir -p "$WORK/data"
printf 'wait 1\nkey tap Enter\nwait 1000\nwait 1000\n' | "$game" --data-dir "$WORK/data" --level 1 --window-size 1280x720 --script - >/dev/null 2>&1 &
pid=$(started "$game")
sleep 8
game_start=$(rss "$pid")
long=()
for ((s = 30; s <= minutes * 60; s += 30)); do sleep 30; long+=("$(rss "$pid")"); done
storm "$pid"
game_storm=$(rss "$pid")
kill "$pid"

echo "| RSS, MB | game | bare loop | ratio |"
echo "|---|---|---|---|"
echo "| level start | $game_start | $bare_start | $(echo "scale=2; $game_start / $bare_start" | bc) |"
echo "| long run, every 30 s over $minutes min | ${long[*]} | | |"
echo "| after a resize storm, back at 1280x720 | $game_storm | $bare_storm | $(echo "scale=2; $game_storm / $bare_storm" | bc) |"
