namespace Engine.Skeletal;

/// <summary>A bone as the data defines it: its place in the hierarchy and its setup pose (world units, degrees).</summary>
public sealed class RigBoneData
{
    private readonly List<RigBoneData> _children = new();

    internal RigBoneData(int index, string name)
    {
        Index = index;
        Name = name;
    }

    public int Index { get; }

    public string Name { get; }

    public RigBoneData? Parent { get; internal set; }

    /// <summary>Direct children in data order.</summary>
    public IReadOnlyList<RigBoneData> Children => _children;

    public float Length { get; internal set; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    public float Rotation { get; internal set; }

    public float ScaleX { get; internal set; } = 1f;

    public float ScaleY { get; internal set; } = 1f;

    /// <summary>The bone is only active while the skeleton's skin lists it.</summary>
    public bool SkinOnly { get; internal set; }

    internal void AddChild(RigBoneData child) => _children.Add(child);

    public override string ToString() => Name;
}
