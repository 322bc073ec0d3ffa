#!/usr/bin/env bash
# Peak resident memory of a minute in the lobby beside a bare window (bench/BareWindow), alternated, each under its
# own Xvfb: a returning player (a headless start first, then the tutorial switched off in the saved table record)
# starts at the table and a click on the top bar's lobby button opens the lobby.
# Usage: bench/lobby-memory.sh [RUNS=2]; BEFORE=path/to/Casino.Desktop.dll alternates a second build of the game.
set -euo pipefail
runs=${1:-2}
before=${BEFORE:-}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Casino.Desktop" -v q -nologo > /dev/null
dotnet build -c Release "$root/bench/BareWindow" -v q -nologo > /dev/null
game="$root/src/Casino.Desktop/bin/Release/net10.0/Casino.Desktop.dll"
bare="$root/bench/BareWindow/bin/Release/net10.0/BareWindow.dll"

# in_lobby NAME DLL RUN: one minute, the last 50 s or so of it in the lobby; the peak, named.
in_lobby() {
  local data
  data=$(mktemp -d)
  dotnet "$2" --headless --frames 400 --data-dir "$data" > /dev/null 2>&1
  sed -i 's/"tutorial":true/"tutorial":false/' "$data/rouletteKQD.dat"
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c "
    /usr/bin/time -f 'peak %M KB' dotnet '$2' --data-dir '$data' --frames 3600 2>&1 | grep -E '^peak' &
    sleep 9; xdotool mousemove 1237 35 click 1; wait" | sed "s/^/$1 $3: /"
  rm -rf "$data"
}

for i in $(seq "$runs"); do
  in_lobby game "$game" "$i"
  [ -z "$before" ] || in_lobby before "$before" "$i"
  xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -f "peak %M KB" dotnet "$bare" 60 2>&1 | grep -E "^peak" | sed "s/^/bare $i: /"
done
echo "load $(cut -d' ' -f1-3 /proc/loadavg)"
