"""Drawing helpers for the item pictures: filled shapes with gradients and outlines, text, shadows.

Pictures are drawn at twice their final size and scaled down, which gives smooth edges without
fighting Pillow's aliased primitives.
"""

import math
from pathlib import Path

import numpy as np
from PIL import Image, ImageDraw, ImageFilter, ImageFont

S = 1024
OUT = 512
FONTS = Path(__file__).resolve().parents[2] / "assets" / "fonts"
INK = (52, 44, 40, 255)


def layer():
    return Image.new("RGBA", (S, S), (0, 0, 0, 0))


def rgba(c):
    return tuple(c) + (255,) if len(c) == 3 else tuple(c)


def mix(a, b, t):
    """Colour between a (t=0) and b (t=1)."""
    a, b = rgba(a), rgba(b)
    return tuple(round(x + (y - x) * t) for x, y in zip(a, b))


def darker(c, t=0.45):
    return mix(c, (20, 14, 10), t)


def lighter(c, t=0.5):
    return mix(c, (255, 255, 255), t)


class Lin:
    """A linear gradient across a shape's bounding box: 'v' top to bottom, 'h' left to right,
    'd' top-left to bottom-right, or an explicit pair of points. Colours are spread evenly."""

    def __init__(self, colours, direction="v"):
        self.colours = [rgba(c) for c in colours]
        self.direction = direction

    def image(self, box):
        x0, y0, x1, y1 = box
        ends = {"v": ((x0, y0), (x0, y1)), "h": ((x0, y0), (x1, y0)), "d": ((x0, y0), (x1, y1))}
        p0, p1 = ends.get(self.direction, self.direction) if isinstance(self.direction, str) else self.direction
        yy, xx = np.mgrid[0:S, 0:S].astype(np.float32)
        d = np.array(p1, np.float32) - np.array(p0, np.float32)
        t = np.clip(((xx - p0[0]) * d[0] + (yy - p0[1]) * d[1]) / max(1.0, float(d @ d)), 0, 1)
        stops = np.linspace(0, 1, len(self.colours))
        chans = [np.interp(t, stops, [c[i] for c in self.colours]) for i in range(4)]
        return Image.fromarray(np.dstack(chans).astype(np.uint8), "RGBA")


def mask_of(kind, xy, **kw):
    m = Image.new("L", (S, S), 0)
    getattr(ImageDraw.Draw(m), kind)(xy, fill=255, **kw)
    return m


def grow(mask, width):
    """The mask dilated by about `width` pixels, with a soft edge."""
    g = mask.filter(ImageFilter.GaussianBlur(width / 2))
    return g.point(lambda v: min(255, v * 12))


def fill_mask(img, mask, fill):
    if isinstance(fill, Lin):
        src = fill.image(mask.getbbox() or (0, 0, S, S))
    else:
        src = Image.new("RGBA", (S, S), rgba(fill))
    a = np.asarray(src.getchannel("A"), np.float32) * np.asarray(mask, np.float32) / 255
    src.putalpha(Image.fromarray(a.astype(np.uint8)))
    img.alpha_composite(src)


def shape(img, kind, xy, fill, outline=INK, width=8, **kw):
    """Draw a filled shape (any ImageDraw method that takes fill: polygon, ellipse, rounded_rectangle,
    pieslice, chord...) with an outline that sits outside it, so later shapes overlap cleanly."""
    m = mask_of(kind, xy, **kw)
    if outline and width:
        fill_mask(img, grow(m, width), outline)
    fill_mask(img, m, fill)
    return m


def stroke_mask(xy, width):
    """Mask of a round-capped thick path, stamped with discs so curves stay smooth."""
    m = Image.new("L", (S, S), 0)
    d = ImageDraw.Draw(m)
    r = width / 2
    for (x0, y0), (x1, y1) in zip(xy, xy[1:]):
        steps = max(1, int(math.hypot(x1 - x0, y1 - y0) / 2))
        for i in range(steps + 1):
            x, y = x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps
            d.ellipse((x - r, y - r, x + r, y + r), fill=255)
    return m


def line(img, xy, fill, width, outline=None, outline_width=6):
    """A thick path with round ends, optionally outlined like the filled shapes."""
    m = stroke_mask(xy, width)
    if outline:
        fill_mask(img, grow(m, outline_width), outline)
    fill_mask(img, m, fill)


def font(size, bold=False):
    return ImageFont.truetype(str(FONTS / ("Mplus1-Bold.otf" if bold else "Mplus1-Regular.otf")), size)


def text(img, xy, s, size, fill=INK, bold=False, anchor="mm", **kw):
    ImageDraw.Draw(img).text(xy, s, font=font(size, bold), fill=rgba(fill), anchor=anchor, **kw)


def shine(img, xy, alpha=110):
    """A soft white highlight ellipse, the cheap way to make a surface look glossy."""
    m = mask_of("ellipse", xy).filter(ImageFilter.GaussianBlur(10))
    fill_mask(img, m.point(lambda v: v * alpha // 255), (255, 255, 255))


def rotated(img, degrees, centre=None):
    return img.rotate(degrees, resample=Image.BICUBIC, center=centre)


def finish(img, margin=0.08):
    """Centre the drawing, scale it to fill the frame, add a soft drop shadow, reduce to final size.

    Fitting every picture the same way keeps the inventory slots looking even."""
    box = img.getchannel("A").getbbox()
    w, h = box[2] - box[0], box[3] - box[1]
    k = S * (1 - 2 * margin) / max(w, h)
    img = img.crop(box).resize((round(w * k), round(h * k)), Image.LANCZOS)
    centred = layer()
    centred.alpha_composite(img, ((S - img.width) // 2, (S - img.height) // 2))
    alpha = centred.getchannel("A")
    shadow = Image.new("RGBA", (S, S), (30, 24, 20, 0))
    shadow.putalpha(alpha.point(lambda v: v * 70 // 255).filter(ImageFilter.GaussianBlur(14)))
    out = layer()
    out.alpha_composite(shadow.crop((0, 0, S - 10, S - 18)), (10, 18))
    out.alpha_composite(centred)
    return out.resize((OUT, OUT), Image.LANCZOS)
