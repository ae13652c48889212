namespace Lumora.Tools.Skeletons;

/// <summary>
/// World rotations of the bones in the setup pose, so upright parts can be placed in their bone's frame. Setup scales are 1,
/// so a world rotation is the sum of the rotations up the chain; quarter turns use exact sines so the output does not
/// depend on the machine's maths library.
/// </summary>
public sealed class SetupPose
{
    private readonly Dictionary<string, double> _worldRotation = new(StringComparer.Ordinal);

    public SetupPose(IReadOnlyList<BoneEntry> bones)
    {
        foreach (var bone in bones)
        {
            var parent = bone.Parent is null ? 0 : _worldRotation[bone.Parent];
            _worldRotation[bone.Name] = parent + bone.Rotation;
        }
    }

    public double WorldRotation(string bone) => _worldRotation[bone];

    /// <summary>An upright world offset from the bone's origin, in the bone's own frame.</summary>
    public (double X, double Y) ToBoneSpace(string bone, double x, double y)
    {
        var (cos, sin) = CosSin(WorldRotation(bone));
        return (x * cos + y * sin, y * cos - x * sin);
    }

    private static (double Cos, double Sin) CosSin(double degrees)
    {
        var turns = degrees / 90.0;
        if (turns == Math.Floor(turns))
        {
            return (((long)turns % 4 + 4) % 4) switch
            {
                0 => (1, 0),
                1 => (0, 1),
                2 => (-1, 0),
                _ => (0, -1),
            };
        }

        var radians = degrees * Math.PI / 180.0;
        return (Math.Cos(radians), Math.Sin(radians));
    }
}
