/*
 * Holds four padding edges and marks layout dirty when one is changed in place, which the owning
 * group's padding setter would not notice.
 */
namespace Decant.Engine.UI;

/// <summary>Padding inside a layout group, in canvas pixels.</summary>
public sealed class RectOffset
{
    private int _left, _right, _top, _bottom;

    public RectOffset() { }

    /// <summary>
    /// Writes the fields directly, so construction marks nothing; assigning the result to a group's
    /// padding does.
    /// </summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        _left = left;
        _right = right;
        _top = top;
        _bottom = bottom;
    }

    public int left { get => _left; set { _left = value; Changed(); } }
    public int right { get => _right; set { _right = value; Changed(); } }
    public int top { get => _top; set { _top = value; Changed(); } }
    public int bottom { get => _bottom; set { _bottom = value; Changed(); } }
    public int horizontal => _left + _right;
    public int vertical => _top + _bottom;

    private static void Changed()
    {
        // Lets padding be edited before any engine exists.
        if (Engine.HasCurrent) Engine.Current.Ui.MarkLayoutDirty();
    }
}
