#!/usr/bin/env bash
# Publishes the game as a folder that holds the runtime, the content, the ffmpeg that plays the videos and the full texts of the
# licences of all it ships, and can be copied anywhere. For macOS the folder holds an application bundle, Tellmoor.app, as programs
# there are: the program and its runtime in Contents/MacOS, and the rest, with the icon, in Contents/Resources. The Linux folder
# holds a desktop entry and its icon, and the Windows program carries its icon as a resource. No folder carries debugging symbols.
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
. tools/binaries.sh

# Built, or taken from the cache, before anything is published, so that a failed build leaves no folder without its videos.
[ -z "$ffmpeg" ] || build=$(tools/build-ffmpeg.sh "$system")

folder=artifacts/Tellmoor-$system
rm -rf "$folder"
if [ "$system" = osx-arm64 ]; then
  bundle=$folder/Tellmoor.app/Contents
  program=$bundle/MacOS resources=$bundle/Resources
else
  program=$folder resources=$folder
fi
# Linux gets a NativeAOT program, compiled here with the system's C compiler as its linker; the ahead-of-time compiler is not made
# to compile for another system, so the others get ReadyToRun code.
packages=${NUGET_PACKAGES:-$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')}
runtime_version=$(dotnet --list-runtimes | sed -n 's/^Microsoft\.NETCore\.App \([0-9.]*\) .*/\1/p' | tail -n 1)
if [ "$system" = linux-x64 ]; then
  require_c_linker
  dotnet publish src/App --configuration Release --runtime "$system" --self-contained --output "$program" --verbosity quiet \
    -p:PublishAot=true
  rm -f "$program"/*.dbg # The native program's symbols stay with the build.
  pack=$packages/microsoft.netcore.app.runtime.nativeaot.$system/$runtime_version
else
  dotnet publish src/App --configuration Release --runtime "$system" --self-contained --output "$program" --verbosity quiet \
    -p:PublishReadyToRun=true
  # The runtime pack that the folder was published from.
  runtime=$(grep -o "\"runtimepack\.Microsoft\.NETCore\.App\.Runtime\.$system/[^\"]*\"" "$program/Tellmoor.deps.json" | head -n 1 | tr -d '"')
  pack=$packages/$(echo "${runtime#runtimepack.}" | tr '[:upper:]' '[:lower:]')
fi
# The symbols of the game's assemblies stay with the build: without them a fault in a player's log still names its methods, only
# not its lines. The drawing libraries' symbols for Windows weigh as much as all the rest.
rm -f "$program"/*.pdb
mkdir -p "$resources"
cp -R content NOTICE licenses "$resources"
find "$resources/content" -name '*.ink' -delete

# The .NET runtime that the folder carries, with its own notices.
cp "$pack/LICENSE.TXT" "$resources/licenses/dotnet-LICENSE.txt"
cp "$pack/THIRD-PARTY-NOTICES.TXT" "$resources/licenses/dotnet-THIRD-PARTY-NOTICES.txt"

if [ -n "$ffmpeg" ]; then
  cp "$build/$ffmpeg" "$program/"
  cp "$build"/licenses/* "$resources/licenses/"
else
  rm "$resources"/licenses/ffmpeg-* "$resources"/licenses/libvpx-*
  # So the notice names no text of an ffmpeg that the folder does not carry: the entries of the ffmpeg beside the game and of the
  # libvpx in it give way to the one that the game runs here, and FluidSynth's licence is named without that ffmpeg's text of it.
  awk '
    /^A program that the game runs/ {
      print $0 "\n"
      print "  FFmpeg                     LGPL or GPL    The FFmpeg developers. Decodes the videos. This folder carries none:"
      print "                                            the game runs the ffmpeg that is installed, such as one that Homebrew or"
      print "                                            MacPorts installed, under the licence of that build.\n"
      skip = 1
      next
    }
    skip && /^[^ ]/ { skip = 0 }
    !skip
  ' NOTICE | sed 's:; licenses/ffmpeg-LGPL-2\.1\.txt is the same text::' >"$resources/NOTICE"
fi

if [ "$system" = osx-arm64 ]; then
  cp src/App/Tellmoor.icns "$resources/"
  version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
  # The highest that the program, its runtime and its libraries ask for, so that a package that asks for more raises it.
  minimum=$(macos_minimum "$program")
  cat >"$bundle/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleDevelopmentRegion</key>
  <string>en</string>
  <key>CFBundleDisplayName</key>
  <string>Tellmoor</string>
  <key>CFBundleExecutable</key>
  <string>Tellmoor</string>
  <key>CFBundleIconFile</key>
  <string>Tellmoor</string>
  <key>CFBundleIdentifier</key>
  <string>com.brindlecove.tellmoor</string>
  <key>CFBundleInfoDictionaryVersion</key>
  <string>6.0</string>
  <key>CFBundleName</key>
  <string>Tellmoor</string>
  <key>CFBundlePackageType</key>
  <string>APPL</string>
  <key>CFBundleShortVersionString</key>
  <string>$version</string>
  <key>CFBundleVersion</key>
  <string>$version</string>
  <key>CFBundleURLTypes</key>
  <array>
    <dict>
      <key>CFBundleURLName</key>
      <string>com.brindlecove.tellmoor</string>
      <key>CFBundleURLSchemes</key>
      <array>
        <string>tellmoorgame</string>
      </array>
    </dict>
  </array>
  <key>LSApplicationCategoryType</key>
  <string>public.app-category.games</string>
  <key>LSMinimumSystemVersion</key>
  <string>$minimum</string>
  <key>NSHighResolutionCapable</key>
  <true/>
</dict>
</plist>
EOF
fi
if [ "$system" = linux-x64 ]; then
  # The desktop entry, which the README tells how to install with the folder's own path: the desktop's menu shows the game, and
  # the system opens the game's links with it.
  cp src/App/Tellmoor.png "$folder/"
  cat >"$folder/Tellmoor.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Tellmoor
GenericName=Chat-story game
Comment=Swipe through characters, chat with them, go on dates
Exec=Tellmoor %u
Icon=Tellmoor
Terminal=false
Categories=Game;
Keywords=story;chat;romance;mystery;
MimeType=x-scheme-handler/tellmoorgame;
StartupWMClass=Tellmoor
EOF
fi
tools/check-publish.sh "$folder"
if [ -n "$ffmpeg" ]; then
  echo "Published $folder. It plays everything, its videos with the ffmpeg beside the game."
else
  echo "Published $folder/Tellmoor.app. Its videos play where ffmpeg is installed."
fi
