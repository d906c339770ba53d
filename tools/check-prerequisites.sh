#!/usr/bin/env bash
# Checks how tools/prerequisites.sh installs system packages on a machine whose package manager is busy, as at a fresh desktop's
# first boot: stand-ins for apt-get, apt-cache and ldconfig play another apt-get that holds the package lists' lock, and a system
# without ICU. Nothing is installed.
set -uo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
stand_in=$(mktemp -d)
trap 'rm -rf "$stand_in"' EXIT
failed=0

# apt-get refuses as many calls as the file busy says, as apt-get does while another one holds the package lists' lock, and with
# the file dpkg-busy it waits for dpkg's lock.
cat >"$stand_in/apt-get" <<'EOF'
#!/usr/bin/env bash
echo "$*" >>"$STAND_IN/calls"
busy=$(cat "$STAND_IN/busy")
if [ "$busy" -gt 0 ]; then
  echo $((busy - 1)) >"$STAND_IN/busy"
  echo "E: Could not get lock /var/lib/apt/lists/lock. It is held by process 4242 (apt-get)" >&2
  echo "E: Unable to lock directory /var/lib/apt/lists/" >&2
  exit 100
fi
# apt-get waits for dpkg's lock itself, and says so each second.
if [ "${*: -2:1}" = --no-install-recommends ] && [ -e "$STAND_IN/dpkg-busy" ]; then
  for _ in 1 2 3; do
    echo "Waiting for cache lock: Could not get lock /var/lib/dpkg/lock-frontend. It is held by process 4343 (apt-get)..."
  done
fi
EOF
cat >"$stand_in/apt-cache" <<'EOF'
#!/usr/bin/env bash
[ "$1" = pkgnames ] && grep "^$2" "$STAND_IN/packages"
EOF
cat >"$stand_in/ldconfig" <<'EOF'
#!/usr/bin/env bash
cat "$STAND_IN/libraries"
EOF
cat >"$stand_in/sudo" <<'EOF'
#!/usr/bin/env bash
[ "$1" != -n ] || shift
exec "$@"
EOF
# dpkg knows the packages in the file installed as installed.
cat >"$stand_in/dpkg-query" <<'EOF'
#!/usr/bin/env bash
grep -qx -- "${*: -1}" "$STAND_IN/installed" && echo "install ok installed"
EOF
printf '%s\n' ca-certificates libc6-dev >"$stand_in/installed"

# A new machine of Debian, without root: bare holds only what a minimal system has, a sudo that asks for a password, no C compiler,
# ffmpeg or ICU, and an SDK that must not be run before they are there; clone is a copy of the scripts that has built nothing.
mkdir -p "$stand_in/bare" "$stand_in/clone/tools" "$stand_in/clone/src"
for tool in bash env cat grep sed awk sort tail mktemp rm dirname readlink mkdir find touch mv sleep; do
  ln -s "$(type -P "$tool")" "$stand_in/bare/$tool"
done
cat >"$stand_in/bare/sudo" <<'EOF'
#!/usr/bin/env bash
[ "$1" != -n ] || { echo "sudo: a password is required" >&2; exit 1; }
exec "$@"
EOF
cat >"$stand_in/bare/id" <<'EOF'
#!/usr/bin/env bash
echo 1000
EOF
cat >"$stand_in/bare/uname" <<'EOF'
#!/usr/bin/env bash
if [ "${1:-}" = -sm ]; then echo "Linux x86_64"; else echo Linux; fi
EOF
cat >"$stand_in/bare/dotnet" <<'EOF'
#!/usr/bin/env bash
echo "dotnet $*" >>"$STAND_IN/calls"
exit 1
EOF
cp "$root/run.sh" "$stand_in/clone/"
cp "$root/tools/prerequisites.sh" "$stand_in/clone/tools/"
chmod +x "$stand_in"/apt-get "$stand_in"/apt-cache "$stand_in"/ldconfig "$stand_in"/sudo "$stand_in"/dpkg-query
chmod +x "$stand_in"/bare/sudo "$stand_in"/bare/id "$stand_in"/bare/uname "$stand_in"/bare/dotnet
printf '%s\n' libicu-dev libicu67 libicu72 libicu72-dbgsym libssl-dev libssl3 >"$stand_in/packages"

# run BUSY LIBRARIES COMMAND... sources the prerequisites with apt-get refusing BUSY calls on a system that has LIBRARIES, runs the
# command, and keeps what it printed in out and apt-get's calls in calls.
run() {
  echo "$1" >"$stand_in/busy"
  printf '%s\n' "$2" >"$stand_in/libraries"
  : >"$stand_in/calls"
  (
    cd "$root" || exit
    export PATH="$stand_in:$PATH" STAND_IN=$stand_in APT_LOCK_TIMEOUT=${timeout:-60}
    . tools/prerequisites.sh
    "${@:3}"
  ) >"$stand_in/out" 2>&1
}

expect() {
  if ! "${@:2}"; then
    echo "FAILED: $1" >&2
    sed 's/^/  | /' "$stand_in/out" >&2
    failed=$((failed + 1))
  fi
}

printed() { grep -qF -- "$1" "$stand_in/out"; }
printed_line() { grep -qxF -- "$1" "$stand_in/out"; }
called() { grep -qE -- "$1" "$stand_in/calls"; }
calls() { [ "$(grep -cE -- "$1" "$stand_in/calls")" -eq "$2" ]; }

icu=$'\tlibicuuc.so.72 (libc6,x86-64) => /lib/x86_64-linux-gnu/libicuuc.so.72
\tlibssl.so.3 (libc6,x86-64) => /lib/x86_64-linux-gnu/libssl.so.3'

run 2 "$icu" require no-such-command:the-package
expect "an install waits while another apt-get holds the package lists" [ $? -eq 0 ]
expect "the wait names what it waits for" printed \
  "Waiting for another package manager to finish: /var/lib/apt/lists/lock. It is held by process 4242 (apt-get)"
expect "the lists are fetched again until the lock is let go, and only then" calls '^-q .* update$' 3
expect "the install waits for dpkg's lock" called '^-q -o DPkg::Lock::Timeout=[0-9]+ install -y --no-install-recommends the-package$'

touch "$stand_in/dpkg-busy"
run 0 "$icu" require no-such-command:the-package
rm "$stand_in/dpkg-busy"
expect "the wait for dpkg's lock is told once" [ "$(grep -c 'Waiting for another package manager' "$stand_in/out")" -eq 1 ]
expect "the wait for dpkg's lock names it" printed_line \
  "Waiting for another package manager to finish: /var/lib/dpkg/lock-frontend. It is held by process 4343 (apt-get)"

timeout=3 run 1000 "$icu" require no-such-command:the-package
expect "a lock held for too long fails the install" [ $? -ne 0 ]
expect "the failure says why" printed \
  "Could not install the-package: another package manager held its lock for over 3 s: Could not get lock /var/lib/apt/lists/lock."
expect "the failure gives a command that waits for the lock" printed \
  "apt-get -o DPkg::Lock::Timeout=3 install --no-install-recommends the-package"

run 0 $'\tlibssl.so.3 (libc6,x86-64) => /lib/x86_64-linux-gnu/libssl.so.3' true
expect "a system without ICU gets the newest of apt's ICU libraries" called ' install -y --no-install-recommends libicu72$'
expect "the ICU library is the only package installed" calls ' install ' 1

run 0 "$icu" true
expect "a system with ICU and OpenSSL gets no package" calls . 0

: >"$stand_in/installed"
echo 0 >"$stand_in/busy"
printf '%s\n' $'\tlibssl.so.3 (libc6,x86-64) => /lib/x86_64-linux-gnu/libssl.so.3' >"$stand_in/libraries"
: >"$stand_in/calls"
PATH="$stand_in/bare:$stand_in" STAND_IN=$stand_in "$stand_in/clone/run.sh" >"$stand_in/out" 2>&1
expect "run.sh stops once where it may not install" [ $? -eq 1 ]
expect "run.sh runs nothing of the SDK's before the SDK has what it needs" calls '^dotnet' 0
expect "run.sh installs nothing without a password" calls ' install ' 0
for package in libicu72 ca-certificates ffmpeg gcc binutils libc6-dev; do
  expect "run.sh names $package with why it is needed" grep -qE "^  $package: .{20,}" "$stand_in/out"
done
expect "run.sh gives one command that installs them all" grep -qE "^Please run: (sudo apt-get update && )?sudo apt-get \
-o DPkg::Lock::Timeout=[0-9]+ install --no-install-recommends libicu72 ca-certificates ffmpeg gcc binutils libc6-dev$" "$stand_in/out"
expect "run.sh says why it could not install them" printed "installing needs root, and sudo asks for a password"

[ "$failed" -eq 0 ] && echo "Installing system packages: all checks passed"
[ "$failed" -eq 0 ]
