namespace Engine.Skeletal;

/// <summary>A slot as the data defines it: the bone it rides on and its setup colour and attachment.</summary>
public sealed class RigSlotData
{
    internal RigSlotData(int index, string name, RigBoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public RigBoneData Bone { get; }

    public Color Color { get; internal set; } = Color.White;

    /// <summary>The attachment name shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; internal set; }

    public RigBlend Blend { get; internal set; }

    public override string ToString() => Name;
}
