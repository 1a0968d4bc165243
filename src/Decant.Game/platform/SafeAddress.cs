namespace Decant.Game.Platform;

/// <summary>
/// The addresses the game may hand to the system: absolute http and https addresses with a host and no
/// user part, and the two social apps' own schemes. Anything else could start a program or open a file.
/// </summary>
public static class SafeAddress
{
    public const int MaxLength = 2048;

    private static readonly string[] s_appSchemes = ["instagram", "fb"];

    public static bool TryParse(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        if (address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;

        bool allowed = parsed.Scheme switch
        {
            "http" or "https" => parsed.Host.Length > 0 && parsed.UserInfo.Length == 0,
            var s when s_appSchemes.Contains(s) => parsed.AbsoluteUri.Length > s.Length + 3,
            _ => false,
        };
        if (!allowed) return false;
        uri = parsed;
        return true;
    }
}
