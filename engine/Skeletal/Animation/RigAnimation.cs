namespace Engine.Skeletal;

/// <summary>A named animation: timelines of bone, slot, draw-order and event keys over <see cref="Duration"/> seconds.</summary>
public sealed class RigAnimation
{
    /// <summary>The name the empty animation shows on its track.</summary>
    public const string EMPTY_NAME = "<empty>";

    private readonly RigTimeline[] _timelines;
    private readonly int[] _propertyIds;

    internal RigAnimation(string name, float duration, RigTimeline[] timelines)
    {
        Name = name;
        Duration = duration;
        _timelines = timelines;
        var ids = new List<int>(timelines.Length);
        foreach (var timeline in timelines)
        {
            if (timeline is RigEventTimeline events)
            {
                EventTimeline ??= events;
            }
            else if (!ids.Contains(timeline.PropertyId))
            {
                ids.Add(timeline.PropertyId);
            }
        }

        _propertyIds = [.. ids];
    }

    /// <summary>Keys nothing: fading a track to it returns the track to the lower tracks or the setup pose.</summary>
    public static RigAnimation Empty { get; } = new(EMPTY_NAME, 0f, []);

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    /// <summary>Timelines in stored order: per bone rotate, translate, scale; per slot colour, attachment; draw order; events.</summary>
    public IReadOnlyList<RigTimeline> Timelines => _timelines;

    public RigEventTimeline? EventTimeline { get; }

    /// <summary>The set of the skeleton file whose bones and slots the timelines index; null for the empty animation and detached plays.</summary>
    internal RigAnimationSet? Owner { get; init; }

    /// <summary>The distinct properties the animation keys.</summary>
    internal ReadOnlySpan<int> PropertyIds => _propertyIds;

    internal ReadOnlySpan<RigTimeline> TimelineSpan => _timelines;

    /// <summary>
    /// A copy with the same name and duration that keeps the bone timelines of the given bones and every other timeline, so it
    /// animates part of a skeleton while another track plays the rest.
    /// </summary>
    public RigAnimation KeepBones(IEnumerable<int> boneIndices)
    {
        var keep = boneIndices as IReadOnlySet<int> ?? new HashSet<int>(boneIndices);
        var kept = new List<RigTimeline>(_timelines.Length);
        foreach (var timeline in _timelines)
        {
            if (timeline is not RigBoneTimeline bone || keep.Contains(bone.BoneIndex))
            {
                kept.Add(timeline);
            }
        }

        return new RigAnimation(Name, Duration, [.. kept]) { Owner = Owner };
    }

    public override string ToString() => Name;
}
