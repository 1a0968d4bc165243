namespace Decant.Game.Platform;

/// <summary>
/// One full-screen advert while it is on screen: what it promotes, its countdown and its close button.
/// A rewarded video counts as watched only once its countdown has run out.
/// </summary>
public sealed class AdOverlay
{
    private readonly Action<AdOverlay> _onClosed;

    internal AdOverlay(AdFormat format, string promotion, float seconds, Action<AdOverlay> onClosed)
    {
        Format = format;
        Promotion = promotion;
        Duration = Math.Max(0f, seconds);
        _onClosed = onClosed;
    }

    public AdFormat Format { get; }
    public string Promotion { get; }
    public float Duration { get; }
    public float Elapsed { get; private set; }
    public float SecondsLeft => Math.Max(0f, Duration - Elapsed);
    public bool Watched { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>Raised once, when the countdown reaches zero.</summary>
    public event Action<AdOverlay>? CountdownEnded;

    /// <summary>The close button. Closing a rewarded video before its countdown ends forfeits the reward.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        _onClosed(this);
    }

    internal void Advance(float seconds)
    {
        if (IsClosed || Watched) return;
        Elapsed += Math.Max(0f, seconds);
        if (Elapsed < Duration) return;
        Watched = true;
        CountdownEnded?.Invoke(this);
    }
}
