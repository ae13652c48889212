using Trov.Avatars;

namespace Trov.Level;

/// <summary>An undroppable area that never affects a character.</summary>
public class LevelNonCharacterUndroppableArea : LevelUndroppableArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is not LevelCharacter;
}
