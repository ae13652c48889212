using Trov.Level;

namespace Game.Level;

/// <summary>A mop bucket: it holds one mop and nothing else.</summary>
public class LevelBucketDropArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelMop;
}
