"""Prints each sound effect's loudness, whole-clip RMS and peak, so a change of recipe can be checked by ear and number.

Run from the repository root:  python3 tools/assetgen/loudness.py [assets/sounds/*.wav]
"""

import sys
import wave
from pathlib import Path

import numpy as np

from synth import loudness


def read(path):
    with wave.open(str(path)) as w:
        return np.frombuffer(w.readframes(w.getnframes()), dtype="<i2") / 32768.0


def main():
    paths = [Path(p) for p in sys.argv[1:]] or sorted((Path(__file__).resolve().parents[2] / "assets" / "sounds").glob("*.wav"))
    print(f"{'clip':<18}{'loudness':>9}{'RMS':>8}{'peak':>8}  (dB)")
    for path in paths:
        x = read(path)
        rms = 20 * np.log10(np.sqrt(np.mean(x ** 2)))
        peak = 20 * np.log10(np.abs(x).max())
        print(f"{path.stem:<18}{loudness(x):9.1f}{rms:8.1f}{peak:8.1f}")


if __name__ == "__main__":
    main()
