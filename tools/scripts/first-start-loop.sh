#!/usr/bin/env bash
# Starts the game in a window on a fresh data folder, again and again, under a virtual display, and counts how the
# runs end. For hunting start-up crashes by hand; CI does not run it.
# A crash shows as exit code 139 (segmentation fault) with an empty log; look at the core with
#   gdb -batch -ex bt "$(command -v dotnet)" <run folder>/core
# Usage: tools/scripts/first-start-loop.sh [runs] [frames]
set -uo pipefail

cd "$(dirname "$0")/../.."
runs="${1:-40}"
frames="${2:-90}"
work="$(mktemp -d /tmp/lumora-first-start.XXXXXX)"

# A private copy of the build, so that building again while the loop runs cannot change what it starts.
dotnet publish desktop -v q -nologo -o "$work/app" >/dev/null || { echo "build failed" >&2; exit 1; }
exe="$work/app/Lumora.Desktop.dll"

ulimit -c unlimited 2>/dev/null || true
ok=0
failed=0
for i in $(seq 1 "$runs"); do
    data="$work/run-$i"
    mkdir -p "$data"
    # Run inside the run's folder, so that a core dump lands beside its output.
    (cd "$data" && xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --data-dir "$data" --frames "$frames" >stdout.txt 2>stderr.txt)
    rc=$?
    if [ "$rc" -eq 0 ]; then
        ok=$((ok + 1))
    else
        failed=$((failed + 1))
        log_size=$(stat -c %s "$data/Logs/lumora.log" 2>/dev/null || echo "none")
        echo "run $i: exit code $rc, log bytes $log_size, folder $data"
    fi
done

echo "runs $runs: $ok ended well, $failed failed (folders under $work)"
[ "$failed" -eq 0 ]
