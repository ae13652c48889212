using Trov.Level;

namespace Game.PersistentData;

/// <summary>A makeup brush's saved dose; an empty brush saves category None.</summary>
public sealed class CharacterMakeupDataPD
{
    public LevelCharacterMakeupData characterMakeupData = new();
}
