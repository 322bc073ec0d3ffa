#!/usr/bin/env bash
# Starts the game's window N times (default 60) under a private X server and counts how each start ended:
# exit 0 (ran its frames and closed), exit 3 (no window, said in one line) or anything else (a crash).
# usage: bench/reliability/window-starts.sh [N]
set -u
cd "$(dirname "$0")/../.."
n=${1:-60}
dotnet build src/Casino.Desktop -c Release -v quiet -nologo >/dev/null || exit 1
exe=src/Casino.Desktop/bin/Release/net10.0/Casino.Desktop.dll
data=$(mktemp -d)
ok=0; nowindow=0; crashed=0
for i in $(seq 1 "$n"); do
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --frames 30 --data-dir "$data" >/dev/null 2>&1
    rc=$?
    case $rc in
        0) ok=$((ok + 1)) ;;
        3) nowindow=$((nowindow + 1)) ;;
        *) crashed=$((crashed + 1)); echo "start $i: exit $rc" ;;
    esac
done
rm -rf "$data"
echo "starts: $n, ran: $ok, no window (exit 3): $nowindow, crashed: $crashed"
