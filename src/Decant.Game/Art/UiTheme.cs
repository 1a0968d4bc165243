/*
 * Holds the shared colours as read-only values parsed once from hex strings, which the sprite
 * builders read when they paint. Most hues come as a small family around a base colour, with
 * lighter and deeper variants and sometimes a lip or edge tone. Changing a value affects every
 * sprite painted from it, so shift a family together to keep its contrast.
 */
namespace Decant.Game.Art;

/// <summary>
/// The one palette every procedural sprite is drawn from: deep indigo and teal behind, cream panels,
/// a warm coral accent for the main action, gold for coins.
/// </summary>
public static class UiTheme
{
    /// <summary>
    /// Digits are red, green, blue pairs: Coral's #FF8A3D is 255, 138, 61. A malformed string would
    /// surface when the class initialises, not where the colour is used.
    /// </summary>
    public static readonly Color Indigo = Color.FromHex("#2A2672");
    public static readonly Color IndigoDeep = Color.FromHex("#171446");
    public static readonly Color Teal = Color.FromHex("#1C8C91");
    public static readonly Color TealDeep = Color.FromHex("#0D4A5A");

    /// <summary>
    /// The light panel and card use these three together as fill, shade and edge.
    /// </summary>
    public static readonly Color Cream = Color.FromHex("#FFF6E4");
    public static readonly Color CreamShade = Color.FromHex("#F3DFBF");
    public static readonly Color CreamEdge = Color.FromHex("#D9B98E");

    public static readonly Color Coral = Color.FromHex("#FF8A3D");
    public static readonly Color CoralLight = Color.FromHex("#FFB869");
    public static readonly Color CoralDeep = Color.FromHex("#E35F26");
    public static readonly Color CoralLip = Color.FromHex("#B8461B");

    public static readonly Color Aqua = Color.FromHex("#2CC6B8");
    public static readonly Color AquaLight = Color.FromHex("#6EE6D6");
    public static readonly Color AquaDeep = Color.FromHex("#17A095");
    public static readonly Color AquaLip = Color.FromHex("#0F766F");

    public static readonly Color Rose = Color.FromHex("#F0506E");
    public static readonly Color RoseLight = Color.FromHex("#FF8497");
    public static readonly Color RoseDeep = Color.FromHex("#D23658");
    public static readonly Color RoseLip = Color.FromHex("#9C2142");

    public static readonly Color Gold = Color.FromHex("#FFC62E");
    public static readonly Color GoldLight = Color.FromHex("#FFE88A");
    public static readonly Color GoldDeep = Color.FromHex("#E08E0B");
    public static readonly Color GoldEdge = Color.FromHex("#B86A06");

    public static readonly Color Leaf = Color.FromHex("#6BD35A");
    public static readonly Color LeafLight = Color.FromHex("#A4EE7E");
    public static readonly Color LeafDeep = Color.FromHex("#3FA83D");

    public static readonly Color Plum = Color.FromHex("#8E5BE8");
    public static readonly Color PlumLight = Color.FromHex("#B38CFF");
    public static readonly Color PlumDeep = Color.FromHex("#6A3BC4");

    public static readonly Color Ink = Color.FromHex("#3A2F5E");
    public static readonly Color InkSoft = Color.FromHex("#6B5F8C");
    /// <summary>
    /// The dark pill applies its own alpha of 0.7 over this colour.
    /// </summary>
    public static readonly Color TrackDark = Color.FromHex("#1B1846");

    /// <summary>Drop shadows are tinted indigo rather than black so they sit in the scene's light.</summary>
    public static readonly Color Shadow = Color.FromHex("#0B0830").WithAlpha(0.38f);
    /// <summary>
    /// White at 45 percent opacity, so the colour beneath still shows through.
    /// </summary>
    public static readonly Color Gloss = Color.white.WithAlpha(0.45f);
}
