# Sourced by ./bench, after scripts/build.sh: the worktree of the commit that --against compares with.

# Takes REV and the arguments after it, checks REV out under artifacts/against/ and builds its benchmarks there. Sets
# against_label (REV as given), against_root (the worktree), against_binary (REV's benchmark program) and against_arguments.
prepare_against() {
  [ $# -ge 1 ] && [ "${1#-}" = "$1" ] || { echo "--against needs a commit: ./bench --against REV [--rounds N] [name…]" >&2; exit 2; }
  against_label=$1
  against_arguments=("${@:2}")
  local commit
  commit=$(git rev-parse --verify --quiet "$1^{commit}") || { echo "There is no commit '$1' in this repository." >&2; exit 2; }
  against_root=$PWD/artifacts/against/${commit:0:12}

  # The worktrees of the three commits compared with last are kept, to be built again only where their code changed.
  local kept
  for kept in $(ls -dt artifacts/against/*/ 2>/dev/null | tail -n +3); do
    [ "$PWD/${kept%/}" != "$against_root" ] || continue
    git worktree remove --force "$kept" 2>/dev/null || rm -rf "$kept"
  done
  git worktree prune
  if [ ! -e "$against_root/.git" ] || [ "$(git -C "$against_root" rev-parse HEAD 2>/dev/null)" != "$commit" ]; then
    rm -rf "$against_root"
    mkdir -p artifacts/against
    git worktree add --detach --quiet "$against_root" "$commit"
  fi
  touch "$against_root"

  [ ! -t 2 ] || echo "Building the benchmarks of $against_label…" >&2
  local output
  # Where the program lands is asked of REV's own build, which need not lay its output out as this checkout does.
  output=$(cd "$against_root" && dotnet build benchmarks -t:Build -getProperty:TargetPath --nologo --verbosity quiet 2>&1) ||
    { echo "$output" >&2; echo "The benchmarks of $against_label do not build." >&2; exit 1; }
  against_binary=${output##*$'\n'}
  against_binary=${against_binary%.dll}
  [ -x "$against_binary" ] || { echo "$output" >&2; echo "The build of $against_label made no benchmark program." >&2; exit 1; }
}
