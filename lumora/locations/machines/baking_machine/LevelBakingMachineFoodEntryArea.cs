using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Game.Level;

/// <summary>The baking machine's mouth: food let go on it shrinks into the machine, on every device in shared play.</summary>
public class LevelBakingMachineFoodEntryArea : LevelConsumerAreaBase, MPDataHelper_ConsumerDropInteraction.IInteractableItem
{
    public const float ABSORB_SECONDS = 0.3f;

    private LevelBakingMachine? _machine;
    private bool _isConsumingItemInProgress;

    public int Multiplayer_ComponentIndex { get; private set; } = -1;

    public bool IsConsumingItemInProgress => _isConsumingItemInProgress;

    public void Init(LevelBakingMachine machine) => _machine = machine;

    /// <summary>A shape over which food let go counts as put in, as well as on the mouth itself (the oven's door: a child aims at it); none by default.</summary>
    public CShape? LetGoShape { get; set; }

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem.GetComponent<LevelEatableItemHandler>() is not null;

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (_isConsumingItemInProgress || !Enabled || !CanConsumeItem(levelItem) || !(LevelUtils.CanItemInteractWithConsumer(levelItem, this, true, false) || LevelUtils.IsItemLetGoOnConsumer(levelItem, this) || IsLetGoOverShape(levelItem)))
        {
            return false;
        }

        StartProcessItem(levelItem);
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, string.Empty, null);
        }

        return true;
    }

    private bool IsLetGoOverShape(LevelItem levelItem)
    {
        if (!LetGoShape.IsAlive() || levelItem.FingerReleasePoint is not { } finger)
        {
            return false;
        }

        LetGoShape!.UpdateTransformDataIfNeeded(false);
        return LetGoShape.IsPointInsideShape(finger);
    }

    /// <summary>A received drop re-checks what the touch does not decide: food, not cooked, no living being, the machine free.</summary>
    public void Multiplayer_ConsumerDropInteract(LevelItem levelItem, MPEventIdentifierData? idData)
    {
        if (_isConsumingItemInProgress || !Enabled || levelItem is ILevelLivingBeing || levelItem.GetComponent<LevelEatableItemHandler>() is null
            || levelItem.GetComponent<LevelCookableItemHandler>() is { IsCooked: true })
        {
            Log.Error($"{SceneObject.Name}: a received food drop was refused", this);
            return;
        }

        StartProcessItem(levelItem);
    }

    public void StartProcessItem(LevelItem levelItem)
    {
        _isConsumingItemInProgress = true;
        levelItem.SetSortingOrder(LevelItem.SortingOrderType.WithItemParent);
        levelItem.Enabled = false;
        levelItem.Transform.SetParent(Transform, keepWorldPose: true);
        Tweens.MoveLocal(levelItem.Transform, Vector3.Zero, ABSORB_SECONDS);
        Tweens.Scale(levelItem.Transform, new Vector3(0.1f, 0.1f, 0f), ABSORB_SECONDS).OnDone(() =>
        {
            _isConsumingItemInProgress = false;
            if (levelItem.IsAlive())
            {
                _machine?.ProcessItem(levelItem);
            }
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }
}
