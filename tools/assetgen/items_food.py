"""Item pictures of food and drink: the old cheese, the guests' cookies and the five juice cartons."""

import math

from PIL import ImageDraw

from paint import INK, Lin, darker, layer, lighter, line, rgba, shape, shine, text


def cheese():
    img = layer()
    top = [(170, 520), (560, 330), (860, 560)]
    front = [(170, 520), (860, 560), (860, 760), (170, 720)]
    side = [(860, 560), (560, 330), (560, 520), (860, 760)]
    shape(img, "polygon", side, Lin([(240, 180, 50), (210, 150, 30)], "v"), width=10)
    shape(img, "polygon", front, Lin([(252, 206, 80), (232, 176, 50)], "v"), width=10)
    shape(img, "polygon", top, Lin([(255, 236, 150), (250, 214, 100)], "v"), width=10)
    for x, y, rx, ry in ((290, 620, 44, 34), (470, 690, 30, 24), (640, 610, 52, 40), (780, 700, 26, 20),
                         (420, 470, 46, 20), (610, 440, 30, 14), (700, 520, 24, 11)):
        shape(img, "ellipse", (x - rx, y - ry, x + rx, y + ry), (214, 160, 40), darker((214, 160, 40), 0.3), 4)
    # It has waited half a year: a few soft spots of mould.
    for x, y, r in ((360, 560, 26), (745, 630, 20), (520, 610, 16)):
        shape(img, "ellipse", (x - r, y - r * 0.7, x + r, y + r * 0.7), (150, 170, 120), outline=None)
        shape(img, "ellipse", (x - r * 0.5, y - r * 0.35, x + r * 0.5, y + r * 0.35), (120, 140, 100), outline=None)
    return img


def wavy_disc(cx, cy, r, bumps, depth):
    return [(cx + (r + depth * math.cos(bumps * a)) * math.cos(a), cy + (r + depth * math.cos(bumps * a)) * math.sin(a))
            for a in [2 * math.pi * i / 240 for i in range(240)]]


def cookie():
    img = layer()
    # A chocolate-dipped cookie behind, a fluted butter cookie in front.
    back = (420, 170, 880, 630)
    shape(img, "ellipse", back, Lin([(226, 176, 106), (196, 140, 76)], "d"), width=10)
    shape(img, "chord", back, Lin([(110, 64, 40), (70, 38, 24)], "d"), outline=None, start=300, end=120)
    ImageDraw.Draw(img).ellipse(back, outline=INK, width=10)
    for x, y in ((560, 300), (610, 420), (500, 420), (560, 520)):
        shape(img, "ellipse", (x - 14, y - 10, x + 14, y + 10), (170, 120, 60), outline=None)
    shine(img, (720, 230, 820, 300), 90)
    shape(img, "polygon", wavy_disc(430, 600, 270, 16, 16), Lin([(252, 214, 140), (224, 170, 90)], "d"), width=10)
    shape(img, "polygon", wavy_disc(430, 600, 190, 16, 8), Lin([(240, 192, 110), (250, 216, 150)], "d"),
          outline=(200, 150, 80), width=5)
    for k in range(8):  # pricked pattern of a butter cookie
        a = 2 * math.pi * k / 8
        x, y = 430 + 110 * math.cos(a), 600 + 110 * math.sin(a)
        shape(img, "ellipse", (x - 9, y - 9, x + 9, y + 9), (186, 130, 60), outline=None)
    shape(img, "ellipse", (400, 570, 460, 630), (206, 70, 70), (140, 30, 40), 5)  # a cherry on top: for guests
    shine(img, (300, 420, 430, 480), 80)
    return img


def apple(img, cx, cy, r):
    shape(img, "ellipse", (cx - r, cy - r * 0.9, cx + r, cy + r), Lin([(240, 70, 60), (180, 20, 30)], "d"), width=7)
    line(img, [(cx, cy - r * 0.7), (cx + 10, cy - r * 1.2)], (110, 70, 40), 12)
    shape(img, "ellipse", (cx + 14, cy - r * 1.25, cx + r * 0.75, cy - r * 0.95), (90, 170, 60), width=5)
    shine(img, (cx - r * 0.6, cy - r * 0.6, cx - r * 0.1, cy - r * 0.2), 120)


def mikan(img, cx, cy, r):
    shape(img, "ellipse", (cx - r, cy - r * 0.85, cx + r, cy + r * 0.85), Lin([(255, 170, 50), (236, 120, 20)], "d"),
          width=7)
    shape(img, "ellipse", (cx - 12, cy - r * 0.85 - 8, cx + 12, cy - r * 0.85 + 14), (80, 130, 50), width=4)
    shape(img, "ellipse", (cx + 6, cy - r * 1.1, cx + r * 0.8, cy - r * 0.8), (80, 160, 60), width=5)
    d = ImageDraw.Draw(img)
    for i in range(40):
        a, b = (i * 37) % 100 / 100, (i * 53) % 100 / 100
        x, y = cx + (a - 0.5) * r * 1.3, cy + (b - 0.5) * r * 1.1
        d.ellipse((x - 3, y - 3, x + 3, y + 3), fill=rgba((220, 110, 20)))
    shine(img, (cx - r * 0.6, cy - r * 0.55, cx - r * 0.1, cy - r * 0.15), 110)


def grapes(img, cx, cy, r):
    line(img, [(cx, cy - r * 1.0), (cx + 14, cy - r * 1.3)], (110, 80, 40), 12)
    shape(img, "ellipse", (cx + 10, cy - r * 1.35, cx + r * 0.8, cy - r * 1.0), (90, 160, 60), width=5)
    rows = [3, 4, 3, 2, 1]
    g = r * 0.36
    for j, n in enumerate(rows):
        for i in range(n):
            x = cx + (i - (n - 1) / 2) * g * 1.7
            y = cy - r * 0.8 + j * g * 1.5
            shape(img, "ellipse", (x - g, y - g, x + g, y + g), Lin([(160, 90, 200), (90, 40, 130)], "d"), width=5)
            shine(img, (x - g * 0.6, y - g * 0.6, x - g * 0.1, y - g * 0.2), 130)


def peach(img, cx, cy, r):
    pts = []
    for i in range(200):  # a round fruit drawn to a soft point at the top
        a = 2 * math.pi * i / 200
        k = 1 - 0.18 * max(0.0, math.sin(a)) ** 8
        pts.append((cx + r * math.cos(a) * k, cy - r * math.sin(a) * (1 + 0.12 * max(0.0, math.sin(a)) ** 6)))
    shape(img, "polygon", pts, Lin([(255, 200, 190), (250, 140, 150), (230, 90, 120)], "d"), width=7)
    ImageDraw.Draw(img).arc((cx - r * 0.9, cy - r * 1.05, cx + r * 0.2, cy + r * 0.9), -70, 30,
                            fill=rgba((220, 100, 120)), width=7)
    shape(img, "ellipse", (cx - r * 0.95, cy + r * 0.55, cx - r * 0.15, cy + r * 1.0), (110, 180, 80), width=5)
    shape(img, "ellipse", (cx + r * 0.15, cy + r * 0.55, cx + r * 0.95, cy + r * 1.0), (90, 160, 60), width=5)


def nashi(img, cx, cy, r):
    """A Japanese pear: round, golden-brown, freckled."""
    shape(img, "ellipse", (cx - r, cy - r * 0.9, cx + r, cy + r), Lin([(240, 220, 140), (200, 160, 80)], "d"), width=7)
    d = ImageDraw.Draw(img)
    for i in range(50):
        a, b = (i * 41) % 100 / 100, (i * 67) % 100 / 100
        x, y = cx + (a - 0.5) * r * 1.4, cy + (b - 0.5) * r * 1.3
        d.ellipse((x - 3, y - 3, x + 3, y + 3), fill=rgba((170, 130, 60)))
    line(img, [(cx, cy - r * 0.8), (cx - 6, cy - r * 1.2)], (110, 70, 40), 12)
    shape(img, "ellipse", (cx + 6, cy - r * 1.2, cx + r * 0.75, cy - r * 0.9), (110, 170, 70), width=5)
    shine(img, (cx - r * 0.6, cy - r * 0.55, cx - r * 0.1, cy - r * 0.15), 110)


JUICES = {
    "apple": ("りんご", (206, 36, 44), apple),
    "orange": ("みかん", (240, 130, 20), mikan),
    "grape": ("ぶどう", (112, 50, 150), grapes),
    "peach": ("もも", (240, 130, 160), peach),
    "pear": ("なし", (150, 180, 60), nashi),
}


def juice(kind):
    """A drink box with a straw, in the fruit's colour, the fruit drawn on a white label."""
    label, colour, fruit = JUICES[kind]

    def draw():
        img = layer()
        l, r, t, b, dx, dy = 280, 660, 300, 900, 110, -80
        line(img, [(400, t - 30), (410, 120), (470, 70)], (250, 250, 250), 22, outline=INK, outline_width=6)
        shape(img, "polygon", [(r, t), (r + dx, t + dy), (r + dx, b + dy), (r, b)],
              Lin([darker(colour, 0.2), darker(colour, 0.4)], "v"), width=10)
        shape(img, "polygon", [(l, t), (l + dx, t + dy), (r + dx, t + dy), (r, t)], lighter(colour, 0.35), width=10)
        shape(img, "polygon", [(l, t), (r, t), (r, b), (l, b)], Lin([lighter(colour, 0.1), colour], "v"), width=10)
        ImageDraw.Draw(img).line([(400, t - 30), (405, t - 60)], fill=(250, 250, 250, 255), width=22)
        shape(img, "ellipse", (l + 40, 340, r - 40, 660), (255, 255, 255), width=6)
        fruit(img, (l + r) / 2, 505, 110)
        text(img, ((l + r) / 2 + 3, 743), label, 104, darker(colour, 0.6), bold=True)
        text(img, ((l + r) / 2, 740), label, 104, (255, 255, 255), bold=True)
        text(img, ((l + r) / 2, 850), "果汁100%", 46, (255, 255, 255), bold=True)
        shine(img, (l + 16, t + 30, l + 60, b - 40), 80)
        return img

    return draw
