namespace Decant.Engine.UI;

/// <summary>Helpers shared by the UI components.</summary>
internal static class UiComponents
{
    /// <summary>UI components live on rectangles; adding one to a plain object swaps its transform.</summary>
    public static RectTransform EnsureRect(GameObject go) =>
        go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>The matrix from a child's local space to the canvas, given its parent's.</summary>
    public static Matrix3x2 Compose(Transform t, in Matrix3x2 parentToWorld)
    {
        var s = t.localScale;
        var p = t.localPosition;
        var local = Matrix3x2.CreateScale(s.X, s.Y)
                    * Matrix3x2.CreateRotation(t.localEulerAngles.Z * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(p.X, p.Y);
        return local * parentToWorld;
    }
}
