namespace Decant.Game.Platform;

/// <summary>What the mediation says about the advert an event concerns.</summary>
public sealed record AdInfo(string AdUnit, string AdNetwork, string InstanceId, string Placement)
{
    public override string ToString() => $"adUnit: {AdUnit}, adNetwork: {AdNetwork}, instanceId: {InstanceId}, placement: {Placement}";
}
