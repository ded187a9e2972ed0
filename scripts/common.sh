# Shared by ./run, ./test and ./dev.
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Whether nothing that matches the tests of find has changed since a stamp was left.
unchanged_since() {
    [[ -e $1 && -z $(find "$root"/{src,tests} "$root"/*.props "${@:2}" -newer "$1" -print -quit) ]]
}

# Builds a project or the solution if it is stale, printing only what went wrong.
# The projects form a chain, so more build processes would only cost their start-up.
build() {
    make_if_stale "$1" built build
}

# Builds a program if it is stale, with its code compiled ahead of time, which spares a start the compiling of every
# method that it runs for the first time, into artifacts/publish.
publish() {
    make_if_stale "$1" published publish
}

make_if_stale() {
    local output options=() stamps="$root/artifacts/stamps"
    local done="$stamps/$(basename "$1").$2" restored="$stamps/$(basename "$1").restored"
    unchanged_since "$done" && return
    [[ $2 == built ]] && unchanged_since "$stamps/Orrisfall.slnx.built" && return
    unchanged_since "$restored" \( -name '*.csproj' -o -name '*.props' \) && options=(--no-restore)
    mkdir -p "$stamps" && touch "$done.started"
    if output=$(dotnet "$3" "$root/$1" "${@:4}" "${options[@]}" -maxCpuCount:1 --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1); then
        cp -p "$done.started" "$restored" && mv "$done.started" "$done"
        return
    fi
    sed -E -e '/(Warning|Error)\(s\)$|^Build FAILED|^Time Elapsed|^$/d' -e 's/ \[[^][]*\.csproj\]$//' -e "s|$root/||" <<<"$output" | sort -u >&2
    return 1
}

# Runs one of the built programs, or with --published one of those compiled ahead of time.
launch() {
    local kind=bin
    [[ $1 == --published ]] && kind=publish && shift
    dotnet "$root/artifacts/$kind/$1/app/$1.dll" "${@:2}"
}

# What the game needs of a Debian system, beyond the SDK.
game_packages=(
    fonts-noto-cjk fonts-noto-core libegl1 libfontconfig1 libgl1 libgl1-mesa-dri
    libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2
)

# Installs those of the given Debian packages that are missing. Other systems bring their own.
require_packages() {
    command -v apt-get >/dev/null || return 0
    local package missing=() as_root=()
    for package; do
        dpkg-query --show --showformat '${Status}\n' "$package" 2>/dev/null | grep 'ok installed' >/dev/null ||
            missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    echo "Installing missing system packages: ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq &&
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
            apt-get install -qq --yes --no-install-recommends "${missing[@]}" >/dev/null
}
