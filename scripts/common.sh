# Shared by ./run, ./test and ./dev.
set -euo pipefail
repository=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1

fail() { echo "$1" >&2; exit 1; }

command -v dotnet >/dev/null || fail "Quorvel needs the .NET 10 SDK: https://dotnet.microsoft.com/download"

FONT_PACKAGES="libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji"
WINDOW_PACKAGES="libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libpulse0"
VIRTUAL_SCREEN_PACKAGES="xvfb xauth xdotool"

# Installs those of the given Debian packages that are missing. Other systems are left alone.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local install="apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends ${missing[*]}"
  echo "Installing ${missing[*]}" >&2
  if ((EUID == 0)); then
    sh -c "$install" >&2
  elif ! { command -v sudo >/dev/null && sudo sh -c "$install" >&2; }; then
    fail "As root, run: apt-get install ${missing[*]}"
  fi
}

# Builds a project, and prints nothing unless that fails.
build() {
  local log
  log=$(dotnet build "$repository/$1" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1) || fail "$log"
}

# The path of a built program.
program() { echo "$repository"/artifacts/bin/"$1"/release*/"$1".dll; }

# Builds the content; the builder itself is only rebuilt when a file of its code is newer than it.
build_content() {
  local builder
  builder=$(program Quorvel.ContentBuilder)
  if [[ ! -f $builder ]] || [[ -n $(cd "$repository" && find tools/Quorvel.ContentBuilder src/Quorvel.Engine src/Quorvel.Contracts src/Quorvel.Rules \
    Directory.Build.props Directory.Build.targets Directory.Packages.props global.json \
    \( -name bin -o -name obj \) -prune -o -type f -newer "$builder" -print -quit) ]]; then
    build tools/Quorvel.ContentBuilder
    builder=$(program Quorvel.ContentBuilder)
  fi
  dotnet "$builder"
}

# Runs a program whose window is worked by made-up input, where that input can reach nothing else.
on_virtual_screen() {
  need_packages $WINDOW_PACKAGES $VIRTUAL_SCREEN_PACKAGES
  SDL_VIDEO_DRIVER=x11 xvfb-run --auto-servernum --server-args "-screen 0 1280x720x24" "$@"
}
