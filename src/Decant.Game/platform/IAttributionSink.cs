namespace Decant.Game.Platform;

/// <summary>The attribution service as the game uses it.</summary>
public interface IAttributionSink
{
    void Initialize();

    /// <summary>A custom event; parameter values are int, float or string.</summary>
    void CustomEvent(string name, EventParameters parameters);

    void AdRevenue(AdRevenueRecord record);

    /// <summary>Waits, briefly, until every event sent so far is on disk; the game calls it when it is paused or quits.</summary>
    void Flush();
}
