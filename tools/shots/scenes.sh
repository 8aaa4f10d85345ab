#!/usr/bin/env bash
# Remakes docs/pictures/scenes.jpg, the README's sheet of every scene: a row to each district, each scene played by the bot
# to a moment that shows it. Takes a few minutes; needs ImageMagick.
#   tools/shots/scenes.sh [OUTPUT.jpg]
set -euo pipefail
cd "$(dirname "$0")/../.."
output=${1:-docs/pictures/scenes.jpg}
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# A row holds groups split by ';', each a heading and SCENE@SECOND for each picture. Fights are caught at 25 s, after the
# opening transition.
rows=(
  "1 LANTERN ROW|KestrelBarScene@25 Stage1-1@25 Stage1-2@25 Stage1-3@25 Mission0@25"
  "2 THE DOCKS|Stage2-PreDialog@4.5 Stage2-1@25 Stage2-2@25 Stage2-3@25 Mission1@25"
  "3 THE FOUNDRY|Stage3-1@25 Stage3-2@25 Stage3-3@18 Stage3-4@25 Mission2@25"
  "4 HANGING GARDENS|Stage4-1@25 Stage4-2@25 Stage4-3@25 Mission3@25"
  "5 PARAGON TOWER|Stage5-1@25 Stage5-2@25 Stage5-3@25 Stage5-4@25 Mission4@25"
  "6 THE UNDERGRID|Stage6-1@25 Stage6-2@25 Stage6-3@18 Stage6-4@25 Mission5@25"
  "7 THE ARSENAL|Stage7-1@25 Stage7-2@25 Stage7-3@25;THE GYM|Combat Tutorial@25;THE DOME|Mission Dome Horde@25"
  "8 THE SPIRE|Stage8-1@25 Stage8-2@25 Stage8-3@25 Stage8-Ending@5"
)
cell=648 # pixels of one picture with its margin

./dev build
# cells GROUP: prints the SCENE@SECOND of each of a group's pictures, a line each. Scene names may hold spaces.
cells() {
  local rest=${1#*|}
  while [[ $rest =~ ^\ *([^@]+)@([0-9.]+)(.*)$ ]]; do
    echo "${BASH_REMATCH[1]}@${BASH_REMATCH[2]}"
    rest=${BASH_REMATCH[3]}
  done
}

groups=()
for row in "${rows[@]}"; do
  IFS=';' read -ra parts <<<"$row"
  groups+=("${parts[@]}")
done

# Three at a time: each is a whole game.
for group in "${groups[@]}"; do cells "$group"; done | xargs -P 3 -I{} bash -c \
  'scene=${1%@*}; second=${1##*@}; ./dev shot "$scene" --at "$second" --size 640x360 -o "$2/$1.png" >/dev/null' run {} "$scratch"

strips=()
for index in "${!rows[@]}"; do
  IFS=';' read -ra parts <<<"${rows[$index]}"
  blocks=()
  for part in "${!parts[@]}"; do
    group=${parts[$part]}
    pictures=()
    while IFS= read -r shot; do pictures+=("$scratch/$shot.png"); done < <(cells "$group")
    block="$scratch/block$index-$part.png"
    montage "${pictures[@]}" -tile "${#pictures[@]}x1" -geometry 640x360+4+4 -background '#0d0b1c' "$block.cells.png"
    convert -background '#0d0b1c' -fill '#ffc629' -font Helvetica-BoldOblique -pointsize 30 \
      -size "$((cell * ${#pictures[@]}))x44" -gravity southwest label:" ${group%%|*}" "$block.cells.png" -append "$block"
    blocks+=("$block")
  done
  strip="$scratch/row$index.png"
  convert "${blocks[@]}" -background '#0d0b1c' +append -gravity west -extent "$((cell * 5))x" "$strip"
  strips+=("$strip")
done

mkdir -p "$(dirname "$output")"
convert "${strips[@]}" -background '#0d0b1c' -append -resize 1660x -quality 86 "$output"
echo "$output"
