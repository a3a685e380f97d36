# Sourced by the top-level commands.

player_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libicu72 libssl3 libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)
test_packages=("${player_packages[@]}" xvfb xdotool nginx-light unicode-data)

# Installs those of the named Debian packages that are missing, or prints the command that does and exits.
# The command runs as root: through sudo where it asks no password, else it is printed for root to run.
require_packages() {
  command -v dpkg-query >/dev/null || return 0

  local missing=() name
  for name in "$@"; do
    [ "$(dpkg-query -W -f='${db:Status-Status}' "$name" 2>/dev/null)" = installed ] || missing+=("$name")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  # The same installer either way, so that a hand-run install starts no service either.
  local installer command
  installer=$(realpath "$(dirname "${BASH_SOURCE[0]}")/install-packages.sh")
  command="$(printf '%q' "$installer") ${missing[*]}"
  if [ "$(id -u)" -ne 0 ]; then
    if ! command -v sudo >/dev/null; then
      echo "System packages are missing. As root, run: $command" >&2
      exit 1
    fi
    if ! sudo -n true 2>/dev/null; then
      echo "System packages are missing. Run: sudo $command" >&2
      exit 1
    fi
  fi

  echo "Installing ${missing[*]}"
  if [ "$(id -u)" -ne 0 ]; then
    sudo -n "$installer" "${missing[@]}"
  else
    "$installer" "${missing[@]}"
  fi
}
