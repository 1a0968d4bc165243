namespace Decant.Engine.UI;

/// <summary>Layout on demand, for code that needs sizes before the frame's own layout runs.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot) => Engine.Current.Ui.Rebuild(layoutRoot);

    public static void MarkLayoutForRebuild(RectTransform rect) => Engine.Current.Ui.MarkLayoutDirty();
}
