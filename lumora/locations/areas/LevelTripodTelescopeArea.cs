using Game.Level;

namespace Trov.Level;

/// <summary>A tripod's head: it holds one telescope and nothing else.</summary>
public class LevelTripodTelescopeArea : LevelSingleItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelTelescope;
}
