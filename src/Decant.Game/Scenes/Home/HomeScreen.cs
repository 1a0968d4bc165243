using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Progress;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// The home screen itself: energy and coins at the top, the title over a shelf of bottles, the level,
/// the big Play button and a row of round actions.
/// </summary>
internal static class HomeScreen
{
    public sealed record Actions(Action Levels, Action Settings, Action Energy);

    public static void Build(Transform canvas, MainSCgmManager home, Func<Action, Action> click, Actions actions)
    {
        UIFactory.Panel(canvas, "Backdrop", Color.white, BackgroundArt.Home).raycastTarget = false;
        var vignette = UIFactory.Image(canvas, "Vignette", UiSprites.Get("vignette"), Color.white.WithAlpha(0.55f));
        vignette.rectTransform.Stretch();
        vignette.raycastTarget = false;

        TopBar(canvas, home, click, actions);
        Title(canvas, home);
        Shelf(canvas);

        var play = ShellUi.Button(canvas, "Play", "Play", "button_primary", Anchors.Center, new Vector2(640f, 220f), new Vector2(0f, -420f),
            click(home.clickOnPlay), "icon_play", 96f);
        play.gameObject.AddComponent<Pulse>();

        float y = 260f;
        ShellUi.CaptionedButton(canvas, "Levels", "icon_quests", "Levels", Anchors.Bottom, new Vector2(-330f, y), click(actions.Levels), "round_button_primary");
        ShellUi.CaptionedButton(canvas, "Shop", "icon_shop", "Shop", Anchors.Bottom, new Vector2(-110f, y), click(home.clickOnShop));
        var sound = ShellUi.CaptionedButton(canvas, "Sound", "icon_sound_on", "Sound", Anchors.Bottom, new Vector2(110f, y), click(home.clickOnSoundBtn));
        ShellUi.CaptionedButton(canvas, "Settings", "icon_settings", "Settings", Anchors.Bottom, new Vector2(330f, y), click(actions.Settings));

        home.sound_BTN = sound;
        home.non_muted_img = UiSprites.Get("icon_sound_on");
        home.mutedImage = UiSprites.Get("icon_sound_off");
    }

    private static void TopBar(Transform canvas, MainSCgmManager home, Func<Action, Action> click, Actions actions)
    {
        var energyCount = ShellUi.CounterPill(canvas, "Energy", "icon_energy", Anchors.TopLeft, new Vector2(330f, 104f), new Vector2(76f, -64f), out var energyPill);
        energyPill.pivot = new Vector2(0f, 1f);
        var energy = energyPill.gameObject.AddComponent<UI_EnergyDisplayer>();
        energy.l_Counter = energyCount;
        energy.b_AddMoreEnergy = ShellUi.RoundButton(energyPill, "Add Energy", "icon_plus", Anchors.Right, 78f, new Vector2(-8f, 0f),
            null, "round_button_primary");
        var timer = ShellUi.Label(energyPill, "Timer", "", 36f, UiTheme.CreamShade, outline: true);
        timer.rectTransform.Place(Anchors.Bottom, new Vector2(260f, 50f), new Vector2(10f, -30f), new Vector2(0.5f, 1f));
        energy.l_timer = timer;

        var coinsCount = ShellUi.CounterPill(canvas, "Coins", "icon_coin", Anchors.TopRight, new Vector2(330f, 104f), new Vector2(-44f, -64f), out var coinsPill);
        coinsPill.pivot = new Vector2(1f, 1f);
        coinsPill.gameObject.AddComponent<UI_CoinsDisplayer>().l_amount = coinsCount;
        ShellUi.RoundButton(coinsPill, "Add Coins", "icon_plus", Anchors.Right, 78f, new Vector2(-8f, 0f), click(home.clickOnAddCoins), "round_button_primary");
    }

    private static void Title(Transform canvas, MainSCgmManager home)
    {
        ShellUi.Sprite(canvas, "Title Glow", "glow", Anchors.Center, new Vector2(1100f, 700f), new Vector2(0f, 560f), Color.white.WithAlpha(0.22f)).raycastTarget = false;
        var title = ShellUi.Label(canvas, "Title", "Decant", 210f, Color.white, outline: true);
        title.rectTransform.Place(Anchors.Center, new Vector2(1000f, 260f), new Vector2(0f, 600f));
        var ribbon = ShellUi.Sprite(canvas, "Level Ribbon", "ribbon", Anchors.Center, new Vector2(560f, 150f), new Vector2(0f, 420f));
        ribbon.raycastTarget = false;
        var level = ShellUi.Label(ribbon.transform, "Level", "Level 1", 58f, Color.white, outline: true);
        level.rectTransform.Stretch(0f, 22f, 0f, 0f);
        home.curLevel_txt = level;
    }

    /// <summary>Four bottles on a shelf, bobbing out of step: the game at a glance.</summary>
    private static void Shelf(Transform canvas)
    {
        Color[][] bottles =
        [
            [UiTheme.Coral, UiTheme.Aqua, UiTheme.Gold, UiTheme.Plum],
            [UiTheme.Aqua, UiTheme.Aqua, UiTheme.Rose],
            [UiTheme.Gold, UiTheme.Plum],
            [UiTheme.Leaf, UiTheme.Leaf, UiTheme.Leaf, UiTheme.Leaf],
        ];
        var shelf = ShellUi.Sprite(canvas, "Shelf", "pill", Anchors.Center, new Vector2(860f, 44f), new Vector2(0f, -150f));
        shelf.raycastTarget = false;
        for (int i = 0; i < bottles.Length; i++)
        {
            var bottle = UiBottle.Create(canvas, $"Bottle {i + 1}", bottles[i], Anchors.Center, new Vector2(-300f + 200f * i, 52f), 0.88f);
            var bob = bottle.gameObject.AddComponent<Bob>();
            bob.height = 8f;
            bob.phase = i * 0.23f;
        }
    }
}
