#!/usr/bin/env bash
# Builds the game if it is stale, then starts it. Try --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
app=$root/artifacts/app
prerequisites_later=1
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
    dotnet publish "$root/src/App" --configuration Release --runtime linux-x64 --output "$app" --verbosity quiet --self-contained \
      -p:PublishAot=true >&2
  else
    dotnet publish "$root/src/App" --configuration Release --output "$app" --verbosity quiet --self-contained -p:PublishReadyToRun=true >&2
  fi
  mv "$app/.building" "$app/.built"
}

# Everything that is missing is named at once.
need_commands --optional "until then the game runs without its videos" ffmpeg:ffmpeg
if is_stale && [ "$(uname -sm)" = "Linux x86_64" ]; then need_c_linker; fi
install_needed || exit 1
if is_stale; then build; fi
exec "$app/Tellmoor" "$@"
