using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;
using Decant.Game.Scenes;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>
/// The play scene on a harness, with levels written as text (see <see cref="Board"/>). Bottles appear two
/// seconds in; taps go through the camera and colliders as the pointer's would.
/// </summary>
internal sealed class PlayTable
{
    public GameHarness Game { get; }
    public GameLevelSettings Levels { get; }

    public PlayTable(params Level[] easyLevels) : this(easyLevels, protectedStore: null) { }

    public PlayTable(Level[] easyLevels, InMemorySettingsStore? protectedStore, float step = 1f / 60f)
    {
        Levels = new GameLevelSettings { Easy_levels = easyLevels, All_Levels = easyLevels };
        var content = new PlayContent(GameContent.Palette, Levels, GameContent.General, ShippedAssets.Catalogue);
        var scenes = new SceneTable()
            .Add(0, "home", _ => { })
            .Add(PlayScene.BuildIndex, () => new PlayScene(content));
        Game = new GameHarness(scenes, fixedStep: step, protectedStore: protectedStore);
    }

    /// <summary>Starts the play scene and waits until the level's bottles are out.</summary>
    public PlayTable Start()
    {
        Game.Start(PlayScene.BuildIndex);
        try { Game.StepUntil(() => Bottles.Count > 0, "the bottles to arrive", 5f); }
        catch (TimeoutException) { throw new TimeoutException(string.Join("\n", Game.Log.Lines.Select(l => l.Text))); }
        return this;
    }

    public LevleGeneartor Generator => LevleGeneartor.instance ?? throw new InvalidOperationException("no level generator");
    public GameController Controller => GameController.instance ?? throw new InvalidOperationException("no game controller");
    public GameScManger SceneManager => GameScManger.instance ?? throw new InvalidOperationException("no play-scene controller");

    public List<BottleController> Bottles
    {
        get
        {
            Game.Engine.MakeCurrent();
            var board = GameObject.Find("Board");
            var found = new List<BottleController>();
            if (board is null) return found;
            for (int i = 0; i < board.transform.childCount; i++)
                if (board.transform.GetChild(i).gameObject.GetComponent<BottleController>() is { } b) found.Add(b);
            return found;
        }
    }

    public BottleController this[int slot] => Bottles[slot];

    public void Tap(int slot) => Game.Tap(this[slot].gameObject);

    public void Pour(int source, int target)
    {
        Tap(source);
        Tap(target);
    }

    public void StepUntilIdle(float maxSeconds = 10f) =>
        Game.StepUntil(() => Controller.IsIdle, "every pour to end", maxSeconds);

    /// <summary>What a bottle holds, as letters of the level text: the display colours mapped back.</summary>
    public string Contents(int slot)
    {
        var b = this[slot];
        var shown = new char[b.numberOfColorsInBottle];
        for (int i = 0; i < shown.Length; i++) shown[i] = LetterOf(b.bottleColors[i]);
        return new string(shown);
    }

    private char LetterOf(Color shown)
    {
        // The palette hands out colours in order of first appearance; undo the mapping through the source level.
        var source = Levels.Easy_levels[Game.Protected.GetInt("current_Level_Index", 1) - 1];
        int next = 0;
        var seen = new Dictionary<Color, int>();
        foreach (var bottle in source.numberOfBottlesOnlevel)
            foreach (var c in bottle.bottleColors)
                if (!seen.ContainsKey(c)) seen[c] = next++;
        foreach (var (c, i) in seen)
            if (GameContent.Palette.BottleColorPallete[i] == shown)
                return c == Board.Empty ? '_' : (char)('A' - 1 + (int)MathF.Round(c.r * 32));
        return '?';
    }
}
