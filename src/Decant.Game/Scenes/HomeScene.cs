using System.Collections;
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Islands;
using Decant.Game.Art.Kit;
using Decant.Game.Content.Shipped;
using Decant.Game.Decorations;
using Decant.Game.Network;
using Decant.Game.Progress;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// Scene 0: the persistent managers of the run, the splash, the home screen with its popups, and the
/// loading panel that covers the load into play.
/// </summary>
public sealed class HomeScene : ISceneBuilder
{
    public const float SplashSeconds = 2f;

    private readonly HomeOpen _open;

    public HomeScene(HomeOpen open = HomeOpen.None) => _open = open;

    public string Name => "Home";

    public void Build(Scene scene)
    {
        // In the run's first scene the splash is the first picture: it is built and drawn alone, and the home screen,
        // with the run's managers, is built behind it in the next frame. A later visit, or one opened on a screen,
        // is built whole.
        if (_open == HomeOpen.None && GameManager.Instance is null) StagedBuild.Run(Steps());
        else StagedBuild.RunAtOnce(Steps());
    }

    private IEnumerator Steps()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = UiTheme.IndigoDeep;
        var splashCanvas = UIFactory.Canvas("Splash Canvas", 100);
        var splash = SplashView.Build(splashCanvas.transform, SplashSeconds);
        var displayer = splashCanvas.gameObject.AddComponent<SplashScreenDisplayer>();
        displayer.SplashScreens.Add(splash);
        displayer.disableDelay = SplashSeconds;
        yield return null;

        var sky = new GameObject("Sky");
        sky.AddComponent<SkyboxRenderer>();
        var islandWorld = new GameObject("Island Space");
        islandWorld.AddComponent<IslandSpace>();
        float scale = IslandSpace.ScaleFor(2f * view.orthographicSize * view.aspect);
        islandWorld.transform.localScale = new Vector3(scale, scale, 1f);

        // The islands screen puts the current island in the scene as soon as it starts; its art is painted meanwhile.
        IslandArt.PaintInBackground(DecorationsManager.SavedIslandArt(GameContent.Islands));
        RunManagers.Build();
        var skinner = SceneBackdrop.Build(GameContent.General);

        var controllerObject = new GameObject("Home");
        var home = controllerObject.AddComponent<MainSCgmManager>();
        // The kit's buttons click through the shared source, so the sound toggle mutes them too.
        home.main_Ui_source = UiAudio.Source;
        home.general_gamesettings = GameContent.General;
        controllerObject.AddComponent<SceneLoader>();
        controllerObject.AddComponent<Shop.PromotionToShop>();
        new GameObject("Network Time").AddComponent<InternetTime>()._requestURI = GameContent.General.timeRequestURI;

        var screen = UIFactory.Canvas("Home Canvas", 0);
        var islands = DecorationsView.Build(UIFactory.Canvas("Islands Canvas", 5).transform);
        var popups = UIFactory.Canvas("Popup Canvas", 10);
        LevelListMenu? levels = null;
        Menu? settings = null, quit = null;
        OutOfEnergyMenu? energy = null;
        HomeScreen.Build(screen.transform, home, new HomeScreen.Actions(
            () => levels?.Open(), () => settings?.Open(), () => energy?.Open()));
        skinner.overlay = screen.transform.Find("Vignette")?.GetComponent<Image>();
        var offers = OffersMenuView.Build(popups.transform);
        OffersMenuView.Entry(screen.transform, offers.Open);

        levels = LevelListView.Build(popups.transform);
        levels.manager!.m_generalGameSettings = home.general_gamesettings;
        settings = HomePopups.Settings(popups.transform, home, () => quit);
        energy = EnergyPopup.Build(popups.transform);
        home.c_GdprMenu = HomePopups.Consent(popups.transform, home);
        quit = HomePopups.Quit(popups.transform, home);
        var questList = QuestViews.List(popups.transform);
        var questDone = QuestViews.Complete(popups.transform);
        var main = MainMenuView.Build(screen.transform, islands.Menu, () => questList);
        var cover = camera.AddComponent<WorldCover>();
        cover.cover = screen.GetComponent<CanvasGroup>();
        cover.world.AddRange([sky, islandWorld]);
        var particles = ParticlesLayer.Build(UIFactory.Canvas("Particles Canvas", 40).transform);
        var reward = RewardsPopupView.Build(popups.transform, islands.Coins, particles);

        var saveNotice = SaveNoticePopup.Build(UIFactory.Canvas("Notice Canvas", 20).transform);

        LoadingView.Build(UIFactory.Canvas("Loading Canvas", 50).transform);

        var keys = controllerObject.AddComponent<HomeKeys>();
        keys.Controller = home;
        keys.Popups.AddRange([saveNotice, reward, questDone, home.c_GdprMenu, energy, settings, levels, offers, questList, islands.Menu]);
        keys.QuitConfirmation = quit;
        keys.Covers.Add(splash);

        if (_open != HomeOpen.None) controllerObject.AddComponent<HomeOpener>().Configure(_open, new HomeOpener.Screens(levels, energy, settings, quit, main, questList), splash);
    }
}
