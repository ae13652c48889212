using Engine;
using Engine.Particles;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// An ingredient: dropped on another ingredient that it makes a recipe with, the two turn into the outcome, which
/// falls from where the other one lay. The outcome gets the same identity on every device of a shared game, where the
/// other devices make it without looking the recipe up.
/// </summary>
public class LevelRecipeItemHandler : LevelSimpleItemHandlerConsumerBase, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public const string DEFAULT_MERGE_SOUND = "Item_Reveal";

    public bool _keepItem;
    public bool _useEffectColorHandler;
    public Color _particleSystemColor = Color.White;
    public ParticleEmitter? _overrideEffectPrefab;
    public string _mergeSound = DEFAULT_MERGE_SOUND;

    private PDPrefab? _myPDPrefab;
    private LevelItem? _levelItem;

    /// <summary>Raised for every combination with the consumer's item and the dropped one.</summary>
    public static event Action<LevelItem, LevelItem>? OnApplyRecipeAction;

    /// <summary>Lets another component place the outcome itself; true when it did.</summary>
    public Func<LevelItem, bool>? OverrideOnCreateAction { get; set; }

    public int Multiplayer_ComponentIndex { get; set; } = -1;

    public void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || consumer is not LevelRecipeItemHandler other || _levelItem is null)
        {
            return;
        }

        _myPDPrefab ??= GetComponent<PDPrefab>();
        if (_myPDPrefab is null)
        {
            Log.Error(SceneObject.Name + " has no PDPrefab!", this);
            return;
        }

        if (!LevelUtils.CanItemInteractWithConsumer(_levelItem, other, true, false) && !LevelUtils.IsItemLetGoOnConsumer(_levelItem, other))
        {
            return;
        }

        // Only two bare ingredients combine: nothing on either.
        if (other.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).Count() != 1 || _levelItem.HasLevelItemsOnSelf())
        {
            return;
        }

        if (other.GetComponent<PDPrefab>() is not { } otherPrefab)
        {
            Log.Error(SceneObject.Name + " Consumer doesn't have PDPrefab!", this);
            return;
        }

        if (!LevelRecipesData.TryGetRecipeOutcome(_myPDPrefab.PrefabGuid, otherPrefab.PrefabGuid, out var outcome) || string.IsNullOrEmpty(outcome))
        {
            return;
        }

        didInteract = ApplyRecipe(other, outcome);
        if (didInteract && MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, string.Empty, outcome);
        }
    }

    /// <summary>Makes the outcome where the consumer lies; false, leaving both ingredients, when it is no level item.</summary>
    public bool ApplyRecipe(LevelRecipeItemHandler consumerRecipeHandler, string outcomeGuid)
    {
        var consumerItem = consumerRecipeHandler.GetLevelItem();
        if (consumerItem is null || _levelItem is null)
        {
            return false;
        }

        var spawned = PDUtils.Spawn(outcomeGuid, consumerItem.Position2D, null, null, true);
        if (spawned?.GetComponent<LevelItem>() is not { } outcome)
        {
            // The outcome cannot be played with: it goes at once and the ingredients stay.
            Log.Error(SceneObject.Name + " instance doesn't have LevelItem!", this);
            if (spawned.IsAlive())
            {
                Objects.Destroy(spawned!.SceneObject);
            }

            return false;
        }

        OnApplyRecipeAction?.Invoke(consumerItem, _levelItem);
        UseUp(consumerItem, consumerRecipeHandler._keepItem);
        UseUp(_levelItem, _keepItem);
        LevelUtils.CallSpawnDuringGameplay(outcome.SceneObject);
        outcome.GetComponent<ILevelRecipeItemTarget>()?.OnCreatedByRecipe(consumerItem, _levelItem);
        if (OverrideOnCreateAction?.Invoke(outcome) != true)
        {
            outcome.PerformBasicDrop(true, false);
        }

        TrovUtils.PlayVanishEffect(outcome, outcome.Transform, _overrideEffectPrefab, _particleSystemColor, false, false);
        if (!string.IsNullOrEmpty(_mergeSound))
        {
            KelmCore.SoundManager.Instance?.Play(_mergeSound);
        }

        return true;
    }

    public void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        if (consumer is not LevelRecipeItemHandler other)
        {
            Log.Error($"consumer is not LevelRecipeItemHandler! consumer[{consumer?.GetType().Name}]", this);
            return;
        }

        if (string.IsNullOrEmpty(idData?.argument))
        {
            Log.Error("No outcome in the recipe message!", this);
            return;
        }

        ApplyRecipe(other, idData.argument);
    }

    protected override void OnCreate()
    {
        _levelItem = GetLevelItem();
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionAction += TryDropInteraction;
        }

        if ((_useEffectColorHandler || _particleSystemColor.A == 0f) && GetComponent<LevelEffectColorHandler>() is { } effect)
        {
            _particleSystemColor = effect.GetColor();
        }

        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.TryDropInteractionAction -= TryDropInteraction;
        }
    }

    private static void UseUp(LevelItem item, bool keep)
    {
        if (keep)
        {
            item.PerformBasicDrop(false, true);
        }
        else
        {
            LevelUtils.DestroyLevelItem(item, true);
        }
    }
}
