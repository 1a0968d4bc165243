namespace Decant.Engine.UI;

/// <summary>Clips everything under its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask2D : Behaviour
{
    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);
}
