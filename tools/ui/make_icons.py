#!/usr/bin/env python3
"""Draws the message panel's click icon (a white downward triangle, anti-aliased) into assets/ui. Needs Pillow."""
import os

from PIL import Image

WIDTH, HEIGHT, SAMPLES = 40, 30, 4


def inside(x, y):
    # A triangle pointing down, with a little margin for the soft edge.
    top, bottom, left, right = 4.0, HEIGHT - 4.0, 4.0, WIDTH - 4.0
    if y < top or y > bottom:
        return False
    half = (right - left) / 2 * (bottom - y) / (bottom - top)
    mid = WIDTH / 2
    return mid - half <= x <= mid + half


def coverage(px, py):
    hits = sum(inside(px + (i + 0.5) / SAMPLES, py + (j + 0.5) / SAMPLES) for i in range(SAMPLES) for j in range(SAMPLES))
    return round(255 * hits / SAMPLES ** 2)


def main():
    out = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "ui", "click_icon.png")
    icon = Image.new("RGBA", (WIDTH, HEIGHT))
    icon.putdata([(255, 255, 255, coverage(px, py)) for py in range(HEIGHT) for px in range(WIDTH)])
    icon.save(out, optimize=True)


if __name__ == "__main__":
    main()
