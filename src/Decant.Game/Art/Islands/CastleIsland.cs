/*
 * Gives IslandPainter.Render what it needs to paint a castle at night: ground colours, a seed and
 * a table of layers whose lambdas draw on a cleared, frame-sized canvas when Render calls them.
 * Building the table paints nothing, so the layer names can be read cheaply. Stacking follows the
 * Depth value and not the place in the table: the keep gets 4, the walls 6, the corner towers 7
 * and the moat 10.
 */
using static Decant.Game.Art.Islands.IslandFrame;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>A castle at night: walls, the keep, corner towers with flags, a moat and drawbridge, a garden, lanterns and fireworks.</summary>
internal sealed class CastleIsland : IslandPainter
{
    private static readonly Color Stone = Hex("#CFC6E6");

    public override string Name => "castle";

    /// <summary>
    /// Render seeds part n with Seed + 977 * n, counting through the table from 1, so the garden,
    /// the fifth part, gets 808 + 4885 = 5693. Inserting a part above it changes its random stream.
    /// </summary>
    protected override ulong Seed => 808;

    protected override GroundStyle Ground => new(Hex("#9EE08A"), Hex("#4FA868"), Hex("#3D8A5A"), Hex("#8A86A8"), Hex("#3B3660"), Hex("#2E2A50"));

    protected override IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers =>
    [
        ("walls", [(Depth(-0.45f), (c, _) => Buildings.Battlement(c, On(-0.5f, -0.4f), 235f, 52f, Stone))]),
        ("keep",
        [
            (Depth(-0.7f), (c, _) =>
            {
                Buildings.Tower(c, On(0.0f, -0.7f), 74f, 120f, Stone, Hex("#5A3FA8"), Hex("#FF5E7E"));
            }),
        ]),
        ("towers",
        [
            (Depth(-0.35f), (c, _) =>
            {
                Buildings.Tower(c, On(-0.55f, -0.32f), 46f, 92f, Stone, Hex("#D23658"), Hex("#FFD34A"));
                Buildings.Tower(c, On(0.5f, -0.32f), 46f, 92f, Stone, Hex("#D23658"), Hex("#6EE6D6"));
            }),
        ]),
        ("moat",
        [
            (Depth(0.0f), (c, _) =>
            {
                Props.Pond(c, On(0.0f, 0.12f), 140f, 20f, Hex("#7FC8F5"), Hex("#2A5FB8"), Hex("#7A9A6A"));
                var deck = Rect(On(0f, 0f).X - 16f, On(0f, -0.2f).Y, 32f, 46f, 3f);
                Solid(c, deck, Hex("#D9A46A"), Hex("#8E5E34"), 1.4f, 0.3f);
                // Seams fall 9, 18, 27 and 36 below the deck's top; the 40 wide strips overrun the
                // 32 wide deck and are clipped to it.
                for (int i = 1; i < 5; i++) c.FillClipped(Rect(deck.Bounds.Left, deck.Bounds.Top + i * 9f, 40f, 1.2f, 0f), deck, Hex("#6E4128"));
            }),
        ]),
        ("garden",
        [
            (Depth(0.6f), (c, r) =>
            {
                Trees.Bush(c, On(-0.6f, 0.55f), 20f, Hex("#7FD65E"), Hex("#2E7F4A"), r, Hex("#FF6F91"));
                Trees.Bush(c, On(0.6f, 0.55f), 20f, Hex("#7FD65E"), Hex("#2E7F4A"), r, Hex("#FFFFFF"));
                Trees.Pine(c, On(-0.88f, 0.2f), 80f, Hex("#5FCB7A"), Hex("#1F7A4E"));
                Trees.Pine(c, On(0.88f, 0.2f), 80f, Hex("#5FCB7A"), Hex("#1F7A4E"));
            }),
        ]),
        ("lanterns",
        [
            (Depth(0.8f), (c, _) =>
            {
                Props.Lamp(c, On(-0.22f, 0.45f), 44f);
                Props.Lamp(c, On(0.22f, 0.45f), 44f);
            }),
        ]),
        ("fireworks",
        [
            (Depth(-0.95f), (c, r) =>
            {
                // Placed in frame pixels because On maps the ground: y 90 is far above the
                // surface's back edge at 350 - 78 = 272.
                Props.Firework(c, new Vector2(150f, 90f), 46f, Hex("#FF6F91"), r);
                Props.Firework(c, new Vector2(455f, 70f), 40f, Hex("#6EE6D6"), r);
                Props.Firework(c, new Vector2(330f, 40f), 28f, Hex("#FFD34A"), r);
            }),
        ]),
    ];
}
