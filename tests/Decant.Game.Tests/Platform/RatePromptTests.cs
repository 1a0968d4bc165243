/*
 * Runs RatePrompt against a fake dialog and a clock that the test moves, and judges it by how
 * often the dialog came up. Fixture starts the harness before it builds the prompt; the prompt is
 * handed only the dialog, so its time and its memory of earlier requests come from elsewhere.
 */
using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>The rating dialog asks at most once every three days and never after the player rated.</summary>
public class RatePromptTests
{
    private sealed class Dialog : IRatePromptPresenter
    {
        /// <summary>
        /// While false, TryShow refuses before it counts the call or keeps the callback.
        /// </summary>
        public bool CanShow = true;
        public int Shown;
        /// <summary>
        /// Null until a dialog has been shown; a test calls it to act as the player rating.
        /// </summary>
        public Action? Rate;

        public bool TryShow(Action onRated, Action onDismissed)
        {
            if (!CanShow) return false;
            Shown++;
            Rate = onRated;
            return true;
        }
    }

    private static (GameHarness Harness, RatePrompt Prompt, Dialog Dialog) Fixture()
    {
        var harness = new GameHarness(new SceneTable().Add(0, "empty", _ => { })).Start(0);
        var dialog = new Dialog();
        return (harness, new RatePrompt(dialog), dialog);
    }

    [Fact]
    public void It_asks_again_only_after_three_days()
    {
        var (harness, prompt, dialog) = Fixture();

        prompt.RequestReview();
        // One minute short of the limit must still be refused, and the minute added below lands on
        // exactly three days, which must be enough.
        harness.AdvanceClock(TimeSpan.FromDays(3) - TimeSpan.FromMinutes(1));
        prompt.RequestReview();
        Assert.Equal(1, dialog.Shown);

        harness.AdvanceClock(TimeSpan.FromMinutes(1));
        prompt.RequestReview();
        Assert.Equal(2, dialog.Shown);
    }

    [Fact]
    public void After_the_player_rated_it_never_asks_again_even_in_a_later_run()
    {
        var (harness, prompt, dialog) = Fixture();
        prompt.RequestReview();
        dialog.Rate!();

        harness.AdvanceClock(TimeSpan.FromDays(30));
        prompt.RequestReview();
        // Only what the first prompt saved can tell this new one about the rating, and thirty days
        // rule out the three-day wait as the reason for its silence.
        var nextRun = new RatePrompt(dialog);
        nextRun.RequestReview();

        Assert.Equal(1, dialog.Shown);
        Assert.True(nextRun.HasRated);
    }

    [Fact]
    public void A_dialog_that_could_not_show_does_not_count_as_shown()
    {
        var (_, prompt, dialog) = Fixture();
        dialog.CanShow = false;
        prompt.RequestReview();

        // The clock has not moved, so this request succeeds only if the failed one started no
        // waiting period.
        dialog.CanShow = true;
        prompt.RequestReview();

        Assert.Equal(1, dialog.Shown);
    }
}
