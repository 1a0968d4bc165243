/*
 * Describes the snow island to its base class, IslandPainter, through overrides: a name, a seed,
 * ground colours, ground detail and a list of named layers. A layer holds parts, each pairing an
 * order value from Depth with an action that paints it. Positions go through On, which turns
 * island coordinates into canvas points. Only the ground detail uses random numbers; the layer
 * actions paint the same thing whatever generator they get.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A snowy peak: frosted pines, an igloo, a snowman, a frozen pond with a skater's trail, a sled and lanterns.</summary>
internal sealed class SnowIsland : IslandPainter
{
    private static readonly Color PineLight = Hex("#4FB59A");
    private static readonly Color PineDark = Hex("#1D6A64");

    public override string Name => "snow";

    protected override ulong Seed => 303;

    protected override GroundStyle Ground => new(Hex("#FFFFFF"), Hex("#CFE3F6"), Hex("#A9C8EA"), Hex("#9AA6C8"), Hex("#4E587E"), Hex("#3E4468"), Drips: true);

    protected override void PaintGroundDetail(PixelCanvas c, Prng rng)
    {
        // Each patch takes three draws, for its two coordinates and then its width, so changing
        // the count or order rearranges the snow.
        for (int i = 0; i < 10; i++)
            c.Fill(Shape.Ellipse(On(rng.Range(-0.85f, 0.85f), rng.Range(-0.6f, 0.9f)), rng.Range(10f, 22f), 3f), Hex("#B9D3EE").WithAlpha(0.6f));
    }

    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("pines",
        [
            (Depth(-0.8f), (c, _) =>
            {
                // These three share one order value, so among themselves only the sequence of
                // calls decides which overlaps which.
                Trees.Pine(c, On(-0.6f, -0.7f), 136f, PineLight, PineDark, snow: true);
                Trees.Pine(c, On(-0.38f, -0.85f), 100f, PineLight, PineDark, snow: true);
                Trees.Pine(c, On(0.7f, -0.6f), 118f, PineLight, PineDark, snow: true);
            }),
            (Depth(0.2f), (c, _) => Trees.Pine(c, On(0.9f, 0.1f), 92f, PineLight, PineDark, snow: true)),
        ]),
        ("igloo", [(Depth(-0.4f), (c, _) => Props.Igloo(c, On(0.15f, -0.35f), 132f))]),
        ("snowman", [(Depth(0.3f), (c, _) => Props.Snowman(c, On(-0.55f, 0.3f), 98f))]),
        ("rink",
        [
            (Depth(0.2f), (c, r) =>
            {
                var ice = Props.Pond(c, On(0.35f, 0.5f), 74f, 26f, Hex("#E6FBFF"), Hex("#8FD3F2"), Hex("#FFFFFF"));
                // Clipping to the shape returned by Pond keeps the trail on the ice and off the
                // shore.
                c.FillClipped(Curve(Bezier(On(0.12f, 0.5f), On(0.4f, 0.1f), On(0.6f, 0.55f), 10), 1f), ice, Color.white);
                Sparkle(c, On(0.45f, 0.45f), 6f, Color.white);
                Sled(c, On(-0.12f, 0.72f), 52f);
            }),
        ]),
        ("lanterns",
        [
            (Depth(0.6f), (c, _) =>
            {
                // This part's order value, 0.6, is the highest on the island although the lamps
                // stand at -0.05 and 0.12, because the string of lights reaches over the igloo and
                // must not be covered by it.
                Props.Lamp(c, On(-0.25f, -0.05f), 50f);
                Props.Lamp(c, On(0.62f, 0.12f), 46f);
                // The left end is 52 pixels above the first lamp's foot, close to its bulb at 54.
                // The right end is 62 above the igloo's foot, just under the top of its dome at
                // about 73. Move either prop and these points must follow.
                Props.StringLights(c, On(-0.25f, -0.05f) - new Vector2(0f, 52f), On(0.15f, -0.35f) - new Vector2(0f, 62f), 8f, [Hex("#FF6B6B"), Hex("#FFD34A"), Hex("#6EE6D6")]);
            }),
        ]),
    ];

    /// <summary>
    /// The foot is the middle of the runner, whose nose continues 6 pixels past w / 2 on the right
    /// and turns up.
    /// </summary>
    private static void Sled(PixelCanvas c, Vector2 foot, float w)
    {
        Shadow(c, foot, w * 0.55f);
        c.Fill(Curve([foot + new Vector2(-w / 2f, 0f), foot + new Vector2(w / 2f, 0f), foot + new Vector2(w / 2f + 6f, -7f)], 1.8f), Hex("#5A4A6E"));
        Solid(c, Rect(foot.X - w * 0.45f, foot.Y - 14f, w * 0.9f, 9f, 3f), Hex("#FF7A59"), Hex("#C0443A"), 1.2f, 0.35f);
        // The struts start 6 pixels up and the seat ends at 5, so they overlap by one pixel and no
        // gap shows.
        foreach (float dx in new[] { -0.3f, 0.3f }) c.Fill(Rect(foot.X + dx * w - 1.5f, foot.Y - 6f, 3f, 6f, 1f), Hex("#5A4A6E"));
    }
}
