using Engine;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level;

/// <summary>
/// A two-look prop that swallows what is let go on it: a thing that really touches it and that it takes changes both its
/// pictures and goes away. Other players see the same swap.
/// </summary>
public sealed class LevelBabyPowderHandler : LevelConsumerAreaBase, MPDataHelper_ConsumerDropInteraction.IInteractableItem
{
    public SpriteView? _offMouthSpriteRenderer;
    public SpriteView? _onMouthSpriteRenderer;
    public Sprite? _offMouthSprite;
    public Sprite? _onMouthSprite;

    public int Multiplayer_ComponentIndex { get; private set; }

    /// <summary>Whether it has swallowed something since the level opened and shows its second look.</summary>
    public bool HasSwallowed { get; private set; }

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (!LevelUtils.CanItemInteractWithConsumer(levelItem, this, true, false) || !CanConsumeItem(levelItem))
        {
            return false;
        }

        Swallow(levelItem);
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, string.Empty, null);
        }

        return true;
    }

    // The touch test cannot be run again from a message, but what the prop takes can: a message naming a being or a
    // thing the prop refuses would otherwise destroy it here.
    public void Multiplayer_ConsumerDropInteract(LevelItem levelItem, MPEventIdentifierData? idData)
    {
        if (!levelItem.IsAlive() || levelItem is ILevelLivingBeing || !CanConsumeItem(levelItem))
        {
            TrovUtils.LogErrorWithInfo($"LevelBabyPowderHandler: a received drop of [{(levelItem.IsAlive() ? levelItem.SceneObject.Name : "nothing")}] is not taken here; ignored", this);
            return;
        }

        Swallow(levelItem);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    private void Swallow(LevelItem levelItem)
    {
        HasSwallowed = true;
        if (_offMouthSpriteRenderer.IsAlive())
        {
            _offMouthSpriteRenderer.Sprite = _offMouthSprite;
        }

        if (_onMouthSpriteRenderer.IsAlive())
        {
            _onMouthSpriteRenderer.Sprite = _onMouthSprite;
        }

        LevelUtils.DestroyLevelItem(levelItem, shouldAddRestoreData: true);
    }
}
