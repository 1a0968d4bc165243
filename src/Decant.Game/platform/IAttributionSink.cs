namespace Decant.Game.Platform;

/// <summary>The attribution service as the game uses it.</summary>
public interface IAttributionSink
{
    void Initialize();

    /// <summary>A custom event; parameter values are int, float or string.</summary>
    void CustomEvent(string name, EventParameters parameters);

    void AdRevenue(AdRevenueRecord record);
}
