using Delve.Engine.Audio;

namespace Delve.Desktop.Audio;

/// <summary>
/// Makes the game's sounds from code: short, soft blips and a light loop, 16-bit mono. Its own
/// noise generator leaves the game's seeded random numbers alone.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    public static short[] Make(string name) => name switch
    {
        SoundNames.Dig => Dig(),
        SoundNames.Pickup => Blip(880f, 1320f, 0.09f, 0.35f),
        SoundNames.Sell => Chime(),
        SoundNames.LevelUp => Arpeggio(new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.085f, 0.3f),
        SoundNames.Purchase => Arpeggio(new[] { 392f, 523.25f, 659.25f, 783.99f, 1046.5f }, 0.07f, 0.45f),
        SoundNames.Click => Blip(1400f, 900f, 0.035f, 0.22f),
        SoundNames.Music => Music(),
        _ => Blip(660f, 760f, 0.07f, 0.25f),
    };

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>Scales to 16 bits; one-shots fade out over their last 8 ms so they end without a click.</summary>
    private static short[] ToPcm(float[] s, float gain, bool loops = false)
    {
        var pcm = new short[s.Length];
        int fade = loops ? 0 : Math.Min(s.Length, SampleRate / 125);
        for (int i = 0; i < s.Length; i++)
        {
            float k = i >= s.Length - fade ? (s.Length - 1 - i) / (float)fade : 1f;
            pcm[i] = (short)(Math.Clamp(s[i] * gain * k, -1f, 1f) * 32000f);
        }
        return pcm;
    }

    /// <summary>A crunch: a low thump under a burst of softened noise.</summary>
    private static short[] Dig()
    {
        var s = Buffer(0.14f);
        var rng = new System.Random(7);
        float lp = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float env = MathF.Exp(-t * 32f) * MathF.Min(1f, t * 400f);
            lp += ((float)rng.NextDouble() * 2 - 1 - lp) * 0.25f;
            float thump = MathF.Sin(MathF.Tau * (110f - 200f * t) * t) * MathF.Exp(-t * 25f);
            s[i] = (lp * 0.8f + thump * 0.6f) * env;
        }
        return ToPcm(s, 0.55f);
    }

    /// <summary>A rounded sine that glides from <paramref name="f0"/> to <paramref name="f1"/>.</summary>
    private static short[] Blip(float f0, float f1, float seconds, float gain)
    {
        var s = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float u = (float)i / s.Length;
            phase += MathF.Tau * (f0 + (f1 - f0) * u) / SampleRate;
            float env = MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.2f)) * (1 - u);
            s[i] = (float)Math.Sin(phase) * env;
        }
        return ToPcm(s, gain * 2f);
    }

    /// <summary>A coin: two bell partials, the second a moment later.</summary>
    private static short[] Chime()
    {
        var s = Buffer(0.35f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float a = Bell(t, 1567.98f), b = t > 0.06f ? Bell(t - 0.06f, 2093f) : 0;
            s[i] = a * 0.5f + b * 0.45f;
        }
        return ToPcm(s, 0.5f);
    }

    private static float Bell(float t, float f) =>
        (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * f * 2.76f * t)) * MathF.Exp(-t * 9f) * MathF.Min(1f, t * 800f);

    /// <summary>A rising fanfare of soft triangle notes ending on a held chord.</summary>
    private static short[] Arpeggio(float[] notes, float step, float tail)
    {
        var s = Buffer(step * notes.Length + tail);
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            float length = last ? tail + step : step * 1.6f;
            int start = (int)(n * step * SampleRate);
            for (int i = 0; i < length * SampleRate && start + i < s.Length; i++)
            {
                float t = (float)i / SampleRate;
                float env = MathF.Min(1f, t * 200f) * MathF.Exp(-t * (last ? 4f : 10f));
                s[start + i] += Triangle(notes[n] * t) * env * 0.5f;
            }
        }
        return ToPcm(s, 0.6f);
    }

    private static float Triangle(float cycles)
    {
        float f = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(f - 0.5f) - 1f;
    }

    /// <summary>Eight bars of a gentle pentatonic tune over a walking bass, 100 beats a minute; loops seamlessly.</summary>
    private static short[] Music()
    {
        const float beat = 0.6f;
        // −1 is a rest.
        int[] melody = { 0, 2, 4, 7, 4, 2, 0, -1, 2, 4, 7, 9, 7, 4, 2, -1, 4, 7, 9, 12, 9, 7, 4, 2, 0, 2, 4, 2, 0, -3, 0, -1 };
        int[] bass = { 0, 0, -5, -5, -3, -3, -7, -7 };
        var s = Buffer(melody.Length * beat);
        float root = 392f;
        for (int n = 0; n < melody.Length; n++)
        {
            if (melody[n] == -1) continue;
            AddNote(s, n * beat, beat * 0.95f, root * Semitones(melody[n]), 0.22f, 5f);
        }
        for (int b = 0; b < bass.Length * 4; b++)
            AddNote(s, b * beat, beat * 0.9f, root / 4f * Semitones(bass[b / 4 % bass.Length]), 0.18f, 3f);
        return ToPcm(s, 0.5f, loops: true);
    }

    private static float Semitones(int k) => MathF.Pow(2f, k / 12f);

    private static void AddNote(float[] s, float at, float length, float freq, float gain, float decay)
    {
        int start = (int)(at * SampleRate);
        int count = (int)(length * SampleRate);
        for (int i = 0; i < count; i++)
        {
            int k = (start + i) % s.Length;
            float t = (float)i / SampleRate;
            float env = MathF.Min(1f, t * 60f) * MathF.Exp(-t * decay) * MathF.Min(1f, (length - t) * 40f);
            s[k] += Triangle(freq * t) * env * gain;
        }
    }
}
