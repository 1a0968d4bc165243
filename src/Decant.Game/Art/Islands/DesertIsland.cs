/*
 * Describes a desert for IslandPainter.Render, which first paints the landmass, then calls
 * PaintGroundDetail on that same canvas, and finally runs each part's lambda on a canvas of its
 * own size. Sand ripples therefore belong to the ground sprite, while cacti, oasis, pyramid,
 * market and tent become separate sprites stacked by Depth.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A desert: cacti, an oasis with palms, a golden pyramid, a market of striped stalls, and a caravan tent.</summary>
internal sealed class DesertIsland : IslandPainter
{
    public override string Name => "desert";

    protected override ulong Seed => 404;

    protected override GroundStyle Ground => new(Hex("#FFE0A3"), Hex("#F0B565"), Hex("#D9914A"), Hex("#E0955A"), Hex("#94502E"), Hex("#7A3E26"));

    protected override void PaintGroundDetail(PixelCanvas c, Prng rng)
    {
        for (int i = 0; i < 5; i++)
        {
            var at = On(rng.Range(-0.8f, 0.8f), rng.Range(-0.6f, 0.8f));
            // Cutting away an ellipse set 4 lower leaves a crescent along the upper edge, 4 thick
            // in the middle. The cutter is 40 wide from its centre, so a wider ripple, up to 50,
            // also keeps its tips.
            c.Fill(Shape.Ellipse(at, rng.Range(30f, 50f), 6f).Subtract(Shape.Ellipse(at + new Vector2(0f, 4f), 40f, 6f)), Hex("#E8A85A").WithAlpha(0.55f));
        }
    }

    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("cacti",
        [
            (Depth(-0.2f), (c, _) => { Trees.Cactus(c, On(-0.78f, -0.1f), 70f); Trees.Cactus(c, On(0.88f, 0.1f), 58f); }),
            (Depth(0.7f), (c, _) => Trees.Cactus(c, On(0.3f, 0.72f), 48f)),
        ]),
        ("oasis",
        [
            (Depth(0.3f), (c, r) =>
            {
                Props.Pond(c, On(-0.35f, 0.45f), 66f, 24f, Hex("#8FF0E0"), Hex("#2AA8C4"), Hex("#9BE06E"));
                Trees.Palm(c, On(-0.62f, 0.32f), 98f, 0.3f, r);
                Trees.Palm(c, On(-0.1f, 0.3f), 84f, -0.35f, r);
            }),
        ]),
        ("pyramid", [(Depth(-0.7f), (c, _) => Props.Pyramid(c, On(0.05f, -0.55f), 210f))]),
        ("market",
        [
            (Depth(0.1f), (c, _) =>
            {
                Props.Stall(c, On(0.38f, 0.08f), 62f, Hex("#3AA7FF"), Hex("#FF9A3A"));
                Props.Stall(c, On(0.66f, 0.36f), 56f, Hex("#FF5E7E"), Hex("#8E5BE8"));
            }),
        ]),
        ("tent",
        [
            (Depth(-0.3f), (c, _) =>
            {
                Props.Tent(c, On(0.74f, -0.35f), 80f, Hex("#F5E6C8"), Hex("#D23658"));
                // The flag's foot is 63 above the tent's, a figure tied by hand to the tent's size
                // of 80; resize or move the tent and this line must follow.
                Buildings.Flag(c, On(0.74f, -0.35f) - new Vector2(0f, 63f), 26f, Hex("#FFC62E"));
            }),
        ]),
    ];
}
