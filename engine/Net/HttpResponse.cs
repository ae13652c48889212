using System.Text;

namespace Engine.Net;

/// <summary>The outcome of one request: its code, the HTTP status (0 without an answer), the body and an error text for logs.</summary>
public sealed class HttpResponse
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private string? _text;

    public HttpResponse(HttpResultCode code, int statusCode, byte[]? bytes, string error)
    {
        Code = code;
        StatusCode = statusCode;
        Bytes = bytes ?? Array.Empty<byte>();
        Error = error ?? string.Empty;
    }

    public static HttpResponse InProgress { get; } = new(HttpResultCode.InProgress, 0, null, string.Empty);

    public HttpResultCode Code { get; }

    public bool IsSuccess => Code == HttpResultCode.Success;

    public int StatusCode { get; }

    /// <summary>The body as received (empty without one).</summary>
    public byte[] Bytes { get; }

    /// <summary>The body read as UTF-8 (a byte-order mark is dropped).</summary>
    public string Text => _text ??= Decode(Bytes);

    /// <summary>Why it failed, without the address (addresses may carry tokens); empty on success.</summary>
    public string Error { get; }

    /// <summary>The answer's headers (response and content headers), names case-insensitive; empty without an answer.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>A header's value, or empty when the answer has none.</summary>
    public string GetHeader(string name) => Headers.TryGetValue(name, out var value) ? value : string.Empty;

    public static HttpResponse Ok(int statusCode, byte[] bytes) => new(HttpResultCode.Success, statusCode, bytes, string.Empty);

    public static HttpResponse Failed(HttpResultCode code, string error, int statusCode = 0, byte[]? bytes = null) =>
        new(code, statusCode, bytes, error);

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), s_utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
