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
/// <see cref="Rect"/> is in the element's local space; <see cref="Transform"/> maps it onto the canvas.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Matrix3x2 Transform;
    public RectangleF Rect;
    public Color Color;

    /// <summary>Axis-aligned clip rectangle in canvas pixels, when inside a clipping viewport.</summary>
    public RectangleF? Clip;

    // Image
    public Sprite? Sprite;
    public Material? Material;
    public UiImageType ImageType;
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
