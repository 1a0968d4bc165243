using Decant.Game.Progress;

namespace Decant.Game.Platform;

/// <summary>
/// An in-game rating dialog that asks at most once every few days and never again once the player rated.
/// Its state is its own, in the protected store.
/// </summary>
public sealed class RatePrompt : IRatePrompt
{
    public const string LastShownKey = "rate_prompt_last_shown_utc";
    public const string RatedKey = "rate_prompt_rated";

    public static readonly TimeSpan MinimumGap = TimeSpan.FromDays(3);

    public RatePrompt(IRatePromptPresenter? presenter = null) => Presenter = presenter;

    /// <summary>None until the UI provides one; requests then show nothing and count for nothing.</summary>
    public IRatePromptPresenter? Presenter { get; set; }

    public bool HasRated => Stores.Protected.GetInt(RatedKey, 0) == 1;

    public void RequestReview()
    {
        var now = Clock.UtcNow;
        if (!MayShow(now) || Presenter is null) return;
        if (!Presenter.TryShow(OnRated, OnDismissed)) return;
        StoredDateTime.Write(Stores.Protected, LastShownKey, now);
    }

    public bool MayShow(DateTime utcNow)
    {
        if (HasRated) return false;
        if (StoredDateTime.Read(Stores.Protected, LastShownKey) is not { } last) return true;
        // A clock set back before the last showing must not silence the prompt for years.
        return utcNow - last.ToUniversalTime() >= MinimumGap || last.ToUniversalTime() > utcNow;
    }

    private static void OnRated() => Stores.Protected.SetInt(RatedKey, 1);

    private static void OnDismissed() { }
}
