#!/usr/bin/env bash
# Checks a folder made by tools/publish.sh: that it carries the full licence texts of all it ships, that its ffmpeg is an LGPL
# build that decodes the content's videos, alpha included, and their sound, given the arguments that the game gives it, that the
# Windows program is a windowed one, and that the macOS folder is an application bundle with its program, icon and content.
#
#   tools/check-publish.sh artifacts/Tellmoor-linux-x64|artifacts/Tellmoor-win-x64|artifacts/Tellmoor-osx-arm64
#
# The Windows ffmpeg is tried under Wine where Wine is installed.
set -euo pipefail

folder=${1:?Usage: tools/check-publish.sh FOLDER}
failures=0
fail() {
  echo "check-publish: $*" >&2
  failures=$((failures + 1))
}

texts=(
  NOTICE content/catalog.json
  content/fonts/OFL-Nunito.txt content/fonts/OFL-NotoColorEmoji.txt
  licenses/dotnet-LICENSE.txt licenses/dotnet-THIRD-PARTY-NOTICES.txt
  licenses/SkiaSharp-HarfBuzzSharp-LICENSE.txt licenses/Skia-HarfBuzz-THIRD-PARTY-NOTICES.txt
  licenses/SDL-zlib.txt licenses/SQLite-public-domain.txt licenses/Apache-2.0.txt
  licenses/NVorbis-LICENSE.txt licenses/sqlite-net-pcl-LICENSE.txt licenses/Unicode.txt licenses/CC0-1.0.txt
  licenses/voice-cmu_us_slt_arctic_hts.txt licenses/voice-msu_ru_nsh.txt licenses/voice-flite.txt
)
case $folder in
  *win-x64*) program=ffmpeg.exe root=$folder ;;
  *osx*) program= root=$folder/Tellmoor.app/Contents/Resources ;;
  *) program=ffmpeg root=$folder ;;
esac
[ -z "$program" ] || texts+=("$program" licenses/ffmpeg-LGPL-2.1.txt licenses/ffmpeg-BUILD.txt licenses/libvpx-LICENSE.txt licenses/libvpx-PATENTS.txt)
for text in "${texts[@]}"; do
  [ -s "$root/$text" ] || fail "$text is missing"
done
grep -q 'GNU LESSER GENERAL PUBLIC LICENSE' "$root/licenses/ffmpeg-LGPL-2.1.txt" 2>/dev/null ||
  [ -z "$program" ] || fail "ffmpeg's licence is not the LGPL"
grep -q 'Old MIT' "$root/licenses/Skia-HarfBuzz-THIRD-PARTY-NOTICES.txt" 2>/dev/null || fail "HarfBuzz's licence is missing"
grep -q 'Skia' "$root/licenses/Skia-HarfBuzz-THIRD-PARTY-NOTICES.txt" 2>/dev/null || fail "Skia's licence is missing"

# A value of the bundle's property list, which tools/publish.sh writes a key and its value to a line each.
plist_value() {
  sed -n "/<key>$1<\/key>/{n;s:.*<string>\(.*\)</string>.*:\1:p;}" "$contents/Info.plist"
}
# The bytes of a file from an offset, as hex; 0 for a file that is missing or too short.
bytes_at() {
  local hex
  hex=$(od -An -v -tx1 -j "$2" -N "$3" "$1" 2>/dev/null | tr -d ' \n') || true
  [ ${#hex} -eq $(($3 * 2)) ] && echo "$hex" || echo 0
}

case $folder in
  *osx*)
    # An application bundle: the program that its property list names, as a Mach-O program for arm64, and its icon.
    contents=$folder/Tellmoor.app/Contents
    if [ ! -f "$contents/Info.plist" ]; then
      fail "Tellmoor.app/Contents/Info.plist is missing"
    else
      [ "$(plist_value CFBundlePackageType)" = APPL ] || fail "Info.plist does not name an application"
      [ -n "$(plist_value CFBundleIdentifier)" ] || fail "Info.plist names no bundle identifier"
      executable=$contents/MacOS/$(plist_value CFBundleExecutable)
      [ -f "$executable" ] && [ -x "$executable" ] || fail "the program that Info.plist names is not in Contents/MacOS, or cannot be run"
      # MH_MAGIC_64, then CPU_TYPE_ARM64, both little-endian.
      [ "$(bytes_at "$executable" 0 8)" = cffaedfe0c000001 ] || fail "Contents/MacOS/Tellmoor is not a program for arm64"
      icon=$contents/Resources/$(plist_value CFBundleIconFile).icns
      [ "$(head -c 4 "$icon" 2>/dev/null)" = icns ] && [ "$((16#$(bytes_at "$icon" 4 4)))" -eq "$(wc -c <"$icon")" ] ||
        fail "the icon that Info.plist names is not an icns file in Contents/Resources"
    fi
    ;;
  *win-x64*)
    # A windowed program, which opens no console: the subsystem of its PE header is IMAGE_SUBSYSTEM_WINDOWS_GUI.
    header=$(bytes_at "$folder/Tellmoor.exe" 60 4)
    header=$((16#${header:6:2}${header:4:2}${header:2:2}${header:0:2}))
    [ "$(bytes_at "$folder/Tellmoor.exe" $((header + 92)) 2)" = 0200 ] || fail "Tellmoor.exe is not a windowed program"
    ;;
  *linux-x64*)
    # A NativeAOT program, which needs no runtime beside it and tells its version.
    [ ! -e "$folder/Tellmoor.dll" ] && [ ! -e "$folder/libcoreclr.so" ] || fail "the Linux program is not compiled ahead of time"
    "$folder/Tellmoor" --version 2>/dev/null | grep -q "^$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$(dirname "${BASH_SOURCE[0]}")/../Directory.Build.props")" ||
      fail "the Linux program does not tell its version"
    ;;
esac

run=()
if [ "$program" = ffmpeg.exe ]; then
  if command -v wine >/dev/null; then
    run=(env WINEDEBUG=-all wine)
  else
    echo "check-publish: Wine is not installed, so the Windows ffmpeg was not run." >&2
    program=
  fi
fi

# The game's own arguments (src/Engine/Video): the pictures as BGRA, through libvpx where the video has alpha, and the sound as f32le.
ffmpeg() {
  "${run[@]}" "$folder/$program" -nostdin -v error -xerror -filter_threads 1 -threads 2 -protocol_whitelist file -f webm "$@"
}
pictures() {
  ffmpeg -c:v libvpx-vp9 -stream_loop 0 -i "file:$1" -map 0:v:0 -vf fps=30,scale=32:32:flags=bilinear -pix_fmt bgra -f rawvideo \
    -threads 1 pipe:1
}
sound() {
  ffmpeg -i "file:$1" -map 0:a:0 -ac 2 -ar 48000 -f f32le -threads 1 pipe:1
}

if [ -n "$program" ]; then
  "${run[@]}" "$folder/$program" -hide_banner -L 2>/dev/null | grep -q 'GNU Lesser General Public' || fail "ffmpeg is not under the LGPL"
  ! "${run[@]}" "$folder/$program" -hide_banner -version 2>/dev/null | grep -q -e '--enable-gpl' -e '--enable-nonfree' ||
    fail "ffmpeg is built with GPL or non-free parts"

  # A face on a clear ground: its first picture holds pixels that are wholly clear and pixels that are wholly solid.
  face=$folder/content/stories/theo/emotions/happy.webm
  decoded=$(mktemp)
  trap 'rm -f "$decoded"' EXIT
  pictures "$face" >"$decoded" || fail "ffmpeg failed on the pictures of $face"
  frames=$(($(wc -c <"$decoded") / (32 * 32 * 4)))
  [ "$frames" -gt 1 ] || fail "$face decodes to $frames pictures"
  alphas=$(head -c $((32 * 32 * 4)) "$decoded" | od -An -v -tu1 -w4 | awk '{ print $4 }' | sort -un | sed -n '1p;$p' | tr '\n' ' ')
  [ "$alphas" = "0 255 " ] || fail "the alpha of $face decodes as ${alphas:-nothing}, not from 0 to 255"

  advert=$folder/content/ads/house.webm
  bytes=$(sound "$advert" | wc -c) || fail "ffmpeg failed on the sound of $advert"
  [ "$bytes" -gt 48000 ] && [ $((bytes % 8)) -eq 0 ] || fail "the sound of $advert decodes to $bytes bytes"
fi

if [ "$failures" -gt 0 ]; then
  echo "check-publish: $folder fails $failures checks." >&2
  exit 1
fi
echo "check-publish: $folder has its shape and carries its licences${program:+, and its ffmpeg plays the videos}."
