namespace Decant.Game.Puzzle.Play;

/// <summary>
/// The halo behind a lifted bottle: it fades in when the bottle is chosen, breathes while it waits for the
/// second tap, and fades out when the bottle is put down or starts its pour.
/// </summary>
public sealed class SelectionGlow : Behaviour
{
    public const float FadeTime = 0.15f;
    private const float Breath = 0.25f;
    private const float BreathsPerSecond = 0.8f;

    public SpriteRenderer? halo;
    public Color tint = new(1f, 0.93f, 0.6f, 1f);

    private float _shown, _wanted, _clock;

    public void Show()
    {
        if (_wanted == 0f) _clock = 0f;
        _wanted = 1f;
    }

    public void Hide() => _wanted = 0f;

    /// <summary>Gone at once, as when a pour is cut short and everything stands as the board holds it.</summary>
    public void HideNow()
    {
        _wanted = 0f;
        _shown = 0f;
        Apply();
    }

    protected override void Awake() => Apply();

    protected override void Update()
    {
        if (_shown == 0f && _wanted == 0f) return;
        _shown = Math.Clamp(_shown + MathF.Sign(_wanted - _shown) * Time.deltaTime / FadeTime, 0f, 1f);
        if (MathF.Abs(_shown - _wanted) < 1e-4f) _shown = _wanted;
        _clock += Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        if (halo is null) return;
        halo.enabled = _shown > 0f;
        float breath = 1f - Breath * 0.5f * (1f - MathF.Cos(_clock * BreathsPerSecond * 2f * MathF.PI));
        halo.color = tint.WithAlpha(tint.a * _shown * breath);
    }
}
