namespace Decant.Game.Art;

/// <summary>
/// One horizontally tiling layer of the animated theme, back to front. <see cref="ScrollFactor"/> is its speed
/// relative to the nearest layer; <see cref="BottomV"/> is where its bottom edge sits, 0 = bottom of the view.
/// </summary>
public sealed record ParallaxLayer(string Name, Sprite Sprite, float ScrollFactor, float BottomV);
