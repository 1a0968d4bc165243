/*
 * Draws each sprite on its own square canvas, soft glow before the crisp shape so the shape stays
 * on top, and passes the canvas to SpriteMaker under the caller's name.
 */
using System.Runtime.CompilerServices;
namespace Decant.Game.Art;

/// <summary>White particle sprites for tinting: the completion burst's dots, sparkles and stars.</summary>
internal static class ParticlePainter
{
    private const int Size = 64;
    private static readonly Vector2 C = new(Size / 2f);

    public static Sprite Dot(string name)
    {
        var c = new PixelCanvas(Size, Size);
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float t = Vector2.Distance(p, C) / (Size / 2f);
            // The exponential alone would still be about 0.03 at the rim and show a faint edge;
            // the (1 - t) factor brings it to zero there. Halfway out, the coverage is about 0.21.
            return t >= 1f ? 0f : MathF.Exp(-3.5f * t * t) * (1f - t);
        }, new RectBox(0, 0, Size, Size), Color.white);
        c.FillSoft(Shape.Circle(C, 9), 3f, Color.white);
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Sparkle(string name)
    {
        var c = new PixelCanvas(Size, Size);
        c.FillSoft(Shape.Circle(C, 10), 8f, Color.white.WithAlpha(0.5f));
        var star = Shape.Star(C, 4, 30, 5, 1f);
        c.Fill(star, Color.white);
        // Turned 45 degrees, the shorter points fall between the four long ones.
        c.Fill(Shape.Star(C, 4, 16, 4, 1f).Rotate(C, 45), Color.white.WithAlpha(0.8f));
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Star(string name)
    {
        var c = new PixelCanvas(Size, Size);
        var star = Shape.Star(new(32, 34), 5, 28, 13, 3f);
        c.FillSoft(star, 3f, Color.white.WithAlpha(0.35f));
        c.Fill(star, Color.white);
        return SpriteMaker.Make(c, name);
    }
}
