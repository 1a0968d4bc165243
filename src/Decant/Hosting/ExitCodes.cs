namespace Decant.Host.Hosting;

/// <summary>What the game's process returns.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unexpected error, or a screenshot that could not be written.</summary>
    public const int Failed = 1;

    /// <summary>The start was refused with a message: bad options, a missing display, missing or broken content.</summary>
    public const int BadStart = 2;

    /// <summary>Another game is running on the same data folder.</summary>
    public const int AlreadyRunning = 3;
}
