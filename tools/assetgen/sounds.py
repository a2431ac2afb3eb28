"""Synthesises the game's one-shot sound effects into assets/sounds/ (16-bit mono 44.1 kHz WAV).

Run from the repository root:  python3 tools/assetgen/sounds.py
Every sound is built from tones and filtered noise; the random generator is seeded, so the files
come out the same on every run.
"""

from pathlib import Path

import numpy as np

from synth import (RATE, bandpass, bell, decay, fade, lowpass, noise, normalise, partials, place,
                   seed, silence, swell, sweep_noise, t_axis, tone, write_wav)

OUT = Path(__file__).resolve().parents[2] / "assets" / "sounds"


def note(name):
    """Equal-tempered frequency of a note such as 'E6' or 'C#5'."""
    steps = {"C": -9, "C#": -8, "D": -7, "D#": -6, "E": -5, "F": -4, "F#": -3, "G": -2, "G#": -1,
             "A": 0, "A#": 1, "B": 2}
    return 440.0 * 2 ** (steps[name[:-1]] / 12 + int(name[-1]) - 4)


def click(seconds=0.03, low=2000, high=6000, tau=0.004):
    """A short filtered-noise transient: the contact part of clicks, knocks and clinks."""
    return bandpass(noise(seconds), low, high) * decay(seconds, tau, attack=0.0005)


def creak(seconds, f_start, f_end, resonances, jitter=0.15):
    """Stick-slip friction: an irregular pulse train rung through a few wooden resonances."""
    t = t_axis(seconds)
    freq = f_start * (f_end / f_start) ** (t / seconds)
    freq *= 1 + jitter * np.convolve(np.random.default_rng(7).standard_normal(len(t)),
                                     np.ones(400) / 20, "same")
    phase = np.cumsum(np.maximum(freq, 5)) / RATE
    pulses = np.diff(np.floor(phase), prepend=0.0)
    grain = partials(0.02, [(f, a, 0.004) for f, a in resonances])
    return np.convolve(pulses, grain)[:len(t)]


def metal(seconds, base, tau=0.25, strike=0.6):
    """A struck piece of sheet metal: inharmonic partials plus a bright contact noise."""
    ratios = [1.0, 2.32, 3.61, 5.08, 6.9]
    out = partials(seconds, [(base * r, 1.0 / (1 + i), tau / (1 + 0.6 * i)) for i, r in enumerate(ratios)])
    return place(out, click(0.02, 2500, 9000), 0, strike)


def touch_success():
    out = silence(1.2)
    place(out, bell(note("E6"), 1.0, tau=0.3), 0.0, 0.8)
    place(out, bell(note("A6"), 1.08, tau=0.35), 0.12, 1.0)
    return out


def item_get():
    out = silence(1.2)
    for i, n in enumerate(["C6", "E6", "G6", "C7", "E7"]):
        place(out, bell(note(n), 1.2 - i * 0.055, tau=0.2 + 0.03 * i), i * 0.055, 0.7 + 0.06 * i)
    sparkle = bandpass(noise(0.6), 6000, 11000) * swell(0.6, 0.15, 0.4) * 0.06
    return place(out, sparkle, 0.15)


def button_sound():
    out = silence(0.16)
    place(out, click(0.02, 1500, 5000, tau=0.002), 0, 0.35)
    return place(out, tone(1180, 0.12) * decay(0.12, 0.025, attack=0.001), 0.002)


def tap_sound():
    out = silence(0.15)
    place(out, tone(1650, 0.1) * decay(0.1, 0.018, attack=0.001), 0)
    return place(out, tone(820, 0.12) * decay(0.12, 0.03, attack=0.001), 0, 0.5)


def battery_panel():
    out = silence(0.75)
    place(out, metal(0.7, 410, tau=0.2), 0.0)
    place(out, metal(0.5, 530, tau=0.12), 0.13, 0.55)
    return place(out, lowpass(noise(0.08), 500) * decay(0.08, 0.02), 0.0, 0.6)


def door_open():
    out = silence(1.3)
    place(out, metal(0.12, 1500, tau=0.02, strike=1.0), 0.0, 0.5)
    place(out, metal(0.12, 1150, tau=0.02, strike=1.0), 0.07, 0.45)
    c = creak(0.9, 55, 140, [(620, 1.0), (1180, 0.6), (2300, 0.25)])
    place(out, c * swell(0.9, 0.2, 0.35), 0.15, 0.5)
    air = sweep_noise(1.0, 300, 900) * swell(1.0, 0.3, 0.5)
    return place(out, air, 0.2, 0.25)


def door_close():
    """A heavy door meeting its frame: one low, damped thud, then the latch clicking home once."""
    out = silence(0.6)
    thud = partials(0.45, [(62, 1.0, 0.09), (118, 0.6, 0.06), (240, 0.25, 0.03), (520, 0.08, 0.015)])
    place(thud, lowpass(noise(0.06), 400) * decay(0.06, 0.012, attack=0.002), 0, 0.5)
    place(out, thud, 0.0)
    latch = partials(0.09, [(2300, 1.0, 0.012), (3450, 0.5, 0.008), (1250, 0.35, 0.02)])
    place(latch, click(0.02, 2500, 8000, tau=0.0015), 0, 0.4)
    return place(out, latch, 0.05, 0.22)


def fridge_open():
    out = silence(1.3)
    t = t_axis(0.12)
    pop = tone(260 * np.exp(-t * 18) + 70, 0.12) * decay(0.12, 0.03)
    place(out, pop, 0.0)
    place(out, bandpass(noise(0.05), 300, 2500) * decay(0.05, 0.01), 0.0, 0.4)
    hum_t = 1.15
    hum = sum(a * tone(100 * k, hum_t) for k, a in [(1, 0.3), (2, 0.2), (3, 0.08)])
    place(out, hum * swell(hum_t, 0.25, 0.5), 0.1, 0.5)
    return place(out, sweep_noise(0.6, 1200, 400) * swell(0.6, 0.05, 0.4), 0.04, 0.25)


def key_open():
    out = silence(0.45)
    place(out, metal(0.2, 2100, tau=0.03, strike=1.2), 0.0, 0.8)
    place(out, metal(0.25, 1500, tau=0.05, strike=1.2), 0.13)
    return place(out, lowpass(noise(0.04), 700) * decay(0.04, 0.008), 0.13, 0.4)


def ladder_set():
    out = silence(0.6)
    thunk = partials(0.4, [(150, 1.0, 0.07), (330, 0.6, 0.045), (710, 0.3, 0.02), (1250, 0.12, 0.01)])
    place(thunk, bandpass(noise(0.04), 200, 2500) * decay(0.04, 0.007), 0, 0.7)
    place(out, thunk, 0.0)
    return place(out, thunk[:int(0.25 * RATE)] * swell(0.25, 0.0, 0.1), 0.16, 0.3)


def concent_set():
    out = silence(0.26)
    place(out, click(0.06, 500, 3000, tau=0.015), 0.0, 0.25)
    snap = partials(0.15, [(2300, 1.0, 0.014), (3700, 0.5, 0.008), (900, 0.6, 0.025)])
    place(snap, click(0.02, 2500, 8000, tau=0.0015), 0, 0.5)
    place(out, snap, 0.05)
    return place(out, snap * 0.4, 0.1)  # the plug seats a moment after the snap


def drawer_open():
    n = 0.75
    out = silence(n)
    slide_t = 0.5
    grit = bandpass(noise(slide_t), 250, 1800)
    grit *= 0.6 + 0.4 * np.abs(np.sin(2 * np.pi * 23 * t_axis(slide_t)))  # grain of the runners
    place(out, grit * swell(slide_t, 0.08, 0.12) * 0.5, 0.0)
    stop = partials(0.25, [(180, 1.0, 0.04), (420, 0.5, 0.025), (900, 0.2, 0.01)])
    return place(out, stop, 0.49, 0.9)


def hook_set():
    out = silence(0.75)
    ring = [(2650, 1.0, 0.16), (4100, 0.5, 0.1), (5900, 0.25, 0.06)]
    place(out, partials(0.75, ring) + click(0.75, 4000, 10000, tau=0.002) * 0.5, 0.0)
    return place(out, partials(0.6, [(f * 1.06, a, t * 0.7) for f, a, t in ring]), 0.09, 0.45)


def rope_set():
    out = silence(0.75)
    place(out, sweep_noise(0.35, 700, 2600) * swell(0.35, 0.12, 0.2), 0.0, 0.9)
    for i, at in enumerate([0.3, 0.36, 0.43, 0.5]):
        grain = bandpass(noise(0.06), 500, 3000) * swell(0.06, 0.01, 0.045)
        place(out, grain, at, 0.45 - 0.07 * i)
    tug = partials(0.2, [(130, 1.0, 0.03), (260, 0.4, 0.02)])
    return place(out, tug, 0.52, 0.4)


def towel_set():
    out = silence(0.5)
    for at, g, dur in [(0.0, 0.8, 0.16), (0.18, 1.0, 0.2)]:
        flap = bandpass(noise(dur), 250, 1400) * swell(dur, 0.03, dur - 0.04)
        place(out, flap, at, g)
    return place(out, lowpass(noise(0.08), 300) * decay(0.08, 0.02), 0.2, 0.5)


def coin_insert():
    out = silence(1.1)
    coin = [(4200, 1.0, 0.12), (6350, 0.6, 0.08), (2900, 0.4, 0.1), (8400, 0.25, 0.05)]
    place(out, partials(0.4, coin) + click(0.4, 5000, 12000, tau=0.002) * 0.4, 0.0)
    # The coin rattles down the chute: ever quicker, ever softer ticks, then lands.
    at, gap = 0.2, 0.09
    for i in range(9):
        tick = partials(0.06, [(f * (0.9 - 0.02 * i), a, 0.012) for f, a, _ in coin[:3]])
        place(out, tick, at, 0.6 - 0.04 * i)
        at, gap = at + gap, gap * 0.8
    thud = partials(0.25, [(220, 1.0, 0.04), (540, 0.4, 0.02), (3200, 0.2, 0.02)])
    return place(out, thud, at + 0.05, 0.5)


def wood_remove():
    out = silence(0.95)
    c = creak(0.45, 28, 60, [(350, 1.0), (760, 0.7), (1500, 0.3)], jitter=0.3)
    place(out, c * swell(0.45, 0.1, 0.05), 0.0, 0.9)
    crack = bandpass(noise(0.3), 300, 6000) * decay(0.3, 0.06, attack=0.0005)
    for k in range(14):  # splinters
        place(crack, click(0.02, 1500, 7000, tau=0.002), np.random.default_rng(k).uniform(0.01, 0.2),
              0.3)
    place(out, crack, 0.45)
    body = partials(0.4, [(120, 1.0, 0.06), (290, 0.6, 0.04), (640, 0.3, 0.02)])
    place(out, body, 0.45, 0.8)
    return place(out, body, 0.7, 0.4)  # a loose splinter drops


def shutter():
    """A camera's shutter: the blades' snap open and shut, each a bright click on a small metal body."""
    out = silence(0.32)
    blade = [(3100, 1.0, 0.018), (5200, 0.5, 0.012), (1400, 0.35, 0.025)]
    for at, gain in [(0.0, 1.0), (0.085, 0.75)]:
        place(out, click(0.08, 2500, 9000, tau=0.003) + partials(0.08, blade) * 0.6, at, gain)
    # The mirror settling back: a soft low tick.
    return place(out, partials(0.1, [(520, 1.0, 0.02), (1300, 0.4, 0.012)]), 0.14, 0.35)


SOUNDS = {
    "TouchSuccess": touch_success, "ItemGet": item_get, "ButtonSound": button_sound,
    "TapSound": tap_sound, "BatteryPanel": battery_panel, "DoorOpen": door_open,
    "DoorClose": door_close, "FlidgeOpen": fridge_open, "KeyOpen": key_open,
    "LadderSet": ladder_set, "ConcentSet": concent_set, "DrawerOpen": drawer_open,
    "HookSet": hook_set, "RopeSet": rope_set, "TowelSet": towel_set,
    "CoinInsert": coin_insert, "WoodRemove": wood_remove, "Shutter": shutter,
}


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for i, (name, make) in enumerate(SOUNDS.items()):
        seed(i)
        clip = normalise(fade(make()))
        write_wav(OUT / f"{name}.wav", clip)
        print(f"{name}.wav  {len(clip) / RATE:.2f} s")


if __name__ == "__main__":
    main()
