#!/usr/bin/python3
"""Makes content/fonts. Needs npm and Debian's fonts-noto-color-emoji, python3-fonttools and python3-pil."""

import io
import subprocess
import tarfile
import tempfile
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont
from PIL import Image

OUTPUT = Path(__file__).resolve().parents[2] / "content" / "fonts"
NUNITO = "@expo-google-fonts/nunito@0.4.2"
EMOJI = Path("/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf")
EMOJI_SIZE = 72
COLOURS = 56
SKIN_TONES = range(0x1F3FB, 0x1F400)
GESTURES = [ord(each) for each in "🤷🤦🙋💁🙅🙆"]
JOINER = 0x200D


def copy_nunito():
    """Copies the two weights unchanged and returns their licence."""
    with tempfile.TemporaryDirectory() as folder:
        name = subprocess.check_output(["npm", "pack", "--silent", NUNITO], cwd=folder, text=True).strip()
        with tarfile.open(Path(folder) / name) as package:
            for weight, target in (("600SemiBold", "regular.ttf"), ("800ExtraBold", "bold.ttf")):
                (OUTPUT / target).write_bytes(package.extractfile(f"package/{weight}/Nunito_{weight}.ttf").read())
            return package.extractfile("package/LICENSE_FONT").read().decode().replace("\r\n", "\n")


def is_common(sequence):
    """Of the joined sequences with a skin tone only the gestures stay; the others are drawn as their parts."""
    toned = any(code in SKIN_TONES for code in sequence)
    return not toned or JOINER not in sequence or sequence[0] in GESTURES


def common_glyphs(font):
    codes = {glyph: code for code, glyph in font.getBestCmap().items()}
    glyphs = set(codes)
    for lookup in font["GSUB"].table.LookupList.Lookup:
        for table in lookup.SubTable:
            for first, ligatures in getattr(table, "ligatures", {}).items():
                glyphs.update(each.LigGlyph for each in ligatures if is_common([codes.get(g, 0) for g in [first, *each.Component]]))
    return glyphs


def shrink_bitmaps(font):
    sizes = font["CBLC"].strikes[0].bitmapSizeTable
    scale = EMOJI_SIZE / sizes.ppemY
    sizes.ppemX = sizes.ppemY = EMOJI_SIZE
    for line in (sizes.hori, sizes.vert):
        scale_fields(line, ("ascender", "descender", "widthMax"), scale)
    for glyph in font["CBDT"].strikeData[0].values():
        scale_fields(glyph.metrics, ("width", "height", "BearingX", "BearingY", "Advance"), scale)
        picture = Image.open(io.BytesIO(glyph.imageData)).convert("RGBA")
        picture = picture.resize((glyph.metrics.width, glyph.metrics.height), Image.BOX).quantize(COLOURS, Image.LIBIMAGEQUANT)
        picture.putpalette(picture.getpalette("RGBA")[: COLOURS * 4], "RGBA")
        encoded = io.BytesIO()
        picture.save(encoded, "PNG", optimize=True)
        glyph.imageData = encoded.getvalue()


def scale_fields(record, fields, scale):
    for field in fields:
        setattr(record, field, round(getattr(record, field) * scale))


def make_emoji():
    font = TTFont(EMOJI, recalcTimestamp=False)
    subsetter = subset.Subsetter(subset.Options(layout_closure=False, layout_features=["*"], name_IDs=["*"]))
    subsetter.populate(glyphs=common_glyphs(font), unicodes=[*font.getBestCmap(), 0xFE0F])
    subsetter.subset(font)
    shrink_bitmaps(font)
    font.save(OUTPUT / "emoji.ttf")


OUTPUT.mkdir(parents=True, exist_ok=True)
licence = copy_nunito()
make_emoji()
terms = licence[licence.index("This Font Software is licensed"):]
(OUTPUT / "OFL-Nunito.txt").write_text(licence)
(OUTPUT / "OFL-NotoColorEmoji.txt").write_text("Copyright 2013-2017 Google Inc. (Noto Color Emoji)\n\n" + terms)
