using Decant.Game.Ads;
using Decant.Game.Platform;
using Decant.Game.Scenes;
using Decant.Game.Shell;
using Decant.Host.Hosting;

namespace Decant.Host;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.NoDisplayExitCode;
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir is { } dir ? [DataFolder.Option, dir] : []);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"[ERROR] The data folder cannot be used: {ex.Message}");
            return 1;
        }

        using var log = new HostLog(dataFolder);
        foreach (var problem in options.Problems) log.Warning(problem);
        log.Info($"Decant starting; data folder {dataFolder}.");
        try
        {
            var save = new SqliteSettingsDatabase(dataFolder, log.Write);
            int code = new RaylibHost(options, log).Run(GameScenes.Create(options), save.Protected, save.Plain, save,
                engine => GameServices.Install(engine, GameServices.Desktop(dataFolder, new AdOverlayPresenter(), new RateDialogPresenter())));
            log.Info($"Decant closed (exit code {code}).");
            return code;
        }
        catch (Exception ex)
        {
            log.Error($"Decant stopped on an unexpected error: {ex}");
            return 1;
        }
    }
}
