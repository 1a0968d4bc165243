namespace Decant.Game.Platform;

/// <summary>What the offerwall reports the player earned since its last report.</summary>
public readonly record struct OfferWallReward(double Revenue, int Currency);
