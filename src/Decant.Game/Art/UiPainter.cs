/*
 * Draws the interface sprites onto pixel canvases, from panels and buttons to glows and a gauge,
 * and hands each finished canvas to SpriteMaker, which disposes it. The usual order is shadow, rim
 * or lip, face gradient, then inner edges and gloss, since later layers lie on top. Stretchable
 * pieces first derive their left, top and bottom borders from padding and corner radius, then size
 * the canvas as borders plus the middle strip, so a changed radius or shadow carries through.
 * Fixed-size pieces use literal coordinates instead, and there the gradient stops must be moved
 * together with the shape.
 */
using System.Runtime.CompilerServices;
namespace Decant.Game.Art;

/// <summary>
/// Paints the sliceable UI pieces. Every sliceable sprite keeps its corners, shadow and gradients inside the
/// borders and a flat strip of <see cref="Centre"/> pixels in the middle, so stretching never smears a detail.
/// </summary>
internal static class UiPainter
{
    /// <summary>
    /// Width and height in pixels of the part that stretches; gradients have to be constant across
    /// it.
    /// </summary>
    public const int Centre = 8;

    private static readonly Color White = Color.white;

    /// <summary>
    /// The shadow falls downward, so the bottom needs more room than the top. With radius 40, blur
    /// 10 and drop 6 the padding is 12 above and 18 below, the borders are 56, 66 and 68, and the
    /// canvas is 120 by 142.
    /// </summary>
    public static Sprite Panel(string name, Color light, Color fill, Color shade, Color edge, float radius, float blur, float drop)
    {
        int pad = (int)MathF.Ceiling(blur + 2), padBottom = (int)MathF.Ceiling(blur + drop + 2);
        int r = (int)radius;
        // Borders also cover the corners of the dropped shadow and of the inner edge light and shade.
        int left = pad + r + 4, top = pad + r + (int)drop + 8, bottom = padBottom + r + 10;
        int w = 2 * left + Centre, h = top + Centre + bottom;
        var c = new PixelCanvas(w, h);
        var face = Shape.RoundedRect(pad, pad, w - 2 * pad, h - pad - padBottom, r);
        if (blur > 0) c.Shadow(face, new(0, drop), blur, UiTheme.Shadow);
        c.Fill(face, edge);
        // The face was filled with the edge colour; covering all but its outer 4 pixels leaves
        // that colour as a rim.
        var inner = face.Inflate(-4);
        // The two middle stops share one colour and sit exactly on the borders, so the stretched
        // rows between them are flat.
        c.Fill(inner, Paint.Rows((pad, light), (top, fill), (h - bottom, fill), (h - padBottom, shade)));
        c.InnerEdge(inner, new(0, 5), 2f, White.WithAlpha(0.8f));
        c.InnerEdge(inner, new(0, -7), 3f, shade);
        // The border order is left, bottom, right, top; left serves both sides because the piece
        // is symmetrical.
        return SpriteMaker.Make(c, name, border: new Vector4(left, bottom, left, top));
    }

    public static Sprite Button(string name, FaceColors col)
    {
        const int r = 34, lip = 10, padX = 16, padTop = 12, padBottom = 22;
        int left = padX + r + 4, top = padTop + r + 7, bottom = padBottom + lip + r;
        int w = 2 * left + Centre, h = top + Centre + bottom;
        // The face ends 10 pixels above the bottom of the whole shape, and that strip stays in the
        // lip colour as the button's visible thickness.
        float faceBottom = h - padBottom - lip;
        var whole = Shape.RoundedRect(padX, padTop, w - 2 * padX, h - padTop - padBottom, r);
        var face = Shape.RoundedRect(padX, padTop, w - 2 * padX, faceBottom - padTop, r);
        var c = new PixelCanvas(w, h);
        c.Shadow(whole, new(0, 6), 9f, UiTheme.Shadow);
        c.Fill(whole.Inflate(1.5f), col.Lip);
        c.Fill(face, Paint.Rows((padTop, col.Light), (top, col.Base), (h - bottom, col.Base), (faceBottom, col.Deep)));
        c.InnerEdge(face, new(0, 4), 2f, White.WithAlpha(0.55f));
        var gloss = Shape.RoundedRect(padX + 12, padTop + 5, w - 2 * padX - 24, r - 4, 14);
        // The gloss is clipped to the face so it cannot spill past the rounded corners, and it
        // fades out by padTop + r + 1, above the stretching rows.
        c.FillClipped(gloss, face, Paint.Rows((padTop + 5, White.WithAlpha(0.5f)), (padTop + r + 1, White.WithAlpha(0.06f))));
        return SpriteMaker.Make(c, name, border: new Vector4(left, bottom, left, top));
    }

    public static Sprite Pill(string name, Color fill, Color edge, Color innerShade)
    {
        // The straight part of the sides is the strip plus the 10 extra pixels in the top border.
        // That makes the face 82 high on a canvas of 98, leaving 8 pixels of padding at both ends.
        const int pad = 8, r = 32, straight = Centre + 10;
        int left = pad + r + 4, top = pad + r + 10, bottom = pad + r;
        int w = 2 * left + Centre, h = top + Centre + bottom;
        var face = Shape.RoundedRect(pad, pad, w - 2 * pad, 2 * r + straight, r);
        var c = new PixelCanvas(w, h);
        c.Shadow(face, Vector2.Zero, 4f, UiTheme.Shadow.WithAlpha(0.3f));
        c.Fill(face, fill);
        c.InnerEdge(face, new(0, 6), 3f, innerShade);
        c.Stroke(face.Inflate(-1f), 2.5f, edge);
        return SpriteMaker.Make(c, name, border: new Vector4(left, bottom, left, top));
    }

    public static Sprite RoundButton(string name, FaceColors col)
    {
        var c = new PixelCanvas(128, 128);
        var face = Shape.Circle(new(64, 58), 50);
        // A second circle 8 pixels lower extends the outline downward; the part the face does not
        // cover becomes the lip.
        var whole = face.Union(Shape.Circle(new(64, 66), 50));
        c.Shadow(whole, new(0, 5), 7f, UiTheme.Shadow);
        c.Fill(whole.Inflate(1.5f), col.Lip);
        // The stops follow the face, which spans y = 8 to 108 around its centre at 58.
        c.Fill(face, Paint.Rows((10, col.Light), (58, col.Base), (108, col.Deep)));
        c.InnerEdge(face, new(0, 4), 2f, White.WithAlpha(0.55f));
        c.FillClipped(Shape.Ellipse(new(64, 34), 34, 20), face, Paint.Rows((14, White.WithAlpha(0.5f)), (54, White.WithAlpha(0.04f))));
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Badge(string name)
    {
        var c = new PixelCanvas(64, 64);
        var disc = Shape.Circle(new(32, 31), 25);
        c.Shadow(disc, new(0, 3), 3f, UiTheme.Shadow);
        // The white disc is 4 pixels larger than the rose one painted over it, which leaves a
        // white ring.
        c.Fill(disc.Inflate(4), White);
        c.Fill(disc, Paint.Rows((6, UiTheme.RoseLight), (32, UiTheme.Rose), (56, UiTheme.RoseDeep)));
        c.FillClipped(Shape.Ellipse(new(32, 19), 15, 8), disc, White.WithAlpha(0.35f));
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Track(string name)
    {
        const int pad = 4, r = 20;
        // The top border is 10 pixels deeper than the bottom one to hold the inner shadow, which
        // is offset downward from the top edge.
        int left = pad + r + 4, top = pad + r + 10, bottom = pad + r;
        int w = 2 * left + Centre, h = top + Centre + bottom;
        var face = Shape.RoundedRect(pad, pad, w - 2 * pad, h - 2 * pad, r);
        var c = new PixelCanvas(w, h);
        c.Fill(face.Inflate(2), White.WithAlpha(0.22f));
        c.Fill(face, UiTheme.TrackDark.WithAlpha(0.9f));
        c.InnerEdge(face, new(0, 6), 3f, Color.black.WithAlpha(0.45f));
        return SpriteMaker.Make(c, name, border: new Vector4(left, bottom, left, top));
    }

    public static Sprite Fill(string name, FaceColors col)
    {
        const int pad = 2, r = 16;
        // Here the shade lies along the lower edge, so the bottom border gets the extra 7 pixels.
        int left = pad + r + 4, top = pad + r, bottom = pad + r + 7;
        int w = 2 * left + Centre, h = top + Centre + bottom;
        var face = Shape.RoundedRect(pad, pad, w - 2 * pad, h - 2 * pad, r);
        var c = new PixelCanvas(w, h);
        c.Fill(face, Paint.Rows((pad, col.Light), (top, col.Base), (h - bottom, col.Base), (h - pad, col.Deep)));
        c.InnerEdge(face, new(0, -4), 2f, col.Deep);
        var gloss = Shape.RoundedRect(pad + 8, pad + 4, w - 2 * pad - 16, 9, 4.5f);
        c.FillClipped(gloss, face, White.WithAlpha(0.45f));
        return SpriteMaker.Make(c, name, border: new Vector4(left, bottom, left, top));
    }

    /// <summary>
    /// Both states share size and outline, so swapping one sprite for the other moves nothing; only
    /// the face colours, the rim and the depth of the inner shadow differ.
    /// </summary>
    public static Sprite ToggleTrack(string name, bool on)
    {
        var c = new PixelCanvas(128, 72);
        var face = Shape.RoundedRect(8, 8, 112, 56, 28);
        c.Fill(face.Inflate(2), White.WithAlpha(on ? 0.5f : 0.22f));
        if (on) c.Fill(face, Paint.Rows((8, UiTheme.LeafLight), (36, UiTheme.Leaf), (64, UiTheme.LeafDeep)));
        else c.Fill(face, UiTheme.TrackDark.WithAlpha(0.9f));
        c.InnerEdge(face, new(0, 6), 3f, Color.black.WithAlpha(on ? 0.25f : 0.45f));
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Knob(string name, Color? centre)
    {
        var c = new PixelCanvas(72, 72);
        var disc = Shape.Circle(new(36, 34), 26);
        c.Shadow(disc, new(0, 4), 5f, UiTheme.Shadow);
        c.Fill(disc, Paint.Rows((8, White), (40, UiTheme.Cream), (60, UiTheme.CreamShade)));
        c.InnerEdge(disc, new(0, -3), 2f, UiTheme.CreamEdge.WithAlpha(0.7f));
        // A null centre leaves the knob plain.
        if (centre is { } col)
        {
            var dot = Shape.Circle(new(36, 34), 11);
            c.Fill(dot.Inflate(1.5f), col.WithAlpha(0.35f));
            c.Fill(dot, col);
        }
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Ribbon(string name)
    {
        const int w = 376, h = 158;
        var c = new PixelCanvas(w, h);
        var band = Shape.RoundedRect(48, 18, w - 96, 92, 14);
        // The point at (38, 89) cuts the notch into the tail's outer end. The inner end reaches x
        // = 70, well under the band that starts at 48.
        var tailL = Shape.Polygon([new(70, 44), new(14, 44), new(38, 89), new(14, 134), new(70, 134)]).Inflate(2);
        var tailR = tailL.MirrorX(w / 2f).Intersect(Shape.RoundedRect(w / 2f, 0, w / 2f, h, 0));
        var tails = tailL.Union(tailR);
        var folds = Shape.Polygon([new(48, 108), new(70, 108), new(70, 132)])
            .Union(Shape.Polygon([new(w - 48, 108), new(w - 70, 108), new(w - 70, 132)]));
        // The shadow is cast from band and tails together, so the band throws no separate shadow
        // on the tails. Tails, folds and band then follow from back to front.
        c.Shadow(band.Union(tails), new(0, 6), 7f, UiTheme.Shadow);
        c.Fill(tails, Paint.Rows((44, UiTheme.RoseDeep), (134, UiTheme.RoseLip)));
        c.Fill(folds, UiTheme.RoseLip.WithAlpha(0.95f));
        c.Fill(band.Inflate(1.5f), UiTheme.RoseLip);
        c.Fill(band, Paint.Rows((18, UiTheme.RoseLight), (64, UiTheme.Rose), (110, UiTheme.RoseDeep)));
        c.InnerEdge(band, new(0, 4), 2f, White.WithAlpha(0.5f));
        c.FillClipped(Shape.RoundedRect(60, 24, w - 120, 30, 10), band, Paint.Rows((24, White.WithAlpha(0.4f)), (54, White.WithAlpha(0.04f))));
        // A stitched inset line gives the ribbon its sewn look; it runs straight through the sliced middle.
        c.Fill(Shape.RoundedRect(56, 27, w - 112, 74, 9).Outline(2f), White.WithAlpha(0.28f));
        // With no top or bottom border the ribbon is meant to stretch sideways only. The 118
        // pixels kept at each end contain the tails, folds and band corners, leaving 140 in the
        // middle.
        return SpriteMaker.Make(c, name, border: new Vector4(118, 0, 118, 0));
    }

    public static Sprite Glow(string name, int size)
    {
        var c = new PixelCanvas(size, size);
        var centre = new Vector2(size / 2f);
        float radius = size / 2f;
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float t = Vector2.Distance(p, centre) / radius;
            // The exponential alone would still be about 0.02 at the rim; the factor 1 - t * t
            // brings it to exactly zero there, so the square sprite shows no edge. Halfway out the
            // value is about 0.28.
            return t >= 1f ? 0f : MathF.Exp(-4f * t * t) * (1f - t * t);
        }, new RectBox(0, 0, size, size), White);
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Rays(string name, int size, int count)
    {
        var c = new PixelCanvas(size, size);
        var centre = new Vector2(size / 2f);
        float radius = size / 2f;
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            var d = p - centre;
            float t = d.Length() / radius;
            if (t >= 1f) return 0f;
            // The cosine peaks count times around the circle, once per ray.
            float wave = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(d.Y, d.X) * count);
            // Cuts the wave into a ray with narrow soft sides: 0.45 and below is empty, 0.57 and
            // above is full.
            float ray = Math.Clamp((wave - 0.45f) / 0.12f, 0f, 1f);
            // Rays fade towards the rim and also within the first sixth of the radius, where they
            // would otherwise merge into a blob at the hub.
            return ray * (1f - t) * (1f - t) * Math.Clamp(t * 6f, 0f, 1f) * 0.85f;
        }, new RectBox(0, 0, size, size), White);
        return SpriteMaker.Make(c, name);
    }

    public static Sprite Vignette(string name)
    {
        const int w = 270, h = 480;
        var c = new PixelCanvas(w, h);
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            var q = new Vector2((p.X / w - 0.5f) * 2f, (p.Y / h - 0.5f) * 2f);
            // Distance is measured in half-sizes, so the dark follows the frame's proportions. The
            // middle stays clear up to 0.55, and a corner at 1.41 gives 0.96, almost the full 0.6
            // after smoothing.
            float t = Math.Clamp((q.Length() - 0.55f) / 0.9f, 0f, 1f);
            return t * t * (3f - 2f * t) * 0.6f;
        }, new RectBox(0, 0, w, h), UiTheme.IndigoDeep);
        // 480 pixels at 24 per unit make the sprite 20 units high.
        return SpriteMaker.Make(c, name, pixelsPerUnit: h / 20f);
    }

    public static Sprite WhiteRounded(string name, int r)
    {
        // The shape starts at 2 and its corner ends at r + 2, so a border of r + 3 holds the whole
        // curve with a pixel to spare.
        int left = r + 3, size = 2 * left + Centre;
        var c = new PixelCanvas(size, size);
        c.Fill(Shape.RoundedRect(2, 2, size - 4, size - 4, r), White);
        return SpriteMaker.Make(c, name, border: new Vector4(left, left, left, left));
    }

    /// <summary>
    /// The upper arc of a ring about a hub at the middle of the sprite's bottom edge, from x = −halfWidth to
    /// +halfWidth on its middle radius, cut into equal spans of x, one colour each, with radial seams and round ends,
    /// on a dark rim and with a light band along its outer edge.
    /// </summary>
    public static Sprite Gauge(string name, float radius, float thickness, float rim, float halfWidth, IReadOnlyList<Color> zones)
    {
        float half = thickness / 2f, reach = half + rim;
        int w = (int)MathF.Ceiling(2f * (radius + reach)) + 4, h = (int)MathF.Ceiling(radius + reach) + 2;
        var hub = new Vector2(w / 2f, h);
        // Screen angles run clockwise with y down: from the left end over the top to the right end.
        float end = MathF.Atan2(MathF.Sqrt(radius * radius - halfWidth * halfWidth), halfWidth) * 180f / MathF.PI;
        float start = end - 180f, sweep = 180f - 2f * end;
        var c = new PixelCanvas(w, h);
        c.Fill(Shape.Arc(hub, radius, start, sweep, thickness + 2f * rim), UiTheme.IndigoDeep.WithAlpha(0.9f));
        float zoneWidth = 2f * halfWidth / zones.Count;
        // A pixel takes the colour of the span in which its radius crosses the middle of the band.
        var colours = new Paint([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            var d = p - hub;
            // Projects the pixel along its radius onto the middle of the band, which is what makes
            // the seams radial. The minimum of 1 avoids dividing by zero at the hub.
            float x = d.X * radius / MathF.Max(d.Length(), 1f);
            // With halfWidth 80 and four zones a span is 40 wide, so x = -10 gives 70 / 40 and
            // picks index 1. The clamp gives the round ends, which reach past the halfWidth
            // limits, the first or last colour; zones needs at least one entry.
            return zones[Math.Clamp((int)((x + halfWidth) / zoneWidth), 0, zones.Count - 1)];
        });
        c.Fill(Shape.Arc(hub, radius, start, sweep, thickness), colours);
        // The light band is centred 0.55 of the way from the middle radius to the outer edge, and
        // covers 0.4 to 0.7 of it.
        c.Fill(Shape.Arc(hub, radius + half * 0.55f, start, sweep, half * 0.3f), White.WithAlpha(0.28f));
        return SpriteMaker.Make(c, name);
    }

    public static Sprite WhiteCircle(string name, int size)
    {
        var c = new PixelCanvas(size, size);
        // Stops one pixel short of the canvas edge, leaving room for the softened rim.
        c.Fill(Shape.Circle(new(size / 2f), size / 2f - 1), White);
        return SpriteMaker.Make(c, name);
    }
}
