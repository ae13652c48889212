using Engine;
using Game.PersistentData;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A sleeping bag a tap rolls up and lays out: rolled up, its sleeper rolls out of it, shown whole again, and nobody
/// can lie in it. It rolls up even while it moves.
/// </summary>
public class LevelFoldableSleepingBag : LevelFoldableItemBase<LevelFoldableSleepingBagPD>
{
    public SceneObject? _front;
    public LevelSleepingBagSleepArea? _sleepingBagSleepArea;

    protected override LevelFoldableSleepingBagPD Record(bool isFolded) => new() { isFolded = isFolded };

    protected override bool IsFoldedIn(LevelFoldableSleepingBagPD record) => record.isFolded;

    protected override void OnShapeChanged()
    {
        if (_isFolded && _sleepingBagSleepArea.IsAlive())
        {
            _sleepingBagSleepArea.ReleaseAvatars();
            _sleepingBagSleepArea.SetCharacterMasked(false);
        }
    }

    protected override void SyncParts()
    {
        if (_front.IsAlive())
        {
            _front.SetActive(!_isFolded);
        }

        if (_sleepingBagSleepArea.IsAlive())
        {
            _sleepingBagSleepArea.Enabled = !_isFolded;
        }
    }
}
