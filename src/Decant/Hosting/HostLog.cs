namespace Decant.Host.Hosting;

/// <summary>
/// The game's log: each line to stderr with its level, and appended to decant.log in the data folder.
/// Logging never stops the game: a log file that cannot be written (a full disk) is dropped with one
/// warning on the terminal, and the terminal itself may fail too.
/// </summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "decant.log";

    private readonly object _gate = new();
    private StreamWriter? _file;

    public HostLog(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            _file = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ToTerminal($"[WARN] Cannot write the log file {Path}: {ex.Message}; logging to the terminal only.");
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
            ToTerminal($"{prefix} {text}");
            if (_file is null) return;
            try
            {
                _file.WriteLine($"{DateTime.UtcNow:O} {prefix} {text}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                ToTerminal($"[WARN] The log file {Path} cannot be written any more ({ex.Message}); logging to the terminal only.");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    // Whatever the writer still buffers cannot be written either; dropping it must not throw again.
    private void Close()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void ToTerminal(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed or full terminal: the file still has the line, if it can.
        }
    }
}
