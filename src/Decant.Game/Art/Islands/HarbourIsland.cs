/*
 * Describes a harbour town for IslandPainter.Render. The paved quay and its water are painted into
 * the ground sprite, and the boats and pier, which are layer parts, are placed relative to the
 * same Bay point so they line up with that water. Crate and Barrel are small local brushes for the
 * quay layer, both measured upwards from a foot on the ground.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A little harbour town: a row of houses, a lighthouse, a quay with boats, crates and a crane, trees and the evening lights.</summary>
internal sealed class HarbourIsland : IslandPainter
{
    /// <summary>
    /// Works out at (382.25, 385.1) in frame pixels. Moving it shifts the water, both boats and the
    /// pier's far end together, but not the paving or the pier's near end.
    /// </summary>
    private static readonly Vector2 Bay = On(0.35f, 0.45f);

    public override string Name => "harbour";

    protected override ulong Seed => 606;

    protected override GroundStyle Ground => new(Hex("#B8EC8A"), Hex("#62C266"), Hex("#4A9E56"), Hex("#C2A488"), Hex("#6E5A50"), Hex("#5A4A44"));

    protected override void PaintGroundDetail(PixelCanvas c, Prng rng)
    {
        var quay = Shape.Ellipse(On(0.2f, 0.25f), 150f, 44f);
        c.Fill(quay, Paint.Vertical(quay.Bounds.Top, quay.Bounds.Bottom, Hex("#E6DCCB"), Hex("#C4B49C")));
        // Twenty joints 15 apart span the quay's width of 300, and a height of 90 exceeds its 88,
        // so clipping alone shapes their ends.
        for (int i = 0; i < 20; i++)
            c.FillClipped(Rect(quay.Bounds.Left + i * 15f, quay.Bounds.Top, 1.2f, 90f, 0f), quay, Hex("#A8977E").WithAlpha(0.5f));
        // Painted after the paving and its joints, so the water covers them.
        Props.Pond(c, Bay, 96f, 28f, Hex("#7FD8F5"), Hex("#2A7FD0"), Hex("#9A8A78"));
    }

    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("houses",
        [
            (Depth(-0.6f), (c, _) =>
            {
                Buildings.House(c, On(-0.55f, -0.55f), 62f, 58f, Hex("#FFD36B"), Hex("#3E6FD8"), chimney: false);
                Buildings.House(c, On(-0.25f, -0.62f), 58f, 70f, Hex("#FF9A8A"), Hex("#5A3FA8"), chimney: true);
                Buildings.House(c, On(0.05f, -0.6f), 60f, 54f, Hex("#8FE3D6"), Hex("#D23658"), chimney: false);
            }),
        ]),
        ("lighthouse", [(Depth(-0.3f), (c, _) => Buildings.Lighthouse(c, On(0.75f, -0.3f), 44f, 170f))]),
        ("boats",
        [
            (Depth(0.5f), (c, _) =>
            {
                Props.Boat(c, Bay + new Vector2(-40f, 12f), 56f, Hex("#3AA7FF"), Hex("#FFF6E4"));
                Props.Boat(c, Bay + new Vector2(42f, 6f), 46f, Hex("#FF7A59"), Hex("#FFE066"));
            }),
        ]),
        ("quay",
        [
            (Depth(0f), (c, r) =>
            {
                // Feet are about 21 apart for crates 16 wide, which leaves a gap of roughly 5; the
                // middle crate stands slightly further forward.
                for (int i = 0; i < 3; i++) Crate(c, On(-0.2f + i * 0.09f, 0.05f + (i % 2) * 0.06f), 16f);
                Barrel(c, On(0.15f, 0.0f), 13f);
                Props.Pier(c, On(0.05f, 0.4f), Bay + new Vector2(-10f, 18f), 12f);
            }),
        ]),
        ("trees",
        [
            (Depth(0.4f), (c, r) =>
            {
                Trees.Round(c, On(-0.78f, 0.1f), 84f, Hex("#9BE36E"), Hex("#3E9A3C"), r);
                Trees.Round(c, On(-0.5f, 0.45f), 70f, Hex("#A4EE7E"), Hex("#46A040"), r, Hex("#FF9A3A"));
            }),
        ]),
        ("lights",
        [
            (Depth(0.7f), (c, _) =>
            {
                Props.Lamp(c, On(-0.3f, 0.1f), 52f);
                Props.Lamp(c, On(0.45f, 0.05f), 52f);
                // The ends repeat the two lamps' positions, raised by 54 for lamps of size 52.
                // Move a lamp and its end here must move too.
                Props.StringLights(c, On(-0.3f, 0.1f) - new Vector2(0f, 54f), On(0.45f, 0.05f) - new Vector2(0f, 54f), 10f,
                    [Hex("#FFD34A"), Hex("#FF6B6B"), Hex("#6EE6D6"), Hex("#B38CFF")]);
            }),
        ]),
    ];

    private static void Crate(PixelCanvas c, Vector2 foot, float s)
    {
        Shadow(c, foot, s * 0.8f);
        var box = Rect(foot.X - s / 2f, foot.Y - s, s, s, 2f);
        Solid(c, box, Hex("#E0B07A"), Hex("#9E6A3C"), 1.3f, 0.3f);
        // The brace runs from corner to corner, so its round ends would stick out of the box
        // without the clip.
        c.FillClipped(Shape.Capsule(new Vector2(foot.X - s / 2f, foot.Y - s), new Vector2(foot.X + s / 2f, foot.Y), 1.2f), box, Hex("#7A4E2C"));
    }

    private static void Barrel(PixelCanvas c, Vector2 foot, float r)
    {
        Shadow(c, foot, r);
        var barrel = Shape.RoundedRect(foot.X - r * 0.8f, foot.Y - r * 2f, r * 1.6f, r * 2f, r * 0.6f);
        Solid(c, barrel, Hex("#C98A54"), Hex("#7A4E2C"), 1.3f, 0.3f);
        // Hoops are centred at 30% and 70% of the height: for r = 13, that is 7.8 and 18.2 above
        // the foot. Subtracting 1.2 centres the 2.4 thick strip, and clipping trims it to the
        // narrower body.
        foreach (float t in new[] { 0.3f, 0.7f }) c.FillClipped(Rect(foot.X - r, foot.Y - r * 2f * t - 1.2f, r * 2f, 2.4f, 0f), barrel, Hex("#5A4A6E"));
    }
}
