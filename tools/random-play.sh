#!/usr/bin/env bash
# Lets the seeded random player loose on the game, then prints what it did and how far it got.
# Usage: tools/random-play.sh [--native] [--processes N] [SEED or FIRST-LAST ...]
# A seed is 2,000 actions; by default seeds 1-50 run in 3 processes. A seed makes the same moves and ends with the same tally on any
# machine, at any load and in any number of processes: to replay one that failed, give it alone. With --native the player plays the
# game compiled to native code as Linux ships it, in the natively compiled benchmarks, instead of the tests on the JIT.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
. tools/prerequisites.sh
require ffmpeg:ffmpeg

native=
processes=3
while [ $# -gt 0 ]; do
  case $1 in
    --native) native=1; shift ;;
    --processes) processes=$2; shift 2 ;;
    *) break ;;
  esac
done

seeds=()
for seed in "${@:-1-50}"; do
  if [[ $seed =~ ^([0-9]+)-([0-9]+)$ ]]; then
    seeds+=($(seq "${BASH_REMATCH[1]}" "${BASH_REMATCH[2]}"))
  elif [[ $seed =~ ^[0-9]+$ ]]; then
    seeds+=("$seed")
  else
    echo "random-play: \"$seed\" is neither a seed nor a range such as 94-109" >&2
    exit 2
  fi
done

out=artifacts/random-play${native:+-native}
rm -rf "$out"
if [ -n "$native" ]; then
  require gcc:gcc objcopy:binutils
  dotnet publish tools/Benchmarks --configuration Release --runtime linux-x64 --output "$out/program" --verbosity quiet \
    --self-contained -p:PublishAot=true
  play=("$out/program/Benchmarks" random-play)
else
  dotnet build tests/Play.Tests --configuration Release --verbosity quiet --output "$out/program"
  play=(dotnet "$out/program/Play.Tests.dll" -explicit only -class '*.RandomPlayTests' -noLogo -noColor)
fi

# The games' data folders stay in memory where that is possible: waiting for the disk would take most of the time.
[ ! -w /dev/shm ] || export TMPDIR=/dev/shm

running=()
for ((process = 0; process < processes && process < ${#seeds[@]}; process++)); do
  share=()
  for ((i = process; i < ${#seeds[@]}; i += processes)); do share+=("${seeds[i]}"); done
  RANDOM_PLAY_SEEDS="${share[*]}" RANDOM_PLAY_ACTIONS=2000 RANDOM_PLAY_TALLY="$PWD/$out/$process.tally" "${play[@]}" &
  running+=($!)
done

status=0
for process in "${running[@]}"; do wait "$process" || status=1; done

awk -F '\t' '{ sum[$1 FS $2] += $3 } END { for (key in sum) print key FS sum[key] }' "$out"/*.tally | sort >"$out/tally.tsv"
awk -F '\t' '$1 == "total" || $1 == "move" { printf "%10d  %s\n", $3, $2 }' "$out/tally.tsv"
echo "The views that were seen and the events that were sent are counted in $out/tally.tsv."
failed=$(awk -F '\t' '$1 == "failed" { print $2 }' "$out/tally.tsv" | sort -n | xargs)
[ -z "$failed" ] || echo "Seeds that failed: $failed. To replay one: tools/random-play.sh${native:+ --native} SEED"
exit "$status"
