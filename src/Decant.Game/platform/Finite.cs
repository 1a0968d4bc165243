namespace Decant.Game.Platform;

/// <summary>
/// Play time and advert revenue are sent to the services and added up in the plain store, which a player can
/// edit; a NaN or an infinity there would stay for good, so such a value reads as zero and is never written.
/// </summary>
public static class Finite
{
    public static float OrZero(float value) => float.IsFinite(value) ? value : 0f;
}
