#!/usr/bin/env python3
"""Synthesises the game's sound effects and music into assets/audio as 22.05 kHz mono WAV files.

Every sound is made here from oscillators, noise and envelopes, so the set is ours and can be
re-made or re-tuned at any time: `python3 tools/make_sounds.py`. Voice-overs are spoken by
espeak-ng when it is installed (they are skipped otherwise, keeping the files already there).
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


def loopable(samples, fade=0.06):
    """Crossfades the end into the start so the clip loops without a seam."""
    f = secs(fade)
    head = samples[:f]
    body = samples[f:]
    for i in range(f):
        k = i / f
        body[len(body) - f + i] = body[len(body) - f + i] * (1 - k) + head[i] * k
    return body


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

    # Loops: continuous sounds that tools start and stop on their loop channels.
    write("loops/pouring.wav", loopable(mix(noise(1.6, 0.3, lowpass=0.25, attack=0, release=0),
                                            tone(lambda t: 300 + 40 * math.sin(2 * math.pi * 6 * t), 1.6, 0.08, attack=0, release=0))), 0.6)
    write("loops/powder.wav", loopable(noise(1.6, 0.3, lowpass=0.6, highpass=0.7, attack=0, release=0)), 0.5)
    fizz = [s * (0.6 + 0.4 * abs(math.sin(i / RATE * 23))) for i, s in enumerate(noise(2.0, 0.3, lowpass=0.9, highpass=0.85, attack=0, release=0))]
    write("loops/frying.wav", loopable(fizz), 0.55)
    mixer = tone(lambda t: 120 + 6 * math.sin(2 * math.pi * 3 * t), 1.6, 0.3, attack=0, release=0, shape="buzz")
    write("loops/mixer.wav", loopable(mix(mixer, noise(1.6, 0.1, lowpass=0.3, attack=0, release=0))), 0.55)
    tick = []
    for k in range(4):
        tick.extend(tone(lambda t: 2200 if k % 2 == 0 else 1800, 0.03, 0.5, attack=0.001, release=0.02, decay=60))
        tick.extend([0.0] * secs(0.47))
    write("loops/clock_ticking.wav", tick, 0.5)
    grate = [s * (0.5 + 0.5 * max(0, math.sin(i / RATE * 2 * math.pi * 5))) for i, s in enumerate(noise(1.6, 0.4, lowpass=0.8, highpass=0.5, attack=0, release=0))]
    write("loops/grating.wav", loopable(grate), 0.5)
    write("loops/rolling.wav", loopable(mix(noise(1.6, 0.3, lowpass=0.1, attack=0, release=0),
                                            tone(lambda t: 80 + 10 * math.sin(2 * math.pi * 1.2 * t), 1.6, 0.2, attack=0, release=0))), 0.5)
    write("loops/scooping.wav", loopable(mix(noise(1.6, 0.2, lowpass=0.15, attack=0, release=0),
                                             tone(lambda t: 220 + 60 * math.sin(2 * math.pi * 2 * t), 1.6, 0.12, attack=0, release=0, shape="tri"))), 0.5)
    write("loops/blender.wav", loopable(mix(tone(lambda t: 180 + 10 * math.sin(2 * math.pi * 7 * t), 1.6, 0.3, attack=0, release=0, shape="buzz"),
                                            noise(1.6, 0.2, lowpass=0.5, attack=0, release=0))), 0.55)
    # A pot on the boil: soft low blips of rising pitch at uneven times over a quiet rumble.
    simmer = noise(2.0, 0.12, lowpass=0.08, attack=0, release=0)
    blips = []
    t = 0.05
    while t < 1.85:
        f0 = rng.uniform(180, 320)
        blips.append((tone(glide(f0, f0 * 1.8, 0.05), 0.07, rng.uniform(0.2, 0.35), attack=0.004, release=0.03, decay=25), t))
        t += rng.uniform(0.07, 0.2)
    write("loops/simmer.wav", loopable(mix(simmer, *[b for b, _ in blips], offsets=[0.0] + [o for _, o in blips])), 0.55)


def music():
    """Two light looping tunes: marimba-like melody over a soft bass, quieter than the effects."""
    def pluck(freq, dur, vol):
        return mix(tone(lambda t: freq, dur, vol, attack=0.004, release=0.05, decay=6),
                   tone(lambda t: freq * 4, dur, vol * 0.15, attack=0.002, release=0.05, decay=14))

    def tune(melody, bass, beat):
        total = secs(len(melody) * beat)
        out = [0.0] * (total + secs(1.0))
        for i, n in enumerate(melody):
            if n is None:
                continue
            p = pluck(note(n), beat * 1.8, 0.35)
            s = secs(i * beat)
            for j, v in enumerate(p):
                out[s + j] += v
        for i, n in enumerate(bass):
            p = tone(lambda t, f=note(n): f, beat * 3.6, 0.25, attack=0.01, release=0.2, decay=1.5)
            s = secs(i * beat * 4)
            for j, v in enumerate(p):
                out[s + j] += v
        # Fold the tail back onto the start so the loop is seamless.
        tail = out[total:]
        out = out[:total]
        for j, v in enumerate(tail):
            out[j] += v
        return out

    m1 = [72, 76, 79, 76, 77, 81, 79, None, 76, 79, 84, 79, 81, 79, 77, 76,
          74, 77, 81, 77, 79, 76, 72, None, 74, 76, 77, 79, 76, 74, 72, None]
    b1 = [48, 53, 50, 55, 48, 53, 55, 48]
    write("music/kitchen_tune_1.wav", tune(m1 * 2, b1 * 2, 0.25), 0.45)
    m2 = [67, 71, 74, 71, 72, 76, 74, None, 71, 74, 79, 74, 76, 74, 72, 71,
          69, 72, 76, 72, 74, 71, 67, None, 69, 71, 72, 74, 71, 69, 67, None]
    b2 = [43, 48, 45, 50, 43, 48, 50, 43]
    write("music/kitchen_tune_2.wav", tune(m2 * 2, b2 * 2, 0.24), 0.45)


def voices():
    espeak = shutil.which("espeak-ng")
    if not espeak:
        print("espeak-ng not installed: voice-overs left as they are")
        return
    lines = {"yummy": "Yummy!", "great_job": "Great job!", "awesome": "Awesome!",
             "well_done": "Well done!", "delicious": "Delicious!", "perfect": "Perfect!"}
    os.makedirs(os.path.join(ROOT, "voice"), exist_ok=True)
    for name, text in lines.items():
        with tempfile.TemporaryDirectory() as tmp:
            raw = os.path.join(tmp, "raw.wav")
            subprocess.run([espeak, "-v", "en-us+f3", "-s", "150", "-p", "70", "-a", "120", "-w", raw, text], check=True)
            out = os.path.join(ROOT, "voice", name + ".wav")
            if shutil.which("sox"):
                subprocess.run(["sox", raw, "-r", str(RATE), "-c", "1", "-b", "16", out,
                                "highpass", "120", "treble", "2", "reverb", "15", "norm", "-3", "fade", "0.01", "-0", "0.05"], check=True)
            else:
                shutil.copy(raw, out)


if __name__ == "__main__":
    effects()
    music()
    voices()
    print("sounds written to", os.path.normpath(ROOT))
