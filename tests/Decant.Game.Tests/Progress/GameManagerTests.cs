/*
 * Presses the play button from chosen saves and checks the energy left, the active scene and the
 * level stored for play. A press that may start a level takes one point, stores the category and
 * level, and moves to scene 3; otherwise nothing is charged or stored.
 */
using Decant.Game.Progress;

namespace Decant.Game.Tests.Progress;

/// <summary>The play button: the open level of the mixed list, for exactly one energy point.</summary>
public class GameManagerTests
{
    /// <summary>
    /// The store is filled before the fixture is built, so the game starts with these values as its
    /// save.
    /// </summary>
    private static GameFixture Home(int openLevel, int energy)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("openLevelsForAllLevels", openLevel);
        store.SetInt("energy", energy);
        return new GameFixture(protectedStore: store,
            home: s => new GameObject("OutOfEnergy").AddComponent<OutOfEnergyMenu>()).Start();
    }

    /// <summary>
    /// Gives the scene change a second of frames to finish before the active scene is read.
    /// </summary>
    private static void Settle(GameFixture game) => game.StepSeconds(1f);

    /// <summary>
    /// Level 4049 still starts with the last point, while 4050 is past the end and leaves all ten
    /// points untouched. The last row has a level to play but no energy.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 9, 3)]
    [InlineData(4049, 1, 0, 3)]
    [InlineData(4050, 10, 10, 0)]
    [InlineData(7, 0, 0, 0)]
    public void Play_starts_the_open_level_for_one_point_until_the_end_of_the_mixed_list(int openLevel, int energy, int energyAfter, int scene)
    {
        var game = Home(openLevel, energy);

        game.Game.OnClickPlay();
        Settle(game);

        Assert.Equal(energyAfter, game.Energy.PlayerEnergyPoints);
        Assert.Equal(scene, game.ActiveScene);
        bool started = scene == 3;
        // Without a start, the category and level keys must still read as their defaults.
        Assert.Equal(started ? "AllLevels" : "", game.Protected.GetString("selected_category"));
        Assert.Equal(started ? openLevel : 0, game.Protected.GetInt("current_Level_Index"));
    }

    [Fact]
    public void Without_energy_only_the_out_of_energy_menu_opens()
    {
        var game = Home(3, 0);
        var menu = game.Harness.Find<OutOfEnergyMenu>("OutOfEnergy");

        game.Game.OnClickPlay();

        Assert.True(menu.IsOpen);
        Assert.False(game.Protected.HasKey("current_Level_Index"));
    }

    [Fact]
    public void A_second_press_before_the_play_scene_arrives_charges_nothing_more_and_a_restart_charges_again()
    {
        var game = Home(12, 10);

        game.Game.OnClickPlay();
        game.Step();
        // The first press is one frame old and the play scene has not arrived, so this press must
        // be ignored.
        game.Game.OnClickPlay();
        Settle(game);
        Assert.Equal((9, 3), (game.Energy.PlayerEnergyPoints, game.ActiveScene));

        // The same call made from within the play scene is a restart and costs a point of its own.
        game.Game.OnClickPlay();
        Settle(game);
        Assert.Equal(8, game.Energy.PlayerEnergyPoints);
    }

    [Fact]
    public void The_level_timer_starts_with_the_manager()
    {
        var game = new GameFixture().Start();
        // The clock has not moved since the start, so the two times must be equal.
        Assert.Equal(game.Now, game.Game.levelStartTime);
    }
}
