using Trov.Level;

namespace Game.Level;

/// <summary>A row that takes the toy machine's capsules only, standing side by side.</summary>
public class LevelGachaponMachineCapsuleDropArea : Level1DDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelGachaponMachineCapsule;
}
