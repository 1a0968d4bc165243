using System.Drawing;

namespace Decant.Engine;

public enum UiDrawKind { Image, Text }

public enum UiImageType { Simple, Sliced, Filled }

public enum UiFillMethod { Horizontal, Vertical, Radial360 }

public enum FontWeight { Regular, Bold }

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// One UI draw, in canvas pixels of the 1080 × 1920 reference (origin bottom-left, y up).
/// <see cref="Rect"/> is in the element's local space (X, Y its lower-left corner, relative to the
/// pivot); <see cref="Transform"/> maps it onto the canvas and may rotate and scale it. Commands come
/// back to front; the colour is straight (not premultiplied) alpha with group fades already applied.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Matrix3x2 Transform;
    public RectangleF Rect;
    public Color Color;

    /// <summary>Axis-aligned clip rectangle in canvas pixels (X, Y its lower-left corner), when inside a clipping viewport.</summary>
    public RectangleF? Clip;

    // Image
    public Sprite? Sprite;
    public Material? Material;
    public UiImageType ImageType;
    /// <summary>For filled images: the share shown, from the left, from the bottom, or clockwise from twelve o'clock.</summary>
    public float FillAmount;
    public UiFillMethod FillMethod;
    public bool PreserveAspect;

    /// <summary>Scale applied to nine-slice borders (sprite pixels to canvas pixels).</summary>
    public float SliceScale;

    // Text
    public string? Text;
    public float FontSize;
    public FontWeight Weight;
    public TextAnchor Alignment;
    public bool Wrap;
    public float LineSpacing;
    public Color OutlineColor;
    public float OutlineWidth;
}
