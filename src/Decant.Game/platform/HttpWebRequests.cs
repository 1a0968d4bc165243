using System.Globalization;
using System.Net;
using System.Text;

namespace Decant.Game.Platform;

/// <summary>
/// The desktop's web requests, on one <see cref="HttpClient"/> for the run. Only http and https addresses are
/// sent; a redirect is followed (a few times at most) only when it keeps the scheme, so an https request never
/// ends up in the clear and nothing is ever fetched from a file or another protocol. The body is read on a
/// worker thread up to its limit and handed to the caller's reader there; the outcome is posted to the main thread.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public const int MaxRedirects = 5;

    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly HttpClient _client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
    })
    {
        // Each request carries its own limit.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public AsyncResult<T> Send<T>(WebRequest request, Func<string, T> read)
    {
        var result = new AsyncResult<T>();
        var inbox = MainThreadInbox.Current;
        _ = Task.Run(async () =>
        {
            var (ok, value, error) = await Run(request, read);
            inbox.Post(() =>
            {
                if (ok) result.Complete(value!);
                else result.Fail(error);
            });
        });
        return result;
    }

    public void Dispose() => _client.Dispose();

    private async Task<(bool Ok, T? Value, string Error)> Run<T>(WebRequest request, Func<string, T> read)
    {
        if (!Uri.TryCreate(request.Address, UriKind.Absolute, out var address) || !SafeAddress.IsWeb(address))
            return (false, default, $"'{request.Address}' is not an http or https address");

        using var timeout = new CancellationTokenSource(request.Timeout);
        try
        {
            for (int redirects = 0; ; redirects++)
            {
                using var message = Message(request, address);
                using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
                if (IsRedirect(response.StatusCode))
                {
                    if (redirects == MaxRedirects) return (false, default, $"more than {MaxRedirects} redirects");
                    if (response.Headers.Location is not { } location) return (false, default, $"{Status(response)} without a Location");
                    var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                    if (next.Scheme != address.Scheme)
                        return (false, default, $"redirect from {address.Scheme} to another scheme ({next.Scheme}) refused");
                    address = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode) return (false, default, Status(response));
                string body = await ReadBody(response, request.MaxBodyBytes, timeout.Token);
                return (true, read(body), "");
            }
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return (false, default, $"no reply within {request.Timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException e)
        {
            return (false, default, e.Message);
        }
        catch (FormatException e)
        {
            return (false, default, e.Message);
        }
        catch (Exception e)
        {
            // A worker that stopped without posting would leave its routine waiting for ever.
            return (false, default, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private static HttpRequestMessage Message(WebRequest request, Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address);
        foreach (var (name, value) in request.Headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static async Task<string> ReadBody(HttpResponseMessage response, int maxBytes, CancellationToken cancel)
    {
        if (response.Content.Headers.ContentLength > maxBytes) throw TooLong(maxBytes);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel);
        var buffer = new byte[Math.Min(maxBytes + 1, 16 * 1024)];
        using var body = new MemoryStream();
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel)) > 0)
        {
            body.Write(buffer, 0, read);
            if (body.Length > maxBytes) throw TooLong(maxBytes);
        }
        try
        {
            return s_strictUtf8.GetString(body.GetBuffer(), 0, (int)body.Length);
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException("the reply is not UTF-8 text");
        }
    }

    private static FormatException TooLong(int maxBytes) =>
        new($"the reply is longer than {(maxBytes / 1024).ToString(CultureInfo.InvariantCulture)} KB");

    private static bool IsRedirect(HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    // The form a web request reports its HTTP errors in, "HTTP/1.1 404 Not Found".
    private static string Status(HttpResponseMessage response) =>
        $"HTTP/{response.Version.ToString(2)} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();
}
