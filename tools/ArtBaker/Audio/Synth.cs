namespace ArtBaker.Audio;

/// <summary>
/// A tiny additive synthesiser over one sample buffer. Notes are mixed in; with <see cref="Wrap"/> set, what
/// runs past the end continues at the start, so a music loop has no seam. Noise comes from a fixed-seed
/// generator, so the same calls give the same samples every time.
/// </summary>
public sealed class Synth(float seconds, bool wrap = false)
{
    private uint noiseState = 0x9E3779B9;

    public float[] Samples { get; } = new float[(int)(seconds * WavFile.SampleRate)];

    public bool Wrap { get; } = wrap;

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// A note from <paramref name="start"/> for <paramref name="length"/> seconds: the tone with its harmonics
    /// (amplitudes by index, the first the fundamental), an attack, and an exponential decay after the attack.
    /// <paramref name="glide"/> multiplies the pitch over the note's length (0.5 falls an octave).
    /// </summary>
    public void Note(float start, float length, float hz, float volume, float attack = 0.005f, float decay = 4f,
        float[]? harmonics = null, float glide = 1f, float vibrato = 0f)
    {
        harmonics ??= [1f];
        int from = (int)(start * WavFile.SampleRate);
        int count = (int)((length + 0.05f) * WavFile.SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)WavFile.SampleRate;
            float env = t < attack ? t / attack : MathF.Exp(-(t - attack) * decay);
            if (t > length) env *= MathF.Max(0f, 1f - ((t - length) / 0.05f));
            float f = hz * MathF.Pow(glide, t / MathF.Max(length, 0.001f)) * (1f + (vibrato * MathF.Sin(t * 2 * MathF.PI * 5.5f)));
            phase += 2 * Math.PI * f / WavFile.SampleRate;
            float v = 0;
            for (int h = 0; h < harmonics.Length; h++) v += harmonics[h] * (float)Math.Sin(phase * (h + 1));
            Add(from + i, v * env * volume);
        }
    }

    /// <summary>Filtered noise: <paramref name="smooth"/> near 1 is a dull rumble, near 0 a hiss.</summary>
    public void Noise(float start, float length, float volume, float decay, float smooth, float attack = 0.002f)
    {
        int from = (int)(start * WavFile.SampleRate);
        int count = (int)(length * WavFile.SampleRate);
        float low = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)WavFile.SampleRate;
            float env = (t < attack ? t / attack : MathF.Exp(-(t - attack) * decay)) * MathF.Min(1f, (length - t) / 0.02f);
            low += (NextNoise() - low) * (1f - smooth);
            Add(from + i, low * env * volume);
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public float[] Normalised(float peak = 0.85f)
    {
        float max = 0;
        foreach (float s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
        {
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        }
        return Samples;
    }

    private void Add(int index, float value)
    {
        if (Wrap) index %= Samples.Length;
        if (index >= 0 && index < Samples.Length) Samples[index] += value;
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
