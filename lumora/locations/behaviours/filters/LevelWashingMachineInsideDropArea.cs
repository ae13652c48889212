using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>The inside of a washing machine: clothes and toys may lie over each other, but no pet goes in.</summary>
public class LevelWashingMachineInsideDropArea : LevelDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is not LevelAnimal;

    public override bool ShouldAllowOverlappingItems() => true;
}
