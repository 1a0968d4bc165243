namespace Decant.Game.Backgrounds;

/// <summary>
/// Horizontal layers of sprite copies that always cover the view, each moved by its share of the camera's
/// travel: layer 0 by <see cref="startSensitivity"/>, the last by <see cref="endSensitivity"/>. A share of 0
/// stays put in the world; a share of 1 would ride along with the camera.
/// </summary>
public class BackgroundParalax : Behaviour
{
    public const float SpawnThreshold = 0.5f;
    public const float CleanUpThreshold = 1f;

    public Transform? playerCam;
    /// <summary>One per layer; the children of each are the layer's sprite templates.</summary>
    public Transform[] backgrounds = [];
    public float startSensitivity;
    public float endSensitivity = 0.4f;
    public Vector2 lastPos;
    public Vector2 delta;
    public List<LinkedList<SpriteRenderer>> backgroundLayers = [];
    // One picker per layer, made once: a frame makes no garbage.
    private Func<SpriteRenderer>[] _pickers = [];

    /// <summary>The extra gap between neighbouring sprites of layer <paramref name="id"/>.</summary>
    public virtual float getExtraOffset(int id) => 0f;

    /// <summary>The share of the camera's travel that layer <paramref name="k"/> moves by.</summary>
    public float ShareOf(int k) =>
        backgrounds.Length < 2 ? startSensitivity : startSensitivity + (endSensitivity - startSensitivity) * k / (backgrounds.Length - 1);

    protected override void Start()
    {
        playerCam = ThemeSpace.CameraFor(this);
        if (playerCam is null) return;
        lastPos = CameraUtils.Travel(playerCam);
        backgroundLayers = new List<LinkedList<SpriteRenderer>>(backgrounds.Length);
        _pickers = Array.ConvertAll(backgrounds, layer => (Func<SpriteRenderer>)(() => SpriteRow.RandomChild(layer)));
        foreach (var layer in backgrounds)
        {
            var first = layer.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!;
            var row = new LinkedList<SpriteRenderer>();
            row.AddLast(SpriteRow.CopyInPlace(first, transform));
            backgroundLayers.Add(row);
            layer.gameObject.SetActive(false);
        }
        Spawn();
    }

    protected override void Update()
    {
        if (playerCam is null || !playerCam.IsAlive || backgroundLayers.Count == 0) return;
        var now = CameraUtils.Travel(playerCam);
        delta = now - lastPos;
        lastPos = now;
        for (int k = 0; k < backgroundLayers.Count; k++)
        {
            float s = ShareOf(k);
            if (s == 0f || delta == Vector2.Zero) continue;
            var move = new Vector3(s * delta.X, s * delta.Y, 0f);
            for (var node = backgroundLayers[k].First; node is not null; node = node.Next)
                node.Value.transform.position += node.Value.transform.right * move.X + node.Value.transform.up * move.Y;
        }
        Spawn();
        foreach (var row in backgroundLayers) SpriteRow.CleanUp(row, playerCam, CleanUpThreshold);
    }

    private void Spawn()
    {
        for (int k = 0; k < backgroundLayers.Count; k++)
            SpriteRow.Extend(backgroundLayers[k], playerCam!, SpawnThreshold, _pickers[k], getExtraOffset(k), transform);
    }
}
