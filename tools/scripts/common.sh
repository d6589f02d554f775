# Shared by ./play, ./test and ./dev: finding system packages and building.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian's names.
play_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  libxtst6 libfontconfig1 fonts-lato fonts-noto-core fonts-noto-cjk)
screen_packages=(xvfb xauth)
test_packages=(xdotool x11-apps unzip)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs those of the given packages that are missing: at once as root or in CI, else after asking.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package answer missing=() as_root=()
  for package; do
    dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -x installed >/dev/null || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "These system packages are missing: ${missing[*]}" >&2
  if ((EUID != 0)); then
    as_root=(sudo)
    if [[ -z ${CI:-} ]]; then
      [[ -t 0 ]] && read -rp "Install them now? [Y/n] " answer || answer=n
      if [[ $answer == [nN]* ]]; then
        echo "Going on without them." >&2
        return 0
      fi
    fi
  fi
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    fail "They could not be installed."
}

# The .NET runtime maps the code that it compiles through a file of its own, which the shell's file-size limit
# (ulimit -f) also bounds. Below what that file grows to, the runtime stops with "Out of memory." or a crash, before
# the program's first line or part-way through it. It grows to about 35 MiB in minutes of battles and 46 MiB in the
# content check, so the game asks for room beyond that, in MiB. The tools' trials plant sparse files of 1.9 GB, and
# the tests write past the largest file that a disk holds, which any limit turns into a signal that ends them.
declare -A least_file_size_mib=([play]=64 [dev]=2048 [test]=unlimited)

# Refuses, in one line, a file-size limit under which the command's programs cannot run.
need_file_size() {
  local limit unit=1024 least=${least_file_size_mib[$1]} shown
  limit=$(ulimit -f)
  [[ $limit == unlimited ]] && return 0
  # Bash counts the limit in blocks of 1,024 bytes, or of 512 in its POSIX mode.
  shopt -qo posix && unit=512
  shown="this shell's is $((limit * unit / 1024)) KiB"
  [[ $least == unlimited ]] && fail "./$1 needs no file-size limit (ulimit -f unlimited), and $shown."
  ((limit * unit >= least * 1024 * 1024)) ||
    fail "./$1 needs a file-size limit of at least $least MiB (ulimit -f $((least * 1024)), or unlimited), and $shown."
}

# Whether the last good build of a target is newer than every file of the repository.
built_since() {
  [[ -f $1 ]] && [[ -z $(find "$root" \( -path "$root/artifacts" -o -path "$root/.git" \) -prune -o \
    -newer "$1" -print -quit) ]]
}

# Builds a project or the solution, and is silent unless that fails. An up-to-date build still costs seconds of
# start-up, so it is skipped while no file of the repository is newer than the last good build of the same target.
build() {
  command -v dotnet >/dev/null || fail "Palisade needs the .NET 10 SDK, and 'dotnet' is not on the PATH."
  [[ -d $root/artifacts ]] || echo "Building for the first time; this takes a minute or two." >&2
  local output began lock stamp="$root/artifacts/built-${1//\//-}"
  built_since "$stamp" && return 0
  # Two builds of one checkout at once write the same files, and both fail: one waits for the other to end, and is
  # then skipped if the other made what it wants. The lock is this shell's alone, not its children's: it goes when
  # the shell does, and no compiler server that outlives the build keeps it.
  mkdir -p "$root/artifacts"
  exec {lock}>>"$root/artifacts/build.lock"
  if command -v flock >/dev/null && ! flock -n "$lock"; then
    echo "Another build of this checkout is running; waiting for it to end." >&2
    flock "$lock"
  fi
  if ! built_since "$stamp"; then
    # Stamped as of the build's start, so that a file changed while it ran is built next time.
    began=$(mktemp "$stamp.XXXXXX")
    output=$(dotnet build "$root/$1" -v quiet -nr:false 2>&1 {lock}>&-) || {
      rm -f "$began"
      fail "$output"
    }
    mv "$began" "$stamp"
  fi
  exec {lock}>&-
}

# The folder of a project's build.
built() {
  echo "$root/artifacts/bin/$1/current"
}
