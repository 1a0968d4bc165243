using System.Reflection;

namespace Decant.Game.Shell;

/// <summary>The game's version, as the build stamped it from the project's Version property.</summary>
public static class GameVersion
{
    /// <summary>"1.2.3": the informational version without the source revision the SDK appends after a '+'.</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        string stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        int plus = stamped.IndexOf('+');
        return plus < 0 ? stamped : stamped[..plus];
    }
}
