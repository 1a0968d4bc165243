namespace Decant.Game.Platform;

/// <summary>The two social apps' own links, built from the account names the settings give.</summary>
public static class AppLinks
{
    public const string InstagramPrefix = "instagram://user?username=";
    public const string FacebookPrefix = "fb://page/";

    public static string Instagram(string username) => InstagramPrefix + username;

    public static string Facebook(string pageId) => FacebookPrefix + pageId;
}
