/*
 * Synthesizes the music track into one sample buffer. Build lays pads and bass from the chord
 * table straight into the main buffer, renders the melody table into a second one, echoes that,
 * then mixes the two and normalizes the sum. Tones are written with wrapping on, so a tail past
 * the end lands at the start.
 */
namespace Decant.Game.Art;

/// <summary>
/// A calm 24-second loop at 80 beats a minute: soft pads on Cmaj7 – Am7 – Fmaj7 – G6, a sine bass and a bell
/// melody with a loop-wrapped echo. Every note is written around the loop so the seam cannot be heard.
/// </summary>
internal static class MusicRecipe
{
    private const float Beat = 0.75f;
    /// <summary>
    /// Must stay equal to the chord count times 8, here 4 × 8, or the chords no longer fill the
    /// loop exactly.
    /// </summary>
    private const int Beats = 32;

    private static readonly (int Bass, int[] Pad)[] Chords =
    [
        (48, [60, 64, 67, 71]),
        (45, [57, 60, 64, 67]),
        (41, [53, 57, 60, 64]),
        (43, [55, 59, 62, 64]),
    ];

    private static readonly (float Beat, int Note, float Beats)[] Melody =
    [
        (0, 76, 1.5f), (1.5f, 79, 0.5f), (2, 81, 1), (3, 79, 1), (4, 76, 2), (6, 74, 1), (7, 72, 1),
        (8, 72, 1.5f), (9.5f, 76, 0.5f), (10, 81, 1), (11, 79, 1), (12, 76, 3), (15, 74, 1),
        (16, 72, 1), (17, 69, 1), (18, 72, 1), (19, 77, 1), (20, 76, 2), (22, 72, 1), (23, 74, 1),
        (24, 74, 1.5f), (25.5f, 76, 0.5f), (26, 79, 1), (27, 74, 1), (28, 74, 2), (31, 67, 1),
    ];

    public const float Length = Beat * Beats;

    public static float[] Build()
    {
        var b = Synth.Seconds(Length);
        for (int c = 0; c < Chords.Length; c++)
        {
            float start = c * 8 * Beat, hold = 8 * Beat;
            var (bass, pad) = Chords[c];
            // Each pad note sounds twice, detuned equally up and down. A tone lasts 8.2 s against
            // a 6 s chord, so the last one, starting at 18 s, runs 2.2 s over the loop's start.
            foreach (int note in pad)
                foreach (float detune in new[] { -0.0018f, 0.0018f })
                    Synth.Tone(b, start, hold + 2.2f, Synth.Midi(note), 0.045f, 1.4f, 0.9f, [1f, 0.22f, 0.06f],
                        hold: hold - 1.4f, release: 0.05f, wrap: true, detune: detune);
            for (int bar = 0; bar < 2; bar++)
            {
                float at = start + bar * 4 * Beat;
                Synth.Tone(b, at, 2.8f, Synth.Midi(bass), 0.16f, 0.02f, 0.8f, [1f, 0.25f], wrap: true);
                Synth.Tone(b, at + 2.5f * Beat, 1.6f, Synth.Midi(bass + 7), 0.08f, 0.02f, 0.5f, [1f, 0.2f], wrap: true);
            }
        }
        // A separate buffer keeps the echo off the pads and bass; its equal length lets the mix
        // below share one index.
        var melody = Synth.Seconds(Length);
        foreach (var (beat, note, beats) in Melody)
            Synth.Tone(melody, beat * Beat, beats * Beat + 1.4f, Synth.Midi(note), 0.11f, 0.012f, 0.55f, [1f, 0.28f, 0.04f], wrap: true);
        Synth.LoopEcho(melody, Beat * 0.75f, 0.35f, 0.35f);
        for (int i = 0; i < b.Length; i++) b[i] += melody[i];
        Synth.Normalize(b, 0.3f);
        return b;
    }
}
