using Decant.Game.Content;
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;

namespace Decant.Game.Scenes;

/// <summary>What the play scene is built from; tests hand in small level sets, the game the shipped files.</summary>
public sealed record PlayContent(ColorPallete Palette, GameLevelSettings Levels, GeneralGameSettings General, GameAssets Assets)
{
    public static PlayContent Shipped => new(GameContent.Palette, GameContent.Levels, GameContent.General, ShippedAssets.Catalogue);
}
