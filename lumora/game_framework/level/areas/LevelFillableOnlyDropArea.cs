namespace Trov.Level;

/// <summary>A place for one thing that holds a liquid (a cup under a tap): nothing else is put on it.</summary>
public class LevelFillableOnlyDropArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem.GetComponent<ILevelFillable>() is not null;
}
