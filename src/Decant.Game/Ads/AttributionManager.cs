/*
 * Measures play time and sends level, milestone and revenue events to the attribution sink. Update
 * gathers seconds in sessionPlayTime, and SaveCumilativePlayTime moves them into the stored total.
 * Level and milestone events save first and then build their parameters from storage, while
 * AdsManager passes impressions in for the revenue records.
 */
using System.Globalization;
using Decant.Game.Platform;
using Decant.Game.Puzzle;

namespace Decant.Game.Ads;

/// <summary>
/// Reports level completions, milestones and advert revenue to the attribution service, each event
/// carrying the player's level, advert counts, lifetime revenue and total play time.
/// </summary>
public sealed class AttributionManager : Singleton<AttributionManager>
{
    public const string PlayTimeKey = "cumulativePlayTimeInSecs";

    /// <summary>
    /// Seconds not yet added to the stored total, rather than the length of the whole session: each
    /// save sets it back to 0.
    /// </summary>
    public float sessionPlayTime;

    private static IAttributionSink Sink => GameServices.Current.Attribution;

    protected override void Start() => Sink.Initialize();

    protected override void Update()
    {
        // Unscaled time goes on counting while the game's time scale is 0.
        float real = Time.unscaledDeltaTime;
        if (float.IsFinite(real)) sessionPlayTime += real;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveCumilativePlayTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) SaveCumilativePlayTime();
        // Events are written off the main thread; a pause is when to wait until they are on disk.
        else Sink.Flush();
    }

    protected override void OnApplicationQuit()
    {
        SaveCumilativePlayTime();
        Sink.Flush();
    }

    public void SaveCumilativePlayTime()
    {
        var plain = Stores.Plain;
        // With 100 stored and 20 gathered, 120 is written and the gathered time becomes 0. A
        // second save straight after adds nothing, so losing focus and then quitting counts the
        // time once.
        float total = Finite.OrZero(plain.GetFloat(PlayTimeKey, 0f)) + sessionPlayTime;
        if (float.IsFinite(total)) plain.SetFloat(PlayTimeKey, total);
        sessionPlayTime = 0f;
    }

    public void OnLevelCompleted()
    {
        // Must come before CommonParameters, which reads the play time from storage and would
        // otherwise miss the seconds since the last save.
        SaveCumilativePlayTime();
        Debug.Log("Level complete");
        Sink.CustomEvent("sng_level_achieved", CommonParameters());
    }

    public void SendMilestoneEvent(string eventName)
    {
        SaveCumilativePlayTime();
        Sink.CustomEvent(eventName, CommonParameters());
    }

    public void OnImpressionData(ImpressionData data)
    {
        // A missing or non-finite revenue sends no record; zero does.
        if (data.Revenue is not double revenue || !double.IsFinite(revenue)) return;
        var sdk = GameServices.Current.Ads;
        Sink.AdRevenue(new AdRevenueRecord(sdk.PlatformLabel, "USD", revenue)
        {
            AdUnitId = data.InstanceId,
            AdUnitName = data.InstanceName,
            ImpressionId = data.AuctionId,
            NetworkName = data.AdNetwork,
            PlacementName = data.Placement,
            AdType = data.AdUnit,
        });
    }

    private static EventParameters CommonParameters()
    {
        var plain = Stores.Plain;
        // Storage supplies all the values, with 0 for counts never written. The time is cut to
        // whole seconds, so 119.9 is sent as 119.
        return new EventParameters()
            .Add("sng_attr_level", LevelChoice.Stored.Index.ToString(CultureInfo.InvariantCulture))
            .Add("interstitial_views", plain.GetInt(AdsManager.InterstitialCountKey, 0))
            .Add("rewarded_views", plain.GetInt(AdsManager.RewardedCountKey, 0))
            .Add("ltv", Finite.OrZero(plain.GetFloat(AdsManager.LifetimeRevenueKey, 0f)))
            .Add("time", (int)Finite.OrZero(plain.GetFloat(PlayTimeKey, 0f)));
    }
}
