namespace Decant.Game.Art.Kit;

/// <summary>The type scale; sizes are in <see cref="UiMetrics"/>.</summary>
public enum TextStyle
{
    Heading,
    Title,
    Body,
    Caption,
}
