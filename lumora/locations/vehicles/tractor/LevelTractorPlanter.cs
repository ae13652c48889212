using Engine;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A tractor's planter: dragged over a pot's seeding patch, it sows the seed of the packet lying in its seed box. It
/// keeps the last packet it was shown, even once the packet is taken out, until the box reports again.
/// </summary>
public class LevelTractorPlanter : LevelDragActionItemHandlerBase
{
    /// <summary>The seed box.</summary>
    public LevelConsumerAreaBase? _seedDropArea;

    private PDPrefabReference? _currentPlantPrefab;

    public PDPrefabReference? CurrentPlantPrefab => _currentPlantPrefab;

    /// <summary>Takes the seed of the first active packet in the box; the scene calls it when the box's contents change.</summary>
    public void CacheSeedBagPrefab()
    {
        if (!_seedDropArea.IsAlive())
        {
            return;
        }

        foreach (var packet in _seedDropArea!.SceneObject.GetComponentsInChildren<LevelSeedPacket>(includeInactive: false))
        {
            if (packet.SceneObject.ActiveInHierarchy)
            {
                _currentPlantPrefab = packet._plantTemplate;
                return;
            }
        }
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelPlantPotSeedingArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (_currentPlantPrefab is null || target is not LevelPlantPotSeedingArea soil ||
            TrovUtils.GetComponentInParentIncludeInactive<LevelPlantPot>(soil.SceneObject) is not { } pot)
        {
            return;
        }

        pot.TryPutSeed(null, _currentPlantPrefab.GetPDPrefab());
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}
