namespace Decant.Game.Platform;

/// <summary>
/// Web requests that never leave the process, for headless runs: each is recorded and fails on a later
/// frame as "no connection", the way a real one fails on a machine without a network.
/// </summary>
public sealed class ScriptedWebRequests : IWebRequests
{
    public const string NoConnection = "no connection (requests stay in this process)";

    private readonly List<WebRequest> _sent = new();

    public IReadOnlyList<WebRequest> Sent => _sent;

    public AsyncResult<T> Send<T>(WebRequest request, Func<string, T> read)
    {
        _sent.Add(request);
        var result = new AsyncResult<T>();
        MainThreadInbox.Current.Post(() => result.Fail(NoConnection));
        return result;
    }
}
