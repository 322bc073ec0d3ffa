#!/usr/bin/env bash
# Starts the game's window N times (default 200) under a private X server while other processes keep every core
# busy, and counts how each start ended: exit 0 (ran its frames and closed), exit 3 (no window, said in one line) or
# anything else (a crash: 139 is a segmentation fault). Each start is one process that opens its own window, with
# no second process to start it again, so every crashed attempt is counted.
# The load: one `yes >/dev/null` per core (nproc), started before the first start and ended after the last (and on
# any exit of the script); set LOAD=0 for an idle machine.
# usage: bench/reliability/window-starts.sh [N] [FRAMES=30]   (CONFIG=Release|Debug, default Release)
set -u
cd "$(dirname "$0")/../.."
n=${1:-200}
frames=${2:-30}
config=${CONFIG:-Release}
load=${LOAD:-1}
dotnet build src/Casino.Desktop -c "$config" -v quiet -nologo >/dev/null || exit 1
exe=src/Casino.Desktop/bin/$config/net10.0/Casino.Desktop.dll
data=$(mktemp -d)
pids=()
stop_load() {
    for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done
    wait 2>/dev/null
    rm -rf "$data"
}
trap stop_load EXIT
if [ "$load" = 1 ]; then
    # Bounded in time as well: a load the script failed to end stops by itself after an hour.
    for _ in $(seq 1 "$(nproc)"); do timeout 3600 yes >/dev/null & pids+=($!); done
fi
ok=0; nowindow=0; crashed=0
start=$(date +%s)
for i in $(seq 1 "$n"); do
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --frames "$frames" --data-dir "$data" >/dev/null 2>&1
    rc=$?
    case $rc in
        0) ok=$((ok + 1)) ;;
        3) nowindow=$((nowindow + 1)) ;;
        *) crashed=$((crashed + 1)); echo "start $i: exit $rc" ;;
    esac
done
echo "starts: $n, ran: $ok, no window (exit 3): $nowindow, crashed: $crashed, load: $([ "$load" = 1 ] && echo "$(nproc) busy loops" || echo none), $(( $(date +%s) - start )) s"
