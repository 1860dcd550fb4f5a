#!/usr/bin/python3
"""Builds assets/fonts/delve-ui.ttf: WenQuanYi Micro Hei cut down to the characters the game shows.

Run with Debian's python (python3-fonttools, fonts-wqy-microhei):
    /usr/bin/python3 tools/make_font.py <text-source.md> [more sources...]
The character set is every character inside double-quoted texts of the sources, plus printable
ASCII, common CJK punctuation and a margin of frequent CJK characters (tools/extra_chars.txt).
It also writes assets/fonts/codepoints.txt, the exact list the game loads into its atlas.
"""
import re
import sys
from pathlib import Path

from fontTools.ttLib import TTCollection
from fontTools import subset

ROOT = Path(__file__).resolve().parent.parent
SOURCE_FONT = Path("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc")
OUT = ROOT / "assets" / "fonts" / "delve-ui.ttf"
LIST = ROOT / "assets" / "fonts" / "codepoints.txt"
EXTRA = Path(__file__).resolve().parent / "extra_chars.txt"


def quoted_chars(text):
    chars = set()
    for m in re.finditer(r'"([^"\n]*)"', text):
        chars.update(m.group(1))
    for m in re.finditer(r'\u201c([^\u201d\n]*)\u201d', text):
        chars.update(m.group(1))
    return chars


def main(sources):
    chars = set(chr(c) for c in range(0x20, 0x7F))
    chars.update("\u00a0\u00b7\u00d7\u2014\u2026\u2018\u2019\u201c\u201d\u3001\u3002\uff01\uff1f\uff0c\uff1a\uff1b\uff08\uff09\u300a\u300b\u3010\u3011\uff5e\u00a5\u2191\u2193\u2190\u2192\u2605\u2606")
    for s in sources:
        chars.update(quoted_chars(Path(s).read_text(encoding="utf-8")))
    if EXTRA.exists():
        chars.update(c for c in EXTRA.read_text(encoding="utf-8") if not c.isspace())
    chars = {c for c in chars if c.isprintable() or c == " "}

    collection = TTCollection(str(SOURCE_FONT))
    face = collection.fonts[0]  # the first face has Latin and CJK
    cmap = face.getBestCmap()
    present = sorted(ord(c) for c in chars if ord(c) in cmap)
    missing = sorted(ord(c) for c in chars if ord(c) not in cmap)

    options = subset.Options()
    options.layout_features = []
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.hinting = False
    sub = subset.Subsetter(options)
    sub.populate(unicodes=present)
    sub.subset(face)
    OUT.parent.mkdir(parents=True, exist_ok=True)
    face.save(str(OUT))
    LIST.write_text("".join(chr(c) for c in present) + "\n", encoding="utf-8")
    print(f"{OUT.name}: {len(present)} code points, {OUT.stat().st_size} bytes")
    if missing:
        print("not in the source font:", " ".join(f"U+{c:04X}" for c in missing))


if __name__ == "__main__":
    main(sys.argv[1:])
