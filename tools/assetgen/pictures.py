"""Draws the item pictures into assets/pictures/<address>.png (512x512, transparent background).

Run from anywhere:  python3 tools/assetgen/pictures.py [ADDRESS ...]
With no arguments every picture is drawn; a contact sheet of all of them goes to tools/assetgen/out/.
"""

import sys
from pathlib import Path

from PIL import Image, ImageDraw

import items_food as food
import items_office as office
import items_tools as tools
from paint import OUT, finish, font

ROOT = Path(__file__).resolve().parents[2]
PICTURES = ROOT / "assets" / "pictures"
SHEET = Path(__file__).resolve().parent / "out" / "contact.png"

# One entry per picture address of the item catalogue, in catalogue order.
DRAWINGS = {
    "Cheese": food.cheese,
    "MetalDetector": tools.metal_detector,
    "Cockie": food.cookie,
    "EmployeeCard": office.employee_card,
    "Umbrella": tools.umbrella,
    "PowerCable": office.power_cable,
    "LoveLetter": office.love_letter,
    "EKey": office.ekey,
    "Kote": tools.scraper,
    "CKey": office.ckey,
    "Ladder": tools.ladder,
    "Rope": tools.rope,
    "Hook": tools.s_hook,
    "Towel": tools.towel,
    "Coin": office.coin,
    "AppleJuice": food.juice("apple"),
    "OrangeJuice": food.juice("orange"),
    "GrapeJuice": food.juice("grape"),
    "PeachJuice": food.juice("peach"),
    "PearJuice": food.juice("pear"),
    "Key": office.bird_key,
    "Battery": office.battery,
    "EyeDrop": office.eye_drop,
}


def contact_sheet(names):
    cell, cols = 256, 6
    rows = (len(names) + cols - 1) // cols
    sheet = Image.new("RGB", (cols * cell, rows * (cell + 30)), (236, 232, 224))
    d = ImageDraw.Draw(sheet)
    for i, name in enumerate(names):
        x, y = (i % cols) * cell, (i // cols) * (cell + 30)
        pic = Image.open(PICTURES / f"{name}.png").resize((cell, cell), Image.LANCZOS)
        sheet.paste(pic, (x, y), pic)
        d.text((x + cell // 2, y + cell + 14), name, fill=(40, 40, 40), font=font(20), anchor="mm")
    SHEET.parent.mkdir(parents=True, exist_ok=True)
    sheet.save(SHEET)


def main(names):
    unknown = [n for n in names if n not in DRAWINGS]
    if unknown:
        sys.exit(f"no drawing for: {', '.join(unknown)}")
    PICTURES.mkdir(parents=True, exist_ok=True)
    for name in names or DRAWINGS:
        picture = finish(DRAWINGS[name]())
        assert picture.size == (OUT, OUT)
        picture.save(PICTURES / f"{name}.png", optimize=True)
        print(f"{name}.png")
    contact_sheet([n for n in DRAWINGS if (PICTURES / f"{n}.png").exists()])


if __name__ == "__main__":
    main(sys.argv[1:])
