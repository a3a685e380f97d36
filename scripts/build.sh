# Sourced by the top-level commands, right after they have changed to the checkout's root.

# A relative path is meant from where the user stands.
if [ -n "${CONTENT_SIGNING_KEY:-}" ]; then
  CONTENT_SIGNING_KEY=$(cd "$OLDPWD" && realpath -m "$CONTENT_SIGNING_KEY")
fi

# A build ends with its processes: no worker nodes or compiler server stay behind, holding memory, once a command is done.
# A compiler server that lives only as long as one build was measured to save nothing, so it is not started at all.
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false

# The SDK's first run greets, and makes a development certificate for web servers that nothing here needs.
export DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1 DOTNET_GENERATE_ASPNET_CERTIFICATE=false

player=artifacts/bin/Player/release/Player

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
  if [ -e "$module_dir/Site/content" ]; then
    echo "$module_dir/Site/content would stand in the way of the site's bundles: give it another name." >&2
    exit 2
  fi
}

# Builds the player, the back end and the content builder, or the solution given, which holds them too.
build_code() {
  [ ! -t 2 ] || echo "Building…" >&2
  mkdir -p artifacts
  touch artifacts/.building
  dotnet_quietly build "${1:-scripts/app.slnf}"
  # Stamped with the time the build began, so that a file changed meanwhile counts as newer.
  mv artifacts/.building artifacts/.built
}

# Builds the module, whose project finds the framework through ZorvoRoot, and sets module_assembly.
build_module() {
  local output
  output=$(dotnet build "$module_project" -t:Build -getProperty:TargetPath -p:ZorvoRoot="$PWD/" --nologo --verbosity quiet 2>&1) ||
    { echo "$output" >&2; return 1; }
  # The path comes last, after any warnings of the module's own.
  module_assembly=${output##*$'\n'}
  [ "$module_assembly" = "$output" ] || echo "${output%$'\n'*}" >&2
}

# Compiles the built module ahead for the published player, and sets module_assembly to that copy. The player runs the code so
# compiled where it would otherwise compile the module's methods at every start; the copy keeps the module's IL beside it, which
# the runtime compiles instead wherever the compiled code does not fit. The copy may also hold the libraries' generic code over the
# module's own types, such as its async methods' boxes, and code of the shell inlined into it: the runtime checks, method by method,
# that the shell's code is still what it was compiled against, and compiles anew where it is not. Which of that generic code a start
# reaches only through interfaces, as the boxes' MoveNext, the compiler learns from the module's StartProfile.txt, when it has one
# (docs/guide.md).
compile_module_ahead() {
  local folder=$PWD/artifacts/module-ahead
  rm -rf "$folder"
  # Compiled anew each time: the compiler's options are not among what tells the build that its last images are stale.
  local intermediate
  intermediate=$(dotnet msbuild "$module_project" -getProperty:IntermediateOutputPath -p:ZorvoRoot="$PWD/")
  rm -rf "${intermediate%/}/R2R"
  local options='--non-local-generics-module:*%3B--opt-cross-module:*'
  if [ -f "$module_dir/StartProfile.txt" ]; then
    local profile=$PWD/artifacts/start-profile/Module.mibc
    artifacts/bin/StartProfile/release/StartProfile "$module_dir/StartProfile.txt" "$profile"
    # Escaped for the property, whose items ; would part.
    profile=${profile//%/%25}
    options+="%3B--mibc:${profile//;/%3B}"
  fi
  dotnet_quietly publish "$module_project" --runtime linux-x64 --self-contained false -p:PublishReadyToRun=true \
    "-p:PublishReadyToRunCrossgen2ExtraArgs=$options" -p:ZorvoRoot="$PWD/" --output "$folder"
  module_assembly=$folder/$(basename "$module_assembly")
}

# Turns the player's start-up profiles into the compiler's, and sets start_profile to it: the precompiled image then holds the
# generic code that a start would otherwise compile, and lays out first what a start runs (docs/performance.md).
make_start_profile() {
  start_profile=$PWD/artifacts/start-profile/Player.mibc
  artifacts/bin/StartProfile/release/StartProfile src/Player/StartProfile.txt src/Player/StartMethods.txt "$start_profile"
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
  # The help is the player's, with the command's own options among them.
  if [ "$status" -eq 0 ] && [ -n "$output" ]; then
    output=$(printf '%s\n' "$output" | awk -v usage="  ./$command_name [options]" -v extra="$command_options" \
      '$0 == "  Player [options]" { print usage; next } { print } $0 == "Options:" { print extra }')
  fi
  if [ -n "$output" ] || [ "$status" -ne 0 ]; then
    [ -z "$output" ] || printf '%s\n' "$output"
    exit "$status"
  fi
}

# A module may keep its own GameAppConfig.asset beside its project: the update sites, the channel, the release switch and the
# store links that its player is built with, in place of content/Config/GameAppConfig.asset. Sets built_in to the player's content
# folder as the module wants it: content itself, or a copy of it with the module's file.
take_module_config() {
  built_in=content
  module_config=
  [ -f "$module_dir/GameAppConfig.asset" ] || return 0
  module_config=$module_dir/GameAppConfig.asset
  built_in=artifacts/built-in
  rm -rf "$built_in"
  cp -r content "$built_in"
  cp "$module_config" "$built_in/Config/GameAppConfig.asset"
}

# Puts the module's configuration into the player in the folder given. A no-op when the module has none.
configure_player() {
  [ -z "$module_config" ] || cp "$module_config" "$1/content/Config/GameAppConfig.asset"
}

# Builds the module's update site in the first folder, for the player in the second, which is made to trust the signing key.
# The files of the module's Site folder, if it has one, go to the site as they are, for the module to fetch by URL.
build_site() {
  artifacts/bin/ContentBuilder/release/ContentBuilder --site "$1" --player "$2" --player-key \
    --content "$module_dir/Content" --module "$module_assembly" --built-in "$built_in"
  [ ! -d "$module_dir/Site" ] || cp -r "$module_dir/Site/." "$1/"
}

# dotnet test talks with each test program over a socket that it makes in /tmp itself, whatever TMPDIR says, and leaves there when
# it is done. Removes those in the folder given that are newer than the marker file and bound by no live process, so that a run
# beside this one keeps its own.
forget_test_pipes() {
  local folder=$1 marker=$2 bound
  bound=$(awk 'NR > 1 && $8 != "" { print $8 }' /proc/net/unix 2>/dev/null) || true
  find "$folder" -maxdepth 1 -type s -user "$(id -u)" -newer "$marker" -regextype posix-extended -regex '.*/[0-9a-f]{32}' -print |
    { grep -vxF -f <(printf '%s\n' "$bound") || true; } | xargs -r rm -f --
}
