#!/usr/bin/env bash
# Formats the whole solution by the rules in .editorconfig: whitespace, using order and the style rules
# marked as warnings there. `.ci/run` checks the result with `dotnet format --verify-no-changes`.
# Extra arguments go to `dotnet format` (say `--include src/Shringar.Art/` to format one folder).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet format Shringar.sln "$@"
