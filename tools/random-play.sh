#!/usr/bin/env bash
# Lets the seeded random player loose on the game, then prints what it did and how far it got.
# Usage: tools/random-play.sh [FIRST_SEED [LAST_SEED [PROCESSES]]]
# A seed is 2,000 actions; by default seeds 1 to 50 run in 3 processes. To replay a seed that failed, give it alone.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
. tools/prerequisites.sh
require ffmpeg:ffmpeg

first=${1:-1}
last=${2:-${1:-50}}
processes=${3:-3}
out=artifacts/random-play

rm -rf "$out"
dotnet build tests/Play.Tests --configuration Release --verbosity quiet --output "$out/program"

# The games' data folders stay in memory where that is possible: waiting for the disk would take most of the time.
[ ! -w /dev/shm ] || export TMPDIR=/dev/shm

running=()
for ((seed = first; seed < first + processes && seed <= last; seed++)); do
  RANDOM_PLAY_SEEDS=$(seq "$seed" "$processes" "$last") RANDOM_PLAY_ACTIONS=2000 RANDOM_PLAY_TALLY="$PWD/$out/$seed.tally" \
    dotnet "$out/program/Play.Tests.dll" -explicit only -class '*.RandomPlayTests' -noLogo -noColor &
  running+=($!)
done

status=0
for process in "${running[@]}"; do wait "$process" || status=1; done

awk -F '\t' '{ sum[$1 FS $2] += $3 } END { for (key in sum) print key FS sum[key] }' "$out"/*.tally | sort >"$out/tally.tsv"
awk -F '\t' '$1 == "total" || $1 == "move" { printf "%10d  %s\n", $3, $2 }' "$out/tally.tsv"
echo "The views that were seen and the events that were sent are counted in $out/tally.tsv."
failed=$(awk -F '\t' '$1 == "failed" { print $2 }' "$out/tally.tsv" | sort -n | xargs)
[ -z "$failed" ] || echo "Seeds that failed: $failed. To replay one: tools/random-play.sh SEED"
exit "$status"
