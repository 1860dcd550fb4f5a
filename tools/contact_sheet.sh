#!/usr/bin/env bash
# Tiles the pictures of a --shots folder into one contact sheet, each labelled with its game time.
# Usage: tools/contact_sheet.sh SHOTS_DIR [OUT.png] [COLUMNS]   (needs ImageMagick's montage)
set -euo pipefail
dir=${1:?usage: contact_sheet.sh SHOTS_DIR [OUT.png] [COLUMNS]}
out=${2:-$dir/contact-sheet.png}
cols=${3:-5}
command -v montage >/dev/null || { echo "contact_sheet: needs ImageMagick (apt-get install imagemagick)"; exit 1; }
shopt -s nullglob
shots=("$dir"/shot-*.png)
[ ${#shots[@]} -gt 0 ] || { echo "contact_sheet: no shot-*.png in $dir"; exit 1; }
args=()
for f in "${shots[@]}"; do
  s=$(basename "$f" .png); s=$((10#${s##*-}))
  args+=(-label "$(printf '%d:%02d' $((s / 60)) $((s % 60)))" "$f")
done
montage "${args[@]}" -tile "${cols}x" -geometry 270x+6+6 -pointsize 18 -background '#20242a' -fill white "$out"
echo "contact sheet: $out (${#shots[@]} pictures)"
