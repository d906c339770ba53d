#!/usr/bin/env bash
# Checks a folder made by tools/publish.sh: that it carries the full licence texts of all it ships, and that its notice names
# those and no others; that it carries no debugging symbols; that its ffmpeg is an LGPL build that decodes the content's videos,
# alpha included, and their sound, given the arguments that the game gives it; that the Windows program is a windowed one with the
# game's icon; that the macOS folder is an application bundle with its program, icon, content, link scheme and the lowest macOS
# that its files ask for; and that the Linux folder has its desktop entry; and that the lowest glibc and macOS are those that the
# README names.
#
#   tools/check-publish.sh artifacts/Tellmoor-linux-x64|artifacts/Tellmoor-win-x64|artifacts/Tellmoor-osx-arm64
#
# The Windows ffmpeg is tried under Wine where Wine is installed.
set -euo pipefail
source=$(dirname "${BASH_SOURCE[0]}")/..
. "$source/tools/binaries.sh"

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

# The notice names each licence text that the folder carries, and none that it does not.
named=$(grep -o '\(licenses\|content/fonts\)/[A-Za-z0-9._-]*[A-Za-z0-9]' "$root/NOTICE" 2>/dev/null | sort -u) || true
carried=$(cd "$root" && find licenses content/fonts -maxdepth 1 -type f \( -path 'licenses/*' -o -name '*.txt' \) 2>/dev/null | sort) || true
for text in $(comm -23 <(echo "$named") <(echo "$carried")); do
  fail "NOTICE names $text, which the folder does not carry"
done
for text in $(comm -13 <(echo "$named") <(echo "$carried")); do
  fail "the folder carries $text, which NOTICE does not name"
done

symbols=$(find "$folder" -name '*.pdb' -printf '%P ')
[ -z "$symbols" ] || fail "the folder carries debugging symbols: $symbols"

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
u16_at() {
  od -An -v -tu2 --endian=little -j "$2" -N 2 "$1" | tr -d ' '
}

# The file offset of a PE file's resource directory, and what to add to an address in its section to make it a file offset.
pe_resources() {
  local header optional sections address i section
  header=$(words_at "$1" 60 1)
  [ "$(bytes_at "$1" "$header" 4)" = 50450000 ] && [ "$(u16_at "$1" $((header + 24)))" = $((0x20b)) ] || return 1 # PE32+
  optional=$((header + 24))
  address=$(words_at "$1" $((optional + 112 + 2 * 8)) 1) # the data directory's IMAGE_DIRECTORY_ENTRY_RESOURCE
  sections=$((optional + $(u16_at "$1" $((header + 20)))))
  for ((i = 0; i < $(u16_at "$1" $((header + 6))); i++)); do
    # VirtualSize, VirtualAddress, SizeOfRawData, PointerToRawData
    mapfile -t section < <(words_at "$1" $((sections + 40 * i + 8)) 4)
    if ((address >= section[1] && address < section[1] + section[0])); then
      echo "$((address - section[1] + section[3])) $((section[3] - section[1]))"
      return
    fi
  done
  return 1
}
# The file offset and size of a resource of a PE file, given its type and name (the first name where none is given), in its first
# language. The directory has three levels: type, name, language; an entry's offset has its high bit set where it leads to a
# directory of the next level, and from the language's entry to an IMAGE_RESOURCE_DATA_ENTRY of an address and a size.
pe_resource() {
  local exe=$1 directory delta offset=0 level count i entry found data
  read -r directory delta < <(pe_resources "$exe") || return 1
  for level in "$2" "${3:-}" ""; do
    ((offset & 0x80000000 || offset == 0)) || return 1
    offset=$((offset & 0x7fffffff))
    count=$(($(u16_at "$exe" $((directory + offset + 12))) + $(u16_at "$exe" $((directory + offset + 14)))))
    found=
    for ((i = 0; i < count; i++)); do
      mapfile -t entry < <(words_at "$exe" $((directory + offset + 16 + 8 * i)) 2)
      if [ -z "$level" ] || [ "${entry[0]}" = "$level" ]; then
        found=${entry[1]}
        break
      fi
    done
    [ -n "$found" ] || return 1
    offset=$found
  done
  ((offset & 0x80000000)) && return 1
  mapfile -t data < <(words_at "$exe" $((directory + offset)) 2)
  echo "$((data[0] + delta)) ${data[1]}"
}
# Whether a Windows program carries the icon of an .ico file: an RT_GROUP_ICON whose images, each an RT_ICON, are the file's.
carries_icon() {
  local exe=$1 icon=$2 group size count i id offset length image_offset image_length
  read -r group size < <(pe_resource "$exe" 14) || return 1
  count=$(u16_at "$exe" $((group + 4)))
  [ "$count" = "$(u16_at "$icon" 4)" ] && [ "$size" -eq $((6 + 14 * count)) ] || return 1
  for ((i = 0; i < count; i++)); do
    # A GRPICONDIRENTRY is an ICONDIRENTRY with the image's resource name in place of its offset.
    [ "$(bytes_at "$exe" $((group + 6 + 14 * i)) 12)" = "$(bytes_at "$icon" $((6 + 16 * i)) 12)" ] || return 1
    id=$(u16_at "$exe" $((group + 6 + 14 * i + 12)))
    read -r offset length < <(pe_resource "$exe" 3 "$id") || return 1
    image_length=$(words_at "$icon" $((6 + 16 * i + 8)) 1)
    image_offset=$(words_at "$icon" $((6 + 16 * i + 12)) 1)
    [ "$length" -eq "$image_length" ] &&
      cmp -s <(tail -c +$((offset + 1)) "$exe" | head -c "$length") <(tail -c +$((image_offset + 1)) "$icon" | head -c "$length") ||
      return 1
  done
}
# A value of the Linux folder's desktop entry.
desktop_value() {
  sed -n "s/^$1=//p" "$folder/Tellmoor.desktop"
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
      # The lowest macOS is the highest that the program, the runtime and the libraries ask for.
      minimum=$(macos_minimum "$contents/MacOS") || fail "the macOS that Contents/MacOS asks for cannot be read"
      [ "$(plist_value LSMinimumSystemVersion)" = "$minimum" ] ||
        fail "Info.plist names macOS $(plist_value LSMinimumSystemVersion) as the lowest, and Contents/MacOS asks for $minimum"
      lowest=$(sed -n 's/.*macOS \([0-9.]*[0-9]\) or later.*/\1/p' "$source/README.md" | head -n 1)
      [ -n "$lowest" ] && [ "$lowest" = "${minimum%.0}" ] || fail "the bundle asks for macOS $minimum, and the README names ${lowest:-none}"
      sed -n '/<key>CFBundleURLSchemes<\/key>/,/<\/array>/p' "$contents/Info.plist" | grep -q '<string>tellmoorgame</string>' ||
        fail "Info.plist does not name the link scheme tellmoorgame"
    fi
    ;;
  *win-x64*)
    # A windowed program, which opens no console: the subsystem of its PE header is IMAGE_SUBSYSTEM_WINDOWS_GUI.
    header=$(bytes_at "$folder/Tellmoor.exe" 60 4)
    header=$((16#${header:6:2}${header:4:2}${header:2:2}${header:0:2}))
    [ "$(bytes_at "$folder/Tellmoor.exe" $((header + 92)) 2)" = 0200 ] || fail "Tellmoor.exe is not a windowed program"
    carries_icon "$folder/Tellmoor.exe" "$source/src/App/Tellmoor.ico" || fail "Tellmoor.exe does not carry the game's icon"
    ;;
  *linux-x64*)
    # A NativeAOT program, which needs no runtime beside it and tells its version.
    [ ! -e "$folder/Tellmoor.dll" ] && [ ! -e "$folder/libcoreclr.so" ] || fail "the Linux program is not compiled ahead of time"
    "$folder/Tellmoor" --version 2>/dev/null | grep -q "^$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$(dirname "${BASH_SOURCE[0]}")/../Directory.Build.props")" ||
      fail "the Linux program does not tell its version"
    # The README names the lowest glibc, which the program and its libraries ask for in their version needs.
    lowest=$(sed -n 's/.*glibc \([0-9.]*[0-9]\) or later.*/\1/p' "$source/README.md" | head -n 1)
    glibc=$(glibc_minimum "$folder") || fail "the glibc that the Linux folder asks for cannot be read"
    [ -n "$lowest" ] && [ "$glibc" = "$lowest" ] || fail "the Linux folder asks for glibc $glibc, and the README names ${lowest:-none}"
    # A desktop entry that opens the program with a link, under the icon beside it.
    if [ ! -f "$folder/Tellmoor.desktop" ]; then
      fail "the desktop entry Tellmoor.desktop is missing"
    else
      [ "$(head -n 1 "$folder/Tellmoor.desktop")" = '[Desktop Entry]' ] && [ "$(desktop_value Type)" = Application ] ||
        fail "Tellmoor.desktop is not an application's desktop entry"
      [ "$(desktop_value Exec)" = 'Tellmoor %u' ] || fail "Tellmoor.desktop does not start the program with a link"
      [ "$(desktop_value MimeType)" = 'x-scheme-handler/tellmoorgame;' ] || fail "Tellmoor.desktop does not take the game's links"
      [ "$(bytes_at "$folder/$(desktop_value Icon).png" 0 8)" = 89504e470d0a1a0a ] ||
        fail "the icon that Tellmoor.desktop names is not a PNG file beside it"
      if command -v desktop-file-validate >/dev/null; then
        desktop-file-validate "$folder/Tellmoor.desktop" >&2 || fail "Tellmoor.desktop is not a valid desktop entry"
      fi
    fi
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
