#!/usr/bin/env bash
# Long random-input runs over every registered scene (or one), through the same test the normal run has.
#   tools/random-input.sh [EVENTS_PER_SCENE] [SEED] [SCENE]
#   tools/random-input.sh 200000             # every scene, each with its own default seed
#   tools/random-input.sh 50000 7 kit_demo   # one scene, one seed: repeats a failure the report named
# A failure names the scene, the seed and the event count it took; the run stops at the first problem.
set -euo pipefail
cd "$(dirname "$0")/.."
export RANDOM_INPUT_EVENTS="${1:-100000}"
if [ -n "${2:-}" ]; then export RANDOM_INPUT_SEED="$2"; fi
if [ -n "${3:-}" ]; then export RANDOM_INPUT_SCENE="$3"; fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
exec dotnet test tests/Game.Tests -c Release --filter "FullyQualifiedName~Game.Tests.Reliability.RandomInputTests" \
  --logger "console;verbosity=normal"
