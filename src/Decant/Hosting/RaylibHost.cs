using Decant.Game.Scenes;
using Decant.Game.Shell;
using Decant.Host.Audio;
using Decant.Host.Input;
using Decant.Host.Rendering;
using Decant.Host.Text;
using System.Runtime.InteropServices;
using Raylib_cs;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Host.Hosting;

/// <summary>
/// The desktop window: opens it, builds the engine on Raylib's renderer, audio and input, runs the
/// frame loop, and closes everything in order when the window closes or the game quits.
/// </summary>
public sealed class RaylibHost
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const string Title = "Decant";

    private readonly LaunchOptions _options;
    private readonly HostLog _log;
    private readonly Task<FontRasters> _rasterising;
    private Letterbox _letterbox;
    private CanvasTarget? _canvas;
    private volatile bool _stopSignalled;

    /// <param name="rasterising">The fonts, rasterised on workers while the window opens (<see cref="FontRasters.Start"/>);
    /// only their upload waits for it.</param>
    public RaylibHost(LaunchOptions options, HostLog log, Task<FontRasters> rasterising)
    {
        _options = options;
        _log = log;
        _rasterising = rasterising;
    }

    /// <summary>
    /// Opens the window on the main thread. It is the longest step of start-up, so it comes first and the rest is opened
    /// on workers meanwhile. The caller has checked for a display; <see cref="Run"/> then runs the game in the window.
    /// </summary>
    public static void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the window only ever shows the canvas as one quad, which it would not smooth.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
    }

    /// <summary>
    /// Runs in the window <see cref="OpenWindow"/> opened until it closes; returns the process exit code.
    /// <paramref name="prepare"/> readies the game on its engine before the first scene, or returns the message
    /// that stops the start (broken content), which is logged and, unless the run only takes a screenshot,
    /// shown in the window until the player closes it.
    /// </summary>
    public int Run(SceneTable scenes, ISettingsStore protectedStore, ISettingsStore plainStore, IDisposable stores,
        Func<GameEngine, string?> prepare)
    {
        if (!Raylib.IsWindowReady())
        {
            _log.Error("The window could not be opened: this display offers no OpenGL 3.3 context.");
            stores.Dispose();
            _rasterising.ContinueWith(static t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            return ExitCodes.Failed;
        }

        CanvasTarget? canvas = null;
        TextureCache? textures = null;
        ShaderLibrary? shaders = null;
        FontSet? fonts = null;
        RaylibAudio? audio = null;
        GameEngine? engine = null;
        bool storesOpen = true;
        // Ctrl+C or a polite kill closes the window the same way as its close button.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        try
        {
            audio = new RaylibAudio(_log);
            Raylib.SetWindowMinSize(WindowWidth / 2, WindowHeight / 2);
            // Esc means "back" in the game, not "close the window".
            Raylib.SetExitKey(KeyboardKey.Null);
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(_options.FrameRate ?? (refresh > 0 ? refresh : 60));

            canvas = _canvas = new CanvasTarget(Screen.ReferenceWidth, Screen.ReferenceHeight);
            textures = new TextureCache();
            shaders = new ShaderLibrary(_log);
            fonts = new FontSet(_log, _rasterising);
            var measurer = new RaylibTextMeasurer(fonts);
            UpdateLetterbox();

            engine = new GameEngine(new EngineOptions
            {
                Scenes = scenes,
                ProtectedStore = protectedStore,
                PlainStore = plainStore,
                Renderer = new RaylibRenderer(canvas, textures, shaders, fonts, measurer),
                Audio = audio,
                Input = new RaylibInput(() => _letterbox),
                TextMeasurer = measurer,
                LogSink = _log.Write,
            });
            _log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, OpenGL {Rlgl.GetVersion()}.");
            if (prepare(engine) is { } problem)
            {
                _log.Error($"{ErrorScreen.Title}: {problem}");
                // A run that only takes a picture or times frames has no player to read it.
                if (!_options.TakesScreenshot && _options.FrameLogPath is null) ErrorScreen.Show(problem, fonts, () => _stopSignalled);
                return ExitCodes.BadStart;
            }
            engine.Start(GameScenes.StartScene(_options));

            int code = Loop(engine, canvas);
            engine.SendApplicationQuit();
            stores.Dispose();
            storesOpen = false;
            return code;
        }
        finally
        {
            if (storesOpen) stores.Dispose();
            fonts?.Dispose();
            shaders?.Dispose();
            textures?.Dispose();
            canvas?.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(GameEngine engine, CanvasTarget canvas)
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        int frames = 0;
        var shots = _options.ShotsDir is { } shotsDir ? new ScreenShots(shotsDir, engine, WriteScreenshot) : null;
        var frameLog = _options.FrameLogPath is { } logPath ? new FrameLog(logPath, _options.ScreenshotFrames) : null;
        var icon = new WindowIcon(_log);
        var trim = new StartupHeapTrim();
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !_stopSignalled)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                engine.SendApplicationFocus(focused);
            }
            if (Raylib.IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                engine.SendApplicationPause(minimised);
            }
            UpdateLetterbox();

            Raylib.BeginDrawing();
            engine.Tick(Raylib.GetFrameTime());
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            canvas.DrawTo(_letterbox);
            frames++;
            icon.AfterFrame();
            trim.AfterFrame();
            if (shots is not null)
            {
                Rlgl.DrawRenderBatchActive();
                shots.AfterFrame();
            }
            if (_options.ScreenshotPath is { } path && frames >= _options.ScreenshotFrames)
            {
                // Read the back buffer before it is swapped away.
                Rlgl.DrawRenderBatchActive();
                bool written = WriteScreenshot(path);
                Raylib.EndDrawing();
                return written ? ExitCodes.Ok : ExitCodes.Failed;
            }
            Raylib.EndDrawing();
            if (frameLog is null) continue;
            frameLog.AfterFrame();
            if (frameLog.Done) break;
        }
        if (engine.QuitOnFailure) return ExitCodes.Failed;
        return frameLog is null || Written(frameLog.Write, "The frame log") ? ExitCodes.Ok : ExitCodes.Failed;
    }

    // A full disk at the end of a measured run fails the run with a message, not a stack trace.
    private bool Written(Action write, string what)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{what} could not be written ({ex.Message}).");
            return false;
        }
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopSignalled = true;
    }

    private void UpdateLetterbox()
    {
        _letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.ReferenceWidth, Screen.ReferenceHeight);
        _canvas?.Fit(_letterbox);
    }

    private bool WriteScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, full))
            {
                _log.Info($"Screenshot written to {full} ({image.Width}x{image.Height}).");
                return true;
            }
            _log.Error($"The screenshot could not be written to {full}.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
