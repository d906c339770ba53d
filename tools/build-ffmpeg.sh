#!/usr/bin/env bash
# Builds the ffmpeg that a published game carries: a small, static, LGPL build from Debian's security-maintained sources of ffmpeg
# and libvpx, with only what the game asks of it. The game starts ffmpeg to read a WebM file (VP8 or VP9, with or without alpha,
# with Vorbis or Opus sound), to fit its frame rate and size with the fps and scale filters, and to write raw BGRA pictures or
# f32le sound to a pipe. ffmpeg's own native VP8 and VP9 decoders play the videos without alpha; only libvpx decodes the alpha plane.
#
#   tools/build-ffmpeg.sh linux-x64|win-x64
#
# Prints the folder that holds the program and the full texts of its licences. The build is kept in a cache keyed by the sources'
# versions and by this script, which holds every flag, so a second call is instant. A failed fetch or build fails the script and
# caches nothing: what goes into the cache is made in a temporary folder, and moved into place once it is whole.
set -euo pipefail
# The sources are fetched inside command substitutions, where bash otherwise drops -e.
shopt -s inherit_errexit
cd "$(dirname "${BASH_SOURCE[0]}")/.."

case ${1:-} in
  linux-x64) target=$1 program=ffmpeg ;;
  win-x64) target=$1 program=ffmpeg.exe ;;
  *) echo "Usage: tools/build-ffmpeg.sh linux-x64|win-x64" >&2; exit 2 ;;
esac
. tools/prerequisites.sh

cache=${TELLMOOR_FFMPEG_CACHE:-${XDG_CACHE_HOME:-$HOME/.cache}/tellmoor/ffmpeg}
jobs=${JOBS:-4}
as_root=(env DEBIAN_FRONTEND=noninteractive)
[ "$(id -u)" -eq 0 ] || as_root=(sudo -n "${as_root[@]}")

# The newest version of a source package that apt knows.
source_version() {
  { apt-cache showsrc "$1" 2>/dev/null || true; } | sed -n 's/^Version: //p' | sort -V | tail -n 1
}

# Debian 12's source packages, from its main suite and from its security suite, where ffmpeg's fixes arrive.
source_list=/etc/apt/sources.list.d/tellmoor-debian-src.sources
add_source_entries() {
  [ -n "$(source_version ffmpeg)" ] && [ -n "$(source_version libvpx)" ] && return
  echo "Adding Debian's source packages to apt..." >&2
  "${as_root[@]}" tee "$source_list" >/dev/null <<'EOF'
Types: deb-src
URIs: http://deb.debian.org/debian
Suites: bookworm
Components: main
Signed-By: /usr/share/keyrings/debian-archive-keyring.gpg

Types: deb-src
URIs: http://deb.debian.org/debian-security
Suites: bookworm-security
Components: main
Signed-By: /usr/share/keyrings/debian-archive-keyring.gpg
EOF
  "${as_root[@]}" apt-get update -qq >/dev/null
}


# Prints the one folder with a configure script that a source package unpacked into, or fails.
unpacked_source() {
  local folders
  folders=$(find "$1" -mindepth 1 -maxdepth 1 -type d)
  [ "$(echo "$folders" | wc -w)" -eq 1 ] && [ -x "$folders/configure" ] && echo "$folders"
}

# Unpacks a source package, with Debian's patches applied, into the cache once, and prints its folder. It is fetched into a folder of
# its own that is moved into place only once it holds the whole source, so no failed or cut-off fetch is taken for one.
fetch_source() {
  local name=$1 version=$2 folder=$cache/source/$1_${2#*:} fetched
  if [ -f "$folder/.complete" ] && unpacked_source "$folder"; then
    return
  fi
  echo "Fetching the source of $name $version..." >&2
  mkdir -p "$cache/source"
  fetched=$(mktemp -d "$cache/source/fetch.XXXXXX")
  if ! (cd "$fetched" && apt-get source -qq --only-source "$name=$version" >"$fetched/apt-get.log" 2>&1) ||
    ! unpacked_source "$fetched" >/dev/null; then
    tail -n 30 "$fetched/apt-get.log" >&2
    rm -rf "$fetched"
    echo "Could not fetch the source of $name $version." >&2
    return 1
  fi
  touch "$fetched/.complete"
  rm -rf "$folder"
  mv "$fetched" "$folder"
  unpacked_source "$folder"
}

command -v apt-get >/dev/null || { echo "Building ffmpeg needs Debian's sources and apt-get." >&2; exit 1; }
tools=(dpkg-source:dpkg-dev make:make pkg-config:pkg-config nasm:nasm xz:xz-utils gcc:gcc)
[ "$target" = win-x64 ] && tools+=(x86_64-w64-mingw32-gcc:gcc-mingw-w64-x86-64)
require "${tools[@]}"
add_source_entries
ffmpeg_version=$(source_version ffmpeg)
vpx_version=$(source_version libvpx)
[ -n "$ffmpeg_version" ] && [ -n "$vpx_version" ] || { echo "apt knows no source package of ffmpeg or libvpx." >&2; exit 1; }
key=$(cat "${BASH_SOURCE[0]}" | sha256sum | cut -c1-12)
out=$cache/$target-ffmpeg_${ffmpeg_version#*:}-libvpx_${vpx_version#*:}-$key
if [ -f "$out/.complete" ]; then
  echo "$out"
  exit 0
fi

ffmpeg_source=$(fetch_source ffmpeg "$ffmpeg_version")
vpx_source=$(fetch_source libvpx "$vpx_version")
work=$(mktemp -d "$cache/build.XXXXXX")
trap 'rm -rf "$work"' EXIT
# libvpx goes to a stage folder as if to /usr/local, so that no path of the build machine ends up in the programs.
stage=$work/stage
started=$SECONDS

case $target in
  linux-x64)
    vpx_target=(--target=x86_64-linux-gcc)
    ffmpeg_target=(--enable-pthreads)
    ;;
  win-x64)
    vpx_target=(--target=x86_64-win64-gcc)
    export CROSS=x86_64-w64-mingw32-
    ffmpeg_target=(--target-os=mingw32 --arch=x86_64 --cross-prefix=x86_64-w64-mingw32- --enable-w32threads)
    ;;
esac

vpx_flags=(
  --prefix=/usr/local --as=nasm
  --disable-vp8-encoder --disable-vp9-encoder --enable-vp8-decoder --enable-vp9-decoder
  --enable-static --disable-shared --enable-pic --enable-runtime-cpu-detect
  --disable-examples --disable-tools --disable-docs --disable-unit-tests --disable-webm-io --disable-libyuv --disable-install-bins
)
echo "Building libvpx $vpx_version for $target..." >&2
mkdir -p "$work/libvpx"
(
  cd "$work/libvpx"
  "$vpx_source/configure" "${vpx_target[@]}" "${vpx_flags[@]}" >"$work/libvpx.log" 2>&1
  make -j"$jobs" >>"$work/libvpx.log" 2>&1
  make install DESTDIR="$stage" >>"$work/libvpx.log" 2>&1
) || { tail -n 30 "$work/libvpx.log" >&2; exit 1; }
unset CROSS

# Without --enable-gpl or --enable-nonfree ffmpeg is LGPL-2.1-or-later; --disable-autodetect keeps out whatever the build machine
# happens to have. ffmpeg itself adds the filters that it puts in by default: format, aformat, null, anull, trim and the rotations.
ffmpeg_flags=(
  --disable-everything --disable-autodetect --disable-doc --disable-debug --disable-network
  --disable-ffprobe --disable-ffplay --disable-avdevice --disable-postproc
  --enable-static --disable-shared --extra-ldflags=-static
  --pkg-config=pkg-config --pkg-config-flags=--static
  --enable-libvpx
  --enable-protocol=file,pipe
  --enable-demuxer=matroska
  --enable-decoder=vp8,vp9,libvpx_vp8,libvpx_vp9,vorbis,opus
  --enable-parser=vp8,vp9,vorbis,opus
  --enable-bsf=vp9_superframe_split
  --enable-filter=fps,scale,aresample
  --enable-encoder=rawvideo,pcm_f32le
  --enable-muxer=rawvideo,pcm_f32le
)
echo "Building ffmpeg $ffmpeg_version for $target..." >&2
mkdir -p "$work/ffmpeg"
(
  cd "$work/ffmpeg"
  PKG_CONFIG_LIBDIR=$stage/usr/local/lib/pkgconfig PKG_CONFIG_SYSROOT_DIR=$stage \
    "$ffmpeg_source/configure" "${ffmpeg_target[@]}" "${ffmpeg_flags[@]}" >"$work/ffmpeg.log" 2>&1
  grep -q '^License: LGPL version 2.1 or later' "$work/ffmpeg.log"
  make -j"$jobs" >>"$work/ffmpeg.log" 2>&1
) || { tail -n 30 "$work/ffmpeg.log" >&2; exit 1; }

built=$work/out
mkdir -p "$built/licenses"
cp "$work/ffmpeg/$program" "$built/"
case $target in
  linux-x64) strip "$built/$program" ;;
  win-x64) x86_64-w64-mingw32-strip "$built/$program" ;;
esac
cp "$ffmpeg_source/COPYING.LGPLv2.1" "$built/licenses/ffmpeg-LGPL-2.1.txt"
cp "$ffmpeg_source/LICENSE.md" "$built/licenses/ffmpeg-LICENSE.md"
cp "$vpx_source/LICENSE" "$built/licenses/libvpx-LICENSE.txt"
cp "$vpx_source/PATENTS" "$built/licenses/libvpx-PATENTS.txt"
cat >"$built/licenses/ffmpeg-BUILD.txt" <<EOF
The ffmpeg beside the game is built for $target, unchanged, from Debian 12's source packages ffmpeg $ffmpeg_version and
libvpx $vpx_version (apt-get source ffmpeg=$ffmpeg_version libvpx=$vpx_version), by the game's tools/build-ffmpeg.sh.
libvpx's configure flags: ${vpx_target[*]} ${vpx_flags[*]}
ffmpeg's configure flags: ${ffmpeg_target[*]} ${ffmpeg_flags[*]}
EOF

# Only a program that starts and names its LGPL licence is cached. The Windows one is started under Wine where Wine is installed, and
# is otherwise taken for one when it is a PE file.
verify() {
  case $target in
    linux-x64) "$built/$program" -hide_banner -L | grep 'GNU Lesser General Public' >/dev/null ;;
    win-x64)
      [ "$(head -c 2 "$built/$program")" = MZ ] &&
        { ! command -v wine >/dev/null || WINEDEBUG=-all wine "$built/$program" -hide_banner -L | grep 'GNU Lesser General Public' >/dev/null; }
      ;;
  esac
}
verify || { echo "The ffmpeg built for $target does not start, or is not under the LGPL." >&2; exit 1; }
touch "$built/.complete"
rm -rf "$out"
mv "$built" "$out"
find "$cache" -mindepth 1 -maxdepth 1 -name "$target-*" ! -path "$out" -exec rm -rf {} + # Builds by older flags.
echo "Built ffmpeg for $target in $((SECONDS - started)) s." >&2
echo "$out"
