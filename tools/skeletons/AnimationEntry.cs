namespace Lumora.Tools.Skeletons;

/// <summary>
/// An animation by name. Its motion is generated from the name around the setup pose unless <see cref="Keys"/> gives it;
/// durations default to 1 s, or 2 s for loops.
/// </summary>
public sealed class AnimationEntry
{
    public string Name { get; init; } = "";

    public bool Loop { get; init; }

    public double? Duration { get; init; }

    /// <summary>"pose", "idle", "walk", "run" or "still"; when absent it follows from the name.</summary>
    public string? Style { get; init; }

    /// <summary>Only these bones move (track overlays); all bones with a swing when absent.</summary>
    public List<string>? Bones { get; init; }

    /// <summary>Event names, raised in this order at fixed fractions of the duration.</summary>
    public List<string> Events { get; init; } = [];

    /// <summary>
    /// Played on a seat that lets go of its own sitting pose meanwhile: the legs fold at the knees over whatever motion
    /// the rest of the body gets, so the feet stay off the floor instead of reaching through it.
    /// </summary>
    public bool Seated { get; init; }

    /// <summary>Hand-set bone keys that replace the generated motion: bone name to its timelines.</summary>
    public Dictionary<string, BoneKeys>? Keys { get; init; }

    /// <summary>Slot attachment switches: slot name to its keys.</summary>
    public Dictionary<string, List<AttachmentKey>>? Attachments { get; init; }
}
