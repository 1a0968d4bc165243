/*
 * Walks a canvas's transforms depth first and lets graphics append their commands to one shared
 * list, so list order is drawing order. Matrix, alpha and clip travel down as arguments, so what a
 * node changes reaches its descendants but not its siblings. Layout must be current first, which
 * UiSystem.Emit sees to.
 */
using System.Drawing;

namespace Decant.Engine.UI;

/// <summary>Turns a canvas hierarchy into draw commands: parents before children, siblings in order.</summary>
internal static class UiRenderer
{
    public static void EmitCanvas(Canvas canvas, List<UiDrawCommand> output)
    {
        var rt = canvas.rectTransform;
        var parent = rt.parent;
        var parentToWorld = parent is null ? Matrix3x2.Identity : parent.localToWorldMatrix;
        EmitNode(rt, parentToWorld, 1f, null, output);
    }

    private static void EmitNode(RectTransform rt, in Matrix3x2 parentToWorld, float alpha, RectangleF? clip, List<UiDrawCommand> output)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy || !go.IsAlive) return;
        var components = go.Components;
        // Runs before the drawing loop, so a group fades graphics on its own object wherever it
        // sits among the components. Nested groups multiply: 0.5 inside 0.5 gives 0.25.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { enabled: true } group) alpha *= group.alpha;
        if (alpha <= 0f) return;

        var toCanvas = UiComponents.Compose(rt, parentToWorld);
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when g.isActiveAndEnabled && !g.IsDestroyPending:
                    // A long list scrolled out of its viewport would otherwise cost the host a draw per item.
                    if (clip is { } c && Outside(rt.rect, toCanvas, c)) break;
                    g.Emit(output, toCanvas, alpha, clip);
                    break;
                case RectMask2D { enabled: true }:
                    masks = true;
                    break;
            }
        }
        // Narrowed after this node's own graphics are emitted, so a mask clips the children and
        // not the graphic beside it.
        if (masks) clip = Intersect(clip, rt.GetWorldBounds());

        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) EmitNode(child, toCanvas, alpha, clip, output);
    }

    private static bool Outside(Rect r, in Matrix3x2 m, RectangleF clip)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Compares bounding boxes, so a rotated rectangle may be kept although it misses the clip;
        // touching edges also count as inside. Top is the smaller y, because Intersect passes
        // bounds.y as the top.
        return hi.X < clip.Left || lo.X > clip.Right || hi.Y < clip.Top || lo.Y > clip.Bottom;
    }

    public static RectangleF Intersect(RectangleF? clip, Rect bounds)
    {
        var r = new RectangleF(bounds.x, bounds.y, bounds.width, bounds.height);
        return clip is { } c ? RectangleF.Intersect(c, r) : r;
    }
}
