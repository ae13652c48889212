namespace Trov.LevelMaker;

/// <summary>Furniture with a footprint that can stand in a bad place; the manager shows the child the first such piece.</summary>
public interface ILevelMakerPlaceCheck
{
    bool IsInGoodPosition { get; }
}
