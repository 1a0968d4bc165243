using Decant.Engine.UI;
using Decant.Game.Content.Shipped;
using Decant.Game.Progress;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;
using Decant.Game.Scenes;
using Decant.Game.Tests.Platform;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>
/// The whole play scene, HUD and win screen included, over the run's managers and a scripted ad network,
/// on levels written as text. Buttons are pressed by tapping them as the pointer would.
/// </summary>
internal sealed class PlayScreen
{
    public GameFixture Game { get; }
    public ScriptedAdMediation Ads { get; } = new();
    public GameLevelSettings Levels { get; }

    public PlayScreen(Level[] levels, InMemorySettingsStore? protectedStore = null)
        : this(new GameLevelSettings { Easy_levels = levels, All_Levels = levels }, protectedStore) { }

    public PlayScreen(GameLevelSettings levels, InMemorySettingsStore? protectedStore = null)
    {
        Levels = levels;
        var content = new PlayContent(GameContent.Palette, Levels, GameContent.General, ShippedAssets.Catalogue);
        Game = new GameFixture(play: s => new PlayScene(content).Build(s), protectedStore: protectedStore, mediation: Ads);
    }

    public PlayScreen(params string[] bottles) : this([Board.Level(2, bottles)]) { }

    /// <summary>Opens the play scene and waits for the bottles.</summary>
    public PlayScreen Start()
    {
        Game.Start(PlayScene.BuildIndex);
        WaitForBottles();
        return this;
    }

    public void WaitForBottles() =>
        Game.Harness.StepUntil(() => Bottles.Count > 0, "the bottles to arrive", 5f);

    public GameScManger Controller => GameScManger.instance ?? throw new InvalidOperationException("no play-scene controller");
    public WinMenu Win => Controller.winMenu!;

    public List<BottleController> Bottles
    {
        get
        {
            Game.Harness.Engine.MakeCurrent();
            var board = GameObject.Find("Board");
            var found = new List<BottleController>();
            if (board is null) return found;
            for (int i = 0; i < board.transform.childCount; i++)
                if (board.transform.GetChild(i).gameObject.GetComponent<BottleController>() is { } b) found.Add(b);
            return found;
        }
    }

    public void Pour(int source, int target)
    {
        Game.Harness.Tap(Bottles[source].gameObject);
        Game.Harness.Tap(Bottles[target].gameObject);
        Game.Harness.StepUntil(() => GameController.instance is not { IsIdle: false }, "the pour to end", 10f);
    }

    public void Press(Button? button)
    {
        Assert.NotNull(button);
        Game.Harness.Tap(button.gameObject);
    }

    public Button HudButton(string name) => Game.Harness.Find("HUD/" + name).GetComponent<Button>()!;

    /// <summary>The video asked for plays to its end and grants its reward.</summary>
    public void WatchRewardedVideo()
    {
        Ads.Raise("rewarded");
        Ads.Raise("rewarded closed");
        Game.Step();
    }

    /// <summary>The "Ad Type" of every rewarded video reported as watched, in order.</summary>
    public List<string> RewardsReported =>
        Game.Telemetry.Of("analytics", "design").Where(e => e.Name == "OnRewardedVideoWatched")
            .Select(e => (string)((Decant.Game.Platform.EventParameters)e.Data["fields"])["Ad Type"]).ToList();

    /// <summary>What a reward could change: coins, the level reached, the last skip and the quests.</summary>
    public string Progress()
    {
        var p = Game.Protected;
        int quests = Game.QuestsManager.Quests.Sum(q => p.GetInt(q.name, 0));
        return $"{p.GetInt("game_coins_number")} {p.GetInt("current_Level_Index", 1)} {p.GetInt("openLevelsForEasy", 1)} {p.GetString("lastSkipUsedDate")} {quests}";
    }

    /// <summary>
    /// The quests' progress as this run's store holds it: the quest objects of the shipped catalogue are shared by
    /// every test's run.
    /// </summary>
    public int[] Stored(IEnumerable<global::Quests.QuestSO> quests) => quests.Select(q => Game.Protected.GetInt(q.name, 0)).ToArray();

    public int ShowsOf(string call) => Ads.Calls.Count(c => c == call);
}
