namespace Trov.Level;

/// <summary>A one-line area on which things may overlap.</summary>
public class LevelAllowOverlap1DDropArea : Level1DDropArea
{
    public override bool ShouldAllowOverlappingItems() => true;
}
