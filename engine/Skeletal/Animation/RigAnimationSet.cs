using System.Collections.Concurrent;
using System.Text.Json;

namespace Engine.Skeletal;

/// <summary>
/// The events and animations of one skeleton file. They index bones and slots by number and never change, so every load of
/// the same text in this run (one shared parsed document, <see cref="RigParsedTexts"/>) shares one set: a character's
/// animations are most of its load time, and each engine loads it.
/// </summary>
internal sealed class RigAnimationSet
{
    private static readonly ConcurrentDictionary<JsonDocument, RigAnimationSet> s_read = new(ReferenceEqualityComparer.Instance);

    public RigAnimationSet(string fileName)
    {
        FileName = fileName;
    }

    public string FileName { get; }

    public List<RigEventData> Events { get; } = new();

    public List<RigAnimation> Animations { get; } = new();

    /// <summary>The set an earlier load of this parsed text read; null the first time.</summary>
    public static RigAnimationSet? Find(JsonDocument document) => s_read.GetValueOrDefault(document);

    /// <summary>Keeps a set whose whole skeleton loaded without a fault.</summary>
    public static void Remember(JsonDocument document, RigAnimationSet set) => s_read.TryAdd(document, set);
}
