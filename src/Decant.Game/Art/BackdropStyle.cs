/*
 * Holds the palettes that BackgroundPainter turns into still backgrounds, each with a seed that
 * fixes where its random circles land. BackgroundArt picks from Stills by wrapped index, while
 * Play and Dusk sit outside that array and are used by name.
 */
namespace Decant.Game.Art;

/// <summary>Colours, bokeh and motif of one still background.</summary>
internal sealed record BackdropStyle(string Name, Color Top, Color Middle, Color Bottom, Color Bokeh, int BokehCount, ulong Seed,
    StillMotif Motif = StillMotif.Bokeh)
{
    /// <summary>
    /// Position is the index callers use: entry 0 is the home screen's default, and with six
    /// entries index 6 wraps back to twilight.
    /// </summary>
    public static readonly BackdropStyle[] Stills =
    [
        new("twilight", Color.FromHex("#2A2672"), Color.FromHex("#2B4C8C"), Color.FromHex("#16827F"), Color.FromHex("#BFE8FF"), 26, 101),
        new("lagoon", Color.FromHex("#0E4A66"), Color.FromHex("#137E8A"), Color.FromHex("#2FB59A"), Color.FromHex("#D8FFF2"), 10, 202, StillMotif.Waves),
        new("sunset", Color.FromHex("#3B2468"), Color.FromHex("#A13D78"), Color.FromHex("#F08A5D"), Color.FromHex("#FFE3C4"), 8, 303, StillMotif.Sun),
        new("orchid", Color.FromHex("#24184F"), Color.FromHex("#5A2D8C"), Color.FromHex("#C060B0"), Color.FromHex("#FFD6F6"), 6, 404, StillMotif.Stars),
        new("mint", Color.FromHex("#0F3D3E"), Color.FromHex("#1F8A70"), Color.FromHex("#BDF2D5"), Color.FromHex("#F4FFF8"), 6, 707, StillMotif.Aurora),
        new("ember", Color.FromHex("#2B0F2E"), Color.FromHex("#8C1C3A"), Color.FromHex("#FF9A3C"), Color.FromHex("#FFE8B0"), 8, 808, StillMotif.Embers),
    ];

    /// <summary>The play screen keeps fewer, fainter circles so the bottles read clearly.</summary>
    public static readonly BackdropStyle Play =
        new("play", Color.FromHex("#231F63"), Color.FromHex("#25407A"), Color.FromHex("#12636A"), Color.FromHex("#BFE8FF"), 12, 505);

    /// <summary>
    /// Sky layer of the animated hills; a count of 0 skips the circle loop, though the Bokeh colour
    /// still tints the glow.
    /// </summary>
    public static readonly BackdropStyle Dusk =
        new("dusk", Color.FromHex("#3A3380"), Color.FromHex("#7F5FA8"), Color.FromHex("#F6B38A"), Color.FromHex("#FFF1D6"), 0, 606);
}
