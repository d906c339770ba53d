# shellcheck shell=bash
# Shared by tools/publish.sh and tools/check-publish.sh: the lowest system that a published folder's programs and libraries run on,
# read from the files themselves, so that it stays true when a package changes.

# The unsigned 32-bit words of FILE from OFFSET, COUNT of them, one a line: little-endian, or big-endian given "big".
words_at() {
  od -An -v -tu4 -w4 --endian="${4:-little}" -j "$2" -N $(($3 * 4)) "$1" | tr -d ' '
}

# The version that a Mach-O file's load commands ask of macOS, as an integer xxxx.yy.zz in nibbles (0x000b0000 for 11.0): minos of
# LC_BUILD_VERSION, or LC_VERSION_MIN_MACOSX in a file made before it; 0 for a file that asks for neither. Of a universal file the
# arm64 slice is read. Fails for a file that is not 64-bit Mach-O.
macho_minimum() {
  local file=$1 base=0 magic header cputype count i position minimum=0
  magic=$(words_at "$file" 0 1 big)
  if [ "$magic" = $((0xcafebabe)) ]; then
    # fat_header and its fat_arch entries are big-endian: cputype, cpusubtype, offset, size, align.
    count=$(words_at "$file" 4 1 big)
    for ((i = 0; i < count; i++)); do
      mapfile -t header < <(words_at "$file" $((8 + 20 * i)) 3 big)
      [ "${header[0]}" = $((0x0100000c)) ] && base=${header[2]} # CPU_TYPE_ARM64
    done
    [ "$base" -gt 0 ] || return 1
  fi
  # mach_header_64: magic, cputype, cpusubtype, filetype, ncmds, sizeofcmds, flags, reserved; the load commands follow it.
  mapfile -t header < <(words_at "$file" "$base" 8)
  [ "${header[0]:-}" = $((0xfeedfacf)) ] || return 1
  mapfile -t words < <(words_at "$file" $((base + 32)) $((header[5] / 4)))
  position=0
  for ((i = 0; i < header[4]; i++)); do
    case ${words[position]} in
      50) [ "${words[position + 2]}" -eq 1 ] && minimum=${words[position + 3]} ;; # LC_BUILD_VERSION with PLATFORM_MACOS
      36) minimum=${words[position + 2]} ;;                                         # LC_VERSION_MIN_MACOSX
    esac
    position=$((position + words[position + 1] / 4))
  done
  echo "$minimum"
}

# The lowest macOS that all the Mach-O files in a folder run on, as "11.0": the highest that any of them asks for.
macos_minimum() {
  local file highest=0 minimum
  for file in "$1"/*; do
    [ -f "$file" ] || continue
    case $(od -An -tx1 -N4 "$file" | tr -d ' ') in
      cffaedfe | cafebabe) minimum=$(macho_minimum "$file") || { echo "$file is not a Mach-O file for arm64" >&2; return 1; } ;;
      *) continue ;;
    esac
    [ "$minimum" -le "$highest" ] || highest=$minimum
  done
  [ "$highest" -gt 0 ] || { echo "No Mach-O file in $1 names the macOS that it needs" >&2; return 1; }
  echo "$((highest >> 16)).$(((highest >> 8) & 255))$( (((highest & 255) == 0)) || echo ".$((highest & 255))")"
}

# The lowest glibc that all the ELF files in a folder run on, as "2.34": the highest GLIBC_ version that their version needs name.
glibc_minimum() {
  local file versions=()
  for file in "$1"/*; do
    [ -f "$file" ] && [ "$(head -c 4 "$file")" = $'\x7fELF' ] || continue
    mapfile -t -O ${#versions[@]} versions < <(readelf -V --wide "$file" | sed -n 's/.*Name: GLIBC_\([0-9.]*\) .*/\1/p')
  done
  [ ${#versions[@]} -gt 0 ] || { echo "No ELF file in $1 names a glibc version" >&2; return 1; }
  printf '%s\n' "${versions[@]}" | sort -V | tail -n 1
}
