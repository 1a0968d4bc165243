namespace Decant.Engine;

/// <summary>
/// Drives a game for tests as a player would: start at a scene, step frames, tap objects by path,
/// move the device clock. Steps read as a script: tap this, step until that, assert.
/// </summary>
public sealed class GameHarness
{
    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public Engine Engine => Host.Engine;
    public EngineLog Log => Engine.Log;
    public InMemorySettingsStore Protected { get; }
    public InMemorySettingsStore Plain { get; }

    public GameHarness(SceneTable scenes, DateTime? utcStart = null, float fixedStep = 1f / 60f,
        InMemorySettingsStore? protectedStore = null, InMemorySettingsStore? plainStore = null)
    {
        Clock = new ManualClock(utcStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Protected = protectedStore ?? new InMemorySettingsStore();
        Plain = plainStore ?? new InMemorySettingsStore();
        Host = new HeadlessHost(scenes, Clock, fixedStep, Protected, Plain);
    }

    public GameHarness Start(int sceneIndex)
    {
        Engine.Start(sceneIndex);
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FixedStep);
        Host.Step(Math.Max(1, frames));
    }

    /// <summary>Long enough for any loaded machine; reached only when the awaited work hangs.</summary>
    public static readonly TimeSpan OffFrameHangLimit = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Steps frames until work on other threads (a worker, a reply) makes the condition hold. That work takes
    /// real time however many frames pass, and a loaded machine can take any amount of it, so the only bound
    /// is <see cref="OffFrameHangLimit"/> of wall-clock time, there to catch a hang.
    /// </summary>
    public void StepUntilOffFrame(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + OffFrameHangLimit;
        while (true)
        {
            Engine.MakeCurrent();
            if (condition()) return;
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"Still waiting after {OffFrameHangLimit.TotalMinutes} minutes for: {what}; log: "
                    + string.Join(" / ", Log.Lines.Select(l => l.Text)));
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps until the condition holds; fails with the reason after <paramref name="maxSeconds"/> of game frames.</summary>
    public void StepUntil(Func<bool> condition, string what, float maxSeconds = 30f)
    {
        int limit = (int)(maxSeconds / Host.FixedStep);
        for (int i = 0; i < limit; i++)
        {
            Engine.MakeCurrent();
            if (condition()) return;
            Host.Step();
        }
        Engine.MakeCurrent();
        if (!condition()) throw new TimeoutException($"Still waiting after {maxSeconds} s for: {what}");
    }

    /// <summary>Moves the device clock; game time does not move.</summary>
    public void AdvanceClock(TimeSpan by) => Clock.Advance(by);

    public GameObject Find(string path)
    {
        Engine.MakeCurrent();
        return Engine.FindByPath(path) ?? throw new InvalidOperationException($"No object at '{path}'");
    }

    public T Find<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    /// <summary>Presses and releases the pointer over the object: its UI rectangle, or its collider or sprite in the world.</summary>
    public void Tap(string path) => TapScreen(ScreenPointOf(Find(path)));

    public void Tap(GameObject target) => TapScreen(ScreenPointOf(target));

    public void TapScreen(Vector2 screen)
    {
        Host.Input.PointerDown(screen);
        Host.Input.PointerUp(screen);
        Host.Step(2);
    }

    /// <summary>Presses at one point, moves the pointer there over a few frames while held, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 8)
    {
        Host.Input.PointerDown(from);
        for (int i = 1; i <= moveFrames; i++) Host.Input.MoveTo(Vector2.Lerp(from, to, i / (float)moveFrames));
        Host.Input.PointerUp(to);
        Host.Step(moveFrames + 2);
    }

    /// <summary>Turns the mouse wheel over a point; positive notches scroll up.</summary>
    public void Scroll(Vector2 at, float notches)
    {
        Host.Input.Scroll(at, notches);
        Host.Step(1);
    }

    public void TapWorld(Vector3 world)
    {
        Engine.MakeCurrent();
        var cam = Camera.main ?? throw new InvalidOperationException("No camera to tap through");
        var s = cam.WorldToScreenPoint(world);
        TapScreen(new Vector2(s.X, s.Y));
    }

    public void PressKey(KeyCode key, params KeyCode[] held)
    {
        foreach (var h in held) Host.Input.KeyDown(h);
        Host.Input.KeyDown(key);
        Host.Input.KeyUp(key);
        foreach (var h in held) Host.Input.KeyUp(h);
        Host.Step(2 + 2 * held.Length);
    }

    public Vector2 ScreenPointOf(GameObject target)
    {
        Engine.MakeCurrent();
        if (target.transform.TryGetScreenCenter(out var center)) return center;
        var cam = Camera.main ?? throw new InvalidOperationException("No camera to locate world objects");
        Vector3 world = target.GetComponent<BoxCollider2D>() is { } box
            ? box.transform.TransformPoint(new Vector3(box.offset, 0f))
            : target.GetComponent<SpriteRenderer>()?.bounds.center ?? target.transform.position;
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
