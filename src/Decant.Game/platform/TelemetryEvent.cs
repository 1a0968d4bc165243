namespace Decant.Game.Platform;

/// <summary>
/// One event as sent to a service: its channel ("analytics" or "attribution"), its kind ("init",
/// "progression", "design", "ad", "event", "adRevenue"), its name and its data.
/// </summary>
public sealed record TelemetryEvent(string Channel, string Kind, string Name, EventParameters Data, DateTime AtUtc);
