# Shared by play, test and playtest: finds the repository, installs what is missing and builds.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
configuration=${QUENBY_CONFIGURATION:-Release}
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libxext6 libfontconfig1 fonts-quicksand fonts-wqy-microhei)
virtual_display_packages=(xvfb)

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

# Runs a command on a virtual display of its own. The server picks a free display number itself, so that several runs
# side by side never try to take the same one.
on_virtual_display() {
  local status=0
  display_number_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$display_number_file" >/dev/null 2>&1 &
  display_server=$!
  trap 'stop_virtual_display; exit 130' INT TERM
  until [[ -s $display_number_file ]]; do
    kill -0 "$display_server" 2>/dev/null || { rm -f "$display_number_file"; echo "The virtual display did not start." >&2; return 1; }
    sleep 0.05
  done
  DISPLAY=:$(head -n 1 "$display_number_file") "$@" || status=$?
  stop_virtual_display
  return "$status"
}

stop_virtual_display() {
  kill "$display_server" 2>/dev/null || true
  wait "$display_server" 2>/dev/null || true
  rm -f "$display_number_file"
}
