#!/usr/bin/python3
"""Builds the game's bundled font: a subset of Noto Sans CJK SC (Regular and Bold) holding
ASCII, Latin-1 and every other character the game draws, plus the list of those characters
that the game hands to raylib, and the font's licence.

The other characters are every non-Latin-1 character quoted ("...") in the design documents
(every Markdown file of the shared folder beside the repository) and those in
tools/font/extra-chars.txt.

Usage: tools/font/subset.py [--shared DIR] [--fonts DIR] [--out DIR]
Needs Debian's fonts-noto-cjk and python3-fonttools (run with /usr/bin/python3).
"""
import argparse
import glob
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.dirname(os.path.dirname(HERE))
FACES = {
    # output file: collection holding the Simplified Chinese face
    "NotoSansCJKsc-Regular.subset.otf": "NotoSansCJK-Regular.ttc",
    "NotoSansCJKsc-Bold.subset.otf": "NotoSansCJK-Bold.ttc",
}
SIMPLIFIED, JAPANESE = 2, 0
QUOTED = re.compile(r'"([^"\n]*)"|\u201c([^\u201d\n]*)\u201d')
BASE = [*range(0x20, 0x7F), *range(0xA0, 0x100)]


def quoted_chars(path):
    with open(path, encoding="utf-8") as f:
        text = f.read()
    found = set()
    for m in QUOTED.finditer(text):
        for ch in m.group(1) or m.group(2) or "":
            if ord(ch) > 0xFF and not ch.isspace():
                found.add(ch)
    return found


def listed_chars(path):
    found = set()
    with open(path, encoding="utf-8") as f:
        for line in f:
            if line.lstrip().startswith("#"):
                continue
            found.update(ch for ch in line if not ch.isspace() and ord(ch) > 0xFF)
    return found


def licence_text(copyright_file):
    """The SIL OFL 1.1 text as Debian's copyright file carries it: the stand-alone "License: SIL-1.1"
    paragraph, each line indented by one blank, "." for an empty line."""
    with open(copyright_file, encoding="utf-8") as f:
        paragraphs = f.read().split("\n\n")
    for para in paragraphs:
        lines = para.strip("\n").split("\n")
        if lines[0].strip() == "License: SIL-1.1" and len(lines) > 1 and lines[1].startswith(" "):
            body = ["" if l.strip() == "." else l[1:] for l in lines[1:]]
            text = "\n".join(body).strip() + "\n"
            if "SIL OPEN FONT LICENSE" in text:
                return text
    sys.exit(f"no SIL Open Font License text found in {copyright_file}")


def western_punctuation(font, latin_face):
    """The Chinese face sets quotes, bullets and the middle dot full-width, which looks gappy in
    English text, and raylib applies no OpenType features to pick the narrow forms. The Japanese
    face of the same collection maps them to the proportional Latin glyphs, which every face
    shares: point the Chinese face's cmap at those."""
    ours, theirs = font.getBestCmap(), latin_face.getBestCmap()
    glyphs = set(font.getGlyphOrder())
    changed = {cp: g for cp, g in theirs.items() if cp < 0x2E80 and cp in ours and ours[cp] != g and g in glyphs}
    for table in font["cmap"].tables:
        for cp, g in changed.items():
            if cp in table.cmap:
                table.cmap[cp] = g
    return changed


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--shared", default=os.path.join(os.path.dirname(REPO), "shared"), help="folder of the design documents (*.md)")
    ap.add_argument("--fonts", default="/usr/share/fonts/opentype/noto", help="folder with the Noto Sans CJK collections")
    ap.add_argument("--licence", default="/usr/share/doc/fonts-noto-cjk/copyright", help="Debian copyright file of fonts-noto-cjk")
    ap.add_argument("--out", default=os.path.join(REPO, "src", "Zoravi.Desktop", "assets", "fonts"))
    args = ap.parse_args()

    chars = set()
    docs = sorted(glob.glob(os.path.join(args.shared, "*.md")))
    if not docs:
        print(f"warning: no design documents in {args.shared}; only extra-chars.txt is collected", file=sys.stderr)
    for path in docs:
        chars |= quoted_chars(path)
    chars |= listed_chars(os.path.join(HERE, "extra-chars.txt"))
    extra = sorted(chars)
    codepoints = sorted(set(BASE) | {ord(c) for c in extra})

    os.makedirs(args.out, exist_ok=True)
    with open(os.path.join(args.out, "game-chars.txt"), "w", encoding="utf-8") as f:
        f.write("# Made by tools/font/subset.py: the characters beyond ASCII and Latin-1 that the game draws.\n")
        f.write("# The game loads these, plus ASCII and Latin-1, from the font subset beside this file.\n")
        for i in range(0, len(extra), 32):
            f.write("".join(extra[i:i + 32]) + "\n")

    notice = None
    for out_name, collection in FACES.items():
        faces = TTCollection(os.path.join(args.fonts, collection)).fonts
        font = faces[SIMPLIFIED]
        western_punctuation(font, faces[JAPANESE])
        cmap = font.getBestCmap()
        missing = [f"U+{c:04X}" for c in codepoints if c not in cmap]
        if missing:
            sys.exit(f"{collection}: no glyph for {' '.join(missing)}")
        notice = notice or font["name"].getDebugName(0)
        options = subset.Options()
        options.layout_features = ["kern", "liga", "locl"]
        options.name_IDs = ["*"]
        options.name_languages = ["*"]
        options.notdef_outline = True
        options.hinting = False
        sub = subset.Subsetter(options)
        sub.populate(unicodes=codepoints)
        sub.subset(font)
        path = os.path.join(args.out, out_name)
        # Keep the source's dates so the same inputs give the same bytes.
        font.recalcTimestamp = False
        font.save(path)
        print(f"{path}: {len(codepoints)} code points, {os.path.getsize(path)} bytes")

    with open(os.path.join(args.out, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write(f"Noto Sans CJK SC (subset): {notice}\n\n")
        f.write(licence_text(args.licence))
    print(f"{len(extra)} characters beyond Latin-1: {''.join(extra)}")


if __name__ == "__main__":
    main()
