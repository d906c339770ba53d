#!/usr/bin/env bash
# Measures start time, frame times, idle load and memory against their budgets, on Linux. Name scenarios to run only those.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
. tools/prerequisites.sh

require ffmpeg:ffmpeg Xvfb:xvfb xdotool:xdotool
./run.sh --version >/dev/null
# Compiled as the game is on Linux (run.sh), so that what is measured is what the player gets.
require gcc:gcc objcopy:binutils
rm -rf artifacts/benchmarks
dotnet publish tools/Benchmarks --configuration Release --runtime linux-x64 --output artifacts/benchmarks --verbosity quiet \
  --self-contained -p:PublishAot=true
# The window mixes its sound into a device that plays nothing.
SDL_AUDIO_DRIVER=dummy exec artifacts/benchmarks/Benchmarks "$@"
