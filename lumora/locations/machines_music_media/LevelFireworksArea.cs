using Trov.Level;

namespace Game.Level;

/// <summary>A launch stand: a one-rocket slot that takes fireworks only.</summary>
public class LevelFireworksArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => levelItem is LevelFireworks && base.CanConsumeItem(levelItem);
}
