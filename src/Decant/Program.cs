using Decant.Game.Ads;
using Decant.Game.Content;
using Decant.Game.Content.Shipped;
using Decant.Game.Network;
using Decant.Game.Platform;
using Decant.Game.Scenes;
using Decant.Game.Shell;
using Decant.Host.Hosting;
using Decant.Host.Text;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Host;

public static class Program
{
    public static int Main(string[] args)
    {
        // Answered before anything else: it needs no display and works while a game holds the data folder.
        if (args.Contains("--version"))
        {
            Console.WriteLine($"Decant {GameVersion.Text}");
            return ExitCodes.Ok;
        }
        var options = LaunchOptions.Parse(args);
        if (options.ContentDir is { } content) ContentPaths.Use(content);
        if (StartupCheck.Problem(options, out string dataFolder) is { } problem)
        {
            Console.Error.WriteLine($"[ERROR] {problem}");
            return ExitCodes.BadStart;
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return ExitCodes.BadStart;
        }
        // Taken before anything in the folder is opened, so a second start leaves it exactly as it was.
        if (!DataFolderLock.TryAcquire(dataFolder, out var folderLock))
        {
            Console.Error.WriteLine($"[ERROR] Decant is already running with the data folder {dataFolder}. " +
                "Close that game first, or start this one with --data-dir DIR.");
            return ExitCodes.AlreadyRunning;
        }
        using (folderLock)
        {
            // The fonts are the longest of the work the first frame waits for, so they are queued first.
            var fonts = FontRasters.Start();
            GamePreload.Start();
            return Run(options, dataFolder, folderLock, fonts);
        }
    }

    private static int Run(LaunchOptions options, string dataFolder, DataFolderLock folderLock, Task<FontRasters> fonts)
    {
        // The window takes longest to open; the log, the telemetry and the save are opened on a worker meanwhile.
        var opening = Task.Run(() => OpenServices(options, dataFolder, folderLock));
        RaylibHost.OpenWindow();
        var services = opening.GetAwaiter().GetResult();
        using var log = services.Log;
        try
        {
            using var telemetry = services.Telemetry;
            var save = services.Save;
            int code = new RaylibHost(options, log, fonts).Run(GameScenes.Create(options), save.Protected, save.Plain, save,
                engine => Prepare(engine, telemetry, save.Database.Notices, services.Reachability.GetAwaiter().GetResult()));
            log.Info($"Decant closed (exit code {code}).");
            return code;
        }
        catch (Exception ex)
        {
            log.Error($"Decant stopped on an unexpected error: {ex}");
            return ExitCodes.Failed;
        }
    }

    private sealed record Services(HostLog Log, JsonLinesTelemetrySink Telemetry, OpeningSave Save, Task<SystemReachability> Reachability);

    private static Services OpenServices(LaunchOptions options, string dataFolder, DataFolderLock folderLock)
    {
        var log = new HostLog(dataFolder);
        log.Info($"Decant {GameVersion.Text} starting; data folder {dataFolder}.");
        foreach (var problem in options.Problems) log.Warning(problem);
        if (folderLock.Problem is { } unguarded)
            log.Warning($"The data folder cannot be locked ({unguarded}); a second game started on it would not be stopped.");
        var save = new OpeningSave(() => new SqliteSettingsDatabase(dataFolder, log.Write));
        // The system's network flag is read, and its changes subscribed to, on a worker of its own.
        var reachability = Task.Run(() => new SystemReachability());
        return new Services(log, new JsonLinesTelemetrySink(dataFolder), save, reachability);
    }

    /// <summary>Reads and checks all content before the first scene, then gives the engine the desktop's services.</summary>
    private static string? Prepare(GameEngine engine, JsonLinesTelemetrySink telemetry, SaveNotices saveNotices, IReachability reachability)
    {
        try
        {
            GameContent.LoadAll();
        }
        catch (ContentException e)
        {
            return $"A content file is broken. {e.Message}";
        }
        GameServices.Install(engine, GameServices.Desktop(telemetry, GameContent.Links, GameContent.Offers, saveNotices, reachability,
            new AdOverlayPresenter(), new RateDialogPresenter(), new OfferWallPresenter()));
        return null;
    }
}
