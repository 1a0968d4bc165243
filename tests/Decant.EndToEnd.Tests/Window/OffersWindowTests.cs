using Decant.EndToEnd.Tests.Support;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>
/// The offers route in the real window, by real clicks: the gift on the home screen opens the offers popup,
/// its button puts the offerwall up, and the wall's close button and Esc lead back to the bare home screen.
/// </summary>
public sealed class OffersWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-offers-").FullName;

    [SkippableFact]
    public void The_gift_opens_the_offers_popup_and_its_button_the_offerwall_which_closes_again()
    {
        using var display = WindowTest.Display();

        string shots = Path.Combine(_dir, "shots");
        var input = WindowTest.Input(display);
        using var game = RunningGame.Start(["--data-dir", Path.Combine(_dir, "data"), "--shots", shots], display.GameEnvironment(_dir));
        Shots.WaitFor(shots, "Home+Consent", game);
        var (left, top) = input.WindowOrigin(Shots.ScreenLimit);
        input.MoveTo(left + 270, top + 480);
        var player = new WindowPlayer(input, shots, game);
        player.Press("Escape", shows: "Home");

        // Canvas points halved: the window shows the 1080 × 1920 canvas at half size.
        player.Click(left + 980 / 2, top + 670 / 2, shows: "Home+Offers");
        player.Click(left + 540 / 2, top + 1336 / 2, shows: "Home+Offers+Offer-Wall");
        player.Click(left + 984 / 2, top + 150 / 2, shows: "Home+Offers", after: "Home+Offers+Offer-Wall");
        player.Press("Escape", shows: "Home", after: "Home+Offers+Offer-Wall");

        var result = game.Stop(GameProcess.HangLimit);
        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
