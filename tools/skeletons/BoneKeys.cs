namespace Lumora.Tools.Skeletons;

/// <summary>Hand-set keys of one bone, absolute local values: rotate [time, angle], translate and scale [time, x, y].</summary>
public sealed class BoneKeys
{
    public List<double[]> Rotate { get; init; } = [];

    public List<double[]> Translate { get; init; } = [];

    public List<double[]> Scale { get; init; } = [];
}
