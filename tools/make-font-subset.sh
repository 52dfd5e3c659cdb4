#!/usr/bin/env bash
# Rebuilds assets/fonts/TriFrontCJK.ttf and its character list from Debian's fonts: the CJK glyphs of
# Droid Sans Fallback and the Latin glyphs of DejaVu Sans, cut down to printable ASCII, the characters
# in tools/font-extra-chars.txt and every CJK character under src/ and content/.
# Rerun it whenever a text of the game changes; FontCoverageTests fails until you do.
# Needs: apt-get install -y fonttools fonts-droid-fallback fonts-dejavu-core
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
cjk_font=${CJK_FONT:-/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf}
latin_font=${LATIN_FONT:-/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf}
# fontTools from the Debian package lives in the system interpreter, not in a per-user one.
python=${PYTHON:-/usr/bin/python3}
helper="$root/tools/font-subset.py"
out_dir="$root/assets/fonts"

for needed in "$cjk_font" "$latin_font" "$python"; do
  [[ -e $needed ]] || { echo "missing $needed (see the apt-get line at the top of $0)" >&2; exit 1; }
done
command -v pyftsubset >/dev/null || { echo "pyftsubset not found: apt-get install -y fonttools" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

"$python" "$helper" split "$root" "$root/tools/font-extra-chars.txt" "$cjk_font" "$latin_font" "$work"

# Raylib draws neither hints nor layout features, so both are dropped to keep the file small.
subset_options=(--no-hinting --notdef-outline --drop-tables+=GSUB,GPOS,GDEF,MATH,kern,vhea,vmtx,FFTM
                --name-IDs='*' --no-recalc-timestamp)
pyftsubset "$cjk_font" --unicodes-file="$work/cjk.unicodes" --output-file="$work/cjk.ttf" "${subset_options[@]}"
pyftsubset "$latin_font" --unicodes-file="$work/latin.unicodes" --output-file="$work/latin.ttf" "${subset_options[@]}"

mkdir -p "$out_dir"
"$python" "$helper" finish "$work" "$out_dir/TriFrontCJK.ttf" "$out_dir/TriFrontCJK.chars.txt"
echo "wrote $out_dir/TriFrontCJK.ttf ($(stat -c %s "$out_dir/TriFrontCJK.ttf") bytes," \
     "$(wc -l < "$out_dir/TriFrontCJK.chars.txt") characters)"
