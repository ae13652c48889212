namespace Trov.Level;

/// <summary>Hears of an item leaving a parent at or below it; the nearest listener above the parent is told.</summary>
public interface ILevelItemDetachFromParentListener
{
    void OnChildItemDetachUnderSelfHierarchy(LevelItem levelItem);
}
