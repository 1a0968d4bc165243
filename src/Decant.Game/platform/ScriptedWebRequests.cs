namespace Decant.Game.Platform;

/// <summary>
/// Web requests that never leave the process: each one is answered by <see cref="Answer"/> (a body, or
/// null for "no connection") on a later frame, as the real ones are. Without an answer every request fails.
/// </summary>
public sealed class ScriptedWebRequests : IWebRequests
{
    public const string NoConnection = "no connection (scripted)";

    private readonly List<WebRequest> _sent = new();

    public Func<WebRequest, string?>? Answer { get; set; }

    public IReadOnlyList<WebRequest> Sent => _sent;

    public AsyncResult<T> Send<T>(WebRequest request, Func<string, T> read)
    {
        _sent.Add(request);
        var result = new AsyncResult<T>();
        string? body = Answer?.Invoke(request);
        MainThreadInbox.Current.Post(() =>
        {
            if (body is null)
            {
                result.Fail(NoConnection);
                return;
            }
            try
            {
                result.Complete(read(body));
            }
            catch (FormatException e)
            {
                result.Fail(e.Message);
            }
        });
        return result;
    }
}
