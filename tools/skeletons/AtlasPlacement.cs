namespace Lumora.Tools.Skeletons;

/// <summary>Where a region went: its page index and its top-left corner in pixels (y down).</summary>
public sealed record AtlasPlacement(RegionImage Region, int Page, int X, int Y);
