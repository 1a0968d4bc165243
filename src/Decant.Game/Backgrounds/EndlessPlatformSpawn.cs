namespace Decant.Game.Backgrounds;

/// <summary>An unbroken row of platforms across the view, grown at either end as the camera travels; it never moves itself.</summary>
public sealed class EndlessPlatformSpawn : Behaviour
{
    public const float Threshold = 1f;

    public Transform[] platforms = [];
    public Transform? playerCam;
    public LinkedList<SpriteRenderer> platformList = new();
    private Func<SpriteRenderer>? _pick;

    protected override void Start()
    {
        playerCam = ThemeSpace.CameraFor(this);
        platformList = new LinkedList<SpriteRenderer>();
        foreach (var p in platforms) p.gameObject.SetActive(false);
        if (platforms.Length == 0 || playerCam is null) return;
        platformList.AddLast(SpriteRow.CopyInPlace(Pick(), transform));
        Spawn();
    }

    protected override void Update()
    {
        if (playerCam is null || !playerCam.IsAlive) return;
        Spawn();
        SpriteRow.CleanUp(platformList, playerCam, Threshold);
    }

    // The picker is made once, so a frame makes no garbage.
    private void Spawn() => SpriteRow.Extend(platformList, playerCam!, Threshold, _pick ??= Pick, 0f, transform);

    private SpriteRenderer Pick() => platforms[Random.Shared.Next(platforms.Length)].gameObject.GetComponent<SpriteRenderer>()!;
}
