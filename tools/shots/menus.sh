#!/usr/bin/env bash
# Remakes docs/pictures/menus.jpg, the README's sheet of the menus: the gym, the map with a stage chosen, the shop and the
# results. Needs ImageMagick.
#   tools/shots/menus.sh [OUTPUT.jpg]
set -euo pipefail
cd "$(dirname "$0")/../.."
output=${1:-docs/pictures/menus.jpg}
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

screens=(home map-story shop-try-on results)
./dev build
for screen in "${screens[@]}"; do
  ./dev shot "$screen" -o "$scratch/$screen.png" >/dev/null
done
montage $(printf "$scratch/%s.png " "${screens[@]}") -tile 2x2 -geometry 800x450+2+2 -background '#0b0a14' -quality 88 "$output"
