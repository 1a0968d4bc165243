using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>
/// A kit button: wire <c>Button.onClick</c>, change <see cref="text"/> or <see cref="SetIcon"/> and the
/// icon and label re-centre together on the face. Round icon buttons have no label.
/// </summary>
public sealed class KitButton
{
    private readonly bool _round;
    private ButtonStyle _style;
    private float? _labelSize;

    internal KitButton(Button button, Image face, Text? label, Image? icon, ButtonStyle style, bool round)
    {
        Button = button;
        Face = face;
        Label = label;
        Icon = icon;
        _style = style;
        _round = round;
    }

    public Button Button { get; }
    public Image Face { get; }
    public Text? Label { get; }
    public Image? Icon { get; }

    public RectTransform rectTransform => Button.rectTransform;
    public GameObject gameObject => Button.gameObject;

    public string text
    {
        get => Label?.text ?? "";
        set
        {
            if (Label is null) return;
            Label.text = value;
            Layout();
        }
    }

    public ButtonStyle style
    {
        get => _style;
        set
        {
            _style = value;
            Restyle();
        }
    }

    /// <summary>Off, the button turns slate and ignores clicks.</summary>
    public bool interactable
    {
        get => Button.interactable;
        set
        {
            Button.interactable = value;
            Restyle();
        }
    }

    public void SetIcon(string? sprite)
    {
        if (Icon is null) return;
        Icon.enabled = sprite is not null;
        if (sprite is not null) Icon.sprite = KitSprites.Get(sprite);
        Layout();
    }

    private void Restyle()
    {
        bool on = Button.interactable;
        Face.sprite = _round
            ? on ? KitSprites.Round(_style) : KitSprites.DisabledRound
            : on ? KitSprites.Face(_style) : KitSprites.DisabledFace;
        if (Label is not null) Label.outlineColor = on ? KitSprites.Lip(_style) : KitSprites.DisabledLip;
    }

    /// <summary>Centres the icon and the label as one group on the face.</summary>
    internal void Layout()
    {
        var size = rectTransform.sizeDelta;
        float lift = _round ? size.Y * UiMetrics.RoundFaceLift : UiMetrics.ButtonFaceLift * UiKit.FitSlices(Face, size);
        bool hasIcon = Icon is { enabled: true };
        float iconSize = _round ? size.X * 0.56f : Math.Min(size.Y * 0.56f, 84f);
        if (Icon is not null) Icon.rectTransform.Place(Anchors.Center, new Vector2(iconSize), new Vector2(0f, lift));
        if (Label is null) return;

        float pad = 36f, gap = 14f;
        float room = size.X - 2f * pad - (hasIcon ? iconSize + gap : 0f);
        // A label too long for its face is set smaller, never run into the icon or over the rim.
        if (_labelSize is null) _labelSize = Label.fontSize;
        Label.fontSize = _labelSize.Value;
        float wide = Label.preferredWidth + 4f;
        if (wide > room && room > 0f) Label.fontSize = _labelSize.Value * room / wide;
        float labelWidth = Math.Min(Label.preferredWidth + 4f, Math.Max(room, 0f));
        float group = hasIcon ? iconSize + gap + labelWidth : labelWidth;
        float left = -group / 2f;
        if (hasIcon) Icon!.rectTransform.At(left + iconSize / 2f, lift);
        float labelX = (hasIcon ? left + iconSize + gap : left) + labelWidth / 2f;
        Label.rectTransform.Place(Anchors.Center, new Vector2(labelWidth, size.Y), new Vector2(labelX, lift));
    }
}
