namespace Decant.Engine.Tests.Tweens;

/// <summary>A running engine with an empty scene and a 0.1 s step, for tweens made by the test.</summary>
internal sealed class TweenFixture
{
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    public TweenFixture()
    {
        Host = new HeadlessHost(new SceneTable().Add(0, "tweens", _ => { }), fixedStep: 0.1f);
        Engine.Start(0);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A float the tweens can drive.</summary>
    public sealed class Box
    {
        public float Value;
    }
}
