namespace Decant.Game.Platform;

/// <summary>One advert's revenue as the attribution service takes it.</summary>
public sealed record AdRevenueRecord(string AdPlatform, string Currency, double Revenue)
{
    public string? AdUnitId { get; init; }
    public string? AdUnitName { get; init; }
    public string? ImpressionId { get; init; }
    public string? NetworkName { get; init; }
    public string? PlacementName { get; init; }
    public string? AdType { get; init; }
}
