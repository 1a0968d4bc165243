/*
 * Tests the rating dialog together with RatePrompt, which decides whether to ask, and
 * RateDialogPresenter, which shows the dialog and reports the answer through one of two callbacks.
 * Taps on the real buttons give the answers, and the game's clock is moved forward to test the
 * waiting time. Leaving the scene also has to count as an answer.
 */
using Decant.Game.Platform;
using Decant.Game.Scenes;

namespace Decant.Game.Tests.Scenes;

/// <summary>The rating dialog behind the rate prompt: one answer per showing, and no asking once rated.</summary>
public class RateDialogTests
{
    private static (GameFixture Game, RatePrompt Prompt) Home()
    {
        var game = new GameFixture().Start();
        var prompt = new RatePrompt(new RateDialogPresenter());
        return (game, prompt);
    }

    private static bool Showing(GameFixture game) => Decant.Engine.Object.FindObjectOfType<RateDialog>() is not null;

    [Fact]
    public void Rate_is_remembered_and_the_player_is_never_asked_again()
    {
        var (game, prompt) = Home();

        prompt.RequestReview();
        game.Harness.Tap("Rate Dialog/Popup/Panel/Star 4");
        Assert.Equal(4, Decant.Engine.Object.FindObjectOfType<RateDialog>()!.Stars);
        game.Harness.Tap("Rate Dialog/Popup/Panel/Rate");

        Assert.False(Showing(game));
        Assert.True(prompt.HasRated);
        game.Wait(TimeSpan.FromDays(30));
        prompt.RequestReview();
        Assert.False(Showing(game));
    }

    [Fact]
    public void Later_closes_without_rating_and_waits_days_before_asking_again()
    {
        var (game, prompt) = Home();

        prompt.RequestReview();
        // A second request while the dialog is open must not put another one on top.
        prompt.RequestReview();
        Assert.Single(game.Harness.Engine.AllObjects, o => o.GetComponent<RateDialog>() is not null);
        game.Harness.Tap("Rate Dialog/Popup/Panel/Later");

        Assert.False(Showing(game));
        Assert.False(prompt.HasRated);
        // Straight after Later the request is refused; once MinimumGap has passed, the same call
        // shows the dialog again.
        prompt.RequestReview();
        Assert.False(Showing(game));
        game.Wait(RatePrompt.MinimumGap);
        prompt.RequestReview();
        Assert.True(Showing(game));
    }

    [Fact]
    public void A_dialog_that_leaves_with_its_scene_answers_later_once()
    {
        var game = new GameFixture().Start();
        int rated = 0, dismissed = 0;
        // The presenter is used without the prompt, so the counters show exactly which callback
        // ran and how often.
        Assert.True(new RateDialogPresenter().TryShow(() => rated++, () => dismissed++));

        game.LoadScene(3);
        game.Step();

        Assert.Equal((0, 1), (rated, dismissed));
        Assert.False(Showing(game));
    }
}
