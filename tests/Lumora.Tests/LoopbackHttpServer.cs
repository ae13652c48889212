using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumora.Tests;

/// <summary>
/// A minimal HTTP/1.1 server on a free loopback port, for tests that go through the real network stack: it answers
/// the paths it was given, 404 for any other, and drops the connection without an answer for the paths asked to.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dropped = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer()
    {
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>Paths asked for, in the order the requests arrived.</summary>
    public List<string> Requested { get; } = new();

    public void Serve(string path, byte[] body)
    {
        lock (_files)
        {
            _files[path] = body;
        }
    }

    public void Drop(string path)
    {
        lock (_files)
        {
            _dropped.Add(path);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }

        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream).ConfigureAwait(false);
            byte[]? body;
            bool drop;
            lock (_files)
            {
                Requested.Add(path);
                drop = _dropped.Contains(path);
                _files.TryGetValue(path, out body);
            }

            if (drop)
            {
                // A reset, not a polite close: the client sees the connection die before any answer.
                client.LingerState = new LingerOption(true, 0);
                return;
            }

            var status = body is null ? "404 Not Found" : "200 OK";
            body ??= Encoding.ASCII.GetBytes("not here");
            var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(head).ConfigureAwait(false);
            await stream.WriteAsync(body).ConfigureAwait(false);
        }
    }

    // The path of the request line ("GET /a.png HTTP/1.1"); the headers are read and ignored.
    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var received = new StringBuilder();
        var buffer = new byte[1024];
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        var parts = received.ToString().Split(' ', 3);
        return parts.Length > 1 ? parts[1] : string.Empty;
    }
}
