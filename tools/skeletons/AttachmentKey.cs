namespace Lumora.Tools.Skeletons;

/// <summary>At <see cref="Time"/> the slot shows the attachment <see cref="Name"/> (null hides it).</summary>
public sealed class AttachmentKey
{
    public double Time { get; init; }

    public string? Name { get; init; }
}
