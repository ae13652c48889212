using System.Text.Json;

namespace Engine.Skeletal;

/// <summary>
/// A skeleton as loaded from <c>&lt;name&gt;.skeleton.json</c>: bones, slots, skins, constraints, events and animations, each
/// in data order. Immutable once loaded and shared by every <see cref="Rig"/> made from it.
/// </summary>
public sealed class RigData
{
    public const int FORMAT_VERSION = 1;
    public const string DEFAULT_SKIN_NAME = "default";

    private readonly Dictionary<string, RigBoneData> _bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigSlotData> _slotsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigSkin> _skinsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigConstraintData> _constraintsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigEventData> _eventsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigAnimation> _animationsByName = new(StringComparer.Ordinal);
    private readonly HashSet<(string Kind, string Name)> _reportedMissing = new();

    internal RigData(string fileName, string name)
    {
        FileName = fileName;
        Name = name;
        AnimationSet = new RigAnimationSet(fileName);
    }

    public string FileName { get; }

    public string Name { get; }

    /// <summary>The atlas file named by the data, relative to the skeleton file's folder, or null.</summary>
    public string? AtlasFile { get; internal set; }

    /// <summary>The atlas the regions were resolved against, or null when loaded without one.</summary>
    public RigAtlas? Atlas { get; internal set; }

    public IReadOnlyList<RigBoneData> Bones => BoneList;

    public IReadOnlyList<RigSlotData> Slots => SlotList;

    public IReadOnlyList<RigSkin> Skins => SkinList;

    /// <summary>The skin named "default": attachments every skin falls back on. Null when the data has none.</summary>
    public RigSkin? DefaultSkin { get; internal set; }

    public IReadOnlyList<RigConstraintData> Constraints => ConstraintList;

    public IReadOnlyList<RigEventData> Events => EventList;

    public IReadOnlyList<RigAnimation> Animations => AnimationList;

    internal List<RigBoneData> BoneList { get; } = new();

    internal List<RigSlotData> SlotList { get; } = new();

    internal List<RigSkin> SkinList { get; } = new();

    internal List<RigConstraintData> ConstraintList { get; } = new();

    internal List<RigEventData> EventList { get; } = new();

    internal List<RigAnimation> AnimationList { get; } = new();

    /// <summary>Bone indices with every parent before its children.</summary>
    internal int[] UpdateOrder { get; set; } = [];

    /// <summary>The events and animations, possibly shared with other loads of the same file.</summary>
    internal RigAnimationSet AnimationSet { get; private set; }

    internal int PropertyCount => RigProperty.Count(BoneList.Count, SlotList.Count);

    public bool TryGetBone(string name, out RigBoneData bone) => _bonesByName.TryGetValue(name, out bone!);

    /// <summary>The bone's index, or -1.</summary>
    public int FindBoneIndex(string name) => _bonesByName.TryGetValue(name, out var bone) ? bone.Index : -1;

    public bool TryGetSlot(string name, out RigSlotData slot) => _slotsByName.TryGetValue(name, out slot!);

    public int FindSlotIndex(string name) => _slotsByName.TryGetValue(name, out var slot) ? slot.Index : -1;

    public bool TryGetSkin(string name, out RigSkin skin) => _skinsByName.TryGetValue(name, out skin!);

    public bool TryGetConstraint(string name, out RigConstraintData constraint) => _constraintsByName.TryGetValue(name, out constraint!);

    public bool TryGetEvent(string name, out RigEventData eventData) => _eventsByName.TryGetValue(name, out eventData!);

    public bool TryGetAnimation(string name, out RigAnimation animation) => _animationsByName.TryGetValue(name, out animation!);

    public bool HasAnimation(string name) => _animationsByName.ContainsKey(name);

    /// <summary>Adds the indices of every bone below the given one, depth first, each before its descendants (not the bone itself).</summary>
    public void CollectBonesBelow(int boneIndex, ICollection<int> indices)
    {
        if ((uint)boneIndex >= (uint)BoneList.Count)
        {
            return;
        }

        foreach (var child in BoneList[boneIndex].Children)
        {
            indices.Add(child.Index);
            CollectBonesBelow(child.Index, indices);
        }
    }

    /// <summary>
    /// Reads skeleton data; with an atlas, region and mesh attachments are resolved against it. Null on any fault (malformed
    /// JSON, a missing parent, a cycle, a duplicate name, a timeline on an unknown bone or slot, a missing region), with one
    /// logged error naming the file and the JSON path.
    /// </summary>
    public static RigData? Load(string? json, string fileName, RigAtlas? atlas = null) => Load(json, fileName, atlas, null);

    /// <summary>As <see cref="Load(string?, string, RigAtlas?)"/>, loading the atlas the data names through <paramref name="resolveAtlas"/>.</summary>
    internal static RigData? Load(string? json, string fileName, RigAtlas? atlas, Func<string, RigAtlas?>? resolveAtlas)
    {
        try
        {
            var document = RigParsedTexts.Parse(fileName, json ?? throw new RigLoadException(string.Empty, "no text"));
            return new RigDataReader(fileName, atlas, resolveAtlas).Read(document);
        }
        catch (RigMalformedJsonException ex)
        {
            Log.Error($"RigData.Load: {fileName}: {ex.Message}");
        }
        catch (RigLoadException ex)
        {
            Log.Error($"RigData.Load: {fileName}: {ex.Message} at '{ex.JsonPath}'");
        }

        return null;
    }

    internal void Register(RigBoneData bone, RigNode json)
    {
        if (!_bonesByName.TryAdd(bone.Name, bone))
        {
            throw new RigLoadException(RigJson.PathOf(json, "name"), $"duplicate bone '{bone.Name}'");
        }

        BoneList.Add(bone);
    }

    internal void Register(RigSlotData slot, RigNode json)
    {
        if (!_slotsByName.TryAdd(slot.Name, slot))
        {
            throw new RigLoadException(RigJson.PathOf(json, "name"), $"duplicate slot '{slot.Name}'");
        }

        SlotList.Add(slot);
    }

    internal void Register(RigSkin skin, RigNode json)
    {
        if (!_skinsByName.TryAdd(skin.Name, skin))
        {
            throw new RigLoadException(RigJson.PathOf(json, "name"), $"duplicate skin '{skin.Name}'");
        }

        SkinList.Add(skin);
    }

    internal void Register(RigConstraintData constraint, RigNode json)
    {
        if (!_constraintsByName.TryAdd(constraint.Name, constraint))
        {
            throw new RigLoadException(RigJson.PathOf(json, "name"), $"duplicate constraint '{constraint.Name}'");
        }

        ConstraintList.Add(constraint);
    }

    internal void Register(RigEventData eventData, RigNode json)
    {
        if (!_eventsByName.TryAdd(eventData.Name, eventData))
        {
            throw new RigLoadException(RigJson.PathOf(json, "name"), $"duplicate event '{eventData.Name}'");
        }

        EventList.Add(eventData);
    }

    internal void Register(RigAnimation animation, RigNode json)
    {
        if (!_animationsByName.TryAdd(animation.Name, animation))
        {
            throw new RigLoadException(RigJson.PathOf(json, "name"), $"duplicate animation '{animation.Name}'");
        }

        AnimationList.Add(animation);
    }

    /// <summary>Takes the events and animations an earlier load of the same text read.</summary>
    internal void Adopt(RigAnimationSet set)
    {
        AnimationSet = set;
        foreach (var eventData in set.Events)
        {
            _eventsByName.TryAdd(eventData.Name, eventData);
            EventList.Add(eventData);
        }

        foreach (var animation in set.Animations)
        {
            _animationsByName.TryAdd(animation.Name, animation);
            AnimationList.Add(animation);
        }
    }

    /// <summary>Logs an unknown name once per kind, name and data; later calls stay quiet.</summary>
    internal void ReportMissing(string kind, string name, string caller)
    {
        if (_reportedMissing.Add((kind, name)))
        {
            Log.Error($"{caller}: no {kind} named '{name}' in {FileName}");
        }
    }

    public override string ToString() => FileName;
}
