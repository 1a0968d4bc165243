/*
 * Answers real HTTP requests inside the test process, so client code can be tried against replies
 * that a normal server would not send. The constructor starts listening and launches AcceptLoop,
 * which hands each connection to its own Serve task. Serve reads the request head, records it in
 * Requests, asks the handler for bytes and writes them unchanged. The static helpers build those
 * bytes. One cancellation source, set off by Dispose, ends pending accepts, reads, writes and held
 * connections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Decant.Game.Tests.Network;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 and a port of the system's choosing. Each connection carries one
/// request; the handler answers with the raw reply bytes, or with null to hold the connection open unanswered
/// until the server is disposed. Requests are recorded as they arrive.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port. The number is known only after Start, which the
    /// constructor calls before anyone can read Port or Url.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, Task<byte[]?>> _handler;
    private readonly CancellationTokenSource _stop = new();

    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers);

    public LoopbackHttpServer(Func<Request, Task<byte[]?>> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = AcceptLoop();
    }

    public LoopbackHttpServer(Func<Request, byte[]?> handler) : this(r => Task.FromResult(handler(r))) { }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// Filled from connection tasks that may run at the same time, hence the concurrent queue. A
    /// request is added before its handler runs, so a client that has its reply can rely on finding
    /// the request here.
    /// </summary>
    public ConcurrentQueue<Request> Requests { get; } = new();

    public string Url(string pathAndQuery) => $"http://127.0.0.1:{Port}{pathAndQuery}";

    /// <summary>A whole reply; the body's length is announced unless <paramref name="announceLength"/> is off.</summary>
    public static byte[] Reply(int status, string body, string? extraHeaders = null, bool announceLength = true)
    {
        var bodyBytes = Encoding.UTF8.GetBytes(body);
        var head = new StringBuilder($"HTTP/1.1 {status} {Reason(status)}\r\nContent-Type: application/json\r\nConnection: close\r\n");
        // Counts UTF-8 bytes, not characters. Without this header the client takes the body to
        // last until the connection closes.
        if (announceLength) head.Append($"Content-Length: {bodyBytes.Length}\r\n");
        // Extra headers must bring their own line ends, as in "Location: /x\r\n", because the
        // blank line that ends the head follows directly.
        if (extraHeaders is not null) head.Append(extraHeaders);
        head.Append("\r\n");
        return [.. Encoding.ASCII.GetBytes(head.ToString()), .. bodyBytes];
    }

    public static byte[] Json(string body) => Reply(200, body);

    public static byte[] Redirect(string location) => Reply(302, "", $"Location: {location}\r\n");

    /// <summary>A port that nothing listens on: bound, then let go.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling comes first so that held connections and a waiting accept end through the
        // token; the listener is closed after that.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a connection that is held open does not keep the next one from being
            // accepted. Five unanswered requests can wait side by side.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        // Disposing the client closes the connection after the reply, which is also what ends a
        // body of unannounced length.
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadHead(stream);
                Requests.Enqueue(request);
                var reply = await _handler(request);
                if (reply is null)
                {
                    // Ends only by cancellation, which throws and is caught below.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(reply, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client went away or the server is stopping.
            }
        }
    }

    private async Task<Request> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reads single bytes up to the blank line that ends the head, so that no byte of a
        // following body is taken by mistake.
        while (!(head.Length >= 4 && head[^1] == '\n' && head[^2] == '\r' && head[^3] == '\n' && head[^4] == '\r'))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new IOException("closed before the request ended");
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(l => l.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        // A request body is read and dropped, so it is not left unread on the connection when the
        // reply goes out.
        if (headers.TryGetValue("Content-Length", out var length) && int.Parse(length) > 0)
            await stream.ReadExactlyAsync(new byte[int.Parse(length)], _stop.Token);
        return new Request(first[0], first[1], headers);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
