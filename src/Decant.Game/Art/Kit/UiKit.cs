using Decant.Engine.UI;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Game.Art.Kit;

/// <summary>
/// Builds the game's styled widgets from the engine UI and the procedural UI sprites, on one theme and
/// one spacing scale. Every maker places its widget at the parent's centre with the kit's size; move it
/// with the returned rectangle (<c>.rectTransform.Place(...)</c>). Each builds in one engine batch, so the
/// widgets wake fully wired.
/// </summary>
public static partial class UiKit
{
    /// <summary>A nine-sliced panel with its soft shadow; <see cref="UiMetrics.PanelInset"/> is the shadow's margin.</summary>
    public static Image Panel(Transform parent, Vector2 size, PanelStyle style = PanelStyle.Cream, string name = "Panel") =>
        GameEngine.Current.Build(() =>
        {
            var image = UIFactory.Image(parent, name, KitSprites.Panel(style));
            image.rectTransform.Place(Anchors.Center, size);
            return image;
        });

    /// <summary>A text in the type scale: bold for headings and titles, regular for body and captions.</summary>
    public static Text Label(Transform parent, string text, TextStyle style = TextStyle.Body, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? outline = null, bool shadow = false, string name = "Label") =>
        GameEngine.Current.Build(() =>
        {
            // The shadow goes first so it draws underneath.
            var shade = shadow ? UIFactory.Text(parent, name + " Shadow", text) : null;
            var label = UIFactory.Text(parent, name, text, SizeOf(style), alignment, color ?? UiTheme.Ink,
                bold: style is TextStyle.Heading or TextStyle.Title);
            label.rectTransform.Place(Anchors.Center, new Vector2(900f, SizeOf(style) * 1.5f));
            if (outline is { } o)
            {
                label.outlineColor = o;
                label.outlineWidth = style switch { TextStyle.Heading => 6f, TextStyle.Title => 4f, _ => 3f };
            }
            if (shade is not null)
            {
                var follow = shade.gameObject.AddComponent<TextShadow>();
                follow.source = label;
                follow.offset = new Vector2(0f, -SizeOf(style) * 0.08f);
                follow.Follow();
            }
            return label;
        });

    /// <summary>A bold white title with a dark outline and a drop shadow, for text over backdrops and ribbons.</summary>
    public static Text Title(Transform parent, string text, TextStyle style = TextStyle.Title, Color? outline = null) =>
        Label(parent, text, style, Color.white, TextAnchor.MiddleCenter, outline ?? UiTheme.IndigoDeep, shadow: true, name: "Title");

    public static float SizeOf(TextStyle style) => style switch
    {
        TextStyle.Heading => UiMetrics.HeadingSize,
        TextStyle.Title => UiMetrics.TitleSize,
        TextStyle.Body => UiMetrics.BodySize,
        _ => UiMetrics.CaptionSize,
    };

    /// <summary>
    /// Thins a sliced image's borders when its rectangle is smaller than they are, so a small tile keeps
    /// clean corners instead of overlapping slices; returns the scale the borders now draw at.
    /// </summary>
    public static float FitSlices(Image image, Vector2 size)
    {
        if (image.sprite is not { border: var b }) return 1f;
        float need = Math.Max((b.X + b.Z) / Math.Max(size.X, 1f), (b.Y + b.W) / Math.Max(size.Y, 1f));
        image.pixelsPerUnitMultiplier = Math.Max(1f, need * 1.04f);
        return 1f / image.pixelsPerUnitMultiplier;
    }

    /// <summary>An image of a named kit or UI sprite that the pointer passes through.</summary>
    public static Image Icon(Transform parent, string sprite, float size, Color? color = null, string? name = null)
    {
        var image = UIFactory.Image(parent, name ?? sprite, KitSprites.Get(sprite), color);
        image.rectTransform.Place(Anchors.Center, new Vector2(size));
        image.raycastTarget = false;
        return image;
    }
}
