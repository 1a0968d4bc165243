namespace Decant.Engine;

/// <summary>
/// The save troubles of this session, each kind at most once, for the game to tell the player about.
/// Used from the main thread, like the stores.
/// </summary>
public sealed class SaveNotices
{
    private readonly List<SaveNotice> notices = new();
    private int told;

    public IReadOnlyList<SaveNotice> All => notices;

    public bool HasUntold => told < notices.Count;

    /// <summary>False when a notice of that kind was already given this session.</summary>
    public bool Add(SaveNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        if (notices.Exists(n => n.Trouble == notice.Trouble))
            return false;
        notices.Add(notice);
        return true;
    }

    /// <summary>The notices not yet told, which count as told from now on, so each is shown once however often it is asked.</summary>
    public IReadOnlyList<SaveNotice> TakeUntold()
    {
        if (!HasUntold)
            return [];
        var untold = notices.GetRange(told, notices.Count - told);
        told = notices.Count;
        return untold;
    }
}
