/*
 * Turns each GET, HEAD, form POST and PUT into an HttpResponse over the network. The public
 * methods only hand SendAsync the address and a delegate that builds the request. SendAsync checks
 * the address, runs the delegate, buffers the whole body and maps the outcome to a result code.
 * Since building happens inside its try block, a malformed argument ends as a failed response just
 * as a broken connection does.
 */
using System.Net.Http;

namespace Engine.Net;

/// <summary>
/// The real transport over one shared <see cref="HttpClient"/>. Requests have no time limit of their own: callers stop
/// them through their cancellation token. Bodies above <see cref="MAX_BODY_BYTES"/> are refused.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport
{
    /// <summary>
    /// 134,217,728 bytes. Http applies the same limit to local files, where a file of exactly this
    /// size still passes.
    /// </summary>
    public const int MAX_BODY_BYTES = 128 * 1024 * 1024;

    /// <summary>
    /// Sharing one client reuses its pooled connections. After five redirects the next 3xx answer
    /// is returned as it is, and SendAsync reports it as a ProtocolError.
    /// </summary>
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
    {
        // Without this, HttpClient would cancel a request after its default 100 seconds.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MAX_BODY_BYTES,
    };

    public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation) =>
        SendAsync(url, () => new HttpRequestMessage(HttpMethod.Get, url), cancellation);

    public Task<HttpResponse> HeadAsync(string url, CancellationToken cancellation) =>
        SendAsync(url, () => new HttpRequestMessage(HttpMethod.Head, url), cancellation);

    public Task<HttpResponse> PostFormAsync(
        string url,
        IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers,
        CancellationToken cancellation) =>
        SendAsync(
            url,
            () =>
            {
                var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) };
                if (headers is not null)
                {
                    foreach (var (name, value) in headers)
                    {
                        // Adding without validation accepts values that the typed header parsers
                        // would reject with an exception.
                        request.Headers.TryAddWithoutValidation(name, value);
                    }
                }

                return request;
            },
            cancellation);

    public Task<HttpResponse> PutAsync(string url, byte[] body, string contentType, CancellationToken cancellation) =>
        SendAsync(
            url,
            () =>
            {
                var content = new ByteArrayContent(body);
                // The constructor takes a bare media type: "image/png" works, while "text/plain;
                // charset=utf-8" throws a FormatException, which SendAsync turns into a
                // ConnectionError.
                content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(contentType);
                return new HttpRequestMessage(HttpMethod.Put, url) { Content = content };
            },
            cancellation);

    private static async Task<HttpResponse> SendAsync(string url, Func<HttpRequestMessage> makeRequest, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return HttpResponse.Failed(HttpResultCode.ConnectionError, "Unsupported address: only http and https are sent");
        }

        try
        {
            using var request = makeRequest();
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            {
                // Repeated values become one string, so "a" and "b" give "a, b". Content headers
                // come second and win if a name occurs in both sets.
                headers[name] = string.Join(", ", values);
            }

            // A failing status keeps its body and headers for the caller: a 404 gives
            // ProtocolError, status 404 and an error such as "HTTP/1.1 404 Not Found".
            return response.IsSuccessStatusCode
                ? new HttpResponse(HttpResultCode.Success, status, body, string.Empty) { Headers = headers }
                : new HttpResponse(HttpResultCode.ProtocolError, status, body, $"HTTP/{response.Version} {status} {response.ReasonPhrase}") { Headers = headers };
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // Reached only when the caller's own token was cancelled; another cancellation falls
            // to the next handler, which keeps its message.
            return HttpResponse.Failed(HttpResultCode.ConnectionError, "Request aborted");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or OperationCanceledException)
        {
            // These texts name the host at most, never the path or query.
            return HttpResponse.Failed(HttpResultCode.ConnectionError, ex.Message);
        }
        catch (Exception ex)
        {
            // Anything else (a refused header, a bad address) is still only a failed request for the caller.
            return HttpResponse.Failed(HttpResultCode.ConnectionError, ex.GetType().Name);
        }
    }
}
