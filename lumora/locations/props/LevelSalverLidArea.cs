using Trov.Level;

namespace Game.Level;

/// <summary>The top of a serving dish, where its lid alone rests.</summary>
public class LevelSalverLidArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => levelItem is LevelSalverLid && base.CanConsumeItem(levelItem);
}
