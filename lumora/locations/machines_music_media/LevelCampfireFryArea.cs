using Trov.Level;

namespace Game.Level;

/// <summary>A frying spot over the campfire: on while the fire burns, and silent, since the fire crackles already.</summary>
public class LevelCampfireFryArea : LevelFryArea
{
    public LevelCampfireFireSpine? _campfireFire;

    public override bool IsOn => _campfireFire is not null && _campfireFire.IsFireOn();

    public override void SyncSound()
    {
    }
}
