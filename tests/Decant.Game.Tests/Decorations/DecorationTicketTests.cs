/*
 * Checks how the decorations manager adds, stores and spends its tickets, on the two islands that
 * GameFixture registers. Each test starts a game, changes the balance through the manager and
 * reads it back.
 */
namespace Decant.Game.Tests.Decorations;

/// <summary>The decoration ticket balance: one per won level while an island is left.</summary>
public class DecorationTicketTests
{
    [Fact]
    public void Tickets_are_added_and_flag_the_star_effect_while_an_island_is_left()
    {
        var game = new GameFixture().Start();
        Assert.False(game.Decorations.hasGainedStar);

        game.Decorations.AddIslandTickets(1);
        game.Decorations.AddIslandTickets(1);

        Assert.Equal(2, game.Decorations.DecorationTickets);
        Assert.Equal(2, game.Protected.GetInt("decorationTickets"));
        Assert.True(game.Decorations.hasGainedStar);
    }

    [Fact]
    public void Once_every_island_is_complete_a_won_level_adds_no_ticket_and_no_star()
    {
        var store = new InMemorySettingsStore();
        // The islands are 0 and 1, so index 2 is past the end: no island is left and the selection
        // stays on 1.
        store.SetInt("currentIslandIndex", 2);
        var game = new GameFixture(protectedStore: store).Start();

        game.Decorations.AddIslandTickets(1);

        Assert.Equal((0, false), (game.Decorations.DecorationTickets, game.Decorations.hasGainedStar));
        Assert.Equal(1, game.Decorations.selectedIslandIndex);
    }

    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(4, 5, -1)]
    public void Spending_tickets_stores_the_difference_unchecked(int balance, int cost, int after)
    {
        var game = new GameFixture().Start();
        game.Decorations.SetCoins(balance);

        // 4 - 5 is stored as -1: the method neither refuses nor stops at zero.
        game.Decorations.ConsumeTickets(cost);
        Assert.Equal(after, game.Decorations.DecorationTickets);
    }
}
