namespace Decant.Game.Content;

/// <summary>A content file that the game cannot use; the message names the file, the entry and the fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string fault, Exception? inner = null)
        : base($"{file}: {(entry.Length > 0 ? entry + ": " : "")}{fault}", inner)
    {
        File = file;
        Entry = entry;
        Fault = fault;
    }

    public string File { get; }

    /// <summary>Where in the file, e.g. "hard_levels[812].numberOfBottlesOnlevel[3]"; empty for the file as a whole.</summary>
    public string Entry { get; }

    public string Fault { get; }
}
