namespace Decant.Game.Puzzle;

/// <summary>
/// Keeps the liquid's amount constant while its bottle tilts: each frame it turns the material's fill and
/// layer height into the levels the shader draws at the bottle's current angle ("_Levels": the three layer
/// boundaries and the surface).
/// </summary>
public sealed class LiquidSurface : Behaviour
{
    public SpriteRenderer? mask;
    public LiquidLevels? levels;

    private float _fill = float.NaN, _layer = float.NaN, _angle = float.NaN;

    protected override void LateUpdate()
    {
        if (mask?.material is not { } material || levels is null) return;
        float fill = material.GetFloat("_FillAmount");
        float layer = material.GetFloat("_LayerHeight");
        float angle = mask.transform.eulerAngles.Z;
        if (fill == _fill && layer == _layer && angle == _angle) return;
        (_fill, _layer, _angle) = (fill, layer, angle);

        material.SetVector("_Levels", new Vector4(
            levels.Level(layer, angle), levels.Level(2f * layer, angle), levels.Level(3f * layer, angle), levels.Level(fill, angle)));
        material.SetFloat("_UseLevels", 1f);
    }
}
