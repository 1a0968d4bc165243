namespace Decant.Engine;

/// <summary>Draws a frame's draw list: the window host draws it for real, the headless host counts it.</summary>
public interface IRenderBackend
{
    void Render(DrawList frame);
}

public sealed class NullRenderBackend : IRenderBackend
{
    public static readonly NullRenderBackend Instance = new();
    public void Render(DrawList frame) { }
}

/// <summary>Measures text with the game's font, so UI layout agrees with what the host draws.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in canvas pixels of one line of text.</summary>
    Vector2 Measure(string text, float fontSize, FontWeight weight);
}

/// <summary>A stand-in measurer for headless runs: fixed advance per character.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();
    public Vector2 Measure(string text, float fontSize, FontWeight weight) =>
        new(text.Length * fontSize * (weight == FontWeight.Bold ? 0.58f : 0.55f), fontSize * 1.2f);
}
