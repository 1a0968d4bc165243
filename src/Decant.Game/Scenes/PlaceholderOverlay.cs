/*
 * Adds the title card's draw commands to the engine's draw list when its EmitOverlay event fires,
 * while the component is enabled. Awake paints the panel and ring sprites once, OnEnable
 * subscribes Emit and OnDisable takes it off again. Emit describes the card from scratch on each
 * call, with the Image helper filling in the fields the pictures share.
 */
using RectangleF = System.Drawing.RectangleF;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Game.Scenes;

/// <summary>
/// The placeholder's title card, drawn as raw UI commands in canvas pixels until the UI widgets
/// exist: a nine-sliced panel, the title with an outline, a wrapped subtitle, a radial and a bar fill.
/// </summary>
public sealed class PlaceholderOverlay : Behaviour
{
    private Sprite? _panel;
    private Sprite? _ring;
    private Action<DrawList>? _emit;

    protected override void Awake()
    {
        _panel = PlaceholderArt.Panel();
        _ring = PlaceholderArt.Ring();
    }

    protected override void OnEnable()
    {
        // Kept in a field, so OnDisable removes the same delegate that was added and a second call
        // does nothing.
        _emit = Emit;
        GameEngine.Current.DrawList.EmitOverlay += _emit;
    }

    protected override void OnDisable()
    {
        if (_emit is not null) GameEngine.Current.DrawList.EmitOverlay -= _emit;
        _emit = null;
    }

    private void Emit(DrawList list)
    {
        // Rects are relative to this point and y grows upwards: in a panel from -190 to 190 the
        // title takes 10 to 180 and the subtitle -170 to 0.
        var at = Matrix3x2.CreateTranslation(540f, 1560f);
        list.Ui.Add(Image(at, new RectangleF(-430f, -190f, 860f, 380f), new Color(1f, 1f, 1f, 0.09f), UiImageType.Sliced));
        list.Ui.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Transform = at, Rect = new RectangleF(-420f, 10f, 840f, 170f),
            Text = "Decant", FontSize = 150f, Weight = FontWeight.Bold, Alignment = TextAnchor.MiddleCenter,
            Color = Color.white, OutlineColor = new Color(0.25f, 0.12f, 0.45f, 0.9f), OutlineWidth = 5f,
        });
        list.Ui.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Transform = at, Rect = new RectangleF(-380f, -170f, 760f, 170f),
            Text = "Pour the colours until every bottle holds just one.", FontSize = 46f,
            Weight = FontWeight.Regular, Alignment = TextAnchor.UpperCenter, Wrap = true,
            Color = new Color(0.86f, 0.84f, 1f, 0.92f),
        });

        float t = Time.time;
        var ring = Matrix3x2.CreateTranslation(540f, 300f);
        var ringBack = Image(ring, new RectangleF(-60f, -60f, 120f, 120f), new Color(1f, 1f, 1f, 0.12f), UiImageType.Simple);
        // Image starts with the panel sprite, so the ring has to replace it.
        ringBack.Sprite = _ring;
        list.Ui.Add(ringBack);
        var fill = Image(ring, new RectangleF(-60f, -60f, 120f, 120f), Color.FromHex("#FFC83D"), UiImageType.Filled);
        fill.Sprite = _ring;
        fill.FillMethod = UiFillMethod.Radial360;
        // Swings between 0.05 and 0.65, so the ring is never quite empty or full; one swing takes
        // about 6.3 seconds.
        fill.FillAmount = 0.35f + 0.3f * MathF.Sin(t);
        list.Ui.Add(fill);

        var bar = Matrix3x2.CreateTranslation(540f, 170f);
        list.Ui.Add(Image(bar, new RectangleF(-300f, -14f, 600f, 28f), new Color(1f, 1f, 1f, 0.12f), UiImageType.Sliced));
        var barFill = Image(bar, new RectangleF(-300f, -14f, 600f, 28f), Color.FromHex("#7CDB4B"), UiImageType.Filled);
        barFill.FillMethod = UiFillMethod.Horizontal;
        barFill.FillAmount = 0.62f;
        list.Ui.Add(barFill);
    }

    private UiDrawCommand Image(Matrix3x2 transform, RectangleF rect, Color color, UiImageType type) => new()
    {
        Kind = UiDrawKind.Image, Transform = transform, Rect = rect, Color = color,
        Sprite = _panel, ImageType = type, FillAmount = 1f, SliceScale = 0.5f,
    };
}
