# Shared by play, test and playtest: finds the repository, installs what is missing and builds.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
configuration=${QUENBY_CONFIGURATION:-Release}
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libxext6 libfontconfig1 fonts-quicksand fonts-wqy-microhei)
virtual_display_packages=(xvfb xauth)

command -v dotnet >/dev/null || { echo "Quenby needs the .NET 10 SDK: the dotnet command was not found." >&2; exit 1; }

# Installs those of the given Debian packages that are missing. Other systems bring their own.
need() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    as_root=(sudo -n)
    if ! sudo -n true 2>/dev/null; then
      echo "Some packages are missing. Install them with: sudo apt-get update && sudo apt-get install ${missing[*]}" >&2
      exit 1
    fi
  fi
  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
}

# Restores, bakes and builds a project; says nothing unless that fails.
build() {
  local output
  output=$(dotnet build "$root/$1" --configuration "$configuration" --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1) \
    || { echo "$output" >&2; exit 1; }
}

# The folder that a project is built into.
built() {
  echo "$root/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$configuration")"
}

on_virtual_display() {
  xvfb-run --auto-servernum --server-args="-screen 0 1920x1080x24" "$@"
}
