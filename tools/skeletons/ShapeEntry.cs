namespace Lumora.Tools.Skeletons;

/// <summary>
/// The vector part drawn for a slot. A capsule lies along its bone (<see cref="From"/> to <see cref="To"/>, so limbs bend with
/// the bone); every other kind stands upright in the setup pose, centred <see cref="X"/>, <see cref="Y"/> world units from
/// the bone.
/// </summary>
public sealed class ShapeEntry
{
    /// <summary>"capsule", "ellipse", "circle", "roundrect", "pair" (two ellipses), "eyes" or "pupils" (two eyes).</summary>
    public string Kind { get; init; } = "";

    public double X { get; init; }

    public double Y { get; init; }

    public double Width { get; init; }

    public double Height { get; init; }

    /// <summary>Capsules: where the spine starts and ends along the bone, world units.</summary>
    public double From { get; init; }

    public double To { get; init; }

    public double Radius { get; init; }

    /// <summary>Pairs and eyes: distance between the two centres.</summary>
    public double Spacing { get; init; }

    /// <summary>"fill" (outline and highlight), "flat" (fill only) or "outline" (outline only, for separate outline skins).</summary>
    public string Style { get; init; } = "fill";
}
