using System.Numerics;

namespace Engine.Skeletal;

/// <summary>A named point with a direction on its bone, such as a mouth point; never drawn.</summary>
public sealed class RigPointAttachment : RigAttachment
{
    public RigPointAttachment(string name, float x, float y, float rotation)
        : base(name)
    {
        X = x;
        Y = y;
        Rotation = rotation;
    }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public Vector2 ComputeWorldPosition(RigBone bone) => bone.LocalToSkeleton(new Vector2(X, Y));

    /// <summary>The point's direction in skeleton space, in degrees.</summary>
    public float ComputeWorldRotation(RigBone bone) => bone.LocalToSkeletonRotation(Rotation);
}
