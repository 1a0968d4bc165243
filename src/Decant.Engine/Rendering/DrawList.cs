namespace Decant.Engine;

/// <summary>
/// What one frame draws: the world renderers in sorting order as seen by the main camera, then the
/// UI commands on top. Rebuilt every frame into reused buffers.
/// </summary>
public sealed class DrawList
{
    private Renderer[] _world = new Renderer[256];
    private long[] _keys = new long[256];
    private int _worldCount;
    private readonly List<UiDrawCommand> _ui = new(256);

    public Camera? Camera { get; private set; }
    public Color ClearColor { get; private set; }
    public ReadOnlySpan<Renderer> World => _world.AsSpan(0, _worldCount);
    public List<UiDrawCommand> Ui => _ui;

    internal void Build(Engine engine)
    {
        Camera = engine.World.MainCamera;
        ClearColor = Camera?.backgroundColor ?? Color.black;

        var renderers = engine.World.Renderers;
        if (_world.Length < renderers.Count)
        {
            _world = new Renderer[renderers.Count * 2];
            _keys = new long[renderers.Count * 2];
        }
        _worldCount = 0;
        foreach (var r in renderers)
        {
            if (!r.isVisible || r.IsDestroyPending) continue;
            _keys[_worldCount] = ((long)(r.sortingOrder + (1 << 20)) << 40) | (r.Sequence & 0xFF_FFFF_FFFF);
            _world[_worldCount++] = r;
        }
        Array.Sort(_keys, _world, 0, _worldCount);

        _ui.Clear();
        engine.Ui.Emit(_ui);
    }
}
