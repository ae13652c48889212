using Trov.Level;

namespace Game.Level;

/// <summary>A cone holder: one ice-cream cone, nothing else.</summary>
public class LevelConeConsumerArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelIceCreamCone;
}
