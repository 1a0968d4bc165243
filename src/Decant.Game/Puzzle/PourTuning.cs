using Decant.Engine.Tweens;

namespace Decant.Game.Puzzle;

/// <summary>
/// What a bottle skin's shape gives its pour: the liquid mask cropped to the cavity, the fill amounts of
/// 0 to 4 layers, the four tilt angles and the two curves, the lip corners the pour pivots on, the tilt a pour
/// arrives with (clear of the bottle it pours into), and the cavity's bottom and height in local units, where
/// the stream meets the liquid.
/// </summary>
public sealed record PourTuning(
    Sprite LiquidMask,
    float[] FillAmounts,
    float[] RotationValues,
    AnimationCurve FillAmountCurve,
    AnimationCurve RotationSpeedMultiplaier,
    Vector2 LeftLip,
    Vector2 RightLip,
    LiquidLevels Levels,
    float ClearAngle,
    float CavityBottom,
    float CavityHeight);
