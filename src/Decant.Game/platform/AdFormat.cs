namespace Decant.Game.Platform;

/// <summary>The two full-screen formats.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
}
