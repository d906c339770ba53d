#!/usr/bin/env bash
# Measures start time, frame times, idle load and memory against their budgets, on Linux, for both builds of the game: the native
# one that Linux gets, and the ReadyToRun one that Windows and macOS get. Name scenarios to run only those, and put --native or
# --readytorun first to measure one build only.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
. tools/prerequisites.sh

builds=(native readytorun)
case ${1:-} in
  --native | --readytorun) builds=("${1#--}"); shift ;;
esac

require ffmpeg:ffmpeg Xvfb:xvfb xdotool:xdotool
# The benchmarks are compiled as the game that they start is, so that what is measured is what the player gets.
require_c_linker
rm -rf artifacts/benchmarks
for build in "${builds[@]}"; do
  if [ "$build" = native ]; then
    ./run.sh --version >/dev/null
    how=-p:PublishAot=true
  else
    # As tools/publish.sh publishes it for Windows and macOS, but for this system.
    dotnet publish src/App --configuration Release --runtime linux-x64 --output artifacts/app-readytorun --verbosity quiet \
      --self-contained -p:PublishReadyToRun=true
    how=-p:PublishReadyToRun=true
  fi
  dotnet publish tools/Benchmarks --configuration Release --runtime linux-x64 --output "artifacts/benchmarks/$build" \
    --verbosity quiet --self-contained "$how"
done

# The window mixes its sound into a device that plays nothing.
export SDL_AUDIO_DRIVER=dummy
status=0
for build in "${builds[@]}"; do
  "artifacts/benchmarks/$build/Benchmarks" "$@" || status=1
done
exit $status
