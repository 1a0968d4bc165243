namespace Decant.Game.Shell;

/// <summary>
/// The few general settings the home screen reads: the click sound, the consent text and the links.
/// Stands in until the general settings file is loaded for every scene.
/// </summary>
public sealed class HomeSettings
{
    public AudioClip? click_sound;
    public string GDPR_message = "We use your data to show adverts that suit you and to improve Decant. You can change your mind at any time in the settings.";
    public string privacy_Policy_Link = "https://decant.example.com/privacy";
    public string moreGamesLink = "https://decant.example.com/games";
    public string instagram_username = "decantgame";
    public string facebook_page_ID = "decantgame";
}
