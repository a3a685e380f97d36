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

# Takes --module DIR out of the arguments: the game module's folder, with its project and its Content/ folder, as samples/Lobby has
# them. Sets module_dir, module_project and arguments, the arguments that are left.
take_module_option() {
  module_dir=$PWD/samples/Lobby
  arguments=()
  while [ $# -gt 0 ]; do
    case $1 in
      --module=*) module_dir=$(cd "$OLDPWD" && realpath -m -- "${1#--module=}") ;;
      --module)
        [ $# -ge 2 ] || { echo "--module needs the module's folder." >&2; exit 2; }
        module_dir=$(cd "$OLDPWD" && realpath -m -- "$2")
        shift ;;
      *) arguments+=("$1") ;;
    esac
    shift
  done

  local projects=("$module_dir"/*.csproj)
  if [ ! -d "$module_dir/Content" ] || [ ${#projects[@]} -ne 1 ] || [ ! -f "${projects[0]}" ]; then
    echo "$module_dir is no game module: it needs one project file and a Content folder beside it." >&2
    exit 2
  fi
  module_project=${projects[0]}
}

# Builds the player, the back end and the content builder, then the module, whose project finds the framework through ZorvoRoot.
# Sets module_assembly.
build_code() {
  [ ! -t 2 ] || echo "Building…" >&2
  dotnet_quietly build scripts/app.slnf
  local output
  output=$(dotnet build "$module_project" -t:Build -getProperty:TargetPath -p:ZorvoRoot="$PWD/" --nologo --verbosity quiet 2>&1) ||
    { echo "$output" >&2; return 1; }
  # The path comes last, after any warnings of the module's own.
  module_assembly=${output##*$'\n'}
  [ "$module_assembly" = "$output" ] || echo "${output%$'\n'*}" >&2
}

# Builds the module's update site in the first folder, for the player in the second, which is made to trust the signing key.
build_site() {
  artifacts/bin/ContentBuilder/release/ContentBuilder --site "$1" --player "$2" --player-key \
    --content "$module_dir/Content" --module "$module_assembly" --built-in content
}
