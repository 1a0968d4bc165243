namespace Decant.Engine;

/// <summary>The kinds of save trouble a player is told about.</summary>
public enum SaveTrouble
{
    /// <summary>save.db could not be read; it was moved aside and a fresh one started.</summary>
    DamagedSaveMovedAside,

    /// <summary>save.db could not be opened at all; nothing is saved this session.</summary>
    SaveUnavailable,

    /// <summary>The install key was missing or damaged, so progress sealed under the old one could not be opened.</summary>
    KeyLost,

    /// <summary>The install key exists but cannot be read; progress is kept in memory only this session.</summary>
    KeyUnreadable,

    /// <summary>A write to save.db failed (a full or vanished disk); the session keeps the value.</summary>
    WriteFailed,
}
