"""Item pictures of tools and household things: metal detector, scraper, ladder, rope, hook, umbrella, towel."""

import math
import random

from PIL import ImageChops, ImageDraw

from paint import INK, Lin, darker, layer, lighter, line, mask_of, rgba, rotated, shape, shine

STEEL = [(236, 238, 242), (150, 156, 166), (210, 214, 222), (120, 126, 138)]


def along(p0, p1, t, off=0.0):
    """A point a fraction t of the way from p0 to p1, shifted `off` pixels to the left of that direction."""
    dx, dy = p1[0] - p0[0], p1[1] - p0[1]
    n = math.hypot(dx, dy)
    return (p0[0] + dx * t - dy / n * off, p0[1] + dy * t + dx / n * off)


def strip(p0, p1, t0, t1, half):
    """Quadrilateral of width 2*half lying along the segment p0-p1 between fractions t0 and t1."""
    return [along(p0, p1, t0, half), along(p0, p1, t1, half), along(p0, p1, t1, -half), along(p0, p1, t0, -half)]


def metal_detector():
    img = layer()
    low, high = (250, 800), (800, 190)
    line(img, [along(low, high, 0.05), along(low, high, 0.98)], (170, 176, 188), 34, outline=INK, outline_width=7)
    # Search coil: a flat ring seen from above at an angle, its hole cut out.
    shape(img, "ellipse", (80, 730, 460, 930), Lin([(70, 74, 84), (30, 32, 38)], "v"), width=10)
    d = ImageDraw.Draw(img)
    d.ellipse((110, 748, 430, 912), outline=rgba((255, 200, 40)), width=10)
    d.ellipse((160, 780, 380, 878), fill=(0, 0, 0, 0), outline=INK, width=8)
    shape(img, "polygon", strip(low, high, 0.0, 0.12, 26), (60, 64, 72), width=7)
    # Control box with its display, then the grip and the arm cuff.
    shape(img, "polygon", strip(low, high, 0.5, 0.68, 70), Lin([(80, 150, 220), (30, 80, 170)], "d"), width=9)
    shape(img, "polygon", strip(low, high, 0.53, 0.62, 40), (200, 240, 200), width=6)
    led = along(low, high, 0.655, 0)
    shape(img, "ellipse", (led[0] - 14, led[1] - 14, led[0] + 14, led[1] + 14), (240, 70, 60), width=4)
    shape(img, "polygon", strip(low, high, 0.74, 0.86, 30), (40, 40, 46), width=8)
    cuff = along(low, high, 0.97)
    ImageDraw.Draw(img).arc((cuff[0] - 80, cuff[1] - 80, cuff[0] + 80, cuff[1] + 80), 140, 330, fill=INK, width=44)
    ImageDraw.Draw(img).arc((cuff[0] - 80, cuff[1] - 80, cuff[0] + 80, cuff[1] + 80), 142, 328,
                            fill=rgba((60, 64, 72)), width=30)
    return img


def scraper():
    """カーボン剥がし: a wide flat steel blade on a short shank and a sturdy handle."""
    img = layer()
    shape(img, "polygon", [(380, 520), (360, 180), (664, 180), (644, 520)],
          Lin([(250, 252, 255), (160, 166, 178), (220, 224, 232)], "h"), width=10)
    ImageDraw.Draw(img).line([(372, 230), (652, 230)], fill=rgba(darker(STEEL[1], 0.2)), width=8)
    shape(img, "rectangle", (470, 510, 554, 600), Lin(STEEL, "h"), width=9)
    shape(img, "rounded_rectangle", (440, 590, 584, 640), Lin([(200, 170, 60), (150, 120, 30)], "h"), width=8,
          radius=10)
    shape(img, "rounded_rectangle", (430, 630, 594, 930), Lin([(232, 70, 50), (180, 40, 30), (140, 24, 20)], "h"),
          width=10, radius=60)
    for y in (700, 760, 820):
        ImageDraw.Draw(img).line([(452, y), (572, y)], fill=rgba((120, 20, 16)), width=7)
    ImageDraw.Draw(img).ellipse((492, 870, 532, 910), fill=(0, 0, 0, 0), outline=INK, width=7)
    shine(img, (390, 200, 470, 480), 120)
    return rotated(img, -35)


def ladder():
    img = layer()
    rails = [((330, 130), (270, 930)), ((694, 130), (754, 930))]
    rungs = 5
    for i in range(rungs):
        t = 0.1 + 0.8 * i / (rungs - 1)
        l, r = along(*rails[0], t), along(*rails[1], t)
        shape(img, "polygon", [(l[0], l[1] - 20), (r[0], r[1] - 20), (r[0], r[1] + 20), (l[0], l[1] + 20)],
              Lin([(220, 224, 232), (150, 156, 168)], "v"), width=8)
    for top, bottom in rails:
        shape(img, "polygon", strip(top, bottom, 0, 1, 34), Lin([(240, 242, 246), (170, 176, 188), (120, 126, 140)], "h"),
              width=10)
        shape(img, "rounded_rectangle", (bottom[0] - 44, bottom[1] - 30, bottom[0] + 44, bottom[1] + 20),
              (50, 50, 56), width=8, radius=10)
    return img


def ellipse_path(cx, cy, rx, ry, start=0.0, turns=1.0, n=160, drift=(0.0, 0.0)):
    pts = []
    for i in range(n + 1):
        f = i / n
        a = start + 2 * math.pi * turns * f
        pts.append((cx + rx * math.cos(a) + drift[0] * f, cy + ry * math.sin(a) + drift[1] * f))
    return pts


def twisted(img, pts, width, colour):
    """A rope along pts: thick strand with the diagonal lay marks of twisted fibres."""
    line(img, pts, colour, width, outline=darker(colour, 0.6), outline_width=6)
    d = ImageDraw.Draw(img)
    dense = []
    for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
        steps = max(1, int(math.hypot(x1 - x0, y1 - y0) / 6))
        dense += [(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps) for i in range(steps)]
    for a, b in zip(dense[::3], dense[1::3]):
        dx, dy = b[0] - a[0], b[1] - a[1]
        n = math.hypot(dx, dy) or 1
        nx, ny = -dy / n, dx / n
        h = width * 0.45
        d.line([(a[0] + nx * h - dx / n * 8, a[1] + ny * h - dy / n * 8),
                (a[0] - nx * h + dx / n * 8, a[1] - ny * h + dy / n * 8)], fill=rgba(darker(colour, 0.35)), width=5)


def rope():
    img = layer()
    hemp = (214, 178, 112)
    for k in range(4):
        twisted(img, ellipse_path(512, 540 - k * 36, 300 - k * 22, 170 - k * 14, start=math.pi / 2), 48,
                lighter(hemp, 0.05 * k))
    end = (900, 790)
    twisted(img, [(512, 710), (640, 760), (780, 790), end], 48, hemp)
    for dx, dy in ((40, -26), (50, 0), (44, 24), (30, 40)):  # frayed end
        line(img, [end, (end[0] + dx, end[1] + dy)], darker(hemp, 0.15), 7)
    return img


def s_hook():
    img = layer()
    top, bottom, r = (512, 330), (512, 630), 150
    pts = []
    for deg in range(210, -91, -4):
        a = math.radians(deg)
        pts.append((top[0] + r * math.cos(a), top[1] - r * math.sin(a)))
    for deg in range(90, 391, 4):
        a = math.radians(deg)
        pts.append((bottom[0] + r * math.cos(a), bottom[1] - r * math.sin(a)))
    line(img, pts, (180, 186, 198), 40, outline=INK, outline_width=8)
    line(img, [(x - 8, y - 8) for x, y in pts[4:-4]], (245, 247, 250), 10)
    return rotated(img, -15)


def umbrella():
    img = layer()
    cx, top, rim, half = 512, 170, 520, 380
    n = 6
    edge = [(cx - half + 2 * half * i / n, rim) for i in range(n + 1)]
    canopy = [(cx + half * math.cos(math.radians(a)), rim - (rim - top) * math.sin(math.radians(a)))
              for a in range(180, -1, -3)]
    scallops = []
    for i in range(n, 0, -1):
        a, b = edge[i], edge[i - 1]
        for k in range(11):
            t = k / 10
            scallops.append((a[0] + (b[0] - a[0]) * t, rim - 40 * math.sin(math.pi * t)))
    shape(img, "polygon", canopy + scallops, Lin([(60, 90, 170), (30, 50, 120)], "v"), width=10)
    d = ImageDraw.Draw(img)
    for i in range(1, n):
        d.line([(cx, top), edge[i]], fill=rgba((20, 30, 80)), width=6)
    shine(img, (300, 220, 520, 330), 70)
    shape(img, "polygon", [(cx - 14, top - 60), (cx + 14, top - 60), (cx + 8, top + 4), (cx - 8, top + 4)],
          (60, 60, 66), width=6)
    handle = [(cx, rim - 10), (cx, 800)] + [(cx - 70 + 70 * math.cos(math.radians(a)), 800 + 70 * math.sin(math.radians(a)))
                                             for a in range(0, 181, 10)]
    line(img, handle[:2], (160, 166, 178), 20, outline=INK, outline_width=6)
    line(img, handle[1:], (150, 96, 50), 44, outline=INK, outline_width=7)
    return img


def towel():
    """A folded bath towel: a soft top and the rounded edges of its folds stacked in front."""
    img = layer()
    blue = (120, 180, 230)
    stripe = (250, 252, 255)
    for y in (640, 540, 440):
        shape(img, "rounded_rectangle", (170, y, 854, y + 140), Lin([lighter(blue, 0.2), darker(blue, 0.25)], "v"),
              width=10, radius=70)
        for x in (640, 700):
            shape(img, "rectangle", (x, y + 4, x + 30, y + 136), stripe, outline=None)
    top = [(250, 290), (774, 290), (854, 470), (170, 470)]
    shape(img, "polygon", top, Lin([lighter(blue, 0.4), lighter(blue, 0.1)], "v"), width=10)
    for x in (640, 700):
        shape(img, "polygon", [(x - 8, 290), (x + 18, 290), (x + 40, 470), (x, 470)], stripe, outline=None)
    loops = layer()
    d = ImageDraw.Draw(loops)
    rng = random.Random(5)
    for _ in range(500):  # terry loops, kept inside the towel
        x, y = rng.uniform(190, 830), rng.uniform(300, 770)
        d.ellipse((x, y, x + 6, y + 6), fill=rgba(darker(blue, 0.1)))
    inside = mask_of("polygon", top)
    inside.paste(255, (190, 480, 834, 770))
    loops.putalpha(ImageChops.multiply(loops.getchannel("A"), inside))
    img.alpha_composite(loops)
    return img
