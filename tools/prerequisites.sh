# shellcheck shell=bash
# Shared by run.sh, test.sh and the tools: finds the .NET SDK and installs missing system packages. A script that lists packages of
# its own sets prerequisites_later before it sources this, so that the SDK's libraries are installed with them in one go.

if ! command -v dotnet >/dev/null; then
  echo "Tellmoor needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# The game's launcher looks for the runtime in the standard places only.
DOTNET_ROOT=${DOTNET_ROOT:-$(dirname "$(readlink -f "$(command -v dotnet)")")}
export DOTNET_ROOT DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# How long an install waits for another package manager, such as the system's own updates at a fresh desktop's first boot, to let go
# of the package lists, the download cache or dpkg.
apt_lock_timeout=${APT_LOCK_TIMEOUT:-600}

# A script names the packages that it needs as it finds them missing, each with why, and then installs them all at once with
# install_needed: a new machine is told everything that it lacks in one list, and given one command for it. require and
# require_c_linker do both at once.
needed=()
needed_for=()
needed_optional=()

# need PACKAGE WHY [WITHOUT] adds a missing package to the list. One that says what goes WITHOUT it is optional, and fails no install.
need() {
  local i
  for ((i = 0; i < ${#needed[@]}; i++)); do [ "${needed[i]}" != "$1" ] || return 0; done
  needed+=("$1")
  needed_for+=("$2")
  needed_optional+=("${3:-}")
}

# need_commands [--optional WITHOUT] COMMAND:PACKAGE... adds the package of each missing command.
need_commands() {
  local pair without=''
  if [ "${1:-}" = --optional ]; then without=$2; shift 2; fi
  for pair in "$@"; do
    command -v "${pair%%:*}" >/dev/null || need "${pair#*:}" "$(why_needed "${pair#*:}" "${pair%%:*}")" "$without"
  done
}

# why_needed PACKAGE COMMAND says what the game or its checks need the package for.
why_needed() {
  case $1 in
    ffmpeg) echo "the game plays its videos through it, and the tests make their sound and video files with it" ;;
    gcc) echo "the native build (NativeAOT) of the game is linked by the system's C compiler" ;;
    binutils) echo "the native build keeps the game's symbols apart from the program with objcopy" ;;
    libc6-dev) echo "the native link needs the C library's start files and link stubs, which gcc only recommends" ;;
    xvfb) echo "the tests and the benchmarks open the game's real window on a screen of their own" ;;
    xdotool) echo "the tests and the benchmarks give the real window its input" ;;
    nodejs) echo "the tests run the content tools' catalog script with it" ;;
    sqlite3) echo "the tests open a saved game in the sqlite3 shell, as another program would" ;;
    *) echo "it gives the command $2" ;;
  esac
}

# require COMMAND:PACKAGE... installs the packages of the missing commands, and whatever else is listed, if that needs no password.
# Otherwise it prints the command to run, and fails.
require() {
  need_commands "$@"
  install_needed
}

# need_c_linker lists what the native link needs: the C compiler that drives it, objcopy, and the C library's start files and link
# stubs (libc6-dev), which gcc only recommends; recommended packages are not installed here. Without gcc there is nothing to try a
# link with, so dpkg is asked whether libc6-dev is there.
need_c_linker() {
  need_commands gcc:gcc objcopy:binutils
  if command -v gcc >/dev/null; then
    echo 'int main(void) { return 0; }' | gcc -x c - -o /dev/null -pie -pthread -ldl -lrt -lm 2>/dev/null ||
      need libc6-dev "$(why_needed libc6-dev)"
  elif lacks_package libc6-dev; then
    need libc6-dev "$(why_needed libc6-dev)"
  fi
}

require_c_linker() {
  need_c_linker
  install_needed
}

# lacks_package PACKAGE tells whether dpkg knows the package as not installed; without dpkg, nothing is known to be lacking.
lacks_package() {
  command -v dpkg-query >/dev/null && ! dpkg-query -W -f '${Status}' "$1" 2>/dev/null | grep -q ' installed$'
}

# need_dotnet_libraries lists the system libraries that the SDK loads as it runs: without ICU it aborts at once ("Couldn't find
# a valid ICU package"), and without OpenSSL and the certificate authorities it cannot fetch a package. The libraries' packages carry
# their version in the name (libicu72, libssl3), so the newest that apt knows is taken. The game itself runs invariant of culture,
# with its own texts for each language, and needs no ICU.
need_dotnet_libraries() {
  [ "$(uname -s)" = Linux ] || return 0
  local libraries
  libraries=$(ldconfig -p 2>/dev/null || /sbin/ldconfig -p 2>/dev/null) || return 0
  if [ -z "${DOTNET_SYSTEM_GLOBALIZATION_INVARIANT:-}" ] && ! grep -q 'libicuuc\.so\.' <<<"$libraries"; then
    need_newest libicu '^libicu[0-9]+$' "the .NET SDK aborts at its start without ICU, the library of the languages' rules"
  fi
  if ! grep -q 'libssl\.so\.3' <<<"$libraries"; then
    need_newest libssl '^libssl3(t64)?$' "the .NET SDK fetches its packages over HTTPS through OpenSSL"
  fi
  # Debian's systems keep the authorities' certificates in a package of their own, which a minimal system lacks.
  if lacks_package ca-certificates; then
    need ca-certificates "the .NET SDK trusts the server of its packages only through the authorities' certificates"
  fi
}

# need_newest PREFIX PATTERN WHY lists the newest package whose name starts with PREFIX and matches the extended PATTERN.
need_newest() {
  local name
  name=$(newest_package "$1" "$2")
  if [ -z "$name" ] && command -v apt-get >/dev/null && can_be_root; then
    update_package_lists && name=$(newest_package "$1" "$2")
  fi
  if [ -z "$name" ]; then
    echo "Please install the package of $1 with your package manager: none of apt's package lists names one. It is needed as $3." >&2
    unnamed=1
    return 0
  fi
  need "$name" "$3"
}

newest_package() {
  command -v apt-cache >/dev/null || return 0
  apt-cache pkgnames "$1" 2>/dev/null | grep -E "$2" | sort -V | tail -n 1
}

# install_needed installs every package listed, in one apt-get, if that needs no password. Otherwise it names each with why it is
# needed and prints one command that installs them all. It fails while a package that is not optional is missing, or one that apt
# could not name; the list is empty after it.
install_needed() {
  local packages=() i required='' failed=${unnamed:-}
  for ((i = 0; i < ${#needed[@]}; i++)); do
    [ "$i" -gt 0 ] || echo "Tellmoor needs these system packages, which are missing:" >&2
    echo "  ${needed[i]}: ${needed_for[i]}${needed_optional[i]:+ (${needed_optional[i]})}" >&2
    packages+=("${needed[i]}")
    [ -n "${needed_optional[i]}" ] || required=1
  done
  needed=() needed_for=() needed_optional=() unnamed=''
  if [ ${#packages[@]} -gt 0 ] && ! install_packages "${packages[@]}" && [ -n "$required" ]; then failed=1; fi
  [ -z "$failed" ]
}

install_packages() {
  if ! command -v apt-get >/dev/null; then
    echo "Please install with your package manager: $*" >&2
    return 1
  fi

  local reason
  if can_be_root; then
    echo "Installing $*..." >&2
    update_package_lists && apt_get install -y --no-install-recommends "$@" && return 0
    reason=$apt_error
  elif command -v sudo >/dev/null; then
    reason="installing needs root, and sudo asks for a password"
  else
    reason="installing needs root"
  fi

  local sudo='' as='' command
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null; then sudo="sudo "; else as=" as root"; fi
  fi
  command="${sudo}apt-get -o DPkg::Lock::Timeout=$apt_lock_timeout install --no-install-recommends $*"
  # Without package lists apt knows no package; fetching them comes first.
  compgen -G '/var/lib/apt/lists/*_Packages*' >/dev/null || command="${sudo}apt-get update && $command"
  echo "Could not install $*: $reason." >&2
  echo "Please run$as: $command" >&2
  return 1
}

# can_be_root tells whether apt-get can be run as root without a password, and sets as_root to the command that does it.
can_be_root() {
  as_root=(env DEBIAN_FRONTEND=noninteractive LC_ALL=C)
  [ "$(id -u)" -eq 0 ] || as_root=(sudo -n "${as_root[@]}")
  "${as_root[@]}" true 2>/dev/null
}

# The package lists are fetched once a run.
update_package_lists() {
  if [ -z "${package_lists_updated:-}" ]; then
    apt_get update || return 1
    package_lists_updated=1
  fi
}

# apt_get ARGUMENT... runs apt-get as root, quietly. apt-get waits for dpkg's locks itself, for as long as DPkg::Lock::Timeout
# says, but gives up at once on the locks of the package lists and the download cache; while another apt-get holds one of those,
# this runs it again, until the same time is up. On failure, apt_error holds apt-get's errors.
apt_get() {
  local deadline=$((SECONDS + apt_lock_timeout)) errors status waiting=''
  errors=$(mktemp)
  apt_error=''
  while :; do
    "${as_root[@]}" apt-get -q -o DPkg::Lock::Timeout=$((deadline > SECONDS ? deadline - SECONDS : 0)) "$@" 2>"$errors" |
      say_lock_wait
    status=${PIPESTATUS[0]}
    [ "$status" -ne 0 ] || break
    if ! grep -q '^E: Could not get lock' "$errors" || [ "$SECONDS" -ge "$deadline" ]; then
      apt_error=$(sed -n 's/^E: //p' "$errors" | awk 'NR > 1 { printf "; " } { printf "%s", $0 }')
      if grep -q '^E: Could not get lock' "$errors"; then
        apt_error="another package manager held its lock for over $apt_lock_timeout s: $apt_error"
      fi
      apt_error=${apt_error:-apt-get $1 ended with $status}
      break
    fi
    if [ -z "$waiting" ]; then
      echo "Waiting for another package manager to finish: $(sed -n 's/^E: Could not get lock //p' "$errors" | head -n 1)" >&2
      waiting=1
    fi
    sleep 2
  done
  rm -f "$errors"
  [ "$status" -eq 0 ]
}

# say_lock_wait reads apt-get's output and tells, once, that it waits for dpkg's lock, which apt-get says on each second.
say_lock_wait() {
  awk -v waits='Waiting for cache lock: Could not get lock ' 'index($0, waits) == 1 && !said {
    held = substr($0, length(waits) + 1)
    sub(/\.\.\.$/, "", held)
    print "Waiting for another package manager to finish: " held
    fflush()
    said = 1
  }' >&2
}

need_dotnet_libraries
# run.sh and test.sh list their own packages too before they install.
[ -n "${prerequisites_later:-}" ] || install_needed || exit 1
