namespace Decant.Game.Platform;

/// <summary>
/// One web request: where, how, which headers, and the limits that end it. A request with no body is sent
/// with none; header names that belong to a body (Content-Type) still go out, on an empty one.
/// </summary>
public sealed record WebRequest(string Address, string Method)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxBodyBytes = 64 * 1024;

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>From sending to the last byte of the reply, redirects included.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>A longer reply is refused unread.</summary>
    public int MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;
}
