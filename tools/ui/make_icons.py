#!/usr/bin/env python3
"""Draws the message panel's click icon (a white downward triangle, anti-aliased) into assets/ui."""
import os
import struct
import zlib

WIDTH, HEIGHT, SAMPLES = 40, 30, 4


def inside(x, y):
    # A triangle pointing down, with a little margin for the soft edge.
    top, bottom, left, right = 4.0, HEIGHT - 4.0, 4.0, WIDTH - 4.0
    if y < top or y > bottom:
        return False
    half = (right - left) / 2 * (bottom - y) / (bottom - top)
    mid = WIDTH / 2
    return mid - half <= x <= mid + half


def pixels():
    rows = []
    for py in range(HEIGHT):
        row = bytearray([0])
        for px in range(WIDTH):
            hits = sum(inside(px + (i + 0.5) / SAMPLES, py + (j + 0.5) / SAMPLES)
                       for i in range(SAMPLES) for j in range(SAMPLES))
            row += bytes([255, 255, 255, round(255 * hits / SAMPLES ** 2)])
        rows.append(bytes(row))
    return b"".join(rows)


def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)


def main():
    out = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "ui", "click_icon.png")
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", WIDTH, HEIGHT, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(pixels(), 9)) + chunk(b"IEND", b"")
    with open(out, "wb") as f:
        f.write(png)


if __name__ == "__main__":
    main()
