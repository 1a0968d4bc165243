namespace Decant.Game.Shell;

/// <summary>The names the game is known by on the player's machine.</summary>
public static class GameIdentity
{
    /// <summary>The folder under the platform's local application data that holds saves and logs.</summary>
    public const string DataFolderName = "Decant";
}
