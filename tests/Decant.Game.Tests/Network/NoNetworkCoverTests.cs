/*
 * Switches a scripted network flag on and off and checks when a covering screen appears over the
 * home scene and what it blocks. Start gives a test both the scene past its splash and the flag it
 * controls. The cover reacts during a frame, so a change of the flag has to be followed by a step
 * before anything is checked.
 */
using Decant.Game.Network;
using Decant.Game.Platform;
using Decant.Game.Tests.Shell;

namespace Decant.Game.Tests.Network;

/// <summary>The no-network cover over the real home scene, following a scripted network flag.</summary>
public sealed class NoNetworkCoverTests
{
    private const string Cover = "Network Check/No Network Canvas";
    private const string PlayOffline = Cover + "/Searching Panel/Play Offline";

    private static (HomeFixture Home, ScriptedReachability Network) Start()
    {
        var home = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();
        return (home, (ScriptedReachability)GameServices.For(home.Harness.Engine).Reachability);
    }

    /// <summary>
    /// Both the canvas and its searching panel must be switched on; either one being off counts as
    /// not showing.
    /// </summary>
    private static bool Showing(HomeFixture home) =>
        home.Find(Cover).activeSelf && home.Find(Cover + "/Searching Panel").activeSelf;

    [Fact]
    public void The_cover_follows_the_flag_in_the_next_frame_and_holds_the_screen_under_it()
    {
        var (home, network) = Start();
        Assert.False(Showing(home));

        network.IsNetworkAvailable = false;
        home.Step();
        Assert.True(Showing(home));
        home.Tap("Home Canvas/Play");
        home.Harness.PressKey(KeyCode.Return);
        home.StepSeconds(1f);
        // Neither the tap nor the Return key got through: the home scene 0 is still active and the
        // ten energy points are unspent.
        Assert.Equal((0, 10), (home.ActiveScene, home.Energy.PlayerEnergyPoints));

        network.IsNetworkAvailable = true;
        home.Step();
        Assert.False(Showing(home));
    }

    [Fact]
    public void Playing_offline_sets_the_cover_aside_until_the_network_comes_back_and_goes_again()
    {
        var (home, network) = Start();
        network.IsNetworkAvailable = false;
        home.Step();

        home.Tap(PlayOffline);
        home.StepSeconds(1f);
        Assert.False(Showing(home));
        home.Tap("Home Canvas/Play");
        home.Harness.StepUntil(() => home.ActiveScene == 3, "the play scene");
        // The choice to play offline outlives the change of scene; the flag is still off here.
        Assert.False(Showing(home));

        network.IsNetworkAvailable = true;
        // This frame lets the cover see the network return. Flipping the flag back without it
        // would look like one unbroken outage, with the cover still set aside.
        home.Step();
        network.IsNetworkAvailable = false;
        home.Step();
        Assert.True(Showing(home));
    }

    [Fact]
    public void The_first_cover_of_the_run_is_the_only_one()
    {
        var (home, network) = Start();
        network.IsNetworkAvailable = false;
        home.Step();
        var first = InternetAvailabilityCheck.Instance;

        home.Harness.Engine.MakeCurrent();
        // Loads the home scene a second time while the cover from the first load is still up. The
        // instance must stay the same one, with no second component beside it.
        Decant.Engine.SceneManager.LoadScene(0);
        home.Step(2);

        Assert.Same(first, InternetAvailabilityCheck.Instance);
        Assert.Single(home.Harness.Engine.AllObjects, o => o.GetComponent<InternetAvailabilityCheck>() is not null);
        Assert.True(Showing(home));
    }
}
