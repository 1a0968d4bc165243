/*
 * Supplies the volcano scene through overrides: a fixed seed, ground colours, scattered rocks, and
 * named layers whose paint callbacks each carry a depth order. Lava and smoke are placed from
 * Peak, while the other props stand on points given by On. Torch builds its prop from basic shapes
 * here; the rest come from shared painters.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A volcanic isle: the cone, its lava, a plume of smoke, ferns, tiki huts and torches.</summary>
internal sealed class VolcanoIsland : IslandPainter
{
    /// <summary>
    /// Repeats the base point and the 150 passed to Props.Volcano, subtracted because y grows
    /// downwards. Change both together, or lava and smoke leave the summit.
    /// </summary>
    private static readonly Vector2 Peak = On(0.05f, -0.55f) - new Vector2(0f, 150f);

    public override string Name => "volcano";

    protected override ulong Seed => 505;

    protected override GroundStyle Ground => new(Hex("#8FD07A"), Hex("#3E8E58"), Hex("#356E4C"), Hex("#6E5A78"), Hex("#2E2440"), Hex("#221A34"));

    protected override void PaintGroundDetail(PixelCanvas c, Prng rng)
    {
        // Each rock draws u, v, then size from rng, so reordering these arguments changes the
        // scatter.
        for (int i = 0; i < 8; i++) Props.Rock(c, On(rng.Range(-0.85f, 0.85f), rng.Range(0.1f, 0.85f)), rng.Range(5f, 9f), Hex("#8A7A98"), Hex("#4A3E5E"), rng);
    }

    /// <summary>
    /// Smoke is listed last yet has the lowest depth, -0.95, against -0.9 for the mountain and
    /// -0.85 for the lava.
    /// </summary>
    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("mountain", [(Depth(-0.9f), (c, r) => Props.Volcano(c, On(0.05f, -0.55f), 330f, 150f, r))]),
        ("lava",
        [
            (Depth(-0.85f), (c, r) =>
            {
                Props.LavaFlow(c, Peak + new Vector2(-12f, 6f), On(-0.3f, -0.45f), 7f, r);
                Props.LavaFlow(c, Peak + new Vector2(16f, 6f), On(0.42f, -0.42f), 6f, r);
            }),
        ]),
        ("ferns",
        [
            (Depth(-0.1f), (c, r) =>
            {
                Trees.Palm(c, On(-0.8f, -0.1f), 104f, 0.3f, r);
                Trees.Bush(c, On(0.82f, -0.05f), 26f, Hex("#7FD65E"), Hex("#2E7F4A"), r);
                Trees.Bush(c, On(-0.45f, -0.2f), 20f, Hex("#7FD65E"), Hex("#2E7F4A"), r, Hex("#FF6F91"));
            }),
        ]),
        ("huts",
        [
            (Depth(0.3f), (c, r) => { Buildings.Hut(c, On(-0.42f, 0.3f), 66f, 80f, r); Buildings.Hut(c, On(0.45f, 0.38f), 58f, 70f, r); }),
        ]),
        ("torches",
        [
            (Depth(0.7f), (c, _) =>
            {
                foreach (var u in new[] { -0.72f, -0.05f, 0.72f }) Torch(c, On(u, 0.7f), 44f);
            }),
        ]),
        ("smoke", [(Depth(-0.95f), (c, r) => Props.Smoke(c, Peak - new Vector2(0f, 26f), 34f, Hex("#B9AFC8"), r))]),
    ];

    /// <summary>
    /// Paints bottom up so the flame lands on top. With h = 44 the head spans 38 to 48 above the
    /// foot, overlapping the pole's tip, and the fire sits at 47.
    /// </summary>
    private static void Torch(PixelCanvas c, Vector2 foot, float h)
    {
        Shadow(c, foot, 8f);
        Solid(c, Shape.Capsule(foot, foot - new Vector2(0f, h), 2.6f), Trees.Bark, Trees.BarkDark, 1f, 0.2f);
        Solid(c, Rect(foot.X - 6f, foot.Y - h - 4f, 12f, 10f, 3f), Hex("#C99A63"), Hex("#7A5330"), 1f, 0.3f);
        Props.Campfire(c, foot - new Vector2(0f, h + 3f), 10f);
    }
}
