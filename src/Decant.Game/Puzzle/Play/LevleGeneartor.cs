using Decant.Engine.UI;
using Decant.Game.Progress;

namespace Decant.Game.Puzzle.Play;

/// <summary>
/// The play scene's level generator: picks the stored level, re-colours it from the palette, puts it on the
/// board, creates its bottles two seconds after the scene starts, and pays and wins for the board's completions.
/// </summary>
public sealed class LevleGeneartor : Behaviour
{
    public ColorPallete ColorPallete = null!;
    public GeneralGameSettings generalGameSettings = null!;
    public GameLevelSettings levelSettings = null!;
    public Transform[] bottlesPositions = [];
    public Transform parrentRefrence = null!;
    public LineRenderer pouringEfectLine = null!;
    public Text? levelNumber;
    public Text? levelNumber_txt_startAnimation;

    public Prefab bottlePrefab = null!;
    public Material liquidMaterial = null!;
    public Level m_currentLevel = null!;
    public int current_levelBottlesNumber;
    public LevelsCategories currentCategory;

    /// <summary>What is on the board now; the bottles show it.</summary>
    public PuzzleBoard board = null!;

    /// <summary>Bottles completed during play and not taken back, as the board counts them.</summary>
    public int bottle_fulled => board?.Completed ?? 0;

    public const float BottlesDelay = 2f;

    public static LevleGeneartor? instance => Engine.Engine.Current.Instances.Get<LevleGeneartor>();

    protected override void Awake()
    {
        Stores.Protected.SetFloat("game_bottle_speed_transfer", generalGameSettings.LiquidTransfertSpeed);
        if (!InstanceRegistry.Claim(this)) return;
        LevelGeneratorLookup.FindActive = static () => instance?.gameObject;
    }

    protected override void Start()
    {
        setupBottlle_back();
        m_currentLevel = setupCurrentLevel();
        board = PuzzleBoard.FromLevel(m_currentLevel);
        Invoke(generateLevel, BottlesDelay);
        updateGameUi(getCurrentLevelIndex());
        current_levelBottlesNumber = m_currentLevel.numberOfBottlesOnlevel.Length;
    }

    public void setupBottlle_back()
    {
        var tubes = generalGameSettings.shopTubes;
        var liquids = generalGameSettings.shopLiquids;
        var (tube, liquid) = (tubes[StoredIndex("Selected_Tube", tubes.Length)], liquids[StoredIndex("selected_liquid", liquids.Length)]);
        bottlePrefab = tube.objectPrefab!;
        liquidMaterial = liquid.gamePlayMaterial!;
        Debug.Log($"playing with the {tube.name} bottle and the {liquid.name} liquid");
    }

    /// <summary>A selection stored for a shop list that has since shrunk plays the first item rather than failing.</summary>
    private static int StoredIndex(string key, int length)
    {
        int i = Stores.Protected.GetInt(key, 0);
        if (i >= 0 && i < length) return i;
        Debug.LogWarning($"{key} = {i} is not an item of the list of {length}; using 0");
        return 0;
    }

    public int getCurrentLevelIndex() => LevelChoice.Stored.Index;

    /// <summary>The level on screen, as restart replays it.</summary>
    public LevelChoice Playing => new(currentCategory, getCurrentLevelIndex());

    public Level setupCurrentLevel()
    {
        var choice = LevelChoice.ForPlay(levelSettings);
        currentCategory = choice.Category;
        int i = choice.Index;
        var source = choice.ListIn(levelSettings)[i - 1];
        int n = source.Numberofbottles_FilledToWin;
        var palette = GetColorsPallete(n);

        var mapped = new Dictionary<Color, Color>();
        int next = 0;
        var sourceBottles = source.numberOfBottlesOnlevel;
        var bottles = new Bottle[sourceBottles.Length];
        for (int b = 0; b < bottles.Length; b++)
        {
            var from = sourceBottles[b];
            var colors = new Color[PourRule.Capacity];
            for (int slot = 0; slot < colors.Length; slot++)
            {
                var c = from.bottleColors[slot];
                if (!mapped.TryGetValue(c, out var shown))
                {
                    shown = palette[next++];
                    mapped[c] = shown;
                }
                colors[slot] = shown;
            }
            bottles[b] = new Bottle("bottle" + (b + 1), colors, from.numberOfColorsInBottle);
        }
        return new Level("level" + (i + 1), n, bottles);
    }

    public List<Color> GetColorsPallete(int bottleNumber)
    {
        var colors = new List<Color>(bottleNumber + 1);
        for (int i = 0; i <= bottleNumber; i++) colors.Add(ColorPallete.BottleColorPallete[i]);
        return colors;
    }

    public void generateLevel() => generateBottles(m_currentLevel);

    public void generateBottles(Level currentlevel)
    {
        var bottles = currentlevel.numberOfBottlesOnlevel;
        for (int k = 0; k < bottles.Length; k++)
        {
            var controller = CreateBottle(k);
            controller.lineRenderer = pouringEfectLine;
            controller.Bind(board, k);
            controller.InitBottle(liquidMaterial);
        }
    }

    public void addAnotherBottle()
    {
        int s = current_levelBottlesNumber;
        current_levelBottlesNumber = s + 1;
        if (bottlesPositions.Length < s + 1) return;
        var controller = CreateBottle(s);
        controller.lineRenderer = pouringEfectLine;
        // The new bottle keeps the colours its template carries in the slots it does not fill.
        int index = board.AddBottle(controller.bottleColors);
        if (index != s) Debug.LogError($"the extra bottle of slot {s} went to board place {index}");
        controller.Bind(board, index);
        controller.InitBottle(liquidMaterial);
        CentreRows();
    }

    /// <summary>
    /// With an extra bottle at the end of the last row, the row moves over to stand centred again; a bottle in a
    /// pour goes to its new place when the pour is done.
    /// </summary>
    private void CentreRows()
    {
        int own = m_currentLevel.numberOfBottlesOnlevel.Length;
        int count = Math.Min(current_levelBottlesNumber, bottlesPositions.Length);
        if (own < 1 || own > BottleSlots.MaxLevelBottles || count > own + BottleSlots.ExtraBottles) return;
        var places = BottleSlots.Arrange(own, count);
        for (int k = 0; k < count; k++)
        {
            bottlesPositions[k].position = places[k];
            BottleAt(k)?.MoveHome(places[k]);
        }
    }

    /// <summary>The bottle that shows place <paramref name="index"/> of the board, once it has been created.</summary>
    public BottleController? BottleAt(int index)
    {
        for (int i = 0; i < parrentRefrence.childCount; i++)
            if (parrentRefrence.GetChild(i).gameObject.GetComponent<BottleController>() is { } bottle && bottle.boardIndex == index)
                return bottle;
        return null;
    }

    private BottleController CreateBottle(int slot)
    {
        var go = Object.Instantiate(bottlePrefab, bottlesPositions[slot].position);
        go.transform.SetParent(parrentRefrence, worldPositionStays: true);
        var bottle = go.GetComponent<BottleController>()!;
        bottle.palette = ColorPallete;
        return bottle;
    }

    /// <summary>A completion the board has just counted: its coins, and the win when it is the last one needed.</summary>
    public void full_abottle()
    {
        GameScManger.instance?.givePlayerBottleCoins();
        if (bottle_fulled == m_currentLevel.Numberofbottles_FilledToWin) GameScManger.instance?.win_level();
    }

    /// <summary>A completion an undo took back (the board no longer counts it): its coins go too.</summary>
    public void UndoPlyaerFullA_Bottle()
    {
        if (GameScManger.instance is { } scene) scene._GainedCoins -= generalGameSettings.coinsNumberRewarded_bottleFillsUp;
    }

    public void openTheWinsLevel()
    {
        OpenNextLevel();
        GameManager.Instance?.OnLevelCompleted.Invoke();
    }

    public void Skip_Level()
    {
        OpenNextLevel();
        int index = getCurrentLevelIndex();
        if (index < levelSettings.All_Levels.Length)
        {
            // Listeners read the index of the level that was skipped, so it moves on only afterwards.
            GameManager.Instance?.OnLevelCompleted.Invoke();
            (Playing with { Index = index + 1 }).Store();
        }
        else
        {
            Debug.Log("you finish the game");
        }
        SceneManager.LoadScene(0);
    }

    public void loadNextLevel() => GameManager.Instance?.OnClickPlay();

    public void updateGameUi(int currentlevelindex)
    {
        string text = (Playing with { Index = currentlevelindex }).Title;
        if (levelNumber is not null) levelNumber.text = text;
        if (levelNumber_txt_startAnimation is not null) levelNumber_txt_startAnimation.text = text;
    }

    private void OpenNextLevel() => Playing.OpenNext();
}
