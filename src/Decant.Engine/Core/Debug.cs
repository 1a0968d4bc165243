/*
 * Keeps each message in a bounded queue and then hands it to an optional sink. Debug turns null
 * into the text "null" and writes to the current engine's log, so it throws when no engine is
 * current on the thread.
 */
namespace Decant.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log. Lines go to the host's sink and are kept for tests.</summary>
public static class Debug
{
    public static void Log(object? message) => Engine.Current.Log.Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Engine.Current.Log.Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Engine.Current.Log.Write(LogLevel.Error, message?.ToString() ?? "null");
}

public readonly record struct LogLine(LogLevel Level, string Text);

public sealed class EngineLog
{
    private const int Kept = 2000;
    private readonly Queue<LogLine> _lines = new();
    private readonly Action<LogLevel, string>? _sink;

    public EngineLog(Action<LogLevel, string>? sink) => _sink = sink;

    public IReadOnlyCollection<LogLine> Lines => _lines;

    public void Write(LogLevel level, string text)
    {
        // Drops the oldest line first, so the queue holds at most 2000 and the 2001st line pushes
        // out the first.
        if (_lines.Count == Kept) _lines.Dequeue();
        _lines.Enqueue(new LogLine(level, text));
        _sink?.Invoke(level, text);
    }

    /// <summary>
    /// Case-sensitive; lines already dropped or cleared are not found.
    /// </summary>
    public bool Contains(string text) => _lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public int CountOf(string text) => _lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();
}
