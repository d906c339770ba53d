#!/usr/bin/env bash
# Kills the natively compiled game (NativeAOT, as Linux ships it) as tools/Kills kills the JIT one: the tool is compiled natively
# with the game, and its victims are that program. The arguments are the tool's.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
. tools/prerequisites.sh

require gcc:gcc objcopy:binutils
dotnet publish tools/Kills --configuration Release --runtime linux-x64 --output artifacts/kills-native --verbosity quiet \
  --self-contained -p:PublishAot=true
exec artifacts/kills-native/Kills "$@"
