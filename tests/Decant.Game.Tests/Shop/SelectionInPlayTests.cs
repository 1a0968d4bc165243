using Decant.Game.Content.Shipped;
using Decant.Game.Tests.Puzzle;
using Decant.Game.Tests.Puzzle.Play;

namespace Decant.Game.Tests.Shop;

/// <summary>The bottle and liquid the player put in use are what the play scene pours with.</summary>
public class SelectionInPlayTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 5, 3, 5)]
    [InlineData(7, 2, 7, 2)]
    [InlineData(99, -1, 0, 0)]  // a list that has since shrunk plays its first item
    public void The_level_is_poured_into_the_stored_bottle_with_the_stored_liquid(int tube, int liquid, int madeTube, int madeLiquid)
    {
        var save = new InMemorySettingsStore();
        save.SetInt("Selected_Tube", tube);
        save.SetInt("selected_liquid", liquid);

        var screen = new PlayScreen([Board.Level(2, "AB", "BA", "")], save).Start();

        var shipped = GameContent.General;
        Assert.All(screen.Bottles, b =>
        {
            Assert.Same(shipped.shopTubes[madeTube].objectPrefab, b.gameObject.prefab);
            Assert.Equal(shipped.shopLiquids[madeLiquid].gamePlayMaterial!.name, b.bottleMaskSR.material!.name);
        });
    }
}
