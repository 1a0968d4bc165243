/*
 * Checks what the win screen pays and when, by reading the wallet, the tickets and the active
 * scene after its buttons are pressed. WonWith forces a win with a chosen coin amount, so the
 * board is not played. The bonus tests place the needle by hand with its animator off, while the
 * last test lets the animator run and compares the texts with the needle's zone frame by frame.
 */
using Decant.Game.Tests.Puzzle.Play;

namespace Decant.Game.Tests.Progress;

/// <summary>The win screen pays its coins once, plain or multiplied by the zone under the needle, with one ticket, then goes home.</summary>
public class WinMenuTests
{
    /// <summary>
    /// The amount is set before win_level so that the menu opens with it, and the step gives the
    /// menu a frame before a test reads its texts.
    /// </summary>
    private static PlayScreen WonWith(int coins)
    {
        var play = new PlayScreen("AB", "BA", "").Start();
        play.Controller._GainedCoins = coins;
        play.Controller.win_level();
        play.Game.Step();
        return play;
    }

    [Fact]
    public void Claim_pressed_twice_pays_once_adds_one_ticket_and_goes_home()
    {
        var play = WonWith(30);
        var win = play.Win;
        Assert.Equal(("30", true), (win.coinsWinText!.text, win.b_bonusCoins!.interactable));

        play.Press(win.b_next);
        // The second press calls the handler directly, so a disabled button could not be what
        // stops a second payment.
        win.OnClickNext();
        play.Game.Step();

        Assert.Equal((30, 1, 0), (play.Game.Coins.Coins, play.Game.Decorations.DecorationTickets, play.Game.ActiveScene));
    }

    /// <summary>
    /// The five positions cover the zones from left to right. At 0 the factor is 5, so 30 coins
    /// become 150 and the text must read the same before the video is watched.
    /// </summary>
    [Theory]
    [InlineData(-200f, 2)]
    [InlineData(-100f, 3)]
    [InlineData(0f, 5)]
    [InlineData(100f, 3)]
    [InlineData(200f, 2)]
    public void The_bonus_pays_the_multiplied_amount_of_the_zone_the_needle_stops_on_once(float needleX, int multiplier)
    {
        var play = WonWith(30);
        var win = play.Win;
        // A running animator would move the needle away from the position set on the next line.
        win.sliderAnimator!.enabled = false;
        win.slider!.transform.localPosition = new Vector3(needleX, 0f, 0f);

        play.Press(win.b_bonusCoins);
        play.Press(win.b_bonusCoins);
        Assert.Equal((30 * multiplier).ToString(System.Globalization.CultureInfo.InvariantCulture), win.bonusCoinsText!.text);
        play.WatchRewardedVideo();
        play.WatchRewardedVideo();

        Assert.Equal((30 * multiplier, 1, 0), (play.Game.Coins.Coins, play.Game.Decorations.DecorationTickets, play.Game.ActiveScene));
        Assert.Equal(["double coins"], play.RewardsReported);
    }

    [Fact]
    public void A_needle_on_a_zone_boundary_keeps_the_zone_it_was_in()
    {
        var play = WonWith(10);
        var win = play.Win;
        win.sliderAnimator!.enabled = false;
        win.slider!.transform.localPosition = new Vector3(0f, 0f, 0f);
        // Run once in the middle zone so that there is a factor of 5 to keep when the needle is
        // then put exactly on that zone's upper edge.
        win.InitMultiplier();
        float boundary = win.SliderThresholds[2].Y;
        win.slider.transform.localPosition = new Vector3(boundary, 0f, 0f);
        win.InitMultiplier();

        Assert.Equal(5, win.Multiplier);
    }

    [Fact]
    public void Without_a_rewarded_video_at_opening_only_the_plain_claim_pays()
    {
        var play = new PlayScreen("AB", "BA", "").Start();
        // Availability has to change before win_level opens the menu, which is why WonWith is not
        // used here.
        play.Ads.RewardedAvailable = false;
        play.Controller._GainedCoins = 20;
        play.Controller.win_level();
        play.Game.Step();

        Assert.False(play.Win.b_bonusCoins!.interactable);
        play.Press(play.Win.b_next);
        Assert.Equal(20, play.Game.Coins.Coins);
    }

    [Fact]
    public void The_bonus_amount_and_the_claim_label_name_the_zone_the_needle_is_in_on_every_frame()
    {
        var play = WonWith(7);
        var win = play.Win;
        var label = win.b_bonusCoins!.GetComponentInChildren<Decant.Engine.UI.Text>()!;
        int[] zones = [2, 3, 5, 3, 2];
        int seen = 0;

        for (int frame = 0; frame < 150; frame++)
        {
            play.Game.Step();
            float x = win.slider!.transform.localPosition.X;
            int zone = Array.FindIndex(win.SliderThresholds.ToArray(), z => z.X < x && x < z.Y);
            // Both comparisons above are strict, so a needle exactly on an edge belongs to no zone
            // and that frame is skipped.
            if (zone < 0) continue;
            // One bit per zone: the middle zone sets bit 2, where 7 coins must read 35 and "Claim
            // ×5". The final mask proves that the sweep reached all five, so the loop cannot pass
            // by skipping frames.
            seen |= 1 << zone;
            Assert.Equal(($"{7 * zones[zone]}", $"Claim ×{zones[zone]}"), (win.bonusCoinsText!.text, label.text));
        }
        Assert.Equal(0b11111, seen);
    }
}
