#!/usr/bin/env python3
"""Synthesises the game's sound clips as 16-bit mono PCM WAV files (standard library only).

Every clip the code names by AudioEnum gets a file "assets/Sound/<member name>.wav". The clips are short
(under a second, the music loop a few seconds) so the repository stays small. Run from the repository
root:  python3 tools/SoundMaker/make_sounds.py  [output folder]
The output is deterministic: the noise generator is seeded per clip.
"""
import math
import os
import random
import struct
import sys
import wave

RATE = 22050


def silence(seconds):
    return [0.0] * int(RATE * seconds)


def tone(freq, seconds, volume=0.5, attack=0.005, decay=None, shape="sine", vibrato=0.0, glide_to=None):
    """One note with a short attack and an exponential (or linear) fade."""
    n = int(RATE * seconds)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq if glide_to is None else freq + (glide_to - freq) * (i / max(1, n - 1))
        if vibrato:
            f *= 1.0 + vibrato * math.sin(2 * math.pi * 5.5 * t)
        phase += 2 * math.pi * f / RATE
        if shape == "sine":
            s = math.sin(phase)
        elif shape == "square":
            s = 0.6 if math.sin(phase) >= 0 else -0.6
        elif shape == "triangle":
            s = 2 / math.pi * math.asin(math.sin(phase))
        elif shape == "bell":
            s = math.sin(phase) + 0.4 * math.sin(2.76 * phase) + 0.2 * math.sin(5.4 * phase)
            s /= 1.6
        else:
            s = math.sin(phase)
        env = min(1.0, t / attack) if attack > 0 else 1.0
        if decay is None:
            env *= max(0.0, 1.0 - i / n)
        else:
            env *= math.exp(-t / decay)
        out.append(s * env * volume)
    return out


def noise(seconds, volume=0.4, seed=1, decay=None, lowpass=0.0, attack=0.002):
    rnd = random.Random(seed)
    n = int(RATE * seconds)
    out = []
    prev = 0.0
    for i in range(n):
        t = i / RATE
        s = rnd.uniform(-1, 1)
        prev = prev * lowpass + s * (1 - lowpass)
        env = min(1.0, t / attack) if attack > 0 else 1.0
        env *= math.exp(-t / decay) if decay else max(0.0, 1.0 - i / n)
        out.append(prev * env * volume)
    return out


def mix(*tracks):
    n = max(len(t) for t in tracks)
    out = [0.0] * n
    for tr in tracks:
        for i, s in enumerate(tr):
            out[i] += s
    return out


def seq(*parts):
    out = []
    for p in parts:
        out.extend(p)
    return out


def at(offset, track):
    return silence(offset) + track


def chord(freqs, seconds, volume=0.3, **kw):
    return mix(*[tone(f, seconds, volume / len(freqs) * 1.5, **kw) for f in freqs])


def note(name):
    names = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    base = names[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        base += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        base -= 1
        rest = rest[1:]
    octave = int(rest)
    return 440.0 * 2 ** ((base + (octave - 4) * 12) / 12)


def arpeggio(names, step, length, volume=0.35, shape="sine", decay=0.18):
    tracks = [at(i * step, tone(note(n), length, volume, decay=decay, shape=shape)) for i, n in enumerate(names)]
    return mix(*tracks)


def clips():
    c = {}
    c["BabyLaugh"] = seq(*[tone(520 + 60 * (i % 2), 0.09, 0.4, shape="triangle", vibrato=0.06, decay=0.05) + silence(0.04) for i in range(5)])
    c["cash_register_open_coins_cha_ching_01"] = mix(
        noise(0.12, 0.35, seed=2, decay=0.04),
        at(0.08, tone(2093, 0.5, 0.35, shape="bell", decay=0.15)),
        at(0.16, tone(2637, 0.55, 0.35, shape="bell", decay=0.18)))
    # The one long clip: a slow pad that loops (start and end meet at silence).
    pad = []
    for freqs in ([note("C4"), note("E4"), note("G4")], [note("A3"), note("C4"), note("E4")],
                  [note("F3"), note("A3"), note("C4")], [note("G3"), note("B3"), note("D4")]):
        pad.extend(chord(freqs, 1.0, 0.35, attack=0.25, decay=None, shape="triangle"))
    c["FutureSounds"] = pad
    c["ItemPurchase"] = arpeggio(["E5", "B5"], 0.07, 0.3, 0.4, shape="square", decay=0.08)
    c["Puzzle_Game_Accent_A_03"] = arpeggio(["G5", "C6", "E6"], 0.06, 0.35, 0.35, shape="bell", decay=0.12)
    c["Puzzle_Game_Item_Select_04"] = tone(1318, 0.12, 0.4, shape="triangle", decay=0.03)
    c["Special"] = arpeggio(["C5", "E5", "G5", "C6", "E6"], 0.05, 0.4, 0.3, shape="bell", decay=0.15)
    # Fanfare of the new year: a rising triad ending on a held chord.
    c["下一年"] = mix(arpeggio(["G4", "C5", "E5"], 0.11, 0.2, 0.35, shape="square", decay=0.1),
                    at(0.33, chord([note("C5"), note("E5"), note("G5"), note("C6")], 0.55, 0.4, shape="square", decay=0.25)))
    c["主菜单按钮"] = tone(880, 0.09, 0.4, shape="triangle", decay=0.025)
    c["书写声"] = seq(*[noise(0.06, 0.25, seed=10 + i, decay=0.02, lowpass=0.3) + silence(0.03) for i in range(6)])
    c["人群声"] = mix(noise(0.9, 0.25, seed=4, lowpass=0.85, attack=0.1),
                    *[at(0.1 * i, tone(180 + 35 * i, 0.3, 0.06, shape="triangle", vibrato=0.05, attack=0.05)) for i in range(6)])
    c["回答正确"] = arpeggio(["C6", "G6"], 0.09, 0.35, 0.4, shape="bell", decay=0.15)
    c["回答错误"] = seq(tone(220, 0.18, 0.4, shape="square", decay=None), silence(0.04), tone(196, 0.3, 0.4, shape="square", decay=None))
    c["对话框"] = tone(660, 0.15, 0.35, shape="sine", decay=0.05, glide_to=880)
    c["对话框从上"] = mix(noise(0.2, 0.18, seed=5, lowpass=0.7, attack=0.08), tone(1200, 0.22, 0.25, glide_to=500, decay=0.08))
    c["对话框从中缩放"] = tone(400, 0.2, 0.35, glide_to=900, decay=0.1, shape="triangle")
    c["扇耳光声"] = mix(noise(0.15, 0.6, seed=6, decay=0.03), tone(160, 0.1, 0.3, decay=0.03))
    c["打开地图声"] = seq(noise(0.25, 0.3, seed=7, lowpass=0.5, attack=0.05), noise(0.2, 0.25, seed=8, lowpass=0.5))
    c["按钮按下弹起"] = seq(tone(700, 0.04, 0.4, decay=0.01), silence(0.05), tone(1000, 0.05, 0.35, decay=0.012))
    c["提示音"] = mix(tone(988, 0.5, 0.35, shape="bell", decay=0.15), at(0.12, tone(1319, 0.5, 0.3, shape="bell", decay=0.18)))
    c["敲鼓声"] = mix(tone(90, 0.5, 0.7, glide_to=55, decay=0.12), noise(0.1, 0.3, seed=9, decay=0.02, lowpass=0.6))
    c["显示界面"] = tone(500, 0.16, 0.3, glide_to=1000, decay=0.08, shape="triangle")
    c["汽车鸣笛声"] = seq(chord([392, 494], 0.22, 0.4, shape="square", decay=None), silence(0.08), chord([392, 494], 0.35, 0.4, shape="square", decay=None))
    c["海浪声"] = noise(0.95, 0.4, seed=11, lowpass=0.92, attack=0.35)
    c["翻书声"] = mix(noise(0.22, 0.35, seed=12, lowpass=0.4, attack=0.06), at(0.15, noise(0.1, 0.2, seed=13, decay=0.03)))
    c["老虎机滚动"] = seq(*[tone(600 + 80 * (i % 4), 0.05, 0.3, shape="square", decay=0.015) + silence(0.02) for i in range(10)])
    c["警告声"] = seq(*[tone(880, 0.14, 0.35, shape="square", decay=None) + tone(660, 0.14, 0.35, shape="square", decay=None) for _ in range(2)])
    c["轻按"] = tone(1200, 0.05, 0.35, decay=0.012)
    c["选项声1"] = tone(780, 0.1, 0.4, shape="triangle", decay=0.03)
    c["选项声2"] = tone(1040, 0.1, 0.4, shape="triangle", decay=0.03)
    c["门铃声"] = seq(tone(note("E5"), 0.35, 0.4, shape="bell", decay=0.2), tone(note("C5"), 0.55, 0.4, shape="bell", decay=0.25))
    c["隐藏界面"] = tone(1000, 0.16, 0.3, glide_to=500, decay=0.08, shape="triangle")
    return c


def write(path, samples):
    peak = max(1e-9, max(abs(s) for s in samples))
    gain = min(1.0, 0.9 / peak)
    frames = bytearray()
    for s in samples:
        frames += struct.pack("<h", int(max(-1.0, min(1.0, s * gain)) * 32767))
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(bytes(frames))


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join("assets", "Sound")
    os.makedirs(out, exist_ok=True)
    for name, samples in clips().items():
        write(os.path.join(out, name + ".wav"), samples)
        print("%-40s %.2f s" % (name, len(samples) / RATE))


if __name__ == "__main__":
    main()
