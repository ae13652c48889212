using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A loaf of bread whose every tap cuts a slice that hops out to its left and drops.</summary>
public class LevelBreadLoaf : LevelSimpleSpawnerItem
{
    public const float MIN_HOP = 0.2f;
    public const float MAX_HOP = 0.7f;

    public override void OnSpawn(LevelItem levelItem) => LevelCookieBox.HopAndDrop(levelItem, -TrovUtils.GetRandomNumberInRange(MIN_HOP, MAX_HOP));
}
