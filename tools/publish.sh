#!/usr/bin/env bash
# Publishes the game as a folder that holds the runtime, the content, the ffmpeg that plays the videos and the full texts of the
# licences of all it ships, and can be copied anywhere.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

# The Windows and Linux folders carry an ffmpeg built from source by tools/build-ffmpeg.sh. macOS has none: there the videos play
# with an ffmpeg that the player installs.
case ${1:-} in
  linux-x64) system=$1 ffmpeg=ffmpeg ;;
  win-x64) system=$1 ffmpeg=ffmpeg.exe ;;
  osx-arm64) system=$1 ffmpeg= ;;
  *) echo "Usage: tools/publish.sh linux-x64|win-x64|osx-arm64" >&2; exit 2 ;;
esac
. tools/prerequisites.sh

# Built, or taken from the cache, before anything is published, so that a failed build leaves no folder without its videos.
[ -z "$ffmpeg" ] || build=$(tools/build-ffmpeg.sh "$system")

folder=artifacts/Tellmoor-$system
rm -rf "$folder"
dotnet publish src/App --configuration Release --runtime "$system" --self-contained --output "$folder" --verbosity quiet \
  -p:PublishReadyToRun=true
cp -R content NOTICE licenses "$folder"
find "$folder/content" -name '*.ink' -delete
rm -f "$folder"/lib*.pdb # The drawing libraries' symbols for Windows weigh as much as all the rest.

# The .NET runtime that the folder carries, with its own notices, from the runtime pack it was published from.
runtime=$(grep -o "\"runtimepack\.Microsoft\.NETCore\.App\.Runtime\.$system/[^\"]*\"" "$folder/Tellmoor.deps.json" | head -n 1 | tr -d '"')
packages=${NUGET_PACKAGES:-$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')}
pack=$packages/$(echo "${runtime#runtimepack.}" | tr '[:upper:]' '[:lower:]')
cp "$pack/LICENSE.TXT" "$folder/licenses/dotnet-LICENSE.txt"
cp "$pack/THIRD-PARTY-NOTICES.TXT" "$folder/licenses/dotnet-THIRD-PARTY-NOTICES.txt"

if [ -n "$ffmpeg" ]; then
  cp "$build/$ffmpeg" "$folder/"
  cp "$build"/licenses/* "$folder/licenses/"
else
  rm "$folder"/licenses/ffmpeg-* "$folder"/licenses/libvpx-*
fi
tools/check-publish.sh "$folder"
if [ -n "$ffmpeg" ]; then
  echo "Published $folder. It plays everything, its videos with the ffmpeg beside the game."
else
  echo "Published $folder. Its videos play where ffmpeg is installed."
fi
