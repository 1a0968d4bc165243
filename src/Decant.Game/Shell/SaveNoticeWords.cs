/*
 * Turns save notices into the text shown to the player, picking one message by the kind of trouble
 * and filling in the path that message needs. Several notices become one text, in the order given.
 */
namespace Decant.Game.Shell;

/// <summary>What the player reads about the save's troubles: calm, with where any old file is kept.</summary>
public static class SaveNoticeWords
{
    public const string Title = "About your save";

    /// <summary>
    /// A blank line separates the messages; an empty sequence gives an empty string.
    /// </summary>
    public static string Of(IEnumerable<SaveNotice> notices) => string.Join("\n\n", notices.Select(Of));

    /// <summary>
    /// A lost key has two wordings: the guarded arm must come first, as it takes notices with a
    /// KeptAt path and leaves null ones to the next. The last arm catches every trouble not named
    /// above it, so a new kind would read as a failed save until given its own arm.
    /// </summary>
    public static string Of(SaveNotice notice) => notice.Trouble switch
    {
        SaveTrouble.DamagedSaveMovedAside =>
            $"Your saved game could not be read, so a fresh one has been started. The old file is kept here:\n{notice.KeptAt}",
        SaveTrouble.SaveUnavailable =>
            $"Your saved game at {notice.File} cannot be opened just now, so what you do in this session will not be kept.",
        SaveTrouble.KeyLost when notice.KeptAt is { } kept =>
            $"The key that protects your progress was damaged, so some of your progress could not be opened and starts afresh. The old key is kept here:\n{kept}",
        SaveTrouble.KeyLost =>
            $"The key that protects your progress ({notice.File}) was missing, so some of your progress could not be opened and starts afresh.",
        SaveTrouble.KeyUnreadable =>
            $"The key that protects your progress ({notice.File}) cannot be read just now. Your progress is safe and comes back once it can be read; what you do in this session will not be kept.",
        _ =>
            $"Your progress could not be saved to {notice.File}; the disk may be full. The game goes on, and saves again once there is room.",
    };
}
