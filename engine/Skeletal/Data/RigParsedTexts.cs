using System.Collections.Concurrent;
using System.Text.Json;

namespace Engine.Skeletal;

/// <summary>
/// Skeleton texts parsed once a run: every engine loads the same files, and the character's is over a megabyte. The
/// documents are only read, so they are shared and never disposed; a text that does not parse is not kept.
/// </summary>
internal static class RigParsedTexts
{
    private static readonly ConcurrentDictionary<(string FileName, string Json), JsonDocument> s_documents = new();

    public static JsonDocument Parse(string fileName, string json) =>
        s_documents.TryGetValue((fileName, json), out var document) ? document : s_documents.GetOrAdd((fileName, json), RigJson.ParseDocument(json));

    /// <summary>Whether the text of <paramref name="fileName"/> is parsed already.</summary>
    internal static bool Holds(string fileName, string json) => s_documents.ContainsKey((fileName, json));
}
