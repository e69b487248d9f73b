#!/usr/bin/env bash
# Draws the development icons again with the game's own art (Game/Art/Interface/PromoArt.cs) and puts them here.
# The descriptor's "IconUrl"s are relative to the descriptor's address: "icons/NAME.png" is /v1/promo/icons/NAME.png.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet run --project "$here/../../BridalStudio" -- --contact-sheet "$work" >/dev/null
cp "$work"/promo/*.png "$here/"
