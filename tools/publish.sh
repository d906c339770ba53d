#!/usr/bin/env bash
# Publishes the game as a folder that holds the runtime and the content, and can be copied anywhere.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

case ${1:-} in
  linux-x64 | win-x64 | osx-arm64) system=$1 ;;
  *) echo "Usage: tools/publish.sh linux-x64|win-x64|osx-arm64" >&2; exit 2 ;;
esac
. tools/prerequisites.sh

folder=artifacts/Tellmoor-$system
rm -rf "$folder"
dotnet publish src/App --configuration Release --runtime "$system" --self-contained --output "$folder" --verbosity quiet \
  -p:PublishReadyToRun=true
cp -R content NOTICE "$folder"
find "$folder/content" -name '*.ink' -delete
rm -f "$folder"/lib*.pdb # The drawing libraries' symbols for Windows weigh as much as all the rest.
echo "Published $folder. Its videos play where ffmpeg is installed."
