using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>A packet of seeds: let go over a free pot's soil, it plants its seed there and goes back where it was.</summary>
public sealed class LevelSeedPacket : Component
{
    public PDPrefabReference? _plantTemplate;

    private LevelItem? _levelItem;

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionAction += TryDropInteraction;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.TryDropInteractionAction -= TryDropInteraction;
        }
    }

    private void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || consumer is not LevelPlantPotSeedingArea soil || _levelItem is null || _plantTemplate is null
            || TrovUtils.GetComponentInParentIncludeInactive<LevelPlantPot>(soil.SceneObject) is not { } pot
            || !LevelUtils.CanItemInteractWithConsumer(_levelItem, soil, false, false) || !pot.CanAcceptSeed())
        {
            return;
        }

        didInteract = pot.TryPutSeed(null, _plantTemplate.GetPDPrefab());
        if (didInteract)
        {
            // Planted, the packet falls where it was let go, once this drop is over.
            var packet = _levelItem;
            Tweens.Call(this, 0f, () =>
            {
                if (packet.IsAlive())
                {
                    packet.PerformBasicDrop(false, false);
                }
            });
        }
    }
}
