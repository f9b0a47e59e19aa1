using ArtBaker.Baking;

namespace ArtBaker.Audio;

/// <summary>
/// Every sound of the game, synthesised: the names the game's code and data play ("Audios/anniu_duang",
/// "Audios/Get", "Audios/win", "Audios/lose") and the mini-games' and music's own.
/// </summary>
public static class SoundBank
{
    private static readonly float[] bell = [1f, 0.35f, 0.15f, 0.08f];
    private static readonly float[] soft = [1f, 0.2f, 0.05f];
    private static readonly float[] reed = [1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.14f];

    /// <summary>Resource path (without extension) and how to make it.</summary>
    public static readonly (string Path, Func<float[]> Make)[] Sounds =
    [
        ("Audios/anniu_duang", Click),
        ("Audios/Get", PickUp),
        ("Audios/win", Win),
        ("Audios/lose", Lose),
        ("Audios/shot", Shot),
        ("Audios/explosion", Explosion),
        ("Audios/pop", Pop),
        ("Audios/slot_spin", SlotSpin),
        ("Audios/lever", Lever),
        ("Audios/coin", Coin),
        ("Audios/bgm_calm", CalmLoop),
    ];

    public static void Write(BakeOutput output, Action<string> progress)
    {
        var baked = new byte[Sounds.Length][];
        Parallel.For(0, Sounds.Length, i => baked[i] = WavFile.Encode(Sounds[i].Make()));
        for (int i = 0; i < Sounds.Length; i++)
        {
            output.WriteBytes(Sounds[i].Path + ".wav", baked[i]);
            progress($"{Sounds[i].Path} ({baked[i].Length / 1024} KiB)");
        }
    }

    // A soft rubbery "duang": a quick falling blip with a little wobble.
    private static float[] Click()
    {
        var s = new Synth(0.22f);
        s.Note(0, 0.16f, 620, 0.8f, 0.003f, 14f, soft, glide: 0.55f, vibrato: 0.03f);
        s.Note(0, 0.05f, 1800, 0.15f, 0.001f, 60f);
        return s.Normalised(0.7f);
    }

    // Three rising bell notes.
    private static float[] PickUp()
    {
        var s = new Synth(0.7f);
        int[] notes = [76, 79, 84];
        for (int i = 0; i < notes.Length; i++) s.Note(i * 0.07f, 0.45f, Synth.Hz(notes[i]), 0.5f, 0.003f, 6f, bell);
        return s.Normalised(0.75f);
    }

    // An arpeggio up to a held major chord with a sparkle on top.
    private static float[] Win()
    {
        var s = new Synth(1.9f);
        int[] run = [60, 64, 67, 72, 76];
        for (int i = 0; i < run.Length; i++) s.Note(i * 0.11f, 0.3f, Synth.Hz(run[i]), 0.45f, 0.004f, 5f, reed);
        foreach (int n in new[] { 60, 64, 67, 72 }) s.Note(0.6f, 1.1f, Synth.Hz(n), 0.3f, 0.01f, 2.2f, reed);
        s.Note(0.62f, 1.0f, Synth.Hz(84), 0.25f, 0.003f, 3f, bell);
        s.Note(0.8f, 0.8f, Synth.Hz(88), 0.18f, 0.003f, 3.5f, bell);
        return s.Normalised(0.8f);
    }

    // A sad slide of four falling notes, the last one drooping.
    private static float[] Lose()
    {
        var s = new Synth(1.7f);
        int[] notes = [67, 66, 65];
        for (int i = 0; i < notes.Length; i++) s.Note(i * 0.28f, 0.26f, Synth.Hz(notes[i]), 0.5f, 0.02f, 2f, reed, vibrato: 0.01f);
        s.Note(0.84f, 0.8f, Synth.Hz(64), 0.55f, 0.02f, 1.5f, reed, glide: 0.94f, vibrato: 0.02f);
        return s.Normalised(0.75f);
    }

    private static float[] Shot()
    {
        var s = new Synth(0.22f);
        s.Note(0, 0.14f, 1400, 0.6f, 0.001f, 18f, [1f, 0f, 0.3f, 0f, 0.15f], glide: 0.25f);
        s.Noise(0, 0.05f, 0.2f, 60f, 0.2f);
        return s.Normalised(0.6f);
    }

    // A low thump under a rumble that dies away.
    private static float[] Explosion()
    {
        var s = new Synth(0.9f);
        s.Noise(0, 0.85f, 1f, 5f, 0.93f);
        s.Noise(0, 0.2f, 0.4f, 18f, 0.5f);
        s.Note(0, 0.5f, 90, 0.8f, 0.002f, 7f, soft, glide: 0.5f);
        return s.Normalised(0.85f);
    }

    // A bubbly pop for a tapped projectile.
    private static float[] Pop()
    {
        var s = new Synth(0.15f);
        s.Note(0, 0.1f, 500, 0.7f, 0.001f, 25f, soft, glide: 2.4f);
        return s.Normalised(0.65f);
    }

    // The reels' ratchet: quick ticks that slow down a little.
    private static float[] SlotSpin()
    {
        var s = new Synth(1.6f);
        float t = 0;
        float gap = 0.05f;
        int i = 0;
        while (t < 1.5f)
        {
            s.Note(t, 0.03f, i % 2 == 0 ? 2100 : 1900, 0.35f, 0.001f, 80f);
            s.Noise(t, 0.02f, 0.15f, 120f, 0.3f);
            t += gap;
            gap *= 1.02f;
            i++;
        }
        return s.Normalised(0.6f);
    }

    // A creaking pull and a heavy clunk.
    private static float[] Lever()
    {
        var s = new Synth(0.6f);
        s.Note(0, 0.3f, 180, 0.3f, 0.02f, 1f, reed, glide: 1.5f, vibrato: 0.04f);
        s.Noise(0.3f, 0.25f, 0.8f, 20f, 0.85f);
        s.Note(0.3f, 0.2f, 110, 0.8f, 0.001f, 16f, soft);
        return s.Normalised(0.75f);
    }

    // A coin dropping into the slot: two bright rings.
    private static float[] Coin()
    {
        var s = new Synth(0.6f);
        s.Note(0, 0.1f, Synth.Hz(88), 0.5f, 0.001f, 12f, bell);
        s.Note(0.08f, 0.45f, Synth.Hz(95), 0.5f, 0.001f, 6f, bell);
        return s.Normalised(0.65f);
    }

    // Eight bars at 96 beats a minute (20 s), C - Am - F - G twice: pads, a walking bass and a
    // pentatonic music-box tune. Tails wrap to the start, so the loop is seamless.
    private static float[] CalmLoop()
    {
        const float beat = 60f / 96f;
        var s = new Synth(beat * 32, wrap: true);
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] melody =
        [
            76, -1, 79, 76, 74, -1, 72, -1, 72, -1, 74, 76, 69, -1, -1, -1,
            72, -1, 69, 72, 74, -1, 72, 69, 71, -1, 74, -1, 79, -1, -1, -1,
            76, 79, 81, 79, 76, -1, 74, -1, 72, -1, 76, -1, 69, -1, 72, -1,
            72, -1, 74, 72, 69, -1, 67, -1, 71, 74, 72, -1, 72, -1, -1, -1,
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            float t = bar * 4 * beat;
            foreach (int n in chord) s.Note(t, 4 * beat, Synth.Hz(n), 0.11f, 0.4f, 0.5f, soft);
            s.Note(t, 1.8f * beat, Synth.Hz(chord[0] - 24), 0.3f, 0.01f, 1.2f, soft);
            s.Note(t + (2 * beat), 1.8f * beat, Synth.Hz(chord[2] - 24), 0.25f, 0.01f, 1.2f, soft);
        }
        for (int i = 0; i < melody.Length; i++)
        {
            if (melody[i] < 0) continue;
            s.Note(i * beat / 2, 1.2f * beat, Synth.Hz(melody[i]), 0.22f, 0.004f, 3.5f, bell);
        }
        return s.Normalised(0.6f);
    }
}
