using Trov.Avatars;

namespace Trov.Level;

/// <summary>A play mat or a little seat for one toddler: nothing else is put on it.</summary>
public class LevelToddlerDropArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelToddler;
}
