namespace Decant.Engine.UI;

/// <summary>A drawable UI element: a colour, an optional material, and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;
    public Material? material { get; set; }

    /// <summary>Multiplied into the colour by a selectable's state (pressed, disabled); not the game's to set.</summary>
    internal Color StateTint = Color.white;

    public RectTransform rectTransform => (RectTransform)transform;

    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);

    internal Color DrawColor(float groupAlpha)
    {
        var c = color * StateTint;
        return c.WithAlpha(c.a * groupAlpha);
    }

    /// <summary>Adds this graphic's draw to the frame.</summary>
    internal abstract void Emit(List<UiDrawCommand> output, in Matrix3x2 toCanvas, float groupAlpha, System.Drawing.RectangleF? clip);

    /// <summary>The size this graphic would like, for layout; negative when it has no opinion.</summary>
    internal virtual Vector2 PreferredSize => new(-1f, -1f);
}
