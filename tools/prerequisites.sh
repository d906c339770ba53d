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
  local pair missing=() as_root=(env DEBIAN_FRONTEND=noninteractive)
  for pair in "$@"; do
    command -v "${pair%%:*}" >/dev/null || missing+=("${pair#*:}")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if ! command -v apt-get >/dev/null; then
    echo "Please install with your package manager: ${missing[*]}" >&2
    return 1
  fi

  [ "$(id -u)" -eq 0 ] || as_root=(sudo -n "${as_root[@]}")
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}..." >&2
    "${as_root[@]}" apt-get update -qq >/dev/null
    "${as_root[@]}" apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null && return 0
  fi

  echo "Please run: sudo apt-get install ${missing[*]}" >&2
  return 1
}
