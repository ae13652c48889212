namespace Trov.LevelMaker.Customization;

/// <summary>A furniture stand told when one of the pieces it gave out came back, so its stock signs can show it.</summary>
public interface ILevelFurnitureSpawnStock
{
    void OnSpawnRemoved();
}
