namespace Trov.Level;

/// <summary>Something a dropped piece of clothing can be put on.</summary>
public interface ILevelCanWearClothing
{
    bool TryPutClothing(LevelClothingItem clothingItem);
}
