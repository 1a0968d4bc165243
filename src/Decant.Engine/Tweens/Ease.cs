namespace Decant.Engine.Tweens;

/// <summary>The easing functions a tween can follow over its normalised time.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack,
    OutBounce,
}
