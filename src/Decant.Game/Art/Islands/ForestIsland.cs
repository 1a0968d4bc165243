/*
 * Describes a forest glade for IslandPainter.Render. The path and grass dabs go straight onto the
 * ground canvas after the landmass, so they show whichever layers are used; the table's parts are
 * painted later into their own sprites. Mushroom is a local brush that the flowers layer calls,
 * built from the shared shadow and solid brushes.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A green glade: pines and oaks, a log cabin, a pond with lilies, a camp with a fire, mushrooms and flowers.</summary>
internal sealed class ForestIsland : IslandPainter
{
    /// <summary>
    /// Shared by the pines of both tree parts, which are separate sprites at orders 4 and 12 but
    /// must look like one wood.
    /// </summary>
    private static readonly Color PineLight = Hex("#5FCB7A");
    private static readonly Color PineDark = Hex("#1F7A4E");

    public override string Name => "forest";

    protected override ulong Seed => 202;

    protected override GroundStyle Ground => new(Hex("#A8EC7A"), Hex("#55BE56"), Hex("#3E9A47"), Hex("#B9825A"), Hex("#6A4330"), Hex("#5A3A2A"));

    protected override void PaintGroundDetail(PixelCanvas c, Prng rng)
    {
        // Ten steps give eleven points and so ten capsules, whose radius shrinks from 9 at the
        // front to 5 at the back to suggest distance. The control point only pulls the curve:
        // halfway along, u is 0.025, not 0.1.
        var path = Curve(Bezier(On(-0.05f, 0.95f), On(0.1f, 0.3f), On(-0.05f, -0.2f), 10), 9f, 5f);
        c.Fill(path, Hex("#E8CF94"));
        for (int i = 0; i < 14; i++)
            c.Fill(Shape.Ellipse(On(rng.Range(-0.9f, 0.9f), rng.Range(-0.7f, 0.9f)), rng.Range(4f, 7f), 2.2f), Hex("#7FD65E"));
    }

    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("trees",
        [
            (Depth(-0.8f), (c, r) =>
            {
                Trees.Pine(c, On(-0.55f, -0.72f), 130f, PineLight, PineDark);
                Trees.Pine(c, On(-0.32f, -0.82f), 104f, PineLight, PineDark);
                Trees.Round(c, On(0.6f, -0.62f), 120f, Hex("#8FE06A"), Hex("#3E9A3C"), r);
            }),
            (Depth(0.3f), (c, r) => { Trees.Pine(c, On(-0.85f, 0.1f), 110f, PineLight, PineDark); Trees.Round(c, On(0.86f, 0.15f), 96f, Hex("#9BE36E"), Hex("#46A040"), r, Hex("#FF5A5A")); }),
        ]),
        ("cabin", [(Depth(-0.4f), (c, _) => Buildings.House(c, On(0.12f, -0.42f), 96f, 62f, Hex("#C98A54"), Hex("#A34A3A"), chimney: true, lit: true))]),
        ("pond",
        [
            (Depth(0.3f), (c, r) =>
            {
                var water = Props.Pond(c, On(0.42f, 0.42f), 62f, 24f, Hex("#8FE3FF"), Hex("#2C8FD6"), Hex("#CFEFA0"));
                // Pads sit at u 0.3, 0.42 and 0.54, the middle one lower. The cut circle's centre
                // is about 4.5 from the pad's and its radius is 3, so it reaches past the rim at 6
                // and opens a notch. Clipping to the shape Pond returned keeps pads off the bank.
                for (int i = 0; i < 3; i++) c.FillClipped(Shape.Circle(On(0.3f + i * 0.12f, 0.38f + (i % 2) * 0.1f), 6f).Subtract(Shape.Circle(On(0.3f + i * 0.12f, 0.38f + (i % 2) * 0.1f) + new Vector2(4f, -2f), 3f)), water, Hex("#4FBF5A"));
                Trees.Flower(c, On(0.36f, 0.4f), 2.6f, Hex("#FF8FB8"));
            }),
        ]),
        ("camp",
        [
            (Depth(0.4f), (c, _) =>
            {
                Props.Tent(c, On(-0.5f, 0.25f), 74f, Hex("#FF8A3D"), Hex("#FFC62E"));
                Props.Campfire(c, On(-0.2f, 0.55f), 18f);
            }),
        ]),
        ("flowers",
        [
            (Depth(0.8f), (c, r) =>
            {
                // Gives sizes 10, 13, 16 and 10, with every second mushroom set 0.1 further
                // forward so the row looks uneven.
                for (int i = 0; i < 4; i++) Mushroom(c, On(-0.75f + i * 0.12f, 0.62f + (i % 2) * 0.1f), 10f + (i % 3) * 3f);
                Trees.Bush(c, On(0.1f, 0.82f), 22f, Hex("#9BE36E"), Hex("#3E9A3C"), r, Hex("#FF6F91"));
                Trees.Bush(c, On(0.72f, 0.74f), 18f, Hex("#9BE36E"), Hex("#3E9A3C"), r, Hex("#FFFFFF"));
            }),
        ]),
    ];

    private static void Mushroom(PixelCanvas c, Vector2 foot, float size)
    {
        Shadow(c, foot, size * 0.7f);
        Solid(c, Rect(foot.X - size * 0.22f, foot.Y - size, size * 0.44f, size, 2f), Hex("#FFF6E4"), Hex("#DCC9A8"), 1f, 0.2f);
        // Keeps the upper half of an ellipse plus one pixel, so the dome overlaps the stem without
        // a gap. At size 10 the ellipse is centred 10 above the foot and cut off 9 above it.
        var cap = Shape.Ellipse(foot - new Vector2(0f, size), size * 0.75f, size * 0.55f).Intersect(Rect(foot.X - size, foot.Y - size * 2f, size * 2f, size + 1f, 0f));
        Solid(c, cap, Hex("#FF6B6B"), Hex("#C0304E"), 1.2f, 0.4f);
        // The spots are not clipped, so their offsets have to stay within the dome as it scales
        // with size.
        c.Fill(Shape.Circle(foot + new Vector2(-size * 0.3f, -size * 1.25f), size * 0.13f), Color.white);
        c.Fill(Shape.Circle(foot + new Vector2(size * 0.25f, -size * 1.15f), size * 0.1f), Color.white);
    }
}
