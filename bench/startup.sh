#!/usr/bin/env bash
# The game's start in a window beside a bare window of the same library (bench/BareWindow), alternated, each under
# its own Xvfb: the time from the process's start to the first presented frame and the peak resident memory.
# Usage: bench/startup.sh [RUNS=5] [SECONDS=0]; with SECONDS each process keeps its window open that long (the game
# at the table from a fresh data folder, so a new player's first minute), for the memory figure.
set -euo pipefail
runs=${1:-5}
hold=${2:-0}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Casino.Desktop" -v q -nologo > /dev/null
dotnet build -c Release "$root/bench/BareWindow" -v q -nologo > /dev/null
game="$root/src/Casino.Desktop/bin/Release/net10.0/Casino.Desktop.dll"
bare="$root/bench/BareWindow/bin/Release/net10.0/BareWindow.dll"
frames=$(( hold > 0 ? hold * 60 : 2 ))
# The game's information lines (its first frame's time among them) reach standard error only when asked for.
export CASINO_LOG_TO_STDERR=1
for i in $(seq "$runs"); do
  data=$(mktemp -d)
  xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -f "peak %M KB" dotnet "$game" --data-dir "$data" --frames "$frames" 2>&1 \
    | grep -E "first frame presented|collections:|^peak" | sed -e 's/.*BOOT> //' -e "s/^/game $i: /"
  rm -rf "$data"
  xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -f "peak %M KB" dotnet "$bare" "$hold" 2>&1 \
    | grep -E "first frame presented|^peak" | sed "s/^/bare $i: /"
done
