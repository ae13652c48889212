/*
 * Listens to the TryDropInteractionAction of the LevelItem beside it from creation to destruction.
 * A drop on a LevelBackgroundPlanetConsumer that takes the skin name marks the interaction as done
 * and destroys the item.
 */
using Engine;
using Trov;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level;

/// <summary>A look for the sun or moon: let go on the sky body it is worn there and used up.</summary>
public sealed class LevelBackgroundPlanetSkinItemHandler : Component
{
    public string _skinName = string.Empty;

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
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionAction -= TryDropInteraction;
        }
    }

    private void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        // SetSkin comes last because it acts on the planet: it runs only for an unclaimed drop of
        // a living item that may interact. If it returns false, the item survives and the drop
        // stays unclaimed.
        if (didInteract || consumer is not LevelBackgroundPlanetConsumer planet || !_levelItem.IsAlive()
            || !LevelUtils.CanItemInteractWithConsumer(_levelItem, consumer, true, false) || !planet.SetSkin(_skinName))
        {
            return;
        }

        didInteract = true;
        LevelUtils.DestroyLevelItem(_levelItem, false);
    }
}
