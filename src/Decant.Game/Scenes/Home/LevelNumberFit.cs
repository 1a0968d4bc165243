using Decant.Engine.UI;

namespace Decant.Game.Scenes;

/// <summary>A level tile's number in a size that fits the tile: four digits ("1350") are set smaller than three.</summary>
internal sealed class LevelNumberFit : Behaviour
{
    public const float Size = 58f;
    public const float LongSize = 44f;

    public Text? number;
    private int _digits = -1;

    // Checked after the list has given its buttons their levels for the frame.
    protected override void LateUpdate()
    {
        if (number is null || number.text.Length == _digits) return;
        _digits = number.text.Length;
        number.fontSize = _digits >= 4 ? LongSize : Size;
    }
}
