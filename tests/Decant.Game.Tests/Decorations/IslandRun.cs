using Decant.Game.Content.Shipped;
using Decant.Game.Decorations;
using Decant.Game.Puzzle.Play;
using Decant.Game.Scenes;

namespace Decant.Game.Tests.Decorations;

/// <summary>
/// The shipped game's home and play scenes with the shipped islands, driven by taps. <see cref="Restart"/> is
/// the next run of the app over the same save; the milestones of every run are kept.
/// </summary>
internal sealed class IslandRun
{
    public const string IslandsButton = "Home Canvas/Islands";
    public const string UnlockButton = "Islands Canvas/Decorations/Screen/Unlock";
    public const string CollectButton = "Popup Canvas/Island Reward/Panel/Collect";

    private readonly InMemorySettingsStore _store;
    private readonly List<string> _milestones = [];

    public GameFixture Game { get; private set; } = null!;

    public IslandRun(InMemorySettingsStore? store = null)
    {
        _store = store ?? new InMemorySettingsStore();
        _store.SetInt("gdpr_status", 0);
        Boot();
    }

    public GameHarness H => Game.Harness;
    public DecorationsManager Decorations => Game.Decorations;
    public InMemorySettingsStore Store => _store;

    public DecorationsMenu Screen => H.Find<DecorationsMenu>("Islands Canvas/Decorations");
    public RewardsPopup Reward => H.Find<RewardsPopup>("Popup Canvas/Island Reward");

    /// <summary>Milestones sent so far, over every run.</summary>
    public IReadOnlyList<string> Milestones => [.. _milestones, .. MilestonesOf(Game)];

    public void Restart()
    {
        _milestones.AddRange(MilestonesOf(Game));
        Boot();
    }

    /// <summary>Wins a level and leaves it by the win screen's claim button, back to home.</summary>
    public void WinLevel()
    {
        Game.LoadScene(GameScenes.Play);
        H.StepUntil(() => GameScManger.instance?.winMenu is not null, "the play scene");
        var win = GameScManger.instance!.winMenu!;
        win.Open(0);
        H.Step();
        H.Tap(win.b_next!.gameObject);
        H.StepUntil(() => Game.ActiveScene == GameScenes.Home, "home");
        H.StepSeconds(0.5f);
    }

    public void OpenIslands()
    {
        if (Screen.IsOpen) return;
        H.Tap(IslandsButton);
        H.StepSeconds(0.6f);
    }

    public void Unlock()
    {
        OpenIslands();
        H.Tap(UnlockButton);
        H.Step();
    }

    private void Boot()
    {
        Game = new GameFixture(home: s => new HomeScene().Build(s), play: s => new PlayScene().Build(s), protectedStore: _store,
            managers: go => go.GetComponent<DecorationsManager>()!.Use(GameContent.Islands)).Start();
        Game.StepSeconds(HomeScene.SplashSeconds + 0.5f);
    }

    private static IEnumerable<string> MilestonesOf(GameFixture game) =>
        game.Telemetry.Of("attribution", "event").Select(e => e.Name).Where(n => n.StartsWith("mn_island_", StringComparison.Ordinal));
}
