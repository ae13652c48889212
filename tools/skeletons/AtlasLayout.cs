namespace Lumora.Tools.Skeletons;

/// <summary>The page sizes and every region's place, regions in packing order.</summary>
public sealed record AtlasLayout(IReadOnlyList<(int Width, int Height)> Pages, IReadOnlyList<AtlasPlacement> Placements);
