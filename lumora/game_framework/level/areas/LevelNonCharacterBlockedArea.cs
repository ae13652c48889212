using Trov.Avatars;

namespace Trov.Level;

/// <summary>A blocked area that never takes a character.</summary>
public class LevelNonCharacterBlockedArea : LevelBlockedArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is not LevelCharacter;
}
