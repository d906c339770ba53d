#!/usr/bin/env bash
# Plays the NativeAOT build of the game, which the tests (on the JIT) do not run: the shipped program's first and returning starts,
# a first player's tour of the screens in the natively compiled benchmarks, and a few seeds of the random player compiled with them.
# Fails if any stops or does not get through; the figures are printed, but speed is the benchmarks' to judge, not this check's.
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

output=$(mktemp)
trap 'rm -f "$output"' EXIT
tools/benchmark.sh StartUp Tour 2>&1 | tee "$output"
status=0
for line in "to the privacy popup" "to the main screen, less the wait for the banner" "opening a date: tap to the frame that answers"; do
  grep -q "  $line " "$output" || { echo "native-play: the native game did not get as far as \"$line\"" >&2; status=1; }
done
tools/random-play.sh --native --processes 4 94-96 119 || status=1
exit $status
