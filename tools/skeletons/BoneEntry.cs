namespace Lumora.Tools.Skeletons;

/// <summary>A bone and its setup pose (local to its parent, world units and degrees), plus how animations move it.</summary>
public sealed class BoneEntry
{
    public string Name { get; init; } = "";

    /// <summary>Listed before this bone; none for a root.</summary>
    public string? Parent { get; init; }

    public double X { get; init; }

    public double Y { get; init; }

    public double Rotation { get; init; }

    public double Length { get; init; }

    /// <summary>Largest turn, in degrees, that generated poses give this bone; 0 leaves it out of them.</summary>
    public double Swing { get; init; }

    /// <summary>
    /// What the bone is for in generated motion: "leg" and "arm" swing in walks ("march" legs of front views lift instead),
    /// "spine" breathes in idles, "eye" closes in blinks; anything else only takes poses.
    /// </summary>
    public string? Group { get; init; }

    /// <summary>Half a cycle (0.5) puts a limb opposite to its partner in walks.</summary>
    public double Phase { get; init; }
}
