using System.Collections.Concurrent;

namespace Engine.Skeletal;

/// <summary>
/// The events and animations of one skeleton file. They index bones and slots by number and never change, so every load of
/// the same text in this run shares one set: a character's animations are most of its load time, and each engine loads it.
/// </summary>
internal sealed class RigAnimationSet
{
    private static readonly ConcurrentDictionary<(string FileName, string Json), RigAnimationSet> s_read = new();

    public RigAnimationSet(string fileName)
    {
        FileName = fileName;
    }

    public string FileName { get; }

    public List<RigEventData> Events { get; } = new();

    public List<RigAnimation> Animations { get; } = new();

    /// <summary>The set an earlier load of this very text read; null the first time.</summary>
    public static RigAnimationSet? Find(string fileName, string json) => s_read.GetValueOrDefault((fileName, json));

    /// <summary>Keeps a set whose whole skeleton loaded without a fault.</summary>
    public static void Remember(string fileName, string json, RigAnimationSet set) => s_read.TryAdd((fileName, json), set);
}
