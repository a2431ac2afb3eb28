"""Small synthesis toolkit for the sound effects: tones, filtered noise, envelopes, mixing, loudness."""

import wave

import numpy as np

RATE = 44100
rng = np.random.default_rng(0)


def seed(n):
    """Restart the noise source, so that editing one sound leaves the others' noise untouched."""
    global rng
    rng = np.random.default_rng(n)


def t_axis(seconds):
    return np.arange(int(seconds * RATE)) / RATE


def silence(seconds):
    return np.zeros(int(seconds * RATE))


def decay(seconds, tau, attack=0.002):
    """Percussive envelope: a short attack into an exponential decay.

    The attack is a half cosine, not a straight ramp: a ramp's corners are themselves heard as a tick.
    """
    t = t_axis(seconds)
    env = np.exp(-t / tau)
    a = max(1, int(attack * RATE))
    env[:a] *= 0.5 - 0.5 * np.cos(np.linspace(0.0, np.pi, a))
    return env


def swell(seconds, rise, fall):
    """Envelope that rises over `rise` seconds and falls over the last `fall` seconds (raised cosine)."""
    n = int(seconds * RATE)
    env = np.ones(n)
    r, f = int(rise * RATE), int(fall * RATE)
    if r:
        env[:r] = 0.5 - 0.5 * np.cos(np.linspace(0, np.pi, r))
    if f:
        env[n - f:] *= 0.5 + 0.5 * np.cos(np.linspace(0, np.pi, f))
    return env


def tone(freq, seconds, phase=0.0):
    """Sine at a fixed frequency, or following a per-sample frequency array (glides, vibrato)."""
    if np.isscalar(freq):
        return np.sin(2 * np.pi * freq * t_axis(seconds) + phase)
    return np.sin(2 * np.pi * np.cumsum(freq) / RATE + phase)


def partials(seconds, parts, attack=0.002):
    """Sum of decaying sines; each part is (frequency, amplitude, decay time constant)."""
    out = silence(seconds)
    for freq, amp, tau in parts:
        out += amp * tone(freq, seconds, phase=rng.uniform(0, 2 * np.pi)) * decay(seconds, tau, attack)
    return out * swell(seconds, 0, min(0.03, seconds / 3))


def bell(freq, seconds, tau=0.35, bright=1.0):
    """A soft chime: fundamental, octave and a faint inharmonic partial that gives it shine.

    Each note swells in over 2.5 ms, so a run of notes chimes rather than ticks.
    """
    return partials(seconds, attack=0.0025, parts=[
        (freq, 1.0, tau),
        (freq * 2.0, 0.35 * bright, tau * 0.5),
        (freq * 2.76, 0.12 * bright, tau * 0.3),
        (freq * 5.4, 0.04 * bright, tau * 0.15),
    ])


def noise(seconds):
    return rng.standard_normal(int(seconds * RATE))


def bandpass(x, low, high, soft=0.25):
    """Zero-phase band filter in the frequency domain with soft (Gaussian-ish) skirts in octaves."""
    spec = np.fft.rfft(x)
    f = np.fft.rfftfreq(len(x), 1 / RATE)
    f = np.maximum(f, 1.0)
    gain = np.ones_like(f)
    if low:
        below = np.log2(low / f)
        gain *= np.where(below > 0, np.exp(-(below / soft) ** 2), 1.0)
    if high:
        above = np.log2(f / high)
        gain *= np.where(above > 0, np.exp(-(above / soft) ** 2), 1.0)
    return np.fft.irfft(spec * gain, len(x))


def lowpass(x, cutoff, soft=0.4):
    return bandpass(x, None, cutoff, soft)


def sweep_noise(seconds, start, end, width=0.6):
    """Noise whose band centre glides from `start` to `end` Hz: a whoosh or swish. Done in short blocks."""
    n = int(seconds * RATE)
    src = noise(seconds + 0.1)
    out = np.zeros(n)
    block = 1024
    win = np.hanning(block * 2)
    for i in range(0, n, block):
        frac = i / max(1, n - 1)
        centre = start * (end / start) ** frac
        seg = src[i:i + block * 2]
        if len(seg) < block * 2:
            seg = np.pad(seg, (0, block * 2 - len(seg)))
        seg = bandpass(seg, centre / 2 ** (width / 2), centre * 2 ** (width / 2)) * win
        stop = min(n, i + block * 2)
        out[i:stop] += seg[:stop - i]
    return out * 0.5


def place(dest, src, at, gain=1.0):
    """Mix `src` into `dest` starting at `at` seconds, clipping what runs past the end.

    The tail of `src` is faded over 5 ms: a ringing part cut off mid-swing would otherwise click.
    """
    src = src.copy()
    tail = min(len(src), int(0.005 * RATE))
    src[len(src) - tail:] *= np.linspace(1, 0, tail)
    i = int(at * RATE)
    j = min(len(dest), i + len(src))
    if i < j:
        dest[i:j] += gain * src[:j - i]
    return dest


# ITU-R BS.1770 K-weighting (a high shelf, then a high-pass), as biquads designed for 48 kHz; their response is
# read at the same frequencies in hertz, so it holds for our 44.1 kHz clips too.
_SHELF = ([1.53512485958697, -2.69169618940638, 1.19839281085285], [1.0, -1.69065929318241, 0.73248077421585])
_HIGHPASS = ([1.0, -2.0, 1.0], [1.0, -1.99004745483398, 0.99007225036621])


def _k_weighted(x):
    f = np.fft.rfftfreq(len(x), 1 / RATE)
    z = np.exp(-2j * np.pi * f / 48000)
    gain = np.ones_like(f)
    for b, a in (_SHELF, _HIGHPASS):
        gain *= np.abs(np.polyval(b[::-1], z) / np.polyval(a[::-1], z))
    return np.fft.irfft(np.fft.rfft(x) * gain, len(x))


def loudness(x, block=0.1, hop=0.025):
    """Perceived loudness in dB: K-weighted power of 100 ms blocks, averaged over those within 10 dB of the mean.

    This is BS.1770's measure with blocks short enough for a click: the silent tail of a short sound does
    not count against it, and a bright chime counts louder than a dull thud of the same RMS.
    """
    y = _k_weighted(x) ** 2
    n, step = int(block * RATE), int(hop * RATE)
    if len(y) < n:
        y = np.pad(y, (0, n - len(y)))
    power = np.array([y[i:i + n].mean() for i in range(0, len(y) - n + 1, step)])
    power = power[power > 1e-7]
    gated = power[power > power.mean() / 10]
    return 10 * np.log10(gated.mean())


def normalise(x, target_db=-18.0, peak_db=-1.0):
    """Bring a clip to the common loudness, then limit its peaks without changing that loudness.

    The limiter ducks smoothly (3 ms look-ahead, smoothed gain) and only where a peak passes the ceiling; the
    sharpest transients lose a little of their edge, never the clip its level.
    """
    x = x * 10 ** ((target_db - loudness(x)) / 20)
    ceiling = 10 ** (peak_db / 20)
    gain = np.minimum(1.0, ceiling / np.maximum(np.abs(x), 1e-9))
    look = int(0.003 * RATE)
    padded = np.pad(gain, (look, look), constant_values=1.0)
    gain = np.lib.stride_tricks.sliding_window_view(padded, 2 * look + 1).min(axis=1)
    gain = np.convolve(np.pad(gain, (look, look), mode="edge"), np.ones(2 * look + 1) / (2 * look + 1), "valid")
    x = x * gain
    return x * min(1.0, ceiling / np.abs(x).max())


def fade(x, fade_in=0.003, fade_out=0.04):
    """Short fades at both ends so playback never starts or stops with a click."""
    x = x.copy()
    a, b = int(fade_in * RATE), int(fade_out * RATE)
    x[:a] *= np.linspace(0, 1, a)
    x[len(x) - b:] *= np.linspace(1, 0, b)
    return x


def write_wav(path, x):
    pcm = np.round(np.clip(x, -1, 1) * 32767).astype("<i2")
    with wave.open(str(path), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(pcm.tobytes())
