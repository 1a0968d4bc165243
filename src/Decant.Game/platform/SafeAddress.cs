namespace Decant.Game.Platform;

/// <summary>
/// The addresses the game may hand to the system: absolute http and https addresses with a host and no
/// user part, and the two social apps' own schemes. Anything else could start a program or open a file.
/// </summary>
public static class SafeAddress
{
    public const int MaxLength = 2048;

    private static readonly string[] s_appSchemes = ["instagram", "fb"];

    /// <summary>An absolute http or https address; says nothing of whether it may be handed to the system.</summary>
    public static bool IsWeb(string? address) => Uri.TryCreate(address, UriKind.Absolute, out var parsed) && IsWeb(parsed);

    public static bool IsWeb(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    /// <summary>True for an allowed address; the address itself, not a normalised form, is what should be opened.</summary>
    public static bool IsAllowed(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        if (address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;

        return parsed.Scheme switch
        {
            "http" or "https" => parsed.Host.Length > 0 && parsed.UserInfo.Length == 0,
            var s when s_appSchemes.Contains(s) => parsed.Host.Length > 0,
            _ => false,
        };
    }
}
