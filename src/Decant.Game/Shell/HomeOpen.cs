namespace Decant.Game.Shell;

/// <summary>A screen the home scene opens at once, for checking each screen by eye (<c>--open</c>).</summary>
public enum HomeOpen
{
    None,
    Home,
    Consent,
    Levels,
    Energy,
    Settings,
    Quit,
    Advert,
    Rate,
    Loading,
    Offers,
    OfferWall,
    Offline,
    /// <summary>Goes on to the shop, on the tab named after it (<c>--open shop tubes</c>).</summary>
    Shop,
    Islands,
    Quests,
    Main,
}
