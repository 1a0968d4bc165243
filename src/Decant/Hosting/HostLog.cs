namespace Decant.Host.Hosting;

/// <summary>The game's log: each line to stderr with its level, and appended to decant.log in the data folder.</summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "decant.log";

    private readonly StreamWriter? _file;
    private readonly object _gate = new();

    public HostLog(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            _file = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[WARN] Cannot write the log file {Path}: {ex.Message}; logging to the terminal only.");
        }
    }

    public string Path { get; }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        string prefix = level switch { LogLevel.Warning => "[WARN]", LogLevel.Error => "[ERROR]", _ => "[INFO]" };
        lock (_gate)
        {
            Console.Error.WriteLine($"{prefix} {text}");
            _file?.WriteLine($"{DateTime.UtcNow:O} {prefix} {text}");
        }
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
