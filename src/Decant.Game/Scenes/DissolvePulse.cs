namespace Decant.Game.Scenes;

/// <summary>Dissolves its sprite in and out, to show the dissolve material working.</summary>
public sealed class DissolvePulse : Behaviour
{
    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_renderer?.material is not { } material) return;
        float wave = 0.5f - 0.5f * MathF.Cos(Time.time * 1.3f);
        material.SetFloat("_Clip", 0.15f + 0.6f * wave);
    }
}
