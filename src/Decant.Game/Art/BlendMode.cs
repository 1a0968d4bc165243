namespace Decant.Game.Art;

public enum BlendMode
{
    /// <summary>Source over destination.</summary>
    Over,
    /// <summary>Removes destination alpha where the source covers, for cut-outs in glyphs.</summary>
    Erase,
    /// <summary>Adds light, for glows and bokeh.</summary>
    Add,
}
