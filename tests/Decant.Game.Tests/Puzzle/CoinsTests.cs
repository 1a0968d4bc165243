/*
 * Exercises the coin wallet through a started game: what it stores, how often it announces a
 * change, and how it behaves at the limits of an int. Listeners on OnCoinsUpdated count the
 * announcements, and the last test follows the on-screen displays across a scene change.
 */
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Tests.Puzzle;

/// <summary>The wallet: the stored balance, its announcements and the displays that follow it.</summary>
public class CoinsTests
{
    [Fact]
    public void Adding_stores_the_balance_and_announces_every_change_even_of_nothing()
    {
        var game = new GameFixture().Start();
        int updates = 0;
        // Added before the coins are, so both calls are counted, including the one that adds 0.
        game.Coins.OnCoinsUpdated.AddListener(() => updates++, game.Coins);

        game.Coins.AddCoins(25);
        game.Coins.AddCoins(0);

        Assert.Equal((25, 25, 2), (game.Coins.Coins, game.Protected.GetInt("game_coins_number"), updates));
    }

    /// <summary>
    /// The balance may go below zero, as 4 - 10 = -6 shows, so a caller has to check the price
    /// first. The last row would pass the lower limit of an int and stops at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(4, 10, -6)]
    [InlineData(10, 10, 0)]
    [InlineData(30, 10, 20)]
    [InlineData(int.MinValue + 1, 10, int.MinValue)]
    public void Spending_stores_the_difference_unchecked_and_announces_it(int balance, int price, int after)
    {
        var game = new GameFixture().Start();
        game.Coins.SetCoins(balance);
        int updates = 0;
        game.Coins.OnCoinsUpdated.AddListener(() => updates++, game.Coins);

        game.Coins.ConsumeCoins(price);

        Assert.Equal((after, 1), (game.Coins.Coins, updates));
    }

    [Fact]
    public void A_full_purse_does_not_wrap_round()
    {
        var game = new GameFixture().Start();
        // One below the limit, so adding 10 would wrap to a negative balance if the sum were not
        // held at int.MaxValue.
        game.Coins.SetCoins(int.MaxValue - 1);
        game.Coins.AddCoins(10);
        Assert.Equal(int.MaxValue, game.Coins.Coins);
    }

    [Fact]
    public void A_display_in_a_later_scene_shows_the_balance_at_once_and_one_gone_with_its_scene_is_not_called()
    {
        // Both scenes build a display under the same name, so the same lookup works before and
        // after the load.
        var game = new GameFixture(play: s => new GameObject("Coins").AddComponent<UI_CoinsDisplayer>(),
            home: s => new GameObject("Coins").AddComponent<UI_CoinsDisplayer>()).Start();
        var first = game.Harness.Find<UI_CoinsDisplayer>("Coins");
        Assert.Equal("0", first.AmountText);
        var seenByFirst = new List<string>();
        first.AmountChanged += seenByFirst.Add;

        game.Coins.AddCoins(1200);
        game.LoadScene(3);
        game.Step();
        var second = game.Harness.Find<UI_CoinsDisplayer>("Coins");
        Assert.Equal("1200", second.AmountText);

        game.Coins.AddCoins(5);
        game.QuestsManager.OnQuestsUpdated.Invoke();
        Assert.Equal("1205", second.AmountText);
        // The first display heard 1200 while its scene was up; 1205 came after the load and must
        // not reach it.
        Assert.Equal(["1200"], seenByFirst);
    }
}
