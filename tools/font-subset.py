#!/usr/bin/python3
"""Steps of make-font-subset.sh that need fontTools: choosing the characters and finishing the font.

  font-subset.py split  ROOT EXTRA_FILE CJK_FONT LATIN_FONT WORK_DIR
  font-subset.py finish WORK_DIR OUT_FONT OUT_CHARS

The CJK source lacks Latin letters, so each character is taken from one source font: printable
ASCII and whatever the CJK source lacks come from the Latin source, the rest from the CJK source.
Both halves are merged into one font, because the game draws mixed texts ("恭喜获得5000积分!") with
a single font.
"""
import os
import sys

from fontTools.merge import Merger
from fontTools.ttLib import TTFont
from fontTools.ttLib.scaleUpem import scale_upem

SCANNED_FOLDERS = ("src", "content")
SKIPPED_FOLDERS = {"bin", "obj"}
CJK_RANGES = ((0x2E80, 0x9FFF), (0xF900, 0xFAFF), (0xFF00, 0xFFEF), (0x3000, 0x303F))
PRINTABLE_ASCII = range(0x20, 0x7F)
FAMILY = "TriFront CJK"
# Fixed so that the same inputs give the same bytes (seconds since 1904-01-01).
TIMESTAMP = 3786825600


def is_cjk(code_point):
    return any(low <= code_point <= high for low, high in CJK_RANGES)


def scanned_files(root):
    for folder in SCANNED_FOLDERS:
        for directory, subfolders, files in os.walk(os.path.join(root, folder)):
            subfolders[:] = sorted(s for s in subfolders if s not in SKIPPED_FOLDERS and not s.startswith("."))
            for name in sorted(files):
                yield os.path.join(directory, name)


def cjk_in_sources(root):
    found = {}
    for path in scanned_files(root):
        with open(path, encoding="utf-8", errors="replace") as file:
            for number, line in enumerate(file, 1):
                for ch in line:
                    if is_cjk(ord(ch)):
                        found.setdefault(ord(ch), f"{os.path.relpath(path, root)}:{number}")
    return found


def extra_characters(extra_file):
    found = {}
    with open(extra_file, encoding="utf-8") as file:
        for number, line in enumerate(file, 1):
            if line.startswith("#"):
                continue
            for ch in line.rstrip("\n"):
                found.setdefault(ord(ch), f"{os.path.basename(extra_file)}:{number}")
    return found


def wanted_characters(root, extra_file):
    wanted = {c: "printable ASCII" for c in PRINTABLE_ASCII}
    for source in (extra_characters(extra_file), cjk_in_sources(root)):
        for code_point, origin in source.items():
            wanted.setdefault(code_point, origin)
    return wanted


def write_code_points(path, code_points):
    with open(path, "w", encoding="ascii") as file:
        file.writelines(f"U+{c:04X}\n" for c in sorted(code_points))


def split(root, extra_file, cjk_font, latin_font, work):
    wanted = wanted_characters(root, extra_file)
    cjk_cmap = TTFont(cjk_font).getBestCmap()
    latin_cmap = TTFont(latin_font).getBestCmap()
    from_cjk = {c for c in wanted if c in cjk_cmap and c not in PRINTABLE_ASCII}
    from_latin = {c for c in wanted if c not in from_cjk and c in latin_cmap}
    unknown = sorted(set(wanted) - from_cjk - from_latin)
    if unknown:
        for c in unknown:
            print(f"U+{c:04X} '{chr(c)}' ({wanted[c]}) is in neither source font", file=sys.stderr)
        sys.exit(1)
    write_code_points(os.path.join(work, "cjk.unicodes"), from_cjk)
    write_code_points(os.path.join(work, "latin.unicodes"), from_latin)
    write_code_points(os.path.join(work, "wanted.unicodes"), wanted)


def read_code_points(path):
    with open(path, encoding="ascii") as file:
        return {int(line[2:], 16) for line in file if line.strip()}


def scaled_to_latin_units(work):
    """Scales the CJK half to the Latin half's units per em, which merging requires."""
    units = TTFont(os.path.join(work, "latin.ttf"))["head"].unitsPerEm
    cjk = TTFont(os.path.join(work, "cjk.ttf"))
    scale_upem(cjk, units)
    path = os.path.join(work, "cjk-scaled.ttf")
    cjk.save(path)
    return path


def rename(font):
    """Gives the merged font a name of its own: it is a modified version of both sources."""
    name = font["name"]
    name.names = []
    notice = ("Digitized data copyright Google Corporation (c) 2006 (Droid Sans Fallback). "
              "Copyright (c) 2003 by Bitstream, Inc.; Copyright (c) 2006 by Tavmjong Bah; "
              "DejaVu changes are in public domain (DejaVu Sans).")
    for name_id, text in ((0, notice), (1, FAMILY), (2, "Regular"), (3, FAMILY + " Regular"),
                          (4, FAMILY), (5, "Version 1.0"), (6, FAMILY.replace(" ", ""))):
        name.setName(text, name_id, 3, 1, 0x409)


def finish(work, out_font, out_chars):
    merged = Merger().merge([os.path.join(work, "latin.ttf"), scaled_to_latin_units(work)])
    rename(merged)
    merged["head"].created = TIMESTAMP
    merged["head"].modified = TIMESTAMP
    merged.recalcTimestamp = False
    merged.save(out_font)
    check_and_list(out_font, read_code_points(os.path.join(work, "wanted.unicodes")), out_chars)


def check_and_list(out_font, wanted, out_chars):
    present = set(TTFont(out_font).getBestCmap())
    missing = sorted(wanted - present)
    if missing:
        print("the finished font lacks " + " ".join(f"U+{c:04X}" for c in missing), file=sys.stderr)
        sys.exit(1)
    with open(out_chars, "w", encoding="utf-8") as file:
        file.writelines(f"U+{c:04X}\t{chr(c)}\n" for c in sorted(present))


if __name__ == "__main__":
    command, arguments = sys.argv[1], sys.argv[2:]
    {"split": split, "finish": finish}[command](*arguments)
