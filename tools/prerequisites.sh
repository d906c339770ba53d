# shellcheck shell=bash
# Shared by run.sh and test.sh: finds the .NET SDK and installs missing system packages.

if ! command -v dotnet >/dev/null; then
  echo "Tellmoor needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# The game's launcher looks for the runtime in the standard places only.
DOTNET_ROOT=${DOTNET_ROOT:-$(dirname "$(readlink -f "$(command -v dotnet)")")}
export DOTNET_ROOT DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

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

install_packages() {
  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  if ! command -v apt-get >/dev/null; then
    echo "Please install with your package manager: $*" >&2
    return 1
  fi

  [ "$(id -u)" -eq 0 ] || as_root=(sudo -n "${as_root[@]}")
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing $*..." >&2
    "${as_root[@]}" apt-get update -qq >/dev/null
    "${as_root[@]}" apt-get install -qq -y --no-install-recommends "$@" >/dev/null && return 0
  fi

  echo "Please run: sudo apt-get install $*" >&2
  return 1
}
