# shellcheck shell=bash
# Shared by run.sh and test.sh: finds the .NET SDK and installs missing system packages.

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

# require COMMAND:PACKAGE... installs the packages of the missing commands if that needs no password.
# Otherwise it prints the command to run, and fails.
require() {
  local pair missing=()
  for pair in "$@"; do
    command -v "${pair%%:*}" >/dev/null || missing+=("${pair#*:}")
  done
  [ ${#missing[@]} -eq 0 ] || install_packages "${missing[@]}"
}

# require_c_linker installs what the native link needs: the C compiler that drives it, objcopy, and the C library's start files and
# link stubs (libc6-dev), which gcc only recommends; recommended packages are not installed here.
require_c_linker() {
  require gcc:gcc objcopy:binutils || return 1
  echo 'int main(void) { return 0; }' | gcc -x c - -o /dev/null -pie -pthread -ldl -lrt -lm 2>/dev/null || install_packages libc6-dev
}

# require_dotnet_libraries installs the system libraries that the SDK loads as it runs: without ICU it aborts at once ("Couldn't find
# a valid ICU package"), and without OpenSSL and the certificate authorities it cannot fetch a package. The libraries' packages carry
# their version in the name (libicu72, libssl3), so the newest that apt knows is taken. The game itself runs invariant of culture,
# with its own texts for each language, and needs no ICU.
require_dotnet_libraries() {
  [ "$(uname -s)" = Linux ] || return 0
  local libraries
  libraries=$(ldconfig -p 2>/dev/null || /sbin/ldconfig -p 2>/dev/null) || return 0
  if [ -z "${DOTNET_SYSTEM_GLOBALIZATION_INVARIANT:-}" ] && ! grep -q 'libicuuc\.so\.' <<<"$libraries"; then
    echo "The .NET SDK needs ICU, the library of the languages' rules, to run." >&2
    install_newest_package libicu '^libicu[0-9]+$' || return 1
  fi
  if ! grep -q 'libssl\.so\.3' <<<"$libraries"; then
    echo "The .NET SDK needs OpenSSL to fetch its packages." >&2
    install_newest_package libssl '^libssl3(t64)?$' || return 1
  fi
  # Debian's systems keep the authorities' certificates in a package of their own, which a minimal system lacks.
  if command -v dpkg-query >/dev/null && [ ! -s /etc/ssl/certs/ca-certificates.crt ]; then
    install_packages ca-certificates || return 1
  fi
}

# install_newest_package PREFIX PATTERN installs the newest package whose name starts with PREFIX and matches the extended PATTERN.
install_newest_package() {
  local name
  name=$(newest_package "$@")
  if [ -z "$name" ] && command -v apt-get >/dev/null && can_be_root; then
    update_package_lists && name=$(newest_package "$@")
  fi
  if [ -z "$name" ]; then
    echo "Please install the package of $1 with your package manager: none of apt's package lists names one." >&2
    return 1
  fi
  install_packages "$name"
}

newest_package() {
  command -v apt-cache >/dev/null || return 0
  apt-cache pkgnames "$1" 2>/dev/null | grep -E "$2" | sort -V | tail -n 1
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

require_dotnet_libraries || exit 1
