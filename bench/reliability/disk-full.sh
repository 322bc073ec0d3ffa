#!/usr/bin/env bash
# Sessions of the headless table on a data folder whose file system fills up part way (a small tmpfs mounted
# here, which needs the right to mount), then a start from what is on it: see bench/Casino.Bench/DiskFull.cs.
# usage: bench/reliability/disk-full.sh [SESSIONS=20] [SIZE=2m]
set -euo pipefail
cd "$(dirname "$0")/../.."
sessions=${1:-20}
size=${2:-2m}
dir=$(mktemp -d)
mount -t tmpfs -o "size=$size" tmpfs "$dir"
trap 'umount "$dir"; rmdir "$dir"' EXIT
dotnet run -c Release --project bench/Casino.Bench -- disk-full "$dir" "$sessions"
