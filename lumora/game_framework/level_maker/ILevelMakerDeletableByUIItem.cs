namespace Trov.LevelMaker;

/// <summary>A placed piece the options menu's delete button can remove without knowing its class.</summary>
public interface ILevelMakerDeletableByUIItem
{
    void DestoryByUIBUtton();
}
