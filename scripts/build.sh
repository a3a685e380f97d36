# Sourced by the top-level commands, right after they have changed to the checkout's root.

# A relative path is meant from where the user stands.
if [ -n "${CONTENT_SIGNING_KEY:-}" ]; then
  CONTENT_SIGNING_KEY=$(cd "$OLDPWD" && realpath -m "$CONTENT_SIGNING_KEY")
fi

# Runs a dotnet command, and shows its output only if it fails.
dotnet_quietly() {
  local output
  output=$(dotnet "$@" --verbosity quiet --nologo 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds the player, the lobby, the back end and the content builder.
build_code() {
  [ ! -t 2 ] || echo "Building…" >&2
  dotnet_quietly build scripts/app.slnf
}

# Builds the lobby's update site in the first folder, for the player in the second.
build_site() {
  artifacts/bin/ContentBuilder/release/ContentBuilder --site "$1" --player "$2" \
    --content samples/Lobby/Content --module artifacts/bin/Lobby/release/HotFix.dll --built-in content
}
