#!/usr/bin/env bash
# Builds the game if it is stale, then starts it. Try --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
app=$root/artifacts/app
. "$root/tools/prerequisites.sh"

is_stale() {
  [ ! -x "$app/Tellmoor" ] || [ ! -f "$app/.built" ] ||
    [ -n "$(find "$root/src" "$root"/Directory.* -newer "$app/.built" -print -quit)" ]
}

build() {
  echo "Building Tellmoor..." >&2
  mkdir -p "$app"
  touch "$app/.building"
  if [ "$(uname -sm)" = "Linux x86_64" ]; then
    # Compiled ahead of time to native code (NativeAOT), linked by the system's C compiler.
    require_c_linker
    dotnet publish "$root/src/App" --configuration Release --runtime linux-x64 --output "$app" --verbosity quiet --self-contained \
      -p:PublishAot=true >&2
  else
    dotnet publish "$root/src/App" --configuration Release --output "$app" --verbosity quiet --self-contained -p:PublishReadyToRun=true >&2
  fi
  mv "$app/.building" "$app/.built"
}

require ffmpeg:ffmpeg || echo "Until then the game runs without its videos." >&2
if is_stale; then build; fi
exec "$app/Tellmoor" "$@"
