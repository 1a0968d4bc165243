using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

/// <summary>
/// A headless game whose scene is built by the test, driven through the harness with a 0.1 s step.
/// It runs the first frame, so layout has happened when the test begins.
/// </summary>
internal sealed class UiFixture
{
    public GameHarness Harness { get; }
    public Engine Engine => Harness.Engine;

    public UiFixture(Action build, float step = 0.1f)
    {
        Harness = new GameHarness(new SceneTable().Add(0, "ui", _ => build()), fixedStep: step);
        Harness.Start(0);
        Harness.Step();
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    public void Tap(Vector2 at) => Harness.TapScreen(at);

    public void Tap(Component c) => Harness.Tap(c.gameObject);

    public static Vector2 CenterOf(RectTransform rt)
    {
        rt.TryGetScreenCenter(out var c);
        return c;
    }

    public static Vector3[] Corners(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return corners;
    }
}
