#!/usr/bin/env bash
# Installs what is missing, builds the game and opens it.
# Usage: ./play.sh [--data DIR] [--server URL] [--media URL]
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

require_dotnet
install_packages "${GAME_PACKAGES[@]}" || echo "Starting without them; videos or some letters may be missing." >&2

echo "Building Lumivor..."
if ! output=$(publish_game "$root" 2>&1); then
    echo "$output" >&2
    exit 1
fi
exec dotnet "$root/artifacts/publish/Lumivor.Desktop/release/Lumivor.Desktop.dll" "$@"
