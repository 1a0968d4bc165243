/*
 * Describes a farm as colours, a seed and a table of parts that IslandPainter.Render paints one by
 * one into sprites. Objects on the ground are placed with On and stacked by Depth, whereas the
 * balloon has a fixed frame position and, at order 17, is drawn in front of the other parts.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A farm: tulip fields, a windmill, a red barn, a fence with sheep, an orchard and a hot-air balloon overhead.</summary>
internal sealed class FarmIsland : IslandPainter
{
    public override string Name => "farm";

    protected override ulong Seed => 707;

    protected override GroundStyle Ground => new(Hex("#C6F28E"), Hex("#74C95A"), Hex("#56A84C"), Hex("#C4885A"), Hex("#744832"), Hex("#603A2A"));

    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("fields",
        [
            (Depth(0.2f), (c, _) =>
            {
                // Both fields share one canvas, so call order decides overlaps: the second lies
                // further forward (0.62 against 0.45) and is painted last.
                Props.Rows(c, Shape.Ellipse(On(0.38f, 0.45f), 92f, 30f), Hex("#9C6A44"), Hex("#FF5E7E"), 5, 0.1f);
                Props.Rows(c, Shape.Ellipse(On(-0.2f, 0.62f), 70f, 22f), Hex("#9C6A44"), Hex("#FFD34A"), 4, 0.08f);
            }),
        ]),
        ("windmill", [(Depth(-0.6f), (c, _) => Buildings.Windmill(c, On(-0.55f, -0.5f), 62f, 130f, 20f))]),
        ("barn", [(Depth(-0.5f), (c, _) => Buildings.Barn(c, On(0.35f, -0.5f), 100f, 60f))]),
        ("sheep",
        [
            (Depth(0.1f), (c, _) =>
            {
                // The fence goes first because both sheep stand nearer the front, at 0.35 and
                // 0.52, than its nearest end at 0.3.
                Props.Fence(c, On(-0.9f, 0.05f), On(-0.2f, 0.3f), 22f);
                Props.Sheep(c, On(-0.55f, 0.35f), 36f, true);
                Props.Sheep(c, On(-0.78f, 0.52f), 32f, false);
            }),
        ]),
        ("orchard",
        [
            (Depth(-0.2f), (c, r) =>
            {
                Trees.Round(c, On(0.02f, -0.2f), 78f, Hex("#A4EE7E"), Hex("#46A040"), r, Hex("#FF4A4A"));
                Trees.Round(c, On(0.82f, -0.05f), 84f, Hex("#9BE36E"), Hex("#3E9A3C"), r, Hex("#FFB02E"));
            }),
        ]),
        ("balloon", [(Depth(0.9f), (c, _) => Props.Balloon(c, new Vector2(455f, 100f), 50f, Hex("#FF7A59"), Hex("#FFE066")))]),
    ];
}
