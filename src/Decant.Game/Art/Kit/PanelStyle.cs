namespace Decant.Game.Art.Kit;

public enum PanelStyle
{
    /// <summary>The cream card popups and lists sit on.</summary>
    Cream,
    /// <summary>Translucent indigo, for panels laid over the game's backdrops.</summary>
    Dark,
    /// <summary>A smaller-radius cream card for rows and cells inside a panel.</summary>
    Card,
}
