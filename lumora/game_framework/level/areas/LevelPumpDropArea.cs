namespace Trov.Level;

/// <summary>A holder for one air pump: nothing else is put on it.</summary>
public class LevelPumpDropArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelPump;
}
