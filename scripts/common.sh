# Shared by ./run, ./test and ./dev.
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Builds a project or the solution, printing only what went wrong.
build() {
    local output
    output=$(dotnet build "$root/$1" --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1) && return
    sed -E -e '/(Warning|Error)\(s\)$|^Build FAILED|^Time Elapsed|^$/d' -e 's/ \[[^][]*\.csproj\]$//' -e "s|$root/||" <<<"$output" | sort -u >&2
    return 1
}

# Runs one of the built programs.
launch() {
    dotnet "$root/artifacts/bin/$1/app/$1.dll" "${@:2}"
}
