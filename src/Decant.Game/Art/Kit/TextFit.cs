using Decant.Engine.UI;

namespace Decant.Game.Art.Kit;

/// <summary>
/// Sets a one-line text smaller while it would run past its rectangle, and back in its own size once it fits:
/// a coin count of seven digits stays inside its pill. A size set by anyone else becomes the new own size.
/// </summary>
public sealed class TextFit : Behaviour
{
    public Text? text;

    private float _size, _applied = -1f, _width;
    private string? _fitted;

    // After every Update, so the count given this frame is the one measured.
    protected override void LateUpdate()
    {
        if (text is null || !text.IsAlive) return;
        if (text.fontSize != _applied) (_size, _fitted) = (text.fontSize, null);
        float width = text.rectTransform.rect.width;
        if (text.text == _fitted && width == _width) return;
        (_fitted, _width) = (text.text, width);
        text.fontSize = _size;
        float wide = text.preferredWidth;
        if (wide > width && width > 0f) text.fontSize = _size * width / wide;
        _applied = text.fontSize;
    }
}
