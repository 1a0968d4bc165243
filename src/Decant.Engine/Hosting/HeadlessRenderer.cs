namespace Decant.Engine;

/// <summary>Counts what each frame would draw.</summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    public int FramesRendered { get; private set; }
    public int LastWorldDraws { get; private set; }
    public int LastUiDraws { get; private set; }

    public void Render(DrawList frame)
    {
        FramesRendered++;
        LastWorldDraws = frame.World.Length;
        LastUiDraws = frame.Ui.Count;
    }
}
