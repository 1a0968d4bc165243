namespace Decant.Game.Platform;

/// <summary>Remembers what it was asked to open, applying the same rule as the system opener.</summary>
public sealed class RecordingUrlOpener(UrlAllowlist allowed) : IUrlOpener
{
    private readonly List<string> _opened = new();
    private readonly List<string> _refused = new();

    public IReadOnlyList<string> Opened => _opened;
    public IReadOnlyList<string> Refused => _refused;

    public bool Open(string address)
    {
        if (!allowed.Allows(address))
        {
            _refused.Add(address);
            return false;
        }
        _opened.Add(address);
        return true;
    }
}
