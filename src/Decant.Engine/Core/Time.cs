/*
 * Exposes the current engine's clock as static properties and moves it on in Advance. Two times
 * run side by side: the unscaled one sums real deltas, and the game one sums deltas that were
 * capped and scaled.
 */
namespace Decant.Engine;

/// <summary>Frame time of the current engine.</summary>
public static class Time
{
    public static float deltaTime => Engine.Current.FrameTime.DeltaTime;
    public static float unscaledDeltaTime => Engine.Current.FrameTime.UnscaledDeltaTime;
    public static float time => Engine.Current.FrameTime.Time;
    public static float unscaledTime => Engine.Current.FrameTime.UnscaledTime;
    public static float realtimeSinceStartup => Engine.Current.FrameTime.UnscaledTime;
    public static float timeSinceLevelLoad => Engine.Current.FrameTime.Time - Engine.Current.FrameTime.LevelLoadTime;
    public static int frameCount => Engine.Current.FrameTime.FrameCount;

    public static float timeScale
    {
        get => Engine.Current.FrameTime.TimeScale;
        // Negative scales become 0, which stops game time while unscaled time goes on.
        set => Engine.Current.FrameTime.TimeScale = Math.Max(0f, value);
    }

    /// <summary>The longest game-time step of one frame; a stall counts as this much.</summary>
    public static float maximumDeltaTime
    {
        get => Engine.Current.FrameTime.MaximumDeltaTime;
        set => Engine.Current.FrameTime.MaximumDeltaTime = value;
    }
}

/// <summary>The engine's frame clock state.</summary>
public sealed class FrameTime
{
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float Time { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float LevelLoadTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        // The cap applies before the scale: with the default cap, a 1 s stall at scale 2 adds 1/3
        // × 2, about 0.67 s, of game time, while unscaled time gains the full second.
        DeltaTime = Math.Min(realDelta, MaximumDeltaTime) * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
