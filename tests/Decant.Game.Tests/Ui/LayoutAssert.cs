using Decant.Engine.UI;

namespace Decant.Game.Tests.Ui;

/// <summary>Checks that named widgets of a screen keep clear of each other, as laid out on the canvas.</summary>
internal static class LayoutAssert
{
    /// <summary>No two of <paramref name="parts"/> overlap, except the pairs named in <paramref name="together"/>, which never show at once.</summary>
    public static void Apart(string where, (string Name, GameObject Part)[] parts, params (string, string)[] together)
    {
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
            {
                var (a, b) = (parts[i], parts[j]);
                if (together.Contains((a.Name, b.Name)) || together.Contains((b.Name, a.Name))) continue;
                Assert.False(Overlap(Bounds(a.Part), Bounds(b.Part)), $"{where}: the {a.Name} runs into the {b.Name}");
            }
    }

    private static Rect Bounds(GameObject go) => go.GetComponent<RectTransform>()!.GetWorldBounds();

    // Edges that touch (within rounding) are fine.
    private static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;
}
