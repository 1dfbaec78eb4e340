using Nivra.Engine;

namespace Nivra.Presentation;

// The game's sounds, made from simple waves and noise: no recordings to ship. Names
// are the game's sound ids ("Sounds/" prefix and letter case do not matter); a name
// without a sound of its own gets a soft click.
public sealed class GameSounds
{
    public const int SampleRate = 44100;

    GameSounds() { }

    // A bank of every sound for the sound output; each is made when first played, the
    // music on a worker as the device opens.
    public static SoundBank Bank()
    {
        var sounds = new GameSounds();
        return new SoundBank(SampleRate, SoftClick)
            .Add(Click, "click", "clic")
            .Add(Error, "error")
            .Add(Card, "card", "selectCard", "drawCard")
            .Add(Apparition, "apparition")
            .Add(Shuffle, "shuffle", "melange")
            .Add(Burn, "crame")
            .Add(Death, "mort")
            .Add(Sigh, "soupir")
            .Add(Hit, "hit")
            .Add(Resource, "resource")
            .Add(Terror, "terror")
            .Add(() => Cry(190f, 0.45f), "ahh")
            .Add(() => Cry(150f, 0.3f), "arg")
            .Add(ZeroLoot, "zeroloot")
            .Add(Win, "win")
            .Add(Lose, "lose")
            .Add(Travel, "travel")
            .Add(Rest, "rest")
            .Add(Wind, "wind")
            .Add(sounds.stormLoop.Take, "nappe")       // under the music, as loud as its loudest swell should be
            .Add(sounds.tracks["music"].Take, "music")
            .Add(sounds.tracks["music_story"].Take, "music_story")
            .Add(sounds.tracks["music_table"].Take, "music_table")
            .Add(sounds.tracks["music_end"].Take, "music_end")
            .PrepareWith(() =>
            {
                foreach (var track in sounds.tracks.Values) track.Prepare();
                sounds.stormLoop.Prepare();
            });
    }

    // ---- the sounds

    // A soft wooden tap rather than a tick: heard at every press, it must never tire.
    static float[] Click() => Render(0.05f, (t, n) => Decay(t, 80f) * (0.6f * Sine(1250f, t) + 0.25f * Sine(2500f, t) + 0.12f * n.White()), lowPass: 0.5f);

    static float[] SoftClick() => Quieter(Render(0.04f, (t, n) => Decay(t, 120f) * (Sine(1500f, t) + 0.3f * n.White())), 0.4f);

    static float[] Error() => Render(0.32f, (t, _) =>
    {
        float f = t < 0.14f ? 233f : 185f;
        float local = t < 0.14f ? t : t - 0.16f;
        if (local < 0f) return 0f;
        return 0.4f * Env(local, 0.005f, 0.14f) * (Square(f, t) * 0.5f + Sine(f, t) * 0.5f);
    }, lowPass: 0.25f);

    static float[] Card() => Render(0.14f, (t, n) => 0.6f * Env(t, 0.01f, 0.13f) * n.White() * (0.4f + t * 5f), lowPass: 0.35f);

    static float[] Apparition() => Render(0.45f, (t, _) =>
        0.3f * Env(t, 0.02f, 0.43f) * (Sine(660f + 500f * t, t) + 0.5f * Sine(990f + 700f * t, t)));

    static float[] Shuffle() => Render(0.6f, (t, n) =>
    {
        float riffle = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 26f * t);
        return 0.55f * Env(t, 0.02f, 0.58f) * riffle * riffle * n.White();
    }, lowPass: 0.4f);

    static float[] Burn() => Render(0.7f, (t, n) =>
    {
        float crackle = n.Next() > 0.985f ? n.White() * 2f : 0f;
        return Env(t, 0.03f, 0.67f) * (0.35f * n.White() + 0.6f * crackle);
    }, lowPass: 0.2f);

    static float[] Death() => Render(0.7f, (t, _) =>
    {
        float f = 110f * MathF.Exp(-t * 2.5f);
        return 0.75f * Decay(t, 5f) * Sine(f, t) + 0.2f * Decay(t, 9f) * Sine(f * 1.5f, t);
    });

    static float[] Sigh() => Render(0.9f, (t, n) =>
    {
        float swell = MathF.Sin(MathF.PI * t / 0.9f);
        return 0.5f * swell * swell * n.White();
    }, lowPass: 0.06f);

    static float[] Hit() => Render(0.3f, (t, n) => Decay(t, 14f) * (0.7f * Sine(95f * (1f + Decay(t, 30f)), t) + 0.4f * Decay(t, 60f) * n.White()));

    static float[] Resource() => Render(0.16f, (t, _) => 0.6f * Decay(t, 28f) * (Sine(520f, t) + 0.4f * Sine(1310f, t)));

    static float[] Terror() => Render(1.2f, (t, _) =>
    {
        float tremolo = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 7f * t);
        return 0.35f * Env(t, 0.15f, 1.05f) * tremolo * (Sine(110f, t) + Sine(116.5f, t) + 0.5f * Sine(155.6f, t));
    }, lowPass: 0.3f);

    static float[] Cry(float pitch, float length) => Render(length, (t, _) =>
    {
        float f = pitch * (1f + 0.04f * MathF.Sin(2f * MathF.PI * 6f * t)) * (1f - 0.3f * t / length);
        return 0.4f * Env(t, 0.02f, length - 0.02f) * Saw(f, t);
    }, lowPass: 0.12f);

    static float[] ZeroLoot() => Render(0.35f, (t, _) => 0.45f * Env(t, 0.01f, 0.33f) * Sine(520f * MathF.Exp(-t * 3f), t));

    static float[] Win() => Notes(0.16f, 0.6f, 523.3f, 659.3f, 784f, 1046.5f);

    static float[] Lose() => Notes(0.22f, 0.8f, 392f, 311.1f, 261.6f, 196f);

    static float[] Travel() => Render(1.0f, (t, n) =>
    {
        float step = t % 0.25f;
        return 0.55f * Decay(step, 22f) * n.White();
    }, lowPass: 0.15f);

    static float[] Rest() => Render(1.4f, (t, _) =>
        0.22f * Env(t, 0.25f, 1.1f) * (Sine(196f, t) + Sine(246.9f, t) + Sine(293.7f, t)));

    // A loop: its two ends are faded into each other so repeating it leaves no seam.
    static float[] Wind()
    {
        const float length = 4f;
        var raw = Render(length + 0.5f, (t, n) =>
        {
            float gust = 0.55f + 0.3f * MathF.Sin(2f * MathF.PI * 0.35f * t) + 0.15f * MathF.Sin(2f * MathF.PI * 0.9f * t + 1f);
            return 0.6f * gust * n.White();
        }, lowPass: 0.04f, fade: false);
        int n = (int)(length * SampleRate), overlap = raw.Length - n;
        var loop = new float[n];
        Array.Copy(raw, loop, n);
        for (int i = 0; i < overlap; i++)
        {
            float k = i / (float)overlap;
            loop[i] = loop[i] * k + raw[n + i] * (1f - k);
        }
        return loop;
    }

    // The music takes a moment to make: it is begun on a worker as the sound device opens.
    readonly Dictionary<string, Slow> tracks = new()
    {
        // The menus: a slow, cold pad of four chords with a few far bells.
        ["music"] = new(() => Music(20f, new[]
        {
            new[] { 110.00f, 164.81f, 220.00f, 261.63f },     // A minor
            new[] { 87.31f, 130.81f, 174.61f, 220.00f },      // F
            new[] { 98.00f, 146.83f, 196.00f, 246.94f },      // G
            new[] { 82.41f, 123.47f, 164.81f, 196.00f },      // E minor
        }, new[] { (1.2f, 659.25f), (6.4f, 587.33f), (11.1f, 523.25f), (13.8f, 493.88f), (16.3f, 440f) })),
        // The story scenes: lower and slower, a tale told by the fire.
        ["music_story"] = new(() => Music(24f, new[]
        {
            new[] { 73.42f, 110.00f, 146.83f, 174.61f },      // D minor
            new[] { 58.27f, 87.31f, 116.54f, 146.83f },       // B flat
            new[] { 65.41f, 98.00f, 130.81f, 164.81f },       // C
            new[] { 55.00f, 82.41f, 110.00f, 130.81f },       // A minor
        }, new[] { (2.0f, 440f), (9.5f, 392f), (15.0f, 349.23f), (20.5f, 329.63f) })),
        // The table: quieter under the play, a faint walking pulse of plucks.
        ["music_table"] = new(() => Music(24f, new[]
        {
            new[] { 98.00f, 146.83f, 196.00f, 233.08f },      // G minor
            new[] { 77.78f, 116.54f, 155.56f, 196.00f },      // E flat
            new[] { 87.31f, 130.81f, 174.61f, 220.00f },      // F
            new[] { 73.42f, 110.00f, 146.83f, 185.00f },      // D
        }, new[] { (0.0f, 392f), (1.5f, 466.16f), (3.0f, 440f), (6.0f, 311.13f), (7.5f, 392f), (9.0f, 349.23f),
                   (12.0f, 349.23f), (13.5f, 440f), (15.0f, 392f), (18.0f, 293.66f), (19.5f, 369.99f), (21.0f, 440f) },
            bellDecay: 2.2f, bellLevel: 0.06f)),
        // The end of a run: a warm major close, the storm behind.
        ["music_end"] = new(() => Music(20f, new[]
        {
            new[] { 130.81f, 196.00f, 261.63f, 329.63f },     // C
            new[] { 110.00f, 164.81f, 220.00f, 261.63f },     // A minor
            new[] { 87.31f, 130.81f, 174.61f, 220.00f },      // F
            new[] { 98.00f, 146.83f, 196.00f, 246.94f },      // G
        }, new[] { (0.8f, 783.99f), (5.6f, 659.25f), (10.4f, 698.46f), (15.2f, 587.33f) })),
    };

    // The storm: a deep howl of filtered noise whose gusts rise and fall, with a thin
    // whistle riding the strongest; 8 seconds that loop without a seam.
    readonly Slow stormLoop = new(() => Quieter(Seamless(8f, 1f, (t, n, state) =>
    {
        float gust = 0.5f + 0.25f * MathF.Sin(2f * MathF.PI * t / 8f) + 0.15f * MathF.Sin(2f * MathF.PI * 3f * t / 8f + 1.3f)
            + 0.1f * MathF.Sin(2f * MathF.PI * 5f * t / 8f + 0.4f);
        // Two low passes of different depth: the body of the wind and its rush.
        state[0] += (n.White() - state[0]) * 0.012f;
        state[1] += (n.White() - state[1]) * 0.06f;
        float whistle = MathF.Max(0f, gust - 0.7f) * Sine(620f + 90f * MathF.Sin(2f * MathF.PI * t / 4f), t);
        return gust * (3.2f * state[0] + 0.5f * state[1]) + 0.25f * whistle;
    }), 0.6f));

    // A loop of the given length whose tail is faded into its head, so repeating it leaves no seam.
    static float[] Seamless(float length, float overlapSeconds, Func<float, Noise, float[], float> wave)
    {
        var state = new float[4];
        return FoldTail(Render(length + overlapSeconds, (t, n) => wave(t, n, state), fade: false), length);
    }

    // Sound made past the loop's length is faded into its head: the repeat joins without a click.
    static float[] FoldTail(float[] raw, float length)
    {
        int count = (int)(length * SampleRate), overlap = raw.Length - count;
        var loop = new float[count];
        Array.Copy(raw, loop, count);
        for (int i = 0; i < overlap; i++)
        {
            float k = i / (float)overlap;
            loop[i] = loop[i] * k + raw[count + i] * (1f - k);
        }
        return loop;
    }

    // A pad of four chords with a few bells, looping without a seam: every voice's
    // envelope is read round the loop, so the last chord fades into the first.
    static float[] Music(float length, float[][] chords, (float at, float pitch)[] bells, float bellDecay = 0.9f, float bellLevel = 0.09f)
    {
        float chord = length / chords.Length;
        return FoldTail(Render(length + 0.5f, (t, n) =>
        {
            float v = 0f;
            for (int c = 0; c < chords.Length; c++)
            {
                // Each chord swells over its five seconds and a half of the next, round the loop.
                float local = ((t - c * chord) % length + length) % length;
                if (local > chord * 1.6f) continue;
                float swell = MathF.Sin(MathF.PI * local / (chord * 1.6f));
                swell *= swell;
                foreach (float f in chords[c])
                    v += 0.11f * swell * (Sine(f, t) + 0.35f * Sine(f * 1.003f, t) + 0.12f * Sine(f * 2f, t));
            }
            foreach (var (at, pitch) in bells)
            {
                float local = ((t - at) % length + length) % length;
                if (local < 6f) v += bellLevel * Decay(local, bellDecay) * (Sine(pitch, local) + 0.25f * Sine(pitch * 2.76f, local));
            }
            return v + 0.015f * n.White();
        }, lowPass: 0.2f, fade: false), length);
    }

    // A long sound made ahead on a worker and handed over once: the sound device keeps
    // its own copy, so the samples (megabytes for each track) are not kept twice. Asked
    // again, it is made again.
    sealed class Slow
    {
        readonly Func<float[]> make;
        readonly object gate = new();
        float[]? made;

        public Slow(Func<float[]> make) => this.make = make;

        public void Prepare()
        {
            lock (gate) made ??= make();
        }

        public float[] Take()
        {
            lock (gate)
            {
                var samples = made ?? make();
                made = null;
                return samples;
            }
        }
    }

    // ---- building blocks

    sealed class Noise
    {
        uint state = 0x9E3779B9;
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue;
        }
        public float White() => Next() * 2f - 1f;
    }

    static float[] Render(float seconds, Func<float, Noise, float> wave, float lowPass = 1f, bool fade = true)
    {
        int count = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[count];
        var noise = new Noise();
        float smooth = 0f;
        for (int i = 0; i < count; i++)
        {
            float v = wave(i / (float)SampleRate, noise);
            smooth += (v - smooth) * lowPass;     // one-pole low pass: 1 lets everything through
            samples[i] = smooth;
        }
        if (fade)
        {
            int edge = Math.Min(count / 4, SampleRate / 200);   // 5 ms: no click at either end
            for (int i = 0; i < edge; i++)
            {
                float k = i / (float)edge;
                samples[i] *= k;
                samples[count - 1 - i] *= k;
            }
        }
        Normalise(samples, Peak);
        return samples;
    }

    // A note every step, each ringing on for the tail after the last.
    static float[] Notes(float step, float tail, params float[] pitches)
    {
        float length = step * (pitches.Length - 1) + tail;
        return Render(length, (t, _) =>
        {
            float v = 0f;
            for (int k = 0; k < pitches.Length; k++)
            {
                float local = t - k * step;
                if (local < 0f) break;
                v += 0.3f * Decay(local, 4f) * (Sine(pitches[k], local) + 0.3f * Sine(pitches[k] * 2f, local));
            }
            return v;
        });
    }

    // Peaks brought to a common level, so the game's volumes mean the same for every sound;
    // half the full scale leaves room for the player's volume up to twice.
    const float Peak = 0.48f;

    static void Normalise(float[] samples, float peak)
    {
        float max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-4f) return;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    static float[] Quieter(float[] samples, float k)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    static float Sine(float f, float t) => MathF.Sin(2f * MathF.PI * f * t);
    static float Square(float f, float t) => Sine(f, t) >= 0f ? 1f : -1f;
    static float Saw(float f, float t) => 2f * (f * t - MathF.Floor(f * t + 0.5f));
    static float Decay(float t, float rate) => MathF.Exp(-t * rate);

    // Attack then a linear release to silence at attack + release.
    static float Env(float t, float attack, float release) =>
        t < attack ? t / attack : MathF.Max(0f, 1f - (t - attack) / release);
}
