namespace Decant.Engine;

/// <summary>Counts what each frame would draw, and keeps the last frame's draw list to be read.</summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    public int FramesRendered { get; private set; }

    /// <summary>The draws of the last frame, in the order the window would make them.</summary>
    public DrawList? LastFrame { get; private set; }
    public int LastWorldDraws { get; private set; }
    public int LastUiDraws { get; private set; }

    public void Render(DrawList frame)
    {
        FramesRendered++;
        LastFrame = frame;
        LastWorldDraws = frame.World.Length;
        LastUiDraws = frame.Ui.Count;
    }
}
