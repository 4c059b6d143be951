#!/bin/sh
# Runs every benchmark project in Release, one after the other; arguments go to each project
# (default: --filter '*', every benchmark). The tree-drawing benchmark opens a window, so on a
# machine without a display the run goes under Xvfb.
set -e
cd "$(dirname "$0")/.."
[ $# -eq 0 ] && set -- --filter '*'
run() {
    if [ -z "$DISPLAY" ] && command -v xvfb-run >/dev/null 2>&1; then
        xvfb-run -a -s "-screen 0 1280x1024x24" "$@"
    else
        "$@"
    fi
}
for project in Engine.Bench Framework.Bench Game.Bench Economy.Bench; do
    echo "== $project"
    run dotnet run -c Release --project "bench/$project" -- "$@"
done
