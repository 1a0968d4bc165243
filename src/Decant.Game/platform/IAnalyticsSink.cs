namespace Decant.Game.Platform;

/// <summary>The analytics service as the game uses it.</summary>
public interface IAnalyticsSink
{
    void Initialize();

    void ProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null);

    void DesignEvent(string eventId);

    void DesignEvent(string eventId, float value);

    void DesignEvent(string eventId, EventParameters customFields, bool mergeFields);

    void AdEvent(AdAction action, AdType adType, string sdkName, string placement);

    /// <summary>Waits, briefly, until every event sent so far is on disk; the game calls it when it is paused or quits.</summary>
    void Flush();
}
