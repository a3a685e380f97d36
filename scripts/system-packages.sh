# Sourced by the top-level commands.

player_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libicu72 libssl3 libfontconfig1 fonts-noto-core fonts-noto-cjk)
test_packages=("${player_packages[@]}" xvfb xdotool nginx-light unicode-data)

# Installs those of the named Debian packages that are missing, or prints the command that does and exits.
require_packages() {
  command -v dpkg-query >/dev/null || return 0

  local missing=() name
  for name in "$@"; do
    [ "$(dpkg-query -W -f='${db:Status-Status}' "$name" 2>/dev/null)" = installed ] || missing+=("$name")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=()
  if [ "$(id -u)" -ne 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "System packages are missing. Run: sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo -n)
  fi

  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
