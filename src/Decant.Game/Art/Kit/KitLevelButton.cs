using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>
/// A level tile's handle: a square button with the level number. Open tiles are aqua, the current one
/// coral with a warm glow behind, locked ones slate with a lock instead of the number and no clicks.
/// </summary>
public sealed class KitLevelButton : Behaviour
{
    private LevelState _state;
    private int _number;

    public Button? button;
    public Image? face;
    public Image? glow;
    public Text? label;
    public Image? lockIcon;

    public RectTransform rectTransform => (RectTransform)transform;

    public int number
    {
        get => _number;
        set
        {
            _number = value;
            if (label is not null) label.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public LevelState state
    {
        get => _state;
        set
        {
            _state = value;
            Apply();
        }
    }

    protected override void Awake() => Apply();

    private void Apply()
    {
        if (button is null || face is null || label is null || lockIcon is null) return;
        bool locked = _state == LevelState.Locked;
        var style = _state == LevelState.Current ? ButtonStyle.Primary : ButtonStyle.Secondary;
        face.sprite = locked ? KitSprites.DisabledFace : KitSprites.Face(style);
        label.enabled = !locked;
        label.outlineColor = KitSprites.Lip(style);
        lockIcon.enabled = locked;
        if (glow is not null) glow.enabled = _state == LevelState.Current;
        button.interactable = !locked;
    }
}
