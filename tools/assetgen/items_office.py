"""Item pictures of small office things: keys, the employee card, the coin, the e-mail, cable, battery, eye drops."""

import math

from PIL import ImageDraw

from paint import (INK, Lin, darker, fill_mask, layer, lighter, line, mask_of, rgba, rotated, shape,
                   shine, text)

SILVER = [(238, 240, 244), (170, 176, 186), (214, 218, 226), (132, 138, 150)]
GOLD = [(255, 236, 160), (214, 168, 60), (246, 214, 120), (168, 120, 30)]


def turn(p, degrees, centre=(512, 512)):
    """Where point p lands when the layer is rotated by `degrees` (counter-clockwise, like Image.rotate)."""
    a = math.radians(degrees)
    x, y = p[0] - centre[0], p[1] - centre[1]
    return (centre[0] + x * math.cos(a) + y * math.sin(a), centre[1] - x * math.sin(a) + y * math.cos(a))


def heart(img, cx, cy, r, fill, outline=INK, width=6):
    pts = []
    for i in range(120):
        t = 2 * math.pi * i / 120
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        pts.append((cx + x * r / 16, cy - y * r / 16))
    shape(img, "polygon", pts, fill, outline, width)


def key(metal, tag_colour, label, bird=False):
    """A key lying diagonally, with a tag on a ring that hangs upright so its label stays readable."""
    img = layer()
    bow, hole = (260, 400), (205, 400)
    shape(img, "ellipse", (bow[0] - 150, bow[1] - 150, bow[0] + 150, bow[1] + 150), Lin(metal, "d"), width=10)
    blade = [(390, 365), (900, 365), (940, 400), (900, 440), (860, 440), (860, 520), (810, 520), (810, 480),
             (770, 480), (770, 540), (720, 540), (720, 440), (390, 440)]
    shape(img, "polygon", blade, Lin(metal, "v"), width=10)
    shape(img, "ellipse", (bow[0] - 100, bow[1] - 100, bow[0] + 100, bow[1] + 100), Lin(metal[::-1], "d"), width=5)
    d = ImageDraw.Draw(img)
    d.ellipse((hole[0] - 42, hole[1] - 42, hole[0] + 42, hole[1] + 42), fill=(0, 0, 0, 0), outline=INK, width=8)
    d.line([(450, 402), (880, 402)], fill=rgba(darker(metal[1], 0.25)), width=8)
    shine(img, (150, 290, 300, 360))
    angle = 28
    img = rotated(img, angle)
    rx, ry = turn(hole, angle)
    tag = (rx - 110, ry + 170, rx + (350 if bird else 270), ry + 370)
    tx = (tag[0] + tag[2]) / 2
    line(img, [(rx, ry + 40), (rx + 30, ry + 90), (tx - 120, tag[1] + 40)], (130, 120, 110), 10)
    shape(img, "rounded_rectangle", tag, Lin([lighter(tag_colour, 0.25), tag_colour], "v"), width=10, radius=36)
    d = ImageDraw.Draw(img)
    d.ellipse((tag[0] + 24, tag[1] + 22, tag[0] + 56, tag[1] + 54), fill=(250, 248, 240, 255), outline=INK, width=5)
    shape(img, "rounded_rectangle", (tag[0] + 70, tag[1] + 24, tag[2] - 24, tag[3] - 24), (255, 253, 245),
          width=4, radius=18)
    cx, cy = (tag[0] + 70 + tag[2] - 24) / 2, (tag[1] + tag[3]) / 2
    if bird:
        bird_icon(img, cx - 95, cy + 12)
        text(img, (cx + 85, cy), label, 80, bold=True)
    else:
        text(img, (cx, cy), label, 84 if len(label) <= 3 else 70, bold=True)
    d.ellipse((rx - 56, ry - 56, rx + 56, ry + 56), outline=INK, width=22)
    d.ellipse((rx - 53, ry - 53, rx + 53, ry + 53), outline=(206, 210, 218, 255), width=14)
    return img


def bird_icon(img, cx, cy):
    shape(img, "ellipse", (cx - 60, cy - 34, cx + 40, cy + 40), (120, 190, 90), width=5)
    shape(img, "ellipse", (cx + 10, cy - 70, cx + 70, cy - 10), (120, 190, 90), width=5)
    shape(img, "polygon", [(cx + 66, cy - 46), (cx + 92, cy - 36), (cx + 66, cy - 26)], (250, 180, 40), width=4)
    ImageDraw.Draw(img).ellipse((cx + 40, cy - 50, cx + 52, cy - 38), fill=INK)
    shape(img, "polygon", [(cx - 56, cy), (cx - 100, cy + 30), (cx - 50, cy + 30)], (90, 160, 70), width=4)


def ekey():
    return key(SILVER, (70, 150, 90), "用具室")


def ckey():
    return key(SILVER, (236, 132, 40), "カフェ")


def bird_key():
    return key(GOLD, (200, 70, 70), "鳥籠", bird=True)


def employee_card():
    img = layer()
    card = (150, 250, 874, 720)
    shape(img, "rounded_rectangle", card, Lin([(255, 255, 255), (232, 236, 242)], "v"), width=10, radius=40)
    band = mask_of("rounded_rectangle", card, radius=40)
    band.paste(0, (0, card[1] + 120, 1024, 1024))
    fill_mask(img, band, Lin([(40, 110, 200), (24, 78, 160)], "h"))
    ImageDraw.Draw(img).rounded_rectangle((470, 266, 554, 290), radius=12, fill=(250, 250, 250, 255), outline=INK,
                                          width=4)
    text(img, (512, card[1] + 80), "株式会社ルチル", 54, (255, 255, 255), bold=True)
    shape(img, "rounded_rectangle", (196, 410, 396, 670), (208, 226, 240), width=5, radius=12)
    shape(img, "ellipse", (246, 440, 346, 550), (120, 132, 150), outline=None)
    shape(img, "chord", (210, 540, 382, 720), (120, 132, 150), outline=None, start=180, end=360)
    text(img, (440, 440), "社員証", 60, bold=True, anchor="lm")
    text(img, (440, 520), "代表取締役社長", 44, anchor="lm")
    text(img, (440, 578), "EMPLOYEE ID  No.0001", 30, (90, 96, 110), anchor="lm")
    shape(img, "rounded_rectangle", (730, 614, 830, 694), Lin(GOLD, "d"), width=5, radius=12)
    d = ImageDraw.Draw(img)
    for x in (763, 797):
        d.line([(x, 618), (x, 690)], fill=rgba(darker(GOLD[1])), width=4)
    d.line([(734, 654), (826, 654)], fill=rgba(darker(GOLD[1])), width=4)
    return rotated(img, 8)


def coin():
    img = layer()
    c, r = 512, 330
    shape(img, "ellipse", (c - r, c - r, c + r, c + r), Lin(SILVER, "d"), width=10)
    d = ImageDraw.Draw(img)
    for i in range(180):  # the reeded edge
        a = 2 * math.pi * i / 180
        d.line([(c + (r - 4) * math.cos(a), c + (r - 4) * math.sin(a)),
                (c + (r - 22) * math.cos(a), c + (r - 22) * math.sin(a))], fill=(150, 156, 166, 255), width=3)
    shape(img, "ellipse", (c - r + 40, c - r + 40, c + r - 40, c + r - 40), Lin(SILVER[::-1], "d"), width=4,
          outline=(140, 146, 158))
    for x in (c - 215, c + 215):  # a few blossoms, as embossed on the real coin
        sakura(img, x, c + 20, 40)
    for dx, dy, col in ((-3, -3, (252, 253, 255)), (3, 3, (92, 98, 110)), (0, 0, (158, 164, 176))):
        text(img, (c + dx, c - 165 + dy), "日本国", 60, col, bold=True)
        text(img, (c + dx, c + 15 + dy), "100", 180, col, bold=True)
        text(img, (c + dx, c + 180 + dy), "円", 70, col, bold=True)
    shine(img, (300, 230, 520, 330), 90)
    return img


def sakura(img, cx, cy, r):
    for k in range(5):
        a = math.radians(90 + 72 * k)
        px, py = cx + r * 0.55 * math.cos(a), cy - r * 0.55 * math.sin(a)
        shape(img, "ellipse", (px - r * 0.42, py - r * 0.42, px + r * 0.42, py + r * 0.42), (196, 200, 210),
              outline=(130, 136, 148), width=3)
    shape(img, "ellipse", (cx - r * 0.2, cy - r * 0.2, cx + r * 0.2, cy + r * 0.2), (150, 156, 168), outline=None)


# Short lines, so that the body is drawn large enough to read in the item detail (the picture shows at 300 px).
LETTER_BODY = [
    "桐谷くんへ",
    "遅くまでおつかれさま。",
    "この前のお誕生日のお祝い、",
    "ほんとうにうれしかった。",
    "来月は桐谷くんの番だね。",
    "ほしい物、考えておいてね。",
    "社長にはまだナイショだよ。",
]


def love_letter():
    img = layer()
    paper = (36, 36, 988, 988)
    shape(img, "rectangle", paper, Lin([(255, 255, 255), (246, 244, 238)], "v"), width=8)
    shape(img, "rectangle", (paper[0], paper[1], paper[2], paper[1] + 96), (228, 236, 248), width=0)
    text(img, (paper[0] + 36, paper[1] + 48), "受信メール", 44, (60, 80, 120), bold=True, anchor="lm")
    text(img, (paper[0] + 300, paper[1] + 48), "柚木（総務部）より", 40, (90, 100, 120), anchor="lm")
    envelope(img, paper[2] - 90, paper[1] + 48)
    y = paper[1] + 170
    for row in LETTER_BODY:
        text(img, (paper[0] + 44, y), row, 64, anchor="lm")
        y += 92
    text(img, (paper[2] - 56, y), "柚木", 64, anchor="rm")
    heart(img, paper[2] - 220, y, 30, (236, 96, 130), width=4)
    return img


def envelope(img, cx, cy):
    shape(img, "rectangle", (cx - 44, cy - 28, cx + 44, cy + 28), (255, 255, 255), (60, 80, 120), 5)
    ImageDraw.Draw(img).line([(cx - 44, cy - 28), (cx, cy + 6), (cx + 44, cy - 28)], fill=(60, 80, 120, 255), width=5)


def power_cable():
    img = layer()
    pts = []
    for i in range(400):  # a loosely coiled cable, loops drifting to the right
        t = i / 399 * 3 * 2 * math.pi
        pts.append((300 + 80 * t / (2 * math.pi) + 190 * math.cos(t), 560 + 150 * math.sin(t)))
    pts = [(150, 860), (200, 760)] + pts[40:] + [(820, 420), (840, 330)]
    line(img, pts, (60, 62, 68), 30, outline=(18, 18, 22), outline_width=6)
    line(img, [(x - 5, y - 5) for x, y in pts], (110, 114, 122), 6)
    # The wall plug (two flat pins) at one end, a small device connector at the other.
    shape(img, "rounded_rectangle", (780, 180, 900, 340), Lin([(90, 92, 100), (40, 40, 46)], "h"), width=8, radius=26)
    for x in (805, 855):
        shape(img, "rectangle", (x, 80, x + 22, 184), Lin(SILVER, "h"), width=6)
        ImageDraw.Draw(img).ellipse((x + 4, 110, x + 18, 124), fill=(90, 96, 106, 255))
    shape(img, "rounded_rectangle", (100, 860, 210, 960), Lin([(90, 92, 100), (40, 40, 46)], "h"), width=8, radius=18)
    shape(img, "rectangle", (125, 940, 185, 990), (30, 30, 34), width=6)
    return img


def battery():
    img = layer()
    body = (330, 240, 694, 880)
    shape(img, "rounded_rectangle", (450, 170, 574, 250), Lin(SILVER, "h"), width=8, radius=14)
    shape(img, "rounded_rectangle", body, Lin([(40, 44, 52), (94, 100, 112), (30, 32, 38)], "h"), width=10, radius=40)
    band = (body[0], 240, body[2], 430)
    top = mask_of("rounded_rectangle", body, radius=40)
    top.paste(0, (0, band[3], 1024, 1024))
    fill_mask(img, top, Lin([(200, 140, 30), (255, 200, 70), (180, 120, 20)], "h"))
    ImageDraw.Draw(img).line([(body[0], band[3]), (body[2], band[3])], fill=INK, width=8)
    text(img, (512, 335), "+", 150, (60, 40, 10), bold=True)
    bolt = [(540, 470), (450, 650), (515, 650), (480, 800), (590, 600), (525, 600), (570, 470)]
    shape(img, "polygon", bolt, (255, 214, 60), width=6)
    text(img, (512, 845), "−", 70, (220, 224, 232), bold=True)
    shine(img, (372, 280, 430, 840), 70)
    return img


def eye_drop():
    img = layer()
    shape(img, "polygon", [(470, 130), (554, 130), (600, 330), (424, 330)], Lin([(60, 140, 230), (30, 90, 190)], "h"),
          width=10)
    shape(img, "rounded_rectangle", (380, 320, 644, 400), Lin([(70, 150, 240), (30, 90, 190)], "h"), width=10,
          radius=16)
    shape(img, "rounded_rectangle", (350, 390, 674, 880), Lin([(210, 236, 250), (160, 206, 236), (210, 236, 250)], "h"),
          width=10, radius=60)
    shape(img, "rounded_rectangle", (350, 500, 674, 760), (255, 255, 255), width=6, radius=6)
    shape(img, "ellipse", (420, 530, 604, 620), (255, 255, 255), (30, 90, 190), 8)
    shape(img, "ellipse", (477, 540, 547, 610), (40, 110, 210), outline=None)
    ImageDraw.Draw(img).ellipse((492, 552, 512, 572), fill=(255, 255, 255, 255))
    text(img, (512, 690), "目薬", 96, (30, 80, 170), bold=True)
    shine(img, (380, 420, 440, 840), 110)
    drop = [(780, 520)] + [(780 + 50 * math.sin(a), 640 + 50 * math.cos(a))
                           for a in [math.radians(d) for d in range(150, -151, -10)]]
    shape(img, "polygon", drop, Lin([(200, 236, 255), (90, 170, 240)], "v"), (40, 100, 190), 6)
    return img
