using Decant.Engine.UI;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Game.Art.Kit;

public static partial class UiKit
{
    /// <summary>A glossy nine-sliced button with a bold label, an optional icon left of it, press feedback and a click sound.</summary>
    public static KitButton Button(Transform parent, string label, ButtonStyle style = ButtonStyle.Primary, string? icon = null,
        Vector2? size = null, float fontSize = UiMetrics.ButtonLabelSize, string? name = null) => GameEngine.Current.Build(() =>
    {
        var button = UIFactory.Button(parent, name ?? label + " Button", sprite: KitSprites.Face(style));
        button.rectTransform.Place(Anchors.Center, size ?? new Vector2(UiMetrics.ButtonWidth, UiMetrics.ButtonHeight));
        var iconImage = Icon(button.transform, icon ?? "icon_play", 84f);
        iconImage.enabled = icon is not null;
        var text = UIFactory.Text(button.transform, "Label", label, fontSize, TextAnchor.MiddleCenter, Color.white, bold: true);
        text.wrap = false;
        text.outlineColor = KitSprites.Lip(style);
        text.outlineWidth = 3f;
        var kit = new KitButton(button, (Image)button.targetGraphic!, text, iconImage, style, round: false);
        Wire(button);
        kit.Layout();
        return kit;
    });

    /// <summary>A round button holding one icon.</summary>
    public static KitButton IconButton(Transform parent, string icon, ButtonStyle style = ButtonStyle.Secondary,
        float size = UiMetrics.IconButtonSize, string? name = null) => GameEngine.Current.Build(() =>
    {
        var button = UIFactory.Button(parent, name ?? icon + " Button", sprite: KitSprites.Round(style));
        button.rectTransform.Place(Anchors.Center, new Vector2(size));
        var image = Icon(button.transform, icon, size * 0.56f);
        var kit = new KitButton(button, (Image)button.targetGraphic!, null, image, style, round: true);
        Wire(button);
        kit.Layout();
        return kit;
    });

    /// <summary>A square level tile with its number; its handle switches it between open, current and locked.</summary>
    public static KitLevelButton LevelButton(Transform parent, int number, LevelState state = LevelState.Open,
        float size = UiMetrics.LevelTileSize) => GameEngine.Current.Build(() =>
    {
        var root = UIFactory.Rect(parent, $"Level {number}").Place(Anchors.Center, new Vector2(size));
        var glow = Icon(root, "glow", size * 1.6f, UiTheme.Gold.WithAlpha(0.75f));
        var button = UIFactory.Button(root, "Tile", sprite: KitSprites.Face(ButtonStyle.Secondary));
        button.rectTransform.Stretch();
        // The slate face already says "locked"; the engine's grey wash on top would only muddy it.
        button.disabledColor = Color.white;
        float lift = UiMetrics.ButtonFaceLift * FitSlices((Image)button.targetGraphic!, new Vector2(size));
        var label = UIFactory.Text(button.transform, "Number", "", size * 0.4f, TextAnchor.MiddleCenter, Color.white, bold: true);
        label.rectTransform.Stretch(0f, 0f, 0f, 0f).At(0f, lift);
        label.outlineWidth = 4f;
        label.wrap = false;
        var lockIcon = Icon(button.transform, "icon_lock", size * 0.5f, Color.white);
        lockIcon.rectTransform.At(0f, lift);
        Wire(button);

        var tile = root.gameObject.AddComponent<KitLevelButton>();
        tile.button = button;
        tile.face = (Image)button.targetGraphic!;
        tile.glow = glow;
        tile.label = label;
        tile.lockIcon = lockIcon;
        tile.number = number;
        tile.state = state;
        return tile;
    });

    /// <summary>Every kit button clicks through the shared UI source; the listener is authored so screens clearing theirs keep it.</summary>
    private static void Wire(Button button) => button.onClick.AddAuthoredListener(UiAudio.Click, button);
}
