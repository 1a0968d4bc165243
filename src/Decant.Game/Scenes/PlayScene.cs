/*
 * Puts together the objects of the play scene and wires them to each other by direct references;
 * the play itself then runs in the components. The chosen level fixes the slot layout first, then
 * come the scene manager, the hint and the HUD, the board's generator, the game controller, and
 * last the popups and keys. Order matters where one step uses another's result: the HUD fills in
 * fields of the manager and the hint, and its level text goes on to the generator.
 */
using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Art;
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// Scene 3: the board of one level. The camera shows 20 units from top to bottom; the slots leave room above
/// for the level number and below for the boosters. Bottles arrive two seconds in, made by the generator.
/// </summary>
public sealed class PlayScene(PlayContent? content = null) : ISceneBuilder
{
    public const int BuildIndex = 3;
    public const int LineOrder = 4;

    public string Name => "Play";

    public const int HudOrder = 5;
    public const int PopupOrder = 20;

    public void Build(Scene scene)
    {
        RunManagers.Build();
        // Content handed to the constructor wins; without it the scene is built from the shipped
        // files.
        var c = content ?? PlayContent.Shipped;

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Half the visible height, so 10 gives the 20 units from top to bottom.
        camera.orthographicSize = 10f;
        camera.backgroundColor = new Color(0.08f, 0.07f, 0.18f);

        SceneBackdrop.Build(c.General);

        // One line for the whole scene, given to both the generator and the game controller below.
        // It starts disabled, so nothing is drawn before a pour.
        var line = new GameObject("Pour Line").AddComponent<LineRenderer>();
        line.enabled = false;
        line.startWidth = 0.16f;
        line.endWidth = 0.11f;
        line.sortingOrder = LineOrder;

        var choice = LevelChoice.ForPlay(c.Levels);
        var list = choice.ListIn(c.Levels);
        // The choice's index counts from 1, so level 1 reads list[0]. An empty list gives 0
        // bottles instead of an index error.
        int levelBottles = list.Length > 0 ? list[choice.Index - 1].BottleCount : 0;
        var slotsRoot = new GameObject("Slots").transform;
        // The clamp keeps the layout request in range: 0 bottles from an empty list asks for the
        // layout of 1, and a level above the maximum gets the maximum layout.
        var slots = BottleSlots.ForLevel(Math.Clamp(levelBottles, 1, BottleSlots.MaxLevelBottles));
        var slotTransforms = new Transform[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            // Names count from 1 while the array counts from 0: slots[0] is "Slot 1".
            slotTransforms[i] = new GameObject("Slot " + (i + 1), slotsRoot).transform;
            slotTransforms[i].position = slots[i];
        }

        var controllerObject = new GameObject("Game Scene Manager");
        var scManager = controllerObject.AddComponent<GameScManger>();
        scManager.generalGameSettings = c.General;
        scManager.game_AudioSOurce = controllerObject.AddComponent<AudioSource>();
        scManager.winSound = SoundBank.Win;
        var quests = GameContent.Quests;
        // The spreads build new collections, so adding or removing entries on the manager leaves
        // the lists in GameContent.Quests as they are.
        scManager.levelQuests = [.. quests.levelQuests];
        scManager.extraBottleQuests = [.. quests.extraBottleQuests];
        scManager.undoQuests = [.. quests.undoQuests];
        scManager.restartQuests = [.. quests.restartQuests];
        controllerObject.AddComponent<SceneLoader>();

        // Made before the HUD, because PlayHud.Build hooks the hint button to it and fills in its
        // texts and the buttons it points at. PlayHint.Start reads the settings for the price and
        // the free count, so they must be set by then.
        var hint = controllerObject.AddComponent<PlayHint>();
        hint.generalGameSettings = c.General;
        hint.controller = scManager;
        var hud = UIFactory.Canvas("HUD", HudOrder);
        BannerView.Create(hud.transform);
        var levelNumber = PlayHud.Build(hud.transform, scManager, c.General, hint);
        var startText = AddStartText(hud.transform);

        var board = new GameObject("Board");
        var generator = board.AddComponent<LevleGeneartor>();
        generator.ColorPallete = c.Palette;
        generator.generalGameSettings = c.General;
        generator.levelSettings = c.Levels;
        // The same transforms in the same order as the slots laid out above.
        generator.bottlesPositions = slotTransforms;
        // Bottles are parented to the board itself; PlayHint counts these children and refuses a
        // hint while there are fewer than the board has bottles.
        generator.parrentRefrence = board.transform;
        generator.pouringEfectLine = line;
        generator.levelNumber = levelNumber;
        generator.levelNumber_txt_startAnimation = startText;

        scManager.levelGenerator = board;

        var gameControllerObject = new GameObject("Game Controller");
        var controller = gameControllerObject.AddComponent<GameController>();
        controller.gamePlayCamera = camera;
        controller.audioSource = gameControllerObject.AddComponent<AudioSource>();
        // A catalogue without a "tap" clip leaves this null rather than failing the build.
        controller.tapclip = c.Assets.TryGet<AudioClip>("tap", out var tap) ? tap : null;
        controller.lineRenderer = line;
        gameControllerObject.AddComponent<UndoShortcut>();

        // The canvases stack by order: HUD at 5, popups at 20, the loading panel at 50 over both.
        var popups = UIFactory.Canvas("Popup Canvas", PopupOrder);
        scManager.winMenu = WinScreen.Build(popups.transform);
        var energy = EnergyPopup.Build(popups.transform);
        var boardReturn = controllerObject.AddComponent<BoardReturn>();
        boardReturn.popup = energy;
        boardReturn.board = board;
        boardReturn.controller = scManager;
        LoadingView.Build(UIFactory.Canvas("Loading Canvas", 50).transform);

        var keys = controllerObject.AddComponent<PlayKeys>();
        keys.Controller = scManager;
        keys.EnergyPopup = energy;
        // Reads the field set from WinScreen.Build above, so the keys must be wired after the win
        // menu is built.
        keys.WinMenu = scManager.winMenu;
        // With this popup set, Esc asks before leaving; were it null, PlayKeys would go straight
        // to the home scene.
        keys.LeaveConfirmation = LeaveLevelPopup.Build(popups.transform, scManager);
        keys.Hint = hint;
    }

    /// <summary>
    /// The fade lasts 0.4 seconds and starts 0.4 before BottlesDelay, so it ends just as the delay
    /// does: with bottles due at 2 seconds it runs from 1.6 to 2. The text is empty here and is
    /// handed to the generator.
    /// </summary>
    private static Text AddStartText(Transform canvas)
    {
        var start = UIFactory.Text(canvas, "Level Start Text", "", 120f, TextAnchor.MiddleCenter, Color.white, bold: true);
        start.rectTransform.Place(Anchors.Center, new Vector2(900f, 200f));
        // The big number shows while the bottles are on their way, then gives the board to them.
        start.DOFade(0f, 0.4f).SetDelay(LevleGeneartor.BottlesDelay - 0.4f);
        return start;
    }
}
