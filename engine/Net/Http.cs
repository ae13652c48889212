using System.Diagnostics.CodeAnalysis;

namespace Engine.Net;

/// <summary>
/// The engine's HTTP entry point. "file:" addresses are read from the local disk on a worker thread; every other
/// address goes to <see cref="Transport"/>, which tests replace. Nothing here throws.
/// </summary>
public static class Http
{
    private static readonly IHttpTransport s_default = new HttpClientTransport();
    private static IHttpTransport s_transport = s_default;

    /// <summary>The transport for network addresses; setting null puts the real one back.</summary>
    [AllowNull]
    public static IHttpTransport Transport
    {
        get => s_transport;
        set => s_transport = value ?? s_default;
    }

    public static Task<HttpResponse> GetAsync(string url, CancellationToken cancellation = default)
    {
        if (TryGetLocalFile(url, out var path))
        {
            return ReadFileAsync(path, cancellation);
        }

        return Guard(() => Transport.GetAsync(url, cancellation));
    }

    public static Task<HttpResponse> HeadAsync(string url, CancellationToken cancellation = default) =>
        TryGetLocalFile(url, out var path) ? ReadFileAsync(path, cancellation) : Guard(() => Transport.HeadAsync(url, cancellation));

    public static Task<HttpResponse> PostFormAsync(
        string url,
        IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers = null,
        CancellationToken cancellation = default) =>
        Guard(() => Transport.PostFormAsync(url, form, headers, cancellation));

    public static Task<HttpResponse> PutAsync(string url, byte[] body, string contentType, CancellationToken cancellation = default) =>
        Guard(() => Transport.PutAsync(url, body, contentType, cancellation));

    /// <summary>True with the local path for a "file:" address without a host ("file:///tmp/a.png").</summary>
    public static bool TryGetLocalFile(string? url, out string path)
    {
        path = string.Empty;
        if (url is null || !url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ||
            !Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile || uri.Host.Length > 0)
        {
            return false;
        }

        path = uri.LocalPath;
        return true;
    }

    /// <summary>The file address of a local path, for reading it through <see cref="GetAsync"/>.</summary>
    public static string FileUrl(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;

    /// <summary>The address without user info, query and fragment, for log lines: those parts may carry credentials.</summary>
    public static string ForLog(string? url)
    {
        if (url is null)
        {
            return "null";
        }

        var cut = url.IndexOfAny(['?', '#']);
        var text = cut < 0 ? url : url[..cut];
        var scheme = text.IndexOf("://", StringComparison.Ordinal);
        var at = text.IndexOf('@');
        if (scheme >= 0 && at > scheme)
        {
            var slash = text.IndexOf('/', scheme + 3);
            if (slash < 0 || at < slash)
            {
                text = text[..(scheme + 3)] + text[(at + 1)..];
            }
        }

        return text;
    }

    private static async Task<HttpResponse> ReadFileAsync(string path, CancellationToken cancellation)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return HttpResponse.Failed(HttpResultCode.ConnectionError, "Cannot read the file: it does not exist");
            }

            if (info.Length > HttpClientTransport.MAX_BODY_BYTES)
            {
                return HttpResponse.Failed(HttpResultCode.DataProcessingError, $"The file is too large: {info.Length} bytes");
            }

            var bytes = await File.ReadAllBytesAsync(path, cancellation).ConfigureAwait(false);
            return HttpResponse.Ok(200, bytes);
        }
        catch (OperationCanceledException)
        {
            return HttpResponse.Failed(HttpResultCode.ConnectionError, "Request aborted");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return HttpResponse.Failed(HttpResultCode.ConnectionError, $"Cannot read the file: {ex.GetType().Name}");
        }
    }

    private static Task<HttpResponse> Guard(Func<Task<HttpResponse>> send)
    {
        try
        {
            return send();
        }
        catch (Exception ex)
        {
            // A replaced transport is outside code; its failure must stay a failed response.
            Log.Exception("Http: the transport failed", ex);
            return Task.FromResult(HttpResponse.Failed(HttpResultCode.ConnectionError, ex.GetType().Name));
        }
    }
}
