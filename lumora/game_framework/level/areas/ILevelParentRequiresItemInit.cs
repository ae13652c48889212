namespace Trov.Level;

/// <summary>An area that must set up the items spawned into it during play, as water makes them float.</summary>
public interface ILevelParentRequiresItemInit
{
    void InitLevelItem(LevelItem levelItem);
}
