using Engine;

namespace Trov.SceneObjects;

/// <summary>The swatches a random outfit may be painted in, one list per kind of clothing.</summary>
public sealed class MakeupBoothColorsList
{
    public List<MakeupBoothColorModel> AvatarMakerColors { get; init; } = [];

    /// <summary>A palette of pairs, each swatch shown in its first colour.</summary>
    public static MakeupBoothColorsList FromPairs(IEnumerable<(Color First, Color Second)> pairs) =>
        new() { AvatarMakerColors = [.. pairs.Select(p => new MakeupBoothColorModel(p.First, p.First, p.Second))] };
}
