/*
 * Builds the widgets of the home screen in one pass and connects them to the code that runs them.
 * Build goes from the backdrop through the top bar, title and shelf to Play and the round actions.
 * Some taps go straight to the home controller, while the level list and settings open through
 * callbacks passed in by the caller. Live values are not computed here: the level label and sound
 * button are stored on the controller, and the energy and coin pills get displayer components, so
 * Build has to run before the controller uses those fields.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Progress;
using Decant.Game.Puzzle.Play;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// The home screen itself: energy and coins at the top, the title over a shelf of bottles, the level,
/// the big Play button and a row of round actions.
/// </summary>
internal static class HomeScreen
{
    /// <summary>
    /// Callbacks supplied by the caller, so this class needs no reference to the popups they lead
    /// to.
    /// </summary>
    public sealed record Actions(Action Levels, Action Settings, Action Energy);

    private const float ActionSize = 150f;

    public static void Build(Transform canvas, MainSCgmManager home, Actions actions)
    {
        // Made first, so that the widgets added to the canvas after it are drawn over it. The size
        // of 0 does not matter, because Stretch fits it to the canvas.
        var vignette = UiKit.Icon(canvas, "vignette", 0f, Color.white.WithAlpha(0.55f), "Vignette");
        vignette.rectTransform.Stretch();

        TopBar(canvas, home);
        Title(canvas, home);
        Shelf(canvas);

        var play = UiKit.Button(canvas, "Play", ButtonStyle.Primary, "icon_play", new Vector2(640f, 200f), 96f, "Play");
        play.rectTransform.At(0f, -450f);
        play.Button.onClick.AddAuthoredListener(home.clickOnPlay);
        IdleMotion.Pulse(play.gameObject.transform);

        float y = 260f;
        // Four buttons 220 apart and centred on the screen: -330, -110, 110, 330. At 150 wide they
        // leave 70 between them, and the 210 wide captions leave 10, so a fifth action needs new
        // offsets and narrower captions.
        Action("Levels", "icon_quests", ButtonStyle.Primary, -330f, y, canvas, actions.Levels);
        Action("Shop", "icon_shop", ButtonStyle.Secondary, -110f, y, canvas, home.clickOnShop);
        var sound = Action("Sound", "icon_sound_on", ButtonStyle.Secondary, 110f, y, canvas, home.clickOnSoundBtn);
        Action("Settings", "icon_settings", ButtonStyle.Secondary, 330f, y, canvas, actions.Settings);

        // The button is built with the sound-on icon whatever the current setting is. The
        // controller receives the button and both sprites so that it can show the muted state.
        home.sound_BTN = sound.Button;
        home.non_muted_img = UiSprites.Get("icon_sound_on");
        home.mutedImage = UiSprites.Get("icon_sound_off");
    }

    /// <summary>A round action with its caption underneath; its icon is named "Icon" so the sound toggle finds it.</summary>
    private static KitButton Action(string name, string icon, ButtonStyle style, float x, float y, Transform canvas, Action onClick)
    {
        var button = UiKit.IconButton(canvas, icon, style, ActionSize, name);
        button.rectTransform.Place(Anchors.Bottom, new Vector2(ActionSize), new Vector2(x, y));
        button.Icon!.gameObject.name = "Icon";
        button.Button.onClick.AddAuthoredListener(onClick);
        var caption = UiKit.Label(button.rectTransform, name, TextStyle.Caption, Color.white, outline: UiTheme.IndigoDeep, name: "Caption");
        // Larger than the kit's caption so it reads over the busy backdrop.
        caption.fontSize = 36f;
        caption.bold = true;
        // As wide as the gap between actions allows; a tap on it presses the button above it.
        caption.rectTransform.Place(Anchors.Bottom, new Vector2(210f, 50f), new Vector2(0f, -6f), new Vector2(0.5f, 1f));
        caption.raycastTarget = true;
        return button;
    }

    private static void TopBar(Transform canvas, MainSCgmManager home)
    {
        const float width = 330f;
        var energy = UiKit.CurrencyPill(canvas, "icon_energy", "", plus: true, width: width, name: "Energy");
        energy.rectTransform.Place(Anchors.TopLeft, new Vector2(width, UiMetrics.PillHeight), new Vector2(76f, -64f));
        energy.Amount.gameObject.name = "Count";
        energy.Plus!.gameObject.name = "Add Energy";
        // The displayer sits on the pill's own object and is given its amount text, plus button
        // and timer. No click listener is added to that plus button here, unlike the one for
        // coins.
        var display = energy.Background.gameObject.AddComponent<UI_EnergyDisplayer>();
        display.l_Counter = energy.Amount;
        display.b_AddMoreEnergy = energy.Plus.Button;
        var timer = UiKit.Label(energy.rectTransform, "", TextStyle.Caption, UiTheme.CreamShade, outline: UiTheme.IndigoDeep, name: "Timer");
        timer.bold = true;
        // Anchored to the pill's bottom by its own top edge, so the timer hangs 12 below the pill
        // instead of covering the amount.
        timer.rectTransform.Place(Anchors.Bottom, new Vector2(260f, 50f), new Vector2(10f, -12f), new Vector2(0.5f, 1f));
        display.l_timer = timer;

        var coins = UiKit.CurrencyPill(canvas, "icon_coin", "", plus: true, width: width, name: "Coins");
        coins.rectTransform.Place(Anchors.TopRight, new Vector2(width, UiMetrics.PillHeight), new Vector2(-44f, -64f));
        coins.Amount.gameObject.name = "Count";
        coins.Plus!.gameObject.name = "Add Coins";
        coins.Plus.Button.onClick.AddAuthoredListener(home.clickOnAddCoins);
        // The displayer gets just the amount text, since the plus button already goes to the
        // controller.
        coins.Background.gameObject.AddComponent<UI_CoinsDisplayer>().l_amount = coins.Amount;
    }

    private static void Title(Transform canvas, MainSCgmManager home)
    {
        UiKit.Icon(canvas, "glow", 0f, Color.white.WithAlpha(0.22f), "Title Glow")
            .rectTransform.Place(Anchors.Center, new Vector2(1100f, 700f), new Vector2(0f, 560f));
        var title = UiKit.Title(canvas, "Decant", TextStyle.Heading);
        title.fontSize = 210f;
        title.outlineWidth = 7f;
        title.rectTransform.Place(Anchors.Center, new Vector2(1000f, 260f), new Vector2(0f, 600f));

        var ribbon = UiKit.Icon(canvas, "ribbon", 0f, name: "Level Ribbon");
        ribbon.rectTransform.Place(Anchors.Center, new Vector2(560f, 150f), new Vector2(0f, 420f));
        // The text is a placeholder until the controller writes the level through curLevel_txt,
        // assigned below.
        var level = UiKit.Label(ribbon.rectTransform, "Level 1", TextStyle.Title, Color.white, outline: UiTheme.RoseLip, shadow: true, name: "Level");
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
        // Narrow enough to end clear of the side buttons' captions.
        UiKit.Icon(canvas, "pill", 0f, name: "Shelf").rectTransform.Place(Anchors.Center, new Vector2(720f, 44f), new Vector2(0f, -80f));
        for (int i = 0; i < bottles.Length; i++)
        {
            // The centres come out at -270, -90, 90 and 270, symmetric over the 720 wide shelf.
            // The start of -270 suits four bottles; a fifth would land at 450, past the shelf's
            // end at 360.
            var bottle = UiBottle.Create(canvas, $"Bottle {i + 1}", bottles[i], Anchors.Center, new Vector2(-270f + 180f * i, 122f), 0.88f);
            // Phases of 0, 0.23, 0.46 and 0.69 keep the bottles from rising together.
            IdleMotion.Bob(bottle, 8f, phase: i * 0.23f);
        }
    }
}
