namespace Decant.Game.Platform;

/// <summary>
/// The addresses the game may hand to the system: exactly those its settings name, and of those only the
/// safe kinds, so nothing else (a garbled or injected address) ever reaches the opener.
/// </summary>
public sealed class UrlAllowlist
{
    private readonly HashSet<string> _addresses;

    public UrlAllowlist(IEnumerable<string> addresses) =>
        _addresses = new HashSet<string>(addresses.Where(SafeAddress.IsAllowed), StringComparer.Ordinal);

    /// <summary>Opens nothing; for a game without settings.</summary>
    public static UrlAllowlist None { get; } = new([]);

    public bool Allows(string? address) => address is not null && _addresses.Contains(address);
}
