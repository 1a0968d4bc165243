/*
 * Bundles the four tones a raised face is painted with, and offers ready-made sets built from the
 * theme colours. Each named set is a computed property, so reading it builds a new value from
 * UiTheme at that moment.
 */
namespace Decant.Game.Art;

/// <summary>The four tones of a raised, glossy face: highlight, body, shade and the lip under it.</summary>
internal readonly record struct FaceColors(Color Light, Color Base, Color Deep, Color Lip)
{
    public static FaceColors Primary => new(UiTheme.CoralLight, UiTheme.Coral, UiTheme.CoralDeep, UiTheme.CoralLip);
    public static FaceColors Secondary => new(UiTheme.AquaLight, UiTheme.Aqua, UiTheme.AquaDeep, UiTheme.AquaLip);
    public static FaceColors Danger => new(UiTheme.RoseLight, UiTheme.Rose, UiTheme.RoseDeep, UiTheme.RoseLip);
    public static FaceColors Gold => new(UiTheme.GoldLight, UiTheme.Gold, UiTheme.GoldDeep, UiTheme.GoldEdge);
    /// <summary>
    /// Leaf and Plum take their lip from a literal, not from UiTheme.
    /// </summary>
    public static FaceColors Leaf => new(UiTheme.LeafLight, UiTheme.Leaf, UiTheme.LeafDeep, Color.FromHex("#2E7F33"));
    public static FaceColors Plum => new(UiTheme.PlumLight, UiTheme.Plum, UiTheme.PlumDeep, Color.FromHex("#4B2596"));
}
