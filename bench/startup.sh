#!/usr/bin/env bash
# The game's start in a window beside a bare window of the same library (bench/BareWindow), alternated, each under
# its own Xvfb: the time from the process's start to the first presented frame and the peak resident memory.
# Usage: bench/startup.sh [RUNS=5] [SECONDS=0]; with SECONDS each process keeps its window open that long (the game
# at the table from a fresh data folder, so a new player's first minute), for the memory figure.
# With BEFORE=path/to/Casino.Desktop.dll (another build of the game, say main's built in a second worktree) that
# build starts too in each run, after this one and before the bare window. At the end: the medians of the runs'
# ratios to their bare window, for the cleared frame and the boot scene's first frame, and the load average.
# With LOBBY=1 (and SECONDS) the game starts as a returning player (a headless start first, then the tutorial switched
# off in the saved table record) and a click on the top bar's lobby button 9 s in opens the lobby, for its memory.
set -euo pipefail
runs=${1:-5}
hold=${2:-0}
before=${BEFORE:-}
lobby=${LOBBY:-}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Casino.Desktop" -v q -nologo > /dev/null
dotnet build -c Release "$root/bench/BareWindow" -v q -nologo > /dev/null
game="$root/src/Casino.Desktop/bin/Release/net10.0/Casino.Desktop.dll"
bare="$root/bench/BareWindow/bin/Release/net10.0/BareWindow.dll"
frames=$(( hold > 0 ? hold * 60 : 2 ))
# The game's information lines (its first frame's time among them) reach standard error only when asked for.
export CASINO_LOG_TO_STDERR=1
lines=$(mktemp)
trap 'rm -f "$lines"' EXIT

# start_game NAME DLL RUN: one start from a fresh data folder; its lines, named, on the screen and kept.
start_game() {
  local data
  data=$(mktemp -d)
  if [ -n "$lobby" ]; then
    dotnet "$2" --headless --frames 400 --data-dir "$data" > /dev/null 2>&1
    sed -i 's/"tutorial":true/"tutorial":false/' "$data/rouletteKQD.dat"
  fi
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    /usr/bin/time -f "peak %M KB" dotnet "$1" --data-dir "$2" --frames "$3" 2>&1 &
    if [ -n "$4" ]; then sleep 9; xdotool mousemove 1237 35 click 1; fi
    wait' start "$2" "$data" "$frames" "$lobby" \
    | grep -E "first frame presented|collections:|^peak" | sed -e 's/.*BOOT> //' -e "s/^/$1 $3: /" | tee -a "$lines"
  rm -rf "$data"
}

for i in $(seq "$runs"); do
  start_game game "$game" "$i"
  [ -z "$before" ] || start_game before "$before" "$i"
  xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -f "peak %M KB" dotnet "$bare" "$hold" 2>&1 \
    | grep -E "first frame presented|^peak" | sed "s/^/bare $i: /" | tee -a "$lines"
done

# Each run's game (and earlier build's) times over that run's bare window; the median over the runs.
awk -v load="$(cut -d' ' -f1-3 /proc/loadavg)" '
  function median(a, n,   i, j, t) {
    for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j - 1] > a[j]; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
    return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
  }
  / first frame presented after / {
    split($0, f, "[ :]+"); who = f[1]; run = f[2]
    match($0, /presented after [0-9]+/); cleared[who, run] = substr($0, RSTART + 16, RLENGTH - 16)
    if (match($0, /first frame after [0-9]+/)) boot[who, run] = substr($0, RSTART + 18, RLENGTH - 18)
    runs[run] = 1
  }
  END {
    split("game before", names, " ")
    for (k = 1; k <= 2; k++) {
      who = names[k]; n = 0
      for (run in runs) if ((who, run) in boot && (("bare", run) in cleared)) {
        n++; c[n] = cleared[who, run] / cleared["bare", run]; b[n] = boot[who, run] / cleared["bare", run]
      }
      if (n > 0) printf "%s: median of %d pair ratios to the bare window: cleared frame %.2fx, boot scene'"'"'s first frame %.2fx\n", who, n, median(c, n), median(b, n)
    }
    printf "load average at the end: %s\n", load
  }' "$lines"
