namespace Engine.Net;

/// <summary>
/// Sends HTTP requests. The game reaches it through <see cref="Http"/>; tests put a fake in <see cref="Http.Transport"/>.
/// Implementations never throw: every failure comes back as a response with an error code. The returned tasks may
/// complete on any thread; callers that await them on the main thread resume there through the engine's context.
/// </summary>
public interface IHttpTransport
{
    Task<HttpResponse> GetAsync(string url, CancellationToken cancellation);

    /// <summary>Posts the fields as "application/x-www-form-urlencoded", with the extra request headers when given.</summary>
    Task<HttpResponse> PostFormAsync(
        string url,
        IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers,
        CancellationToken cancellation);

    /// <summary>Puts <paramref name="body"/> with its content type. A transport that cannot put answers a failed response.</summary>
    Task<HttpResponse> PutAsync(string url, byte[] body, string contentType, CancellationToken cancellation) =>
        Task.FromResult(HttpResponse.Failed(HttpResultCode.ConnectionError, "This transport does not put"));

    /// <summary>
    /// Asks for the address's headers only. A transport that knows no HEAD answers with its GET, whose headers serve
    /// the same.
    /// </summary>
    Task<HttpResponse> HeadAsync(string url, CancellationToken cancellation) => GetAsync(url, cancellation);
}
