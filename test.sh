#!/usr/bin/env bash
# Runs every check: the install of system packages, build, format, content, kills, random play, and all tests, those of the real
# window under Xvfb among them.
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")" || exit
prerequisites_later=1
. tools/prerequisites.sh

passed=0
failed=0

check() {
  echo "== $1"
  shift
  if "$@"; then
    passed=$((passed + 1))
  else
    failed=$((failed + 1))
    return 1
  fi
}

# Sums one column of the lines with which the test projects close.
total() {
  sed -nE "s/^(Passed|Failed)! .* $1: +([0-9]+),.*/\2/p" artifacts/test.log | awk '{ sum += $1 } END { print sum + 0 }'
}

run_tests() {
  echo "== Tests"
  DOTNET_CLI_UI_LANGUAGE=en dotnet test --no-build --blame-hang-timeout 5m --blame-hang-dump-type none \
    --results-directory artifacts/test-results 2>&1 | tee artifacts/test.log
  local status=$? failures
  failures=$(total Failed)
  # A test process that crashed or hung reports no failed test.
  if [ "$status" -ne 0 ] && [ "$failures" -eq 0 ]; then failures=1; fi
  passed=$((passed + $(total Passed)))
  failed=$((failed + failures))
}

# Named all at once, with the native build's linker, which the native kills and the native play need.
need_commands ffmpeg:ffmpeg Xvfb:xvfb xdotool:xdotool node:nodejs sqlite3:sqlite3
need_c_linker
install_needed || exit 1
check "Installing system packages" tools/check-prerequisites.sh
if check Build dotnet build --verbosity quiet -p:RestoreLockedMode=true; then
  check Format dotnet format --no-restore --verify-no-changes
  check Content dotnet run --no-build --project tools/ContentCheck
  check Kills dotnet run --no-build --project tools/Kills -- 14
  check "Native kills" tools/native-kills.sh 14
  check "Kills without the frames' commits" dotnet run --no-build --project tools/Kills -- self-check 24
  # Seeds whose restarts come in the first frames of a start, where a race in the start-up shows, and seeds that found faults.
  check "Random play" tools/random-play.sh --processes 8 94-109 255 362 4170
  check "Native play" tools/native-play.sh
  run_tests
fi

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
