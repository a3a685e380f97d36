#!/usr/bin/env bash
# Installs the named Debian packages, as root, without starting any service that they bring.
# The tests start their own web server on loopback, so nginx must not take port 80 for the whole machine.
set -euo pipefail

policy=/usr/sbin/policy-rc.d
kept=$(mktemp)
if [ -e "$policy" ]; then
  cp -p "$policy" "$kept"
  restore() { mv -f "$kept" "$policy"; }
else
  restore() { rm -f "$policy" "$kept"; }
fi
trap restore EXIT

# Debian's maintainer scripts ask this before starting a service, and 101 means not now.
printf '#!/bin/sh\nexit 101\n' >"$policy.new"
chmod 755 "$policy.new"
mv -f "$policy.new" "$policy"

# Quiet unless it fails: apt's and debconf's notes on a bare machine (no apt-utils, no terminal) say nothing to act on.
export DEBIAN_FRONTEND=noninteractive DEBCONF_NOWARNINGS=yes
if ! output=$({ apt-get update -qq && apt-get install -y -qq --no-install-recommends "$@"; } 2>&1); then
  printf '%s\n' "$output" >&2
  exit 1
fi

# Enabled, the service would still start at the next boot.
if [[ " $* " =~ \ nginx(-[a-z]+)?\  ]] && [ -d /run/systemd/system ]; then
  systemctl disable --now --quiet nginx
fi
