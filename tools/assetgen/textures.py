"""Generates the tileable 256x256 surface textures (and the window's sky) of the office into assets/textures/,
and the title's night sky into assets/ui/.

Run from anywhere:  python3 tools/assetgen/textures.py
Noise is made by filtering white noise in the frequency domain, which makes it periodic, so every
texture tiles without seams. Contrast is kept low: the renderer multiplies them with lit colours.
"""

from pathlib import Path

import numpy as np
from PIL import Image

N = 256
OUT = Path(__file__).resolve().parents[2] / "assets" / "textures"
OUT_UI = OUT.parent / "ui"


def noise(seed, scale_x, scale_y=None):
    """Periodic smooth noise, mean 0 and deviation 1; scale is the feature size in pixels per axis."""
    scale_y = scale_x if scale_y is None else scale_y
    white = np.random.default_rng(seed).standard_normal((N, N))
    fy = np.fft.fftfreq(N)[:, None]
    fx = np.fft.rfftfreq(N)[None, :]
    spectrum = np.fft.rfft2(white) * np.exp(-((fx * scale_x) ** 2 + (fy * scale_y) ** 2) * 2)
    out = np.fft.irfft2(spectrum, (N, N))
    return (out - out.mean()) / (out.std() + 1e-9)


def colourise(base, shade):
    """Scale an RGB base colour by 1 + shade per pixel."""
    rgb = np.asarray(base, np.float32)[None, None, :] * (1 + shade[:, :, None])
    return Image.fromarray(np.clip(rgb, 0, 255).astype(np.uint8), "RGB")


def grid_lines(period, width, offset=0):
    """1 on the lines of a square grid of the given period, 0 elsewhere, with soft edges."""
    c = (np.arange(N) + offset) % period
    d = np.minimum(c, period - c).astype(np.float32)
    edge = np.clip(width / 2 + 0.5 - d, 0, 1)
    return np.maximum(edge[None, :], edge[:, None])


def wood_grain(seed, rings=10, stretch=90):
    """Grain running along x: thin dark late-wood bands warped by long noise, plus fine fibres."""
    y = np.arange(N)[:, None] / N
    phase = rings * y + noise(seed, stretch, 30) * 0.35 + noise(seed + 1, 40, 8) * 0.04
    band = np.exp(-(((phase % 1.0) - 0.5) / 0.12) ** 2)
    fibres = noise(seed + 2, 60, 1.2)
    return (0.5 - band) * 0.7 + fibres * 0.35


def floor_carpet():
    # Four carpet tiles laid with their pile at right angles, as offices do.
    shade = np.zeros((N, N))
    half = N // 2
    for i, (sx, sy) in enumerate([(6, 1.2), (1.2, 6), (1.2, 6), (6, 1.2)]):
        tile = noise(10 + i, sx, sy) * 0.05 + noise(20 + i, 1.0) * 0.04 + (i % 3 - 1) * 0.015
        r, c = divmod(i, 2)
        shade[r * half:(r + 1) * half, c * half:(c + 1) * half] = tile[:half, :half]
    shade += noise(30, 40) * 0.02 - grid_lines(half, 1.5) * 0.10
    return colourise((98, 110, 126), shade)


def floor_wood():
    plank = 32
    grain = wood_grain(40, rings=16, stretch=120) * 0.07
    shade = np.zeros((N, N))
    rng = np.random.default_rng(41)
    rows = np.arange(N)[:, None] // plank
    for row in range(N // plank):
        inside = rows[:, 0] == row
        # Each board its own tone and its own stretch of grain.
        board = np.roll(grain, (rng.integers(0, N), rng.integers(0, N)), axis=(0, 1))
        shade[inside] = board[inside] + rng.uniform(-0.06, 0.06)
        joint = rng.integers(0, N)  # butt joint of this row's boards
        x = np.arange(N)
        d = np.minimum((x - joint) % N, (joint - x) % N)
        shade[inside] -= np.clip(1.5 - d, 0, 1)[None, :] * 0.22
    y = np.arange(N) % plank
    seam = np.clip(1.5 - np.minimum(y, plank - y), 0, 1)
    shade -= seam[:, None] * 0.22
    return colourise((156, 108, 68), shade)


def floor_tile():
    tile, grout = 64, 3
    rng = np.random.default_rng(50)
    per_tile = rng.uniform(-0.025, 0.025, (N // tile, N // tile))
    shade = np.kron(per_tile, np.ones((tile, tile))) + noise(51, 2) * 0.012 + noise(52, 30) * 0.015
    lines = grid_lines(tile, grout)
    img = colourise((232, 228, 218), shade * (1 - lines))
    grey = colourise((170, 168, 160), noise(53, 1.5) * 0.04)
    return Image.composite(grey, img, Image.fromarray((lines * 255).astype(np.uint8)))


def wall_plaster():
    shade = noise(60, 50) * 0.018 + noise(61, 8) * 0.014 + noise(62, 1.2) * 0.012
    return colourise((236, 232, 222), shade)


def wood_desk():
    return colourise((212, 178, 132), wood_grain(70, rings=8) * 0.07 + noise(71, 60) * 0.02)


def wood_dark():
    return colourise((96, 62, 42), wood_grain(80, rings=10) * 0.09 + noise(81, 60) * 0.03)


def fabric_sofa():
    # Plain weave: threads over and under each other in a checker of small cells.
    cell = 4
    y, x = np.mgrid[0:N, 0:N]
    over = ((x // cell + y // cell) % 2).astype(np.float32)
    across = np.sin(np.pi * (y % cell + 0.5) / cell)  # rounded profile of a weft thread
    along = np.sin(np.pi * (x % cell + 0.5) / cell)  # and of a warp thread
    weave = over * across + (1 - over) * along
    shade = (weave - 0.6) * 0.12 + noise(90, 1.0) * 0.025 + noise(91, 30) * 0.025
    return colourise((122, 82, 58), shade)


def metal_brushed():
    # Fine, faint brushing: long strokes of low contrast, so a close-up reads as steel rather than streaks.
    shade = noise(100, 120, 0.5) * 0.022 + noise(101, 30, 0.5) * 0.012 + noise(102, 60) * 0.01
    return colourise((172, 176, 182), shade)


def metal_painted():
    # Painted sheet steel (doors, cabinets, the safe, the toolbox): the faint orange peel of a sprayed coat, no grain.
    shade = noise(103, 1.6) * 0.018 + noise(104, 24) * 0.012 + noise(105, 90) * 0.01
    return colourise((200, 202, 204), shade)


def ceiling_tiles():
    tile = 128
    rng = np.random.default_rng(110)
    shade = noise(111, 1.0) * 0.015 + noise(112, 20) * 0.012
    pits = rng.random((N, N)) < 0.012  # the perforations of acoustic board
    shade -= pits * 0.12
    bar = grid_lines(tile, 4)
    shade = shade * (1 - bar) + bar * 0.03
    shade -= (grid_lines(tile, 6) - bar) * 0.06  # a faint shadow where the board meets the bar
    return colourise((230, 229, 224), shade)


def gradient(stops, t, width, seed, noise_columns=None):
    """Rows through colour stops at the positions t (0 to 1), with a little noise so no 8-bit step shows as a band:
    per pixel, or per row when the picture is to be stretched sideways (its columns would show as stripes)."""
    stops = np.array(stops, np.float32)
    t = np.clip(t, 0, 1) * (len(stops) - 1)
    rows = np.stack([np.interp(t, np.arange(len(stops)), stops[:, c]) for c in range(3)], axis=1)
    rgb = rows[:, None, :] + np.random.default_rng(seed).uniform(-0.5, 0.5, (len(t), noise_columns or width, 1))
    rgb = np.broadcast_to(rgb, (len(t), width, 3))
    return Image.fromarray(np.clip(np.round(rgb), 0, 255).astype(np.uint8), "RGB")


def sky_dusk():
    """The sky at 19:00 in July, the window's top at row 0 and the horizon at the bottom: the blue hour over
    the last glow, smooth from stop to stop."""
    stops = [(0x1c, 0x2a, 0x60), (0x35, 0x44, 0x85), (0x6a, 0x5c, 0x98), (0xb8, 0x6e, 0x82), (0xe8, 0x93, 0x5e)]
    return gradient(stops, np.linspace(0, 1, N), N, 120)


def sky_night():
    """The night sky behind the title's and the endings' city, stretched over the whole 1280x720 canvas: one row
    per canvas row, dithered per row, from deep blue at the top to the city's violet glow, the two colours the backdrop painted in
    bands before, at the same heights (the first and last bands' middles)."""
    height = 720
    t = (np.arange(height) + 0.5 - 20) / (height - 40)
    return gradient([(8, 12, 34), (58, 40, 92)], t, 8, 121, noise_columns=1)


TEXTURES = {
    "floor_carpet": floor_carpet, "floor_wood": floor_wood, "floor_tile": floor_tile,
    "wall_plaster": wall_plaster, "wood_desk": wood_desk, "wood_dark": wood_dark,
    "fabric_sofa": fabric_sofa, "metal_brushed": metal_brushed, "metal_painted": metal_painted,
    "ceiling_tiles": ceiling_tiles,
    "sky_dusk": sky_dusk,
}


def monitor_glow():
    """The light a lit monitor throws round itself on the title: white, its alpha falling off softly from a rounded
    core in the middle to nothing at the edges (the UI tints it)."""
    w, h = 256, 160
    y, x = np.mgrid[0:h, 0:w].astype(np.float32)
    # Distance outside the core, a rounded rectangle over the middle third, in pixels.
    dx = np.maximum(np.abs(x + 0.5 - w / 2) - w * 0.2, 0)
    dy = np.maximum(np.abs(y + 0.5 - h / 2) - h * 0.16, 0)
    alpha = np.exp(-((np.hypot(dx, dy) / (h * 0.2)) ** 2))
    rgba = np.dstack([np.full((h, w), 255, np.float32)] * 3 + [alpha * 255])
    return Image.fromarray(np.clip(rgba, 0, 255).astype(np.uint8), "RGBA")


# Pictures the UI stretches over a rect (assets/ui), not tiled surfaces.
SPRITES = {"sky_night": sky_night, "monitor_glow": monitor_glow}


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for name, make in TEXTURES.items():
        img = make()
        assert img.size == (N, N)
        img.save(OUT / f"{name}.png", optimize=True)
        print(f"{name}.png")
    for name, make in SPRITES.items():
        make().save(OUT_UI / f"{name}.png", optimize=True)
        print(f"ui/{name}.png")


if __name__ == "__main__":
    main()
