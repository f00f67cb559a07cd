# Shared by the scripts beside it.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
# A virtual display is started with -noreset. Otherwise it resets each time its last program leaves and signals xvfb-run,
# and a signal that comes while xvfb-run is removing its folder on the way out makes it take that for a failure: it then
# exits with 5, whatever the program's verdict, and leaves the display running.
virtual_display_packages=(xvfb xauth)

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: https://dot.net" >&2; exit 1; }

# Installs those of the given Debian packages that are missing, and ICU. Other systems are left alone.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() package
    for package in "$@"; do
        is_installed "$package" || missing+=("$package")
    done
    # The library's own package has its version in its name.
    is_installed 'libicu[0-9]*' || missing+=(libicu-dev)
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing ${missing[*]}" >&2
    local as_root=(env DEBIAN_FRONTEND=noninteractive)
    [ "$(id -u)" = 0 ] || as_root=(sudo "${as_root[@]}")
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2
}

is_installed() {
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$1" 2>/dev/null) == *ii* ]]
}

# Runs a command, and says nothing unless it fails.
quietly() {
    local output
    output=$("$@" 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds a project or the solution.
build() {
    quietly dotnet build "$root/$1" -c "${CONFIGURATION:-Release}" -v quiet
}

# Prints the folder that build puts a project in.
output_of() {
    echo "$root/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"${CONFIGURATION:-Release}")"
}
