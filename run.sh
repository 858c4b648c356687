#!/usr/bin/env bash
# Installs what the game needs, builds it and starts it. Options are passed on to the game,
# for example: ./run.sh --data-dir /tmp/fresh-start
set -euo pipefail
cd "$(dirname "$0")"

.ci/install-deps run
dotnet restore Vornalink.slnx -v quiet
dotnet build src/Vornalink.Desktop -c Release -v quiet -nologo
exec dotnet src/Vornalink.Desktop/bin/Release/net10.0/vornalink3.dll "$@"
