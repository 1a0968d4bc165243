/*
 * Describes the beach scene through the members that IslandPainter asks for: its name, seed,
 * ground colours, ground detail and layers. Places are given through On, and the pond, pier and
 * boat all hang on the one Lagoon point, so moving it moves them together. Within a paint action,
 * later calls cover earlier ones.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A sandy island with a turquoise lagoon: palms, a thatched hut, a jetty with a sailing boat, parasols.</summary>
internal sealed class BeachIsland : IslandPainter
{
    private static readonly Vector2 Lagoon = On(0.42f, 0.28f);

    public override string Name => "beach";

    protected override ulong Seed => 101;

    protected override GroundStyle Ground => new(Hex("#FFF1C4"), Hex("#F4CE82"), Hex("#E9B76A"), Hex("#D99A5B"), Hex("#8E5A3C"), Hex("#7A4A34"));

    protected override void PaintGroundDetail(PixelCanvas c, Prng rng)
    {
        var water = Props.Pond(c, Lagoon, 92f, 34f, Hex("#7FF0E4"), Hex("#1FB5C9"), Hex("#FFFBE6"));
        // Scatters six small dots at random places, pink for even counts and white for odd.
        for (int i = 0; i < 6; i++)
        {
            var at = On(rng.Range(-0.8f, 0.1f), rng.Range(-0.3f, 0.8f));
            c.Fill(Shape.Ellipse(at, 3.5f, 2.4f), i % 2 == 0 ? Hex("#FF9AA8") : Hex("#FFFFFF"));
        }
        Sparkle(c, Lagoon + new Vector2(-30f, -8f), 5f, Color.white);
    }

    /// <summary>
    /// Each Depth value stays close to the second On coordinate of what it paints, such as 0.2 for
    /// the palm at 0.18. Palms form two parts because they stand at different depths; keep the pair
    /// in step when moving something.
    /// </summary>
    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("palms",
        [
            (Depth(-0.6f), (c, r) => { Trees.Palm(c, On(-0.62f, -0.55f), 170f, 0.35f, r); Trees.Palm(c, On(0.72f, -0.5f), 146f, -0.3f, r); }),
            (Depth(0.2f), (c, r) => Trees.Palm(c, On(-0.86f, 0.18f), 128f, -0.25f, r)),
        ]),
        ("hut", [(Depth(-0.35f), (c, r) => Buildings.Hut(c, On(-0.16f, -0.38f), 96f, 112f, r))]),
        ("boat",
        [
            (Depth(0.2f), (c, _) =>
            {
                // The pier goes first, so the boat covers it where they meet.
                Props.Pier(c, On(0.1f, -0.02f), Lagoon + new Vector2(-8f, 4f), 13f);
                Props.Boat(c, Lagoon + new Vector2(40f, 12f), 72f, Hex("#FF7A59"), Hex("#FFFFFF"));
            }),
        ]),
        ("parasols",
        [
            (Depth(0.5f), (c, _) =>
            {
                // Each towel is painted before its parasol, which may then overlap it.
                Props.Towel(c, On(-0.4f, 0.62f), 52f, Hex("#FF5E7E"), Color.white);
                Props.Parasol(c, On(-0.5f, 0.42f), 86f, Hex("#FF5E7E"), Color.white);
                Props.Towel(c, On(-0.05f, 0.7f), 48f, Hex("#3AA7FF"), Hex("#FFE066"));
                Props.Parasol(c, On(-0.1f, 0.5f), 76f, Hex("#FFC62E"), Hex("#3AA7FF"));
                Props.Ball(c, On(0.14f, 0.78f), 11f);
            }),
        ]),
    ];
}
