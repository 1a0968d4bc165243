namespace Decant.Game.Art;

/// <summary>What a still background shows over its gradient, so each one sold in the shop is its own picture.</summary>
internal enum StillMotif
{
    Bokeh,
    Waves,
    Sun,
    Stars,
    Aurora,
    Embers,
}
