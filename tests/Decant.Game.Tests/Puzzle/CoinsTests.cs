using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

/// <summary>The wallet: the stored balance, its announcements, refused spends and the displays that follow it.</summary>
public class CoinsTests
{
    [Fact]
    public void Adding_stores_the_balance_and_announces_every_change_even_of_nothing()
    {
        var game = new GameFixture().Start();
        int updates = 0;
        game.Coins.OnCoinsUpdated.AddListener(() => updates++);

        game.Coins.AddCoins(25);
        game.Coins.AddCoins(0);

        Assert.Equal((25, 25, 2), (game.Coins.Coins, game.Protected.GetInt("game_coins_number"), updates));
    }

    [Theory]
    [InlineData(4, 10, false, 4)]
    [InlineData(10, 10, true, 0)]
    [InlineData(30, 10, true, 20)]
    public void A_spend_the_balance_does_not_cover_is_refused_with_the_log_line(int balance, int price, bool spent, int after)
    {
        var game = new GameFixture().Start();
        game.Coins.SetCoins(balance);
        int updates = 0;
        game.Coins.OnCoinsUpdated.AddListener(() => updates++);

        Assert.Equal(spent, game.Coins.ConsumeCoins(price));

        Assert.Equal(after, game.Coins.Coins);
        Assert.Equal(spent ? 1 : 0, updates);
        Assert.Equal(spent ? 0 : 1, game.Log.CountOf("not enough coins you have, please recharge your coins"));
    }

    [Fact]
    public void Negative_amounts_never_reach_the_balance_and_a_full_purse_does_not_wrap()
    {
        var game = new GameFixture().Start();
        game.Coins.SetCoins(50);

        game.Coins.AddCoins(-20);
        Assert.False(game.Coins.ConsumeCoins(-20));
        game.Coins.SetCoins(-5);
        Assert.Equal(50, game.Coins.Coins);

        game.Coins.SetCoins(int.MaxValue - 1);
        game.Coins.AddCoins(10);
        Assert.Equal(int.MaxValue, game.Coins.Coins);
    }

    [Fact]
    public void A_display_in_a_later_scene_shows_the_balance_at_once_and_one_gone_with_its_scene_is_not_called()
    {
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
        Assert.Equal(["1200"], seenByFirst);
    }
}
