#!/usr/bin/env python3
"""Synthesises the game's sound effects and music into assets/audio as 22.05 kHz mono WAV files.

Every effect, loop and tune is made here from oscillators, noise and envelopes, so the set is
ours and can be re-made or re-tuned at any time: `python3 tools/make_sounds.py`. Loops and tunes
are rendered on a ring of exactly their own length, so they repeat without a seam. Voice-overs
are spoken by festival's us-slt-hts voice and shaped with sox when both are installed (they are
skipped otherwise, keeping the files already there); tools/check_voices.sh checks that a speech
recogniser understands them.
"""
import math
import os
import random
import shutil
import struct
import subprocess
import tempfile
import wave

RATE = 22050
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "audio")
rng = random.Random(7)


def secs(n):
    return int(n * RATE)


def env(i, n, attack=0.005, release=0.05):
    """Soft attack and release so no effect starts or stops with a click."""
    t = i / RATE
    total = n / RATE
    a = min(1.0, t / attack) if attack > 0 else 1.0
    r = min(1.0, (total - t) / release) if release > 0 else 1.0
    return max(0.0, min(a, r))


def tone(freq_fn, dur, vol=0.5, attack=0.005, release=0.08, shape="sine", decay=0.0):
    n = secs(dur)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq_fn(t)
        phase += 2 * math.pi * f / RATE
        if shape == "sine":
            s = math.sin(phase)
        elif shape == "tri":
            s = 2 / math.pi * math.asin(math.sin(phase))
        elif shape == "soft_square":
            s = math.tanh(3 * math.sin(phase)) * 0.7
        else:
            s = math.sin(phase) + 0.3 * math.sin(2 * phase)
        d = math.exp(-decay * t) if decay else 1.0
        out.append(s * vol * d * env(i, n, attack, release))
    return out


def noise(dur, vol=0.3, attack=0.005, release=0.05, lowpass=0.5, decay=0.0, highpass=0.0):
    n = secs(dur)
    out = []
    lp = 0.0
    hp_prev = 0.0
    hp = 0.0
    for i in range(n):
        w = rng.uniform(-1, 1)
        lp += lowpass * (w - lp)
        s = lp
        if highpass:
            hp = highpass * (hp + s - hp_prev)
            hp_prev = s
            s = hp
        d = math.exp(-decay * i / RATE) if decay else 1.0
        out.append(s * vol * d * env(i, n, attack, release))
    return out


def mix(*tracks, offsets=None):
    offsets = offsets or [0.0] * len(tracks)
    n = max(secs(o) + len(t) for t, o in zip(tracks, offsets))
    out = [0.0] * n
    for t, o in zip(tracks, offsets):
        s = secs(o)
        for i, v in enumerate(t):
            out[s + i] += v
    return out


def seq(*parts, gap=0.0):
    out = []
    for p in parts:
        out.extend(p)
        out.extend([0.0] * secs(gap))
    return out


def normalise(samples, peak=0.8, rms_db=-15.0):
    """Levels every sound to about the same loudness (RMS), never clipping past `peak`."""
    m = max(1e-9, max(abs(s) for s in samples))
    rms = math.sqrt(sum(s * s for s in samples) / max(1, len(samples))) or 1e-9
    gain = min(peak / m, 10 ** (rms_db / 20) / rms)
    return [s * gain for s in samples]


def write(path, samples, peak=0.8):
    level = -21.0 if path.startswith("music/") else -17.0 if path.startswith("loops/") else -15.0
    samples = normalise(samples, 0.9, level)
    full = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with wave.open(full, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s)) * 32767)) for s in samples))


def glide(f0, f1, dur):
    return lambda t: f0 + (f1 - f0) * min(1.0, t / dur)


def note(n):
    return 440.0 * 2 ** ((n - 69) / 12)


def effects():
    write("sfx/pop.wav", tone(glide(520, 900, 0.06), 0.09, decay=30), 0.7)
    write("sfx/pick.wav", mix(tone(glide(660, 990, 0.08), 0.12, decay=18), noise(0.03, 0.2, lowpass=0.3)), 0.7)
    write("sfx/drop.wav", seq(tone(glide(300, 700, 0.12), 0.14, decay=8), tone(glide(700, 1050, 0.08), 0.12, decay=20)), 0.7)
    write("sfx/click_1.wav", tone(glide(900, 700, 0.03), 0.06, decay=50, attack=0.002, release=0.03), 0.6)
    write("sfx/click_2.wav", tone(glide(1100, 850, 0.03), 0.06, decay=50, attack=0.002, release=0.03), 0.6)
    write("sfx/click_3.wav", tone(glide(760, 600, 0.03), 0.06, decay=50, attack=0.002, release=0.03), 0.6)
    sparkle = mix(*[tone(lambda t, f=f: f, 0.35, 0.25, decay=9) for f in (1568, 2093, 2637, 3136)],
                  offsets=[0.0, 0.06, 0.12, 0.18])
    write("sfx/confetti.wav", mix(sparkle, noise(0.25, 0.12, lowpass=0.9, decay=10)), 0.7)
    ding = mix(tone(lambda t: note(84), 0.6, 0.4, decay=5), tone(lambda t: note(91), 0.6, 0.2, decay=6))
    write("sfx/step_complete.wav", mix(tone(lambda t: note(79), 0.2, 0.35, decay=10), ding, offsets=[0, 0.1]), 0.75)
    fanfare = seq(*[tone(lambda t, n=n: note(n), 0.13, 0.4, shape="soft_square", decay=6) for n in (72, 76, 79)],
                  tone(lambda t: note(84), 0.35, 0.4, shape="soft_square", decay=4))
    write("sfx/opening.wav", fanfare, 0.7)
    write("sfx/popup.wav", tone(glide(400, 1200, 0.15), 0.2, decay=10, shape="tri"), 0.7)
    write("sfx/place.wav", mix(tone(glide(220, 160, 0.06), 0.1, decay=25), noise(0.05, 0.25, lowpass=0.2, decay=40)), 0.7)
    write("sfx/jump.wav", tone(lambda t: 300 + 500 * math.sin(min(1, t / 0.18) * math.pi * 0.5) + 40 * math.sin(t * 60), 0.22, decay=6), 0.65)
    crack = mix(noise(0.05, 0.6, lowpass=0.9, decay=60, highpass=0.9), noise(0.12, 0.3, lowpass=0.4, decay=25, attack=0.01),
                tone(glide(900, 500, 0.05), 0.07, 0.2, decay=40), offsets=[0, 0.03, 0.0])
    write("sfx/egg_crack.wav", crack, 0.75)
    chop = mix(noise(0.06, 0.5, lowpass=0.7, decay=50), tone(glide(180, 120, 0.05), 0.08, 0.5, decay=35))
    write("sfx/knife_chop.wav", seq(chop, gap=0.02), 0.75)
    write("sfx/salt_shake.wav", seq(*[noise(0.07, 0.5, lowpass=0.95, highpass=0.8, decay=30) for _ in range(3)], gap=0.04), 0.6)
    write("sfx/lemon_squeeze.wav", mix(tone(glide(500, 260, 0.25), 0.3, 0.3, shape="tri", decay=4), noise(0.3, 0.15, lowpass=0.3, decay=6)), 0.65)
    write("sfx/oven_door.wav", mix(tone(glide(140, 90, 0.2), 0.3, 0.5, decay=10), noise(0.15, 0.3, lowpass=0.15, decay=20)), 0.75)
    write("sfx/oven_done.wav", seq(*[tone(lambda t: note(88), 0.18, 0.4, decay=12) for _ in range(3)], gap=0.08), 0.7)
    write("sfx/strip_hit.wav", mix(tone(glide(260, 140, 0.1), 0.14, 0.5, decay=25), noise(0.08, 0.3, lowpass=0.5, decay=40)), 0.7)
    write("sfx/bite.wav", mix(noise(0.08, 0.5, lowpass=0.6, decay=35), noise(0.08, 0.4, lowpass=0.5, decay=35), offsets=[0, 0.1]), 0.7)
    write("sfx/stove_click.wav", mix(noise(0.03, 0.6, lowpass=0.95, highpass=0.7, decay=80), tone(glide(2000, 1500, 0.02), 0.04, 0.2, decay=80)), 0.7)
    write("sfx/celebrate.wav", mix(fanfare, sparkle, offsets=[0, 0.3]), 0.75)
    write("sfx/choice.wav", seq(tone(lambda t: note(76), 0.08, decay=15), tone(lambda t: note(83), 0.16, decay=10)), 0.65)
    write("sfx/whisk.wav", seq(*[noise(0.09, 0.4, lowpass=0.7, highpass=0.6, decay=12) for _ in range(3)], gap=0.03), 0.6)

# ---- loops ----------------------------------------------------------------------------------
#
# A loop is built on a ring of exactly its own length: every tone makes a whole number of cycles
# (and so does every wobble on it), noise is filtered around the ring, and anything that runs
# past the end wraps into the start. The last sample then leads into the first like any other.


def whole(freq, length):
    """The nearest frequency that fits a whole number of cycles into `length` seconds."""
    return max(1, round(freq * length)) / length


def ring_tone(length, freq, vol, wobble=0.0, wobble_rate=0.0, shape="sine"):
    """A steady tone around a ring: `freq` swings by +-`wobble` Hz at `wobble_rate` Hz."""
    n = secs(length)
    f = whole(freq, length)
    fm = whole(wobble_rate, length) if wobble else 0.0
    out = [0.0] * n
    for i in range(n):
        t = i / RATE
        phase = 2 * math.pi * f * t
        if wobble:
            phase += wobble / fm * (1 - math.cos(2 * math.pi * fm * t))
        if shape == "sine":
            s = math.sin(phase)
        elif shape == "tri":
            s = 2 / math.pi * math.asin(math.sin(phase))
        else:  # a motor's buzz
            s = math.sin(phase) + 0.3 * math.sin(2 * phase)
        out[i] = s * vol
    return out


def ring_noise(length, vol, lowpass=0.5, highpass=0.0, seed=0):
    """Filtered noise around a ring: the filters run twice round, so their state at the start is
    the state they had at the end and nothing jumps where the clip wraps."""
    r = random.Random(seed)
    white = [r.uniform(-1, 1) for _ in range(secs(length))]
    lp = hp = hp_prev = 0.0
    out = [0.0] * len(white)
    for lap in range(2):
        for i, w in enumerate(white):
            lp += lowpass * (w - lp)
            s = lp
            if highpass:
                hp = highpass * (hp + s - hp_prev)
                hp_prev = s
                s = hp
            out[i] = s * vol
    return out


def ring_add(ring, samples, start):
    n = len(ring)
    for j, v in enumerate(samples):
        ring[(start + j) % n] += v


def ring_mix(*tracks):
    out = [0.0] * len(tracks[0])
    for t in tracks:
        for i, v in enumerate(t):
            out[i] += v
    return out


def swell(samples, length, rate, floor):
    """Amplitude that breathes `rate` times a second (whole cycles), never below `floor`."""
    f = whole(rate, length)
    return [s * (floor + (1 - floor) * abs(math.sin(math.pi * f * i / RATE))) for i, s in enumerate(samples)]


def loops():
    """Continuous sounds that tools start and stop on their loop channels."""
    write("loops/pouring.wav", ring_mix(ring_noise(1.6, 0.3, lowpass=0.25, seed=1),
                                        ring_tone(1.6, 300, 0.08, wobble=40, wobble_rate=6)), 0.6)
    write("loops/powder.wav", ring_noise(1.6, 0.3, lowpass=0.6, highpass=0.7, seed=2), 0.5)
    fizz = swell(ring_noise(2.0, 0.3, lowpass=0.9, highpass=0.85, seed=3), 2.0, 3.5, 0.6)
    crackle = random.Random(4)
    for _ in range(14):  # the odd spit of hot oil
        ring_add(fizz, noise(0.02, 0.35, attack=0.001, release=0.015, lowpass=0.9, highpass=0.6, decay=120),
                 crackle.randrange(secs(2.0)))
    write("loops/frying.wav", fizz, 0.55)
    write("loops/mixer.wav", ring_mix(ring_tone(1.6, 120, 0.3, wobble=6, wobble_rate=3, shape="buzz"),
                                      ring_noise(1.6, 0.1, lowpass=0.3, seed=5)), 0.55)
    # Tick, tock over the soft whirr of the clockwork; each tick rings on into the next one.
    clock = ring_noise(2.0, 0.012, lowpass=0.2, seed=6)
    for k in range(4):
        click = tone(lambda t, k=k: 2200 if k % 2 == 0 else 1800, 0.03, 0.5, attack=0.001, release=0.02, decay=60)
        body = tone(lambda t, k=k: 620 if k % 2 == 0 else 520, 0.5, 0.12, attack=0.002, release=0.05, decay=9)
        ring_add(clock, mix(click, body), secs(0.25 + 0.5 * k))
    write("loops/clock_ticking.wav", clock, 0.5)
    write("loops/grating.wav", swell(ring_noise(1.6, 0.4, lowpass=0.8, highpass=0.5, seed=7), 1.6, 5, 0.5), 0.5)
    write("loops/rolling.wav", ring_mix(ring_noise(1.6, 0.3, lowpass=0.1, seed=8),
                                        ring_tone(1.6, 80, 0.2, wobble=10, wobble_rate=1.2)), 0.5)
    write("loops/scooping.wav", ring_mix(ring_noise(1.6, 0.2, lowpass=0.15, seed=9),
                                         ring_tone(1.6, 220, 0.12, wobble=60, wobble_rate=2, shape="tri")), 0.5)
    write("loops/blender.wav", ring_mix(ring_tone(1.6, 180, 0.3, wobble=10, wobble_rate=7, shape="buzz"),
                                        ring_noise(1.6, 0.2, lowpass=0.5, seed=10)), 0.55)
    # A pot on the boil: soft low blips of rising pitch at uneven times over a quiet rumble.
    simmer = ring_noise(2.0, 0.12, lowpass=0.08, seed=11)
    bubbles = random.Random(12)
    t = 0.05
    while t < 1.95:
        f0 = bubbles.uniform(180, 320)
        ring_add(simmer, tone(glide(f0, f0 * 1.8, 0.05), 0.07, bubbles.uniform(0.2, 0.35), attack=0.004, release=0.03, decay=25),
                 secs(t))
        t += bubbles.uniform(0.07, 0.2)
    write("loops/simmer.wav", simmer, 0.55)


# ---- music ----------------------------------------------------------------------------------
#
# A tune is written as bars of chords and a melody of "note/beats" tokens ("-" rests). It is
# rendered on a ring one play-through long, so the notes still ringing at the end sound on over
# the start, and every tune's last bar is a dominant chord whose melody steps into the first note.

NOTE_NAMES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
CHORD_SHAPES = {"": (0, 4, 7), "m": (0, 3, 7), "7": (0, 4, 7, 10), "m7": (0, 3, 7, 10)}


def midi(name):
    """'C5' -> 72, 'F#4' -> 66, 'Bb4' -> 70."""
    n = NOTE_NAMES[name[0]]
    rest = name[1:]
    while rest and rest[0] in "#b":
        n += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    return n + 12 * (int(rest) + 1)


def chord(name):
    """'Am' -> (root midi in octave 3, intervals)."""
    root = name[0] + (name[1] if len(name) > 1 and name[1] in "#b" else "")
    quality = name[len(root):]
    return midi(root + "3"), CHORD_SHAPES[quality]


def notes(melody, beats_per_bar, bars):
    """(beat, midi or None, beats) for every token; the bars must add up."""
    out = []
    beat = 0.0
    for bar_text in melody.split("|"):
        bar_start = beat
        for token in bar_text.split():
            name, length = token.split("/")
            out.append((beat, None if name == "-" else midi(name), float(length)))
            beat += float(length)
        assert abs(beat - bar_start - beats_per_bar) < 1e-9, f"bar at beat {bar_start} holds {beat - bar_start} beats"
    assert abs(beat - beats_per_bar * bars) < 1e-9, "melody and chords differ in length"
    return out


def partials(freq, dur, vol, parts, attack=0.004, release=0.04):
    """A struck or plucked note: (ratio, level, decay per second) partials, soft at both ends."""
    n = secs(dur)
    out = [0.0] * n
    for ratio, level, decay in parts:
        w = 2 * math.pi * freq * ratio / RATE
        if freq * ratio > RATE / 2.2:
            continue
        g = math.exp(-decay / RATE)
        amp = vol * level
        for i in range(n):
            out[i] += amp * math.sin(w * i)
            amp *= g
    for i in range(n):
        out[i] *= env(i, n, attack, release)
    return out


INSTRUMENTS = {
    "marimba": [(1, 1.0, 5.0), (4, 0.18, 22.0), (10, 0.04, 40.0)],
    "pluck": [(1, 1.0, 3.5), (2, 0.5, 5.0), (3, 0.3, 7.0), (4, 0.16, 10.0), (5, 0.08, 13.0)],
    "musicbox": [(1, 1.0, 3.0), (3, 0.22, 8.0), (5.4, 0.05, 16.0)],
    "glock": [(1, 1.0, 2.5), (2.76, 0.3, 7.0), (5.4, 0.12, 12.0)],
    "bass": [(1, 1.0, 2.2), (2, 0.3, 4.0), (3, 0.08, 6.0)],
}


def pad_chord(freqs, dur, vol):
    """A soft held chord that swells in and out, overlapping its neighbours."""
    n = secs(dur)
    out = [0.0] * n
    for f in freqs:
        w = 2 * math.pi * f / RATE
        for i in range(n):
            out[i] += math.sin(w * i) + 0.12 * math.sin(2 * w * i)
    for i in range(n):
        out[i] *= vol * env(i, n, 0.25, 0.35) / len(freqs)
    return out


def shaker(vol):
    return noise(0.05, vol, attack=0.003, release=0.03, lowpass=0.95, highpass=0.75, decay=60)


def kick(vol):
    return tone(glide(110, 50, 0.08), 0.14, vol, attack=0.002, release=0.05, decay=18)


def woodblock(vol):
    return partials(1250, 0.08, vol, [(1, 1.0, 60.0), (2.3, 0.3, 90.0)], attack=0.001, release=0.02)


def sleigh(vol):
    jingle = partials(5200, 0.12, vol * 0.5, [(1, 1.0, 30.0), (1.37, 0.7, 34.0), (1.9, 0.4, 40.0)], attack=0.002)
    return mix(noise(0.1, vol, attack=0.002, release=0.05, lowpass=0.98, highpass=0.85, decay=35), jingle)


def render(tune):
    bpm, per_bar, chords = tune["bpm"], tune["beats_per_bar"], tune["chords"]
    beat = 60.0 / bpm
    bars = len(chords)
    ring = [0.0] * secs(bars * per_bar * beat)
    swing = tune.get("swing", 0.0)

    def at(b):
        # Swing pushes every off-beat quaver a little later.
        frac = b - math.floor(b)
        if swing and abs(frac - 0.5) < 1e-9:
            b += swing
        return secs(b * beat)

    lead = INSTRUMENTS[tune["lead"]]
    for start, n, length in notes(tune["melody"], per_bar, bars):
        if n is not None:
            ring_add(ring, partials(note(n), max(0.35, length * beat + 0.25), tune["lead_vol"], lead), at(start))

    for bar, names in enumerate(chords):
        parts = names.split()
        span = per_bar / len(parts)
        for k, name in enumerate(parts):
            root, shape = chord(name)
            b0 = bar * per_bar + k * span
            tones = [note(root + 12 + i) for i in shape]
            ring_add(ring, pad_chord(tones, span * beat + 0.35, tune["pad_vol"]), at(b0))
            for offset, step in tune["bass"]:
                if offset < span:
                    ring_add(ring, partials(note(root - 12 + step), beat * 1.5, tune["bass_vol"], INSTRUMENTS["bass"],
                                            attack=0.008), at(b0 + offset))
            for offset in tune.get("comp", ()):  # light chord stabs between the bass notes
                if offset < span:
                    for i in shape[:3]:
                        ring_add(ring, partials(note(root + 12 + i), beat * 0.9, tune["comp_vol"],
                                                INSTRUMENTS[tune["comp_sound"]]), at(b0 + offset))

    drums = tune.get("drums", {})
    total_beats = bars * per_bar
    for sound, (pattern, vol) in drums.items():
        make = {"shaker": shaker, "kick": kick, "woodblock": woodblock, "sleigh": sleigh}[sound]
        hit = make(vol)
        b = 0.0
        while b < total_beats - 1e-9:
            for offset in pattern:
                ring_add(ring, hit, at(b + offset))
            b += per_bar
    return ring


TUNES = {
    # Splash, main menu and recipe choice: friendly and unhurried.
    "menu_tune": dict(
        bpm=112, beats_per_bar=4, lead="marimba", lead_vol=0.34, pad_vol=0.10, bass_vol=0.28,
        chords=["C", "Am", "F", "G", "C", "Am", "Dm", "G", "F", "G", "Em", "Am", "F", "G", "C", "G7"],
        melody="E5/1 G5/1 C6/1.5 B5/0.5 | A5/1 C6/1 E5/2 | F5/0.5 G5/0.5 A5/1 C6/1 A5/1 | G5/3 D5/0.5 E5/0.5 |"
               "E5/1 G5/1 C6/1.5 D6/0.5 | E6/1 D6/0.5 C6/0.5 A5/2 | F5/1 A5/1 D6/1 C6/1 | B5/2 G5/1 -/1 |"
               "A5/1 F5/0.5 A5/0.5 C6/1 A5/1 | B5/1 G5/0.5 B5/0.5 D6/2 | G5/1 E5/0.5 G5/0.5 B5/1 G5/1 | A5/1 C6/1 E6/2 |"
               "F6/1 E6/0.5 D6/0.5 C6/1 A5/1 | B5/1 D6/1 G5/2 | C6/1 G5/1 E5/1 G5/1 | F5/1 D5/1 B4/0.5 D5/0.5 G5/0.5 F5/0.5",
        bass=[(0, 0), (2, 7)],
        drums={"shaker": ([0.5, 1.5, 2.5, 3.5], 0.05), "kick": ([0], 0.22)}),
    # Counter cooking: a bouncy, swung marimba.
    "kitchen_tune": dict(
        bpm=120, beats_per_bar=4, lead="marimba", lead_vol=0.32, pad_vol=0.09, bass_vol=0.28, swing=0.08,
        chords=["F", "Dm", "Bb", "C", "F", "Dm", "Gm C", "F", "Bb", "C", "Am", "Dm", "Bb", "C", "F", "C7"],
        melody="C5/0.5 F5/0.5 A5/0.5 F5/0.5 C6/1 A5/1 | D5/0.5 F5/0.5 A5/0.5 F5/0.5 D6/2 | Bb5/1 A5/0.5 G5/0.5 F5/1 D5/1 |"
               "E5/0.5 G5/0.5 C6/1 -/1 C5/1 | C5/0.5 F5/0.5 A5/0.5 C6/0.5 F6/1 C6/1 | D6/0.5 C6/0.5 A5/0.5 F5/0.5 D5/2 |"
               "G5/1 Bb5/1 C6/0.5 Bb5/0.5 G5/1 | F5/2 A5/1 -/1 | Bb5/1 D6/1 F6/1 D6/1 | E6/1 C6/1 G5/1 C6/1 |"
               "A5/1 C6/0.5 A5/0.5 E5/1 A5/1 | F5/1 A5/0.5 F5/0.5 D5/2 | D5/0.5 F5/0.5 Bb5/1 D6/0.5 C6/0.5 Bb5/1 |"
               "A5/0.5 G5/0.5 E5/1 C5/1 E5/1 | F5/1 A5/1 C6/1 A5/1 | G5/1 E5/1 Bb4/1 C5/0.5 E5/0.5",
        bass=[(0, 0), (1, 7), (2, 12), (3, 7)],
        drums={"shaker": ([0.5, 1.5, 2.5, 3.5], 0.06), "kick": ([0, 2], 0.18)}),
    # Grill and stove: a plucked string over boom-chick and a woodblock.
    "grill_tune": dict(
        bpm=126, beats_per_bar=4, lead="pluck", lead_vol=0.26, pad_vol=0.06, bass_vol=0.30,
        comp=[1, 3], comp_sound="pluck", comp_vol=0.06,
        chords=["G", "C", "G", "D", "G", "C", "D", "G", "C", "C", "G", "Em", "C", "D", "G", "D7"],
        melody="D5/0.5 G5/0.5 G5/0.5 A5/0.5 B5/1 G5/1 | C6/0.5 B5/0.5 A5/0.5 G5/0.5 E5/1 C5/1 |"
               "D5/0.5 G5/0.5 B5/0.5 D6/0.5 B5/1 G5/1 | A5/1.5 F#5/0.5 D5/1 -/1 |"
               "D5/0.5 G5/0.5 G5/0.5 A5/0.5 B5/1 D6/1 | E6/0.5 D6/0.5 C6/0.5 B5/0.5 A5/1 G5/1 |"
               "F#5/1 A5/1 D6/0.5 C6/0.5 A5/1 | G5/2 -/1 D5/1 | E5/0.5 G5/0.5 C6/1 E6/1 C6/1 |"
               "D6/0.5 C6/0.5 B5/0.5 A5/0.5 G5/1 E5/1 | D5/0.5 G5/0.5 B5/1 D6/1 B5/1 | E5/1 G5/1 B5/1 G5/1 |"
               "C6/1 A5/0.5 G5/0.5 E5/1 G5/1 | F#5/1 A5/1 D6/1 -/1 | B5/0.5 A5/0.5 G5/0.5 A5/0.5 B5/1 G5/1 |"
               "A5/1 F#5/1 D5/0.5 E5/0.5 F#5/0.5 A5/0.5",
        bass=[(0, 0), (2, 7)],
        drums={"woodblock": ([1.5, 3.5], 0.10), "shaker": ([0.5, 1, 1.5, 2, 2.5, 3, 3.5], 0.035), "kick": ([0, 2], 0.2)}),
    # Milkshakes, pancakes, waffles, cakes and pies: a music-box waltz.
    "sweets_tune": dict(
        bpm=138, beats_per_bar=3, lead="musicbox", lead_vol=0.30, pad_vol=0.08, bass_vol=0.26,
        comp=[1, 2], comp_sound="musicbox", comp_vol=0.05,
        chords=["D", "D", "G", "D", "Em", "A", "D", "A", "D", "D", "G", "G", "Em", "A", "D", "D",
                "G", "A", "F#m", "Bm", "Em", "A", "D", "A7"],
        melody="F#5/1 A5/1 D6/1 | C#6/1 D6/1 A5/1 | B5/1 D6/1 G6/1 | F#6/2 D6/1 | E6/1 G6/1 E6/1 | C#6/1 E6/1 A5/1 |"
               "D6/1.5 E6/0.5 F#6/1 | E6/2 A5/1 | F#5/1 A5/1 D6/1 | F#6/1 E6/1 D6/1 | D6/1 B5/1 G5/1 | B5/1 D6/1 G6/1 |"
               "G6/1 F#6/1 E6/1 | C#6/1 B5/1 A5/1 | D6/1 A5/1 F#5/1 | D5/2 A5/1 | B5/1 D6/1 B5/1 | C#6/1 E6/1 C#6/1 |"
               "A5/1 C#6/1 F#6/1 | F#6/1 D6/1 B5/1 | G5/1 B5/1 E6/1 | E6/1 C#6/1 A5/1 | D6/1 F#6/1 A6/1 | G6/1 E6/1 C#6/0.5 A5/0.5",
        bass=[(0, 0)],
        drums={}),
    # The Christmas ham: glockenspiel and sleigh bells.
    "festive_tune": dict(
        bpm=120, beats_per_bar=4, lead="glock", lead_vol=0.26, pad_vol=0.10, bass_vol=0.28,
        chords=["C", "F", "C", "G", "C", "F", "G", "C", "Am", "F", "C", "G", "F", "G", "C", "G7"],
        melody="G5/0.5 G5/0.5 E5/0.5 G5/0.5 C6/2 | A5/0.5 A5/0.5 F5/0.5 A5/0.5 C6/2 | G5/0.5 E5/0.5 C5/0.5 E5/0.5 G5/1 E5/1 |"
               "D5/0.5 E5/0.5 F5/0.5 G5/0.5 B5/1 G5/1 | G5/0.5 G5/0.5 E5/0.5 G5/0.5 C6/1 E6/1 | F6/0.5 E6/0.5 D6/0.5 C6/0.5 A5/2 |"
               "B5/0.5 C6/0.5 D6/1 G5/1 B5/1 | C6/3 -/1 | E6/1 C6/0.5 E6/0.5 A6/1 E6/1 | F6/1 C6/0.5 A5/0.5 F5/2 |"
               "E5/0.5 G5/0.5 C6/0.5 E6/0.5 G6/1 E6/1 | D6/1 B5/0.5 D6/0.5 G6/2 | A6/0.5 G6/0.5 F6/0.5 E6/0.5 F6/1 C6/1 |"
               "D6/0.5 C6/0.5 B5/0.5 C6/0.5 D6/1 G5/1 | E6/1 C6/1 G5/1 E5/1 | F5/0.5 G5/0.5 B5/0.5 D6/0.5 F6/1 D6/0.5 B5/0.5",
        bass=[(0, 0), (2, 7)],
        drums={"sleigh": ([0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5], 0.07), "kick": ([0, 2], 0.16)}),
}


def recipe_sounds():
    """The recipe scenes' own sounds: a berry plopping in, sugar trickling, cream squeezed from a bag."""
    plop = mix(tone(glide(520, 190, 0.09), 0.16, 0.5, decay=18), tone(glide(900, 600, 0.04), 0.06, 0.15, decay=40),
               noise(0.05, 0.12, lowpass=0.3, decay=50), offsets=[0, 0.0, 0.02])
    write("sfx/plop.wav", plop, 0.7)
    # Fine grains: a thin hiss with tiny bright ticks of crystals landing, wrapped round the ring.
    sugar = ring_noise(1.6, 0.25, lowpass=0.95, highpass=0.9, seed=21)
    grains = random.Random(22)
    for _ in range(70):
        f = grains.uniform(3000, 5000)
        ring_add(sugar, tone(lambda t, f=f: f, 0.015, 0.12, attack=0.001, release=0.01, decay=200), grains.randrange(secs(1.6)))
    write("loops/sugar_pour.wav", sugar, 0.5)
    # A soft squish that swells with each squeeze over a low hum.
    write("loops/cream_squeeze.wav", ring_mix(swell(ring_noise(1.6, 0.3, lowpass=0.08, seed=23), 1.6, 1.25, 0.55),
                                              ring_tone(1.6, 170, 0.08, wobble=25, wobble_rate=1.25, shape="tri")), 0.5)


def music():
    """One light looping tune per kind of scene, quieter than the effects."""
    for name, tune in TUNES.items():
        write(f"music/{name}.wav", render(tune), 0.45)


# ---- voice-overs ----------------------------------------------------------------------------

# Each line with its speaking rate (below 1 is slower than the voice's default); the short
# "Yummy!" is drawn out a little more so both of its syllables come through.
VOICE_LINES = {"yummy": ("Yummy!", 0.75), "great_job": ("Great job!", 0.85), "awesome": ("Awesome!", 0.85),
               "well_done": ("Well done!", 0.85), "delicious": ("Delicious!", 0.85), "perfect": ("Perfect!", 0.85)}


def scene_sounds():
    """Sounds of single scenes; made after the shared ones so their random draws never shift."""
    clink = mix(tone(lambda t: 1850, 0.35, 0.3, decay=14), tone(lambda t: 2790, 0.3, 0.18, decay=18),
                noise(0.03, 0.3, lowpass=0.9, highpass=0.8, decay=80))
    write("sfx/lid_clink.wav", clink, 0.7)
    glug = []
    for k in range(6):
        glug.extend(tone(lambda t, k=k: 180 + 90 * math.sin(min(1, t / 0.12) * math.pi) + 12 * k, 0.16, 0.4, decay=6, shape="tri"))
        glug.extend([0.0] * secs(0.22))
    write("sfx/oil_glug.wav", mix(glug, noise(2.3, 0.08, lowpass=0.2, attack=0.1, release=0.3)), 0.6)
    write("sfx/sizzle_in.wav", mix(noise(0.5, 0.4, lowpass=0.9, highpass=0.85, decay=5, attack=0.01),
                                   tone(glide(400, 250, 0.1), 0.12, 0.2, decay=30)), 0.65)
    hum = mix(tone(lambda t: 70 + 2 * math.sin(2 * math.pi * 0.625 * t), 1.6, 0.3, attack=0, release=0, shape="buzz"),
              noise(1.6, 0.12, lowpass=0.08, attack=0, release=0))
    write("loops/oven_hum.wav", loopable(hum), 0.45)
    write("sfx/door_creak.wav", mix(tone(lambda t: 320 + 140 * math.sin(t * 9) + 30 * math.sin(t * 90), 0.5, 0.25, shape="tri", attack=0.03, release=0.1),
                                    noise(0.5, 0.1, lowpass=0.3, attack=0.05, release=0.1)), 0.6)


def voices():
    """Speaks the voice-overs with festival's HTS female voice, then shapes them with sox: a
    cheerful rise and fall of pitch, a little warmth in the low end, even levels. Without those
    tools the files already there are kept."""
    text2wave = shutil.which("text2wave")
    sox = shutil.which("sox")
    if not text2wave or not sox or not os.path.isdir("/usr/share/festival/voices/us/cmu_us_slt_arctic_hts"):
        print("festival (with the us-slt-hts voice) or sox not installed: voice-overs left as they are")
        return
    os.makedirs(os.path.join(ROOT, "voice"), exist_ok=True)
    for name, (text, rate) in VOICE_LINES.items():
        setup = (f"(begin (voice_cmu_us_slt_arctic_hts) (set! hts_engine_params"
                 f" (append hts_engine_params '((\"-r\" {rate})))))")
        with tempfile.TemporaryDirectory() as tmp:
            raw = os.path.join(tmp, "raw.wav")
            subprocess.run([text2wave, "-eval", setup, "-o", raw], input=text.encode(), check=True)
            with wave.open(raw) as w:
                length = w.getnframes() / w.getframerate()
            # The voice's own intonation peaks on the stressed syllable; the bend adds a lift into
            # the words and a relaxed fall at their end. (Shifting the pitch of the whole line
            # instead, or trimming the lead-in, made the words harder to make out.)
            speech = max(0.2, length - 0.3)
            contour = ["bend", "-o", "32", f"0.12,100,{speech * 0.4:.3f}", f"0,-180,{speech * 0.5:.3f}"]
            out = os.path.join(ROOT, "voice", name + ".wav")
            subprocess.run([sox, "-R", raw, "-r", str(RATE), "-c", "1", "-b", "16", out, "highpass", "90", *contour,
                            "bass", "+2", "200", "treble", "-1", "7000", "norm", "-1", "fade", "q", "0.01", "-0", "0.06"],
                           check=True)


def scene_effects():
    """Effects only some recipes use. Seeded on their own, so they come out the same made alone."""
    rng.seed(11)
    # Fresh pasta dropped into the pot: a soft plop and a wash of water.
    write("sfx/splash.wav", mix(tone(glide(640, 180, 0.14), 0.22, 0.4, decay=10),
                                noise(0.4, 0.35, lowpass=0.35, decay=7), offsets=[0, 0.02]), 0.7)


def scene_sounds():
    """Sounds of single scenes: the camp stove's gas, water and rice going into the pot, and the
    bell of a festive pick. Seeded on their own, so they come out the same made alone."""
    rng.seed(29)
    write("loops/burner.wav", ring_mix(ring_noise(1.6, 0.35, lowpass=0.08, seed=21),
                                       ring_noise(1.6, 0.08, lowpass=0.9, highpass=0.8, seed=22)), 0.5)
    glugs = seq(*[tone(glide(f, f * 0.6, 0.09), 0.11, 0.4, decay=14) for f in (520, 440, 480, 400)], gap=0.03)
    write("sfx/water_glug.wav", mix(glugs, noise(0.5, 0.08, lowpass=0.3, decay=5)), 0.7)
    grains = random.Random(23)
    rattle = mix(*[noise(0.02, 0.5, lowpass=0.95, highpass=0.7, decay=90) for _ in range(14)],
                 offsets=[i * 0.035 + grains.uniform(0, 0.015) for i in range(14)])
    write("sfx/rice_pour.wav", rattle, 0.6)
    bell = mix(*[tone(lambda t, f=f: f, 0.5, 0.3, decay=7) for f in (note(88), note(95), note(100))], offsets=[0, 0.08, 0.16])
    write("sfx/jingle.wav", bell, 0.7)


if __name__ == "__main__":
    effects()
    loops()
    recipe_sounds()
    music()
    scene_sounds()
    voices()
    scene_effects()
    scene_sounds()
    print("sounds written to", os.path.normpath(ROOT))
