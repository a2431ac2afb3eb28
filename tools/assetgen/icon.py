"""Draws the application icon: the office clock at 19:00 on a night-blue tile, with the green exit sign.

Run from anywhere:  /usr/bin/python3 tools/assetgen/icon.py
Writes assets/icon/icon.png (256x256, the window's icon and the Linux one), packaging/windows/OvertimeEscape.ico
(16 to 256 px) and packaging/macos/OvertimeEscape.icns (16 to 1024 px).
"""

import math
from pathlib import Path

from PIL import Image, ImageDraw

from paint import Lin, S, fill_mask, mask_of, shape

ROOT = Path(__file__).resolve().parents[2]
WINDOW_ICON = ROOT / "assets" / "icon" / "icon.png"
WINDOWS_ICON = ROOT / "packaging" / "windows" / "OvertimeEscape.ico"
MAC_ICON = ROOT / "packaging" / "macos" / "OvertimeEscape.icns"

NIGHT = [(40, 62, 120), (14, 20, 48)]
FACE = (250, 244, 226)
INK = (34, 30, 36)
EXIT_GREEN = (22, 160, 84)


def hand(draw, centre, angle, length, width):
    """A clock hand from the centre; angle in degrees clockwise from 12."""
    a = math.radians(angle)
    tip = (centre[0] + length * math.sin(a), centre[1] - length * math.cos(a))
    draw.line([centre, tip], fill=INK, width=width)
    r = width / 2
    draw.ellipse([tip[0] - r, tip[1] - r, tip[0] + r, tip[1] + r], fill=INK)


def exit_sign(img):
    """The running figure's door: a green plate with a white door and arrow, readable down to 32 px."""
    box = (560, 600, 960, 900)
    shape(img, "rounded_rectangle", box, EXIT_GREEN, outline=(250, 250, 250), width=20, radius=48)
    draw = ImageDraw.Draw(img)
    draw.rectangle([610, 650, 730, 850], fill=(250, 250, 250))
    draw.rectangle([635, 675, 705, 850], fill=EXIT_GREEN)
    draw.polygon([(770, 700), (900, 750), (770, 800)], fill=(250, 250, 250))
    draw.rectangle([740, 730, 790, 770], fill=(250, 250, 250))


def draw():
    img = Image.new("RGBA", (S, S), (0, 0, 0, 0))
    tile = (48, 48, S - 48, S - 48)
    fill_mask(img, mask_of("rounded_rectangle", tile, radius=200), Lin(NIGHT, "v"))
    centre, radius = (470, 450), 330
    shape(img, "ellipse", (centre[0] - radius, centre[1] - radius, centre[0] + radius, centre[1] + radius),
          FACE, outline=INK, width=36)
    d = ImageDraw.Draw(img)
    for h in range(12):
        a = math.radians(h * 30)
        inner = radius - (90 if h % 3 == 0 else 60)
        outer = radius - 40
        d.line([(centre[0] + inner * math.sin(a), centre[1] - inner * math.cos(a)),
                (centre[0] + outer * math.sin(a), centre[1] - outer * math.cos(a))],
               fill=INK, width=26 if h % 3 == 0 else 14)
    hand(d, centre, 210, 170, 44)  # seven o'clock
    hand(d, centre, 0, 250, 30)
    d.ellipse([centre[0] - 34, centre[1] - 34, centre[0] + 34, centre[1] + 34], fill=INK)
    exit_sign(img)
    return img


def main():
    big = draw()
    for path in (WINDOW_ICON, WINDOWS_ICON, MAC_ICON):
        path.parent.mkdir(parents=True, exist_ok=True)
    big.resize((256, 256), Image.LANCZOS).save(WINDOW_ICON, optimize=True)
    sizes = [16, 24, 32, 48, 64, 128, 256]
    big.resize((256, 256), Image.LANCZOS).save(WINDOWS_ICON, sizes=[(s, s) for s in sizes])
    big.save(MAC_ICON)


if __name__ == "__main__":
    main()
