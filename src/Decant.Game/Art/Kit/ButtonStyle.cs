namespace Decant.Game.Art.Kit;

public enum ButtonStyle
{
    /// <summary>Coral: the one main action of a screen.</summary>
    Primary,
    /// <summary>Aqua: every other action.</summary>
    Secondary,
    /// <summary>Rose: closing, giving up, spending.</summary>
    Danger,
    /// <summary>Gold: rewards and purchases.</summary>
    Gold,
    /// <summary>Leaf green: confirming, adding.</summary>
    Leaf,
}
