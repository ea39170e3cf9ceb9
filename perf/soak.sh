#!/usr/bin/env bash
# The built-in player plays a thousand levels in one run (give another count as the first argument) and the soak
# prints the levels, the exceptions and the memory at the start, in the middle and at the end. Not part of the tests:
# it takes a few minutes.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
exec dotnet run -c Release --project perf/ForgeArena.Perf -- soak "$@"
