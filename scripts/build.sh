# Sourced by the top-level commands, right after they have changed to the checkout's root.

# A relative path is meant from where the user stands.
if [ -n "${CONTENT_SIGNING_KEY:-}" ]; then
  CONTENT_SIGNING_KEY=$(cd "$OLDPWD" && realpath -m "$CONTENT_SIGNING_KEY")
fi

# A build ends with its processes: no worker nodes or compiler server stay behind, holding memory, once a command is done.
# A compiler server that lives only as long as one build was measured to save nothing, so it is not started at all.
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false

player=artifacts/bin/Player/release/Player

# Runs a dotnet command, and shows its output only if it fails.
dotnet_quietly() {
  local output
  output=$(dotnet "$@" --verbosity quiet --nologo 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds the player, the lobby, the back end and the content builder, or the solution given, which holds them too.
build_code() {
  [ ! -t 2 ] || echo "Building…" >&2
  mkdir -p artifacts
  touch artifacts/.building
  dotnet_quietly build "${1:-scripts/app.slnf}"
  # Stamped with the time the build began, so that a file changed meanwhile counts as newer.
  mv artifacts/.building artifacts/.built
}

# Whether the built player is newer than everything that it is built from.
player_is_current() {
  local newer
  [ -x "$player" ] && [ -e artifacts/.built ] &&
    newer=$(find src scripts/Standalone.props Directory.Build.props Directory.Packages.props -newer artifacts/.built -print -quit) &&
    [ -z "$newer" ]
}

# Has the built player read the options: it prints its help or names a bad option, and then the script ends with its exit code.
# It returns when the options ask for a run.
answer_options() {
  local output status=0
  output=$(ZORVO_CHECK_OPTIONS=1 "$player" "$@") || status=$?
  if [ -n "$output" ] || [ "$status" -ne 0 ]; then
    [ -z "$output" ] || printf '%s\n' "$output"
    exit "$status"
  fi
}

# Builds the lobby's update site in the first folder, for the player in the second.
build_site() {
  artifacts/bin/ContentBuilder/release/ContentBuilder --site "$1" --player "$2" \
    --content samples/Lobby/Content --module artifacts/bin/Lobby/release/HotFix.dll --built-in content
}
