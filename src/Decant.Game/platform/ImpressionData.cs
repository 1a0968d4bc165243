namespace Decant.Game.Platform;

/// <summary>One advert impression. Revenues are in US dollars; the mediation may leave either unknown.</summary>
public sealed record ImpressionData(
    string AdUnit,
    double? Revenue,
    double? LifetimeRevenue,
    string InstanceId,
    string InstanceName,
    string AuctionId,
    string AdNetwork,
    string Placement);
