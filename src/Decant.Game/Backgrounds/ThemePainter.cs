/*
 * Turns an art recipe into pixels: Sprite wraps the canvas PaintCanvas makes, while ThemePreview
 * calls PaintCanvas directly with scaled recipes. PaintCanvas resolves the colours, seeds one Prng
 * and picks by the painter's name what to draw. Coordinates are pixels from the top left with y
 * growing downward, and later fills lie over earlier ones, so the order of calls is part of the
 * picture. So is the order of random draws: an added or moved draw shifts the values after it for
 * the same seed.
 */
using Decant.Game.Art;

namespace Decant.Game.Backgrounds;

/// <summary>
/// Paints the pictures of the animated landscapes from a template's art recipes: skies, ridges that tile
/// seamlessly, skylines, road strips, roadside props, and the vehicles with wheels whose spokes show them roll.
/// </summary>
internal static class ThemePainter
{
    public static Sprite Sprite(ThemeArtRecipe recipe)
    {
        var canvas = PaintCanvas(recipe);
        // The one-argument vector sets both parts, so any pivot other than "bottom" means the
        // centre.
        var pivot = recipe.pivot == "bottom" ? new Vector2(0.5f, 0f) : new Vector2(0.5f);
        return SpriteMaker.Make(canvas, $"theme_{recipe.painter}_{recipe.seed}", recipe.ppu, pivot: pivot);
    }

    public static PixelCanvas PaintCanvas(ThemeArtRecipe recipe)
    {
        var c = new PixelCanvas(recipe.width, recipe.height);
        var col = recipe.colors.Select(Color.FromHex).ToArray();
        // Missing colours fall back slot by slot: a sky with one colour keeps it at the top and
        // takes the defaults below. Optional parts test the list's length instead, so a fourth sky
        // colour brings the sun and a fifth the stars.
        Color C(int i, string fallback) => i < col.Length ? col[i] : Color.FromHex(fallback);
        var rng = new Prng(recipe.seed);
        float w = recipe.width, h = recipe.height;
        switch (recipe.painter)
        {
            case "sky":
                c.Cover(static _ => 1f, new RectBox(0, 0, w, h), Paint.Rows((0, C(0, "#3A6FD8")), (h * 0.55f, C(1, "#8EC5F5")), (h, C(2, "#F6E2B8"))));
                if (col.Length > 3)
                {
                    // A little right of the tile's centre, where the view starts ahead of the car; the halo fades out
                    // before either side edge, so tiles laid side by side meet without a seam.
                    var at = new Vector2(w * 0.625f, h * 0.3f);
                    // On a 400 by 400 tile r is 30 and five radii make 150, but the cap of 0.9 *
                    // 150 = 135 wins, so the halo ends at x 385.
                    float r = h * 0.075f, halo = MathF.Min(r * 5f, 0.9f * MathF.Min(at.X, w - at.X));
                    c.Cover(p => MathF.Max(0f, 1f - Vector2.Distance(p, at) / halo) * 0.45f, RectBox.Around(at, halo, halo), C(3, "#FFF2C0"), BlendMode.Add);
                    c.Fill(Shape.Circle(at, r), Paint.Radial(at - new Vector2(r * 0.3f), r * 1.4f, Gradient.Of(Color.white, C(3, "#FFF2C0"))));
                }
                // One star for each 900 pixels: a 600 by 300 tile gets 200.
                if (col.Length > 4) Stars(c, rng, C(4, "#FFFFFF"), (int)(w * h / 900f));
                c.Dither(rng, 0.6f / 255f);
                break;
            case "clouds":
                for (int i = 0; i < 3; i++) Cloud(c, rng, new Vector2(rng.Range(w * 0.15f, w * 0.85f), rng.Range(h * 0.25f, h * 0.8f)), rng.Range(w * 0.18f, w * 0.3f), C(0, "#FFFFFF"), C(1, "#D9E6F7"));
                break;
            case "mountains":
                Ridge(c, rng, w, h, 0.35f, 0.28f, sharp: true, C(0, "#7F8FC4"), C(1, "#5B6AA3"), C(2, "#F4F7FF"));
                break;
            case "hills":
                Ridge(c, rng, w, h, 0.45f, 0.18f, sharp: false, C(0, "#7BD36B"), C(1, "#3E9E57"), null);
                break;
            case "dunes":
                Ridge(c, rng, w, h, 0.4f, 0.16f, sharp: false, C(0, "#F7C873"), C(1, "#D98E48"), null);
                break;
            case "mesa":
                Mesa(c, rng, w, h, C(0, "#D9774A"), C(1, "#A84E36"));
                break;
            case "skyline":
                Skyline(c, rng, w, h, C(0, "#2C2F6B"), C(1, "#1C1E4A"), C(2, "#FFD76E"));
                break;
            case "ground":
                Ground(c, w, h, C(0, "#5DBB4E"), C(1, "#4A4E63"), C(2, "#F4F1E8"), C(3, "#3E8E3A"));
                break;
            case "tree":
                Tree(c, w, h, C(0, "#56C25A"), C(1, "#2F8A45"), C(2, "#7A4B2A"));
                break;
            case "pine":
                Pine(c, w, h, C(0, "#3FAE7A"), C(1, "#1F6E55"), C(2, "#6B4226"), col.Length > 3 ? col[3] : null);
                break;
            case "cactus":
                Cactus(c, w, h, C(0, "#58B368"), C(1, "#2E7D4F"));
                break;
            case "rock":
                c.Fill(Shape.Ellipse(new(w / 2, h * 0.7f), w * 0.45f, h * 0.3f).SmoothUnion(Shape.Circle(new(w * 0.4f, h * 0.55f), h * 0.3f), 8f),
                    Paint.Rows((h * 0.3f, C(0, "#B8A08A")), (h, C(1, "#7D6654"))));
                break;
            case "lamp":
                Lamp(c, w, h, C(0, "#3A3D5C"), C(1, "#FFE9A3"));
                break;
            case "car":
                Car(c, w, h, C(0, "#E9473F"), C(1, "#9FE3FF"), C(2, "#B5302B"));
                break;
            case "wheel":
                Wheel(c, w, h, C(0, "#23232E"), C(1, "#D8DCE6"));
                break;
            default:
                // Names match exactly, case included, so a new painter needs its own case above.
                throw new InvalidOperationException($"no painter named \"{recipe.painter}\"");
        }
        return c;
    }

    private static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    private static void Stars(PixelCanvas c, Prng rng, Color color, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Stars keep to the upper three quarters, and each takes four draws: x, y, radius and
            // opacity.
            var at = new Vector2(rng.Range(0f, c.Width), rng.Range(0f, c.Height * 0.75f));
            float r = rng.Range(0.6f, 1.8f);
            c.FillSoft(Shape.Circle(at, r), 0.8f, color, BlendMode.Add, rng.Range(0.4f, 1f));
        }
    }

    private static void Cloud(PixelCanvas c, Prng rng, Vector2 at, float width, Color top, Color shade)
    {
        Shape? cloud = null;
        int puffs = rng.Range(3, 6);
        for (int k = 0; k < puffs; k++)
        {
            float px = at.X - width / 2f + width * (k + 0.5f) / puffs;
            // The last factor swells the middle puffs: with five puffs it is 0.8 at both ends and
            // 1.2 in the centre.
            float r = width * rng.Range(0.16f, 0.28f) * (1.2f - MathF.Abs(k + 0.5f - puffs / 2f) / puffs);
            var puff = Shape.Circle(new(px, at.Y - r * 0.5f), r);
            cloud = cloud is null ? puff : cloud.SmoothUnion(puff, 8f);
        }
        // At least three puffs were made, so the shape is not null here. The slab runs from 10
        // above the cloud's line to 6 below it, tying the puffs together where the shading reaches
        // its deep colour.
        cloud = cloud!.Union(Shape.RoundedRect(at.X - width / 2f, at.Y - 10, width, 16, 8));
        c.Fill(cloud, Paint.Rows((at.Y - width * 0.4f, top), (at.Y + 6, shade)), opacity: 0.92f);
    }

    /// <summary>A ridge whose height is a sum of whole waves across the tile, so neighbouring tiles join without a seam.</summary>
    private static void Ridge(PixelCanvas c, Prng rng, float w, float h, float baseShare, float amp, bool sharp, Color light, Color deep, Color? snow)
    {
        // The wave counts come out as 1, 2, 5 and 7, whole numbers, which is what closes the seam;
        // finer waves are weaker. ToArray must stay: a lazy query would draw new random values at
        // each pass, and H would change from pixel to pixel.
        var waves = Enumerable.Range(0, 4).Select(i => (K: i + 1 + (i > 1 ? i : 0), A: rng.Range(0.3f, 1f) / (i + 1), P: rng.Range(0f, 6.28f))).ToArray();
        float norm = waves.Sum(v => v.A);
        float H(float x)
        {
            float y = 0f;
            foreach (var (k, a, p) in waves)
            {
                float s = MathF.Sin(2f * MathF.PI * k * x / w + p);
                // Folding the sine puts a sharp crest wherever it crosses zero, still within -1 to
                // 1; without the fold the hills stay round.
                y += a * (sharp ? 1f - 2f * MathF.Abs(s) : s);
            }
            // Dividing by the sum of the amplitudes keeps the line within baseShare plus or minus
            // amp. For the mountains at h 200 that is y 14 to 126; the wave is subtracted because
            // up means a smaller y.
            return h * baseShare - y / norm * h * amp;
        }
        // Negative means inside, so everything below the line is solid. On a slope the vertical
        // gap is longer than the true distance to the line, hence the division.
        var ridge = new Shape(p => (H(p.X) - p.Y) / 1.6f, new RectBox(0, 0, w, h));
        c.Fill(ridge, Paint.Rows((h * (baseShare - amp), light), (h, deep)));
        c.InnerEdge(ridge, new(0, 5), 3f, Color.white.WithAlpha(0.35f));
        if (snow is { } s)
        {
            float line = h * (baseShare - amp * 0.45f);
            // Covers all that lies above a wavy snow line, clipped to the ridge, so only crests
            // rising past it turn white.
            c.FillClipped(new Shape(p => p.Y - line - 6f * MathF.Sin(p.X * 0.09f), new RectBox(0, 0, w, h)), ridge, s.WithAlpha(0.95f));
        }
    }

    private static void Mesa(PixelCanvas c, Prng rng, float w, float h, Color light, Color deep)
    {
        float top = h * rng.Range(0.3f, 0.45f), left = w * rng.Range(0.1f, 0.3f), right = w * rng.Range(0.6f, 0.85f);
        // The foot spreads past the plateau on both sides and stands on the canvas's bottom edge,
        // so no underside shows.
        var rock = Shape.Polygon([new(left - 30, h), new(left, top + 10), new(left + 14, top), new(right - 14, top), new(right, top + 12), new(right + 36, h)]).Inflate(3f);
        c.Fill(rock, Paint.Rows((top, light), (h, deep)));
        // Three strata at the quarters of the cliff: with top 100 and h 300 they lie at 150, 200
        // and 250. Each bar spans the tile, and the clip trims it to the rock.
        for (int i = 1; i < 4; i++)
            c.FillClipped(Shape.RoundedRect(0, top + i * (h - top) / 4f, w, 5, 2), rock, deep.WithAlpha(0.35f));
        c.InnerEdge(rock, new(6, 4), 3f, Color.white.WithAlpha(0.25f));
    }

    private static void Skyline(PixelCanvas c, Prng rng, float w, float h, Color face, Color shadow, Color window)
    {
        float x = rng.Range(0f, 8f);
        while (x < w - 20f)
        {
            float bw = rng.Range(w * 0.14f, w * 0.26f), bh = rng.Range(h * 0.35f, h * 0.95f);
            // Keeps the last building 2 pixels short of the tile's edge. The loop runs only with
            // more than 20 pixels left, so the capped width stays above 18.
            bw = MathF.Min(bw, w - x - 2f);
            // Four extra pixels of height push the rounded lower corners below the canvas.
            var block = Shape.RoundedRect(x, h - bh, bw, bh + 4, 3);
            c.Fill(block, Paint.Rows((h - bh, face), (h, shadow)));
            c.FillClipped(Shape.RoundedRect(x + bw * 0.7f, h - bh, bw * 0.3f, bh, 0), block, shadow.WithAlpha(0.5f));
            for (float wy = h - bh + 12f; wy < h - 14f; wy += 16f)
                for (float wx = x + 8f; wx < x + bw - 10f; wx += 14f)
                    if (rng.Next() < 0.45f) c.Fill(Shape.RoundedRect(wx, wy, 7, 9, 1.5f), window.WithAlpha(rng.Range(0.55f, 1f)));
            x += bw + rng.Range(2f, 14f);
        }
    }

    private static void Ground(PixelCanvas c, float w, float h, Color verge, Color road, Color dash, Color edge)
    {
        // RectBox takes two corners, while RoundedRect takes a corner and a size. The bands meet
        // at 0.22 and 0.82 of the height, and these shares must change together.
        c.Cover(static _ => 1f, new RectBox(0, 0, w, h * 0.22f), Paint.Rows((0, verge), (h * 0.22f, edge)));
        c.Cover(static _ => 1f, new RectBox(0, h * 0.22f, w, h * 0.82f), Paint.Rows((h * 0.22f, road), (h * 0.82f, Darker(road, 0.8f))));
        c.Fill(Shape.RoundedRect(0, h * 0.22f, w, 4, 0), dash.WithAlpha(0.6f));
        // Dashes of w/8 start every w/4, from w/16. At w 256 they start at 16, 80, 144 and 208,
        // the last ending at 240, so the gap across a tile join is 32, the same as between dashes.
        for (float x = w / 16f; x < w; x += w / 4f) c.Fill(Shape.RoundedRect(x, h * 0.5f, w / 8f, h * 0.05f, 2), dash);
        c.Cover(static _ => 1f, new RectBox(0, h * 0.82f, w, h), Paint.Rows((h * 0.82f, edge), (h, Darker(edge, 0.7f))));
    }

    private static void Tree(PixelCanvas c, float w, float h, Color light, Color deep, Color trunk)
    {
        // The trunk goes first so that the crown covers its top.
        c.Fill(Shape.RoundedRect(w * 0.45f, h * 0.55f, w * 0.1f, h * 0.45f, 3), trunk);
        var crown = Shape.Circle(new(w / 2, h * 0.35f), w * 0.3f).SmoothUnion(Shape.Circle(new(w * 0.32f, h * 0.5f), w * 0.2f), 10f)
            .SmoothUnion(Shape.Circle(new(w * 0.68f, h * 0.5f), w * 0.2f), 10f);
        c.Fill(crown, Paint.Radial(new(w * 0.4f, h * 0.25f), w * 0.55f, Gradient.Of(light, deep)));
        c.InnerEdge(crown, new(4, 6), 4f, Color.white.WithAlpha(0.3f));
    }

    private static void Pine(PixelCanvas c, float w, float h, Color light, Color deep, Color trunk, Color? snow)
    {
        c.Fill(Shape.RoundedRect(w * 0.45f, h * 0.8f, w * 0.1f, h * 0.2f, 2), trunk);
        for (int i = 0; i < 3; i++)
        {
            // Each tier starts above the foot of the one before, is wider and is painted over it:
            // tops at 0.05, 0.27 and 0.49 of h, feet at 0.45, 0.63 and 0.81.
            float top = h * (0.05f + i * 0.22f), bottom = h * (0.45f + i * 0.18f), half = w * (0.25f + i * 0.1f);
            var tier = Shape.Polygon([new(w / 2, top), new(w / 2 + half, bottom), new(w / 2 - half, bottom)]).Inflate(2f);
            c.Fill(tier, Paint.Rows((top, light), (bottom, deep)));
            if (snow is { } s) c.FillClipped(Shape.Circle(new(w / 2, top), (bottom - top) * 0.35f), tier, s);
        }
    }

    private static void Cactus(PixelCanvas c, float w, float h, Color light, Color deep)
    {
        // Each arm is two capsules sharing the bend point, joined to the trunk before filling, so
        // the gradient and highlight run over one outline. The trunk's lower round end falls below
        // the canvas.
        var body = Shape.Capsule(new(w / 2, h * 0.18f), new(w / 2, h), w * 0.13f)
            .Union(Shape.Capsule(new(w * 0.22f, h * 0.35f), new(w * 0.22f, h * 0.55f), w * 0.09f))
            .Union(Shape.Capsule(new(w * 0.22f, h * 0.55f), new(w / 2, h * 0.55f), w * 0.09f))
            .Union(Shape.Capsule(new(w * 0.78f, h * 0.25f), new(w * 0.78f, h * 0.45f), w * 0.09f))
            .Union(Shape.Capsule(new(w * 0.78f, h * 0.45f), new(w / 2, h * 0.45f), w * 0.09f));
        c.Fill(body, Paint.Linear(new(w * 0.3f, 0), new(w * 0.7f, 0), Gradient.Of(light, deep)));
        c.InnerEdge(body, new(3, 0), 2f, Color.white.WithAlpha(0.3f));
    }

    private static void Lamp(PixelCanvas c, float w, float h, Color pole, Color light)
    {
        c.Fill(Shape.RoundedRect(w * 0.46f, h * 0.12f, w * 0.08f, h * 0.88f, 2), pole);
        c.Fill(Shape.RoundedRect(w * 0.3f, h * 0.08f, w * 0.4f, h * 0.06f, 3), pole);
        var at = new Vector2(w / 2, h * 0.16f);
        // The glow fades to nothing at half the width, just at the side edges. It is added over
        // the pole, and the bulb comes last to keep its own colour.
        c.Cover(p => MathF.Max(0f, 1f - Vector2.Distance(p, at) / (w * 0.5f)) * 0.6f, RectBox.Around(at, w * 0.5f, w * 0.5f), light, BlendMode.Add);
        c.Fill(Shape.Ellipse(at, w * 0.14f, h * 0.025f), light);
    }

    private static void Car(PixelCanvas c, float w, float h, Color body, Color glass, Color shade)
    {
        var lower = Shape.RoundedRect(w * 0.03f, h * 0.45f, w * 0.94f, h * 0.35f, h * 0.14f);
        var cabin = Shape.RoundedRect(w * 0.24f, h * 0.12f, w * 0.5f, h * 0.45f, h * 0.16f, 4f);
        var car = lower.SmoothUnion(cabin, 10f);
        // The shadow must precede the body, which hides all but its lower fringe. No wheels are
        // painted here: they are pictures of their own, so that they can turn.
        c.Shadow(car, new(0, 6), 6f, Color.black.WithAlpha(0.25f));
        c.Fill(car, Paint.Rows((h * 0.1f, body), (h * 0.8f, shade)));
        c.InnerEdge(car, new(0, 6), 3f, Color.white.WithAlpha(0.45f));
        c.Fill(Shape.RoundedRect(w * 0.3f, h * 0.2f, w * 0.18f, h * 0.24f, 6), glass);
        c.Fill(Shape.RoundedRect(w * 0.51f, h * 0.2f, w * 0.17f, h * 0.24f, 6), glass);
        // The pale light on the right and the red one on the left make the car face right, the way
        // CarMoveForward drives it; neither colour comes from the recipe.
        c.Fill(Shape.RoundedRect(w * 0.9f, h * 0.52f, w * 0.06f, h * 0.08f, 3), Color.FromHex("#FFF3B0"));
        c.Fill(Shape.RoundedRect(w * 0.04f, h * 0.52f, w * 0.04f, h * 0.08f, 3), Color.FromHex("#FF6B5E"));
    }

    private static void Wheel(PixelCanvas c, float w, float h, Color tire, Color hub)
    {
        var at = new Vector2(w / 2, h / 2);
        // One pixel is left free around the tyre so its smoothed rim is not cut by the canvas.
        float r = MathF.Min(w, h) / 2f - 1f;
        c.Fill(Shape.Circle(at, r), tire);
        c.Fill(Shape.Circle(at, r * 0.58f), Paint.Radial(at - new Vector2(r * 0.2f), r * 0.8f, Gradient.Of(Color.white, hub)));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2f / 5f;
            // Spokes stand 72 degrees apart. Length 0.5 r plus the round end of 0.07 r stays
            // inside the hub's 0.58 r.
            c.Fill(Shape.Capsule(at, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.5f, r * 0.07f), tire.WithAlpha(0.8f));
        }
        // Painted last, to hide the middle where the translucent spokes overlap.
        c.Fill(Shape.Circle(at, r * 0.14f), tire);
    }
}
