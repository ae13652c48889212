namespace Engine.Skeletal;

/// <summary>
/// Pulls the world transform of some bones towards a target bone. Each mix runs from 0 (untouched) to 1 (the target's value).
/// </summary>
public sealed class RigConstraintData
{
    internal RigConstraintData(int index, string name, RigBoneData target, IReadOnlyList<RigBoneData> bones)
    {
        Index = index;
        Name = name;
        Target = target;
        Bones = bones;
    }

    public int Index { get; }

    public string Name { get; }

    public RigBoneData Target { get; }

    public IReadOnlyList<RigBoneData> Bones { get; }

    public float RotateMix { get; internal set; } = 1f;

    public float TranslateMix { get; internal set; } = 1f;

    public float ScaleMix { get; internal set; } = 1f;

    /// <summary>The constraint only runs while the skeleton's skin lists it.</summary>
    public bool SkinOnly { get; internal set; }

    public override string ToString() => Name;
}
