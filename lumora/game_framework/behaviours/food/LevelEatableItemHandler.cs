using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// Makes a level item food, and says who eats it, so areas such as a fruit bowl can take only food. Let go on a
/// person's or an animal's mouth it is eaten, and in shared play the others see it eaten without the mouth test. Once
/// its eater starts on it, crumbs in its colour spill at the eater's mouth.
/// </summary>
public class LevelEatableItemHandler : Component,
    MPDataHelper_ItemDropCharacterInteraction.IInteractableItem, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public const string CRUMBS_TEMPLATE_PATH = "Level/CrossItems/04_Particles/FoodParticleSystem";
    public const string MULTIPLAYER_KEY = "LevelEatableItemHandler";

    public bool _useEffectColorHandler;
    public ParticleEmitter? _overrideEffectPrefab;

    /// <summary>When set, <see cref="OnItemEaten"/> is raised only for eaters of <see cref="_spineType"/>: dog food eaten by a cat raises nothing.</summary>
    public bool _checkSpesificSpineTypeForEventTrigger;
    public SpineType _spineType;

    private LevelItem? _levelItem;
    private LevelEffectColorHandler? _effectColorHandler;

    [Saved]
    private EaterType _eaterType = EaterType.Avatar;

    [Saved]
    private Color _particleSystemColor = Color.White;

    public EaterType EaterType
    {
        get => _eaterType;
        set => _eaterType = value;
    }

    /// <summary>The crumbs' colour; a clear one leaves the template's own.</summary>
    public Color CrumbsColor
    {
        get => _particleSystemColor;
        set => _particleSystemColor = value;
    }

    public LevelItem? MyLevelItem => _levelItem.IsAlive() ? _levelItem : _levelItem = GetComponent<LevelItem>();

    /// <summary>Raised when the food is let go on an eater that takes it (of the set kind, when that is checked).</summary>
    public SceneEvent OnItemEaten { get; } = new();

    public int Multiplayer_ComponentIndex { get; set; } = -1;

    public string Multiplayer_GetKey() => MULTIPLAYER_KEY;

    /// <summary>The crumbs' colour: the object's effect colour when asked for and there, else the set one.</summary>
    public Color GetParticleSystemColor() => _useEffectColorHandler && _effectColorHandler.IsAlive() ? _effectColorHandler!.GetColor() : _particleSystemColor;

    public void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? idData)
    {
        if (idData?.key == MULTIPLAYER_KEY && MyLevelItem is { } food)
        {
            character.InteractionHandler?.Eat(food);
        }
    }

    public void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        if (consumer is ILevelEater eater && MyLevelItem is { } food)
        {
            eater.Eat(food);
        }
    }

    /// <summary>Whether the item is food for that kind of eater, alone or among others.</summary>
    public static bool IsFoodFor(LevelItem levelItem, EaterType eaterType) =>
        levelItem.GetComponent<LevelEatableItemHandler>() is { } food && (food.EaterType == eaterType || (food.EaterType & eaterType) != 0);

    /// <summary>
    /// Whether the eater may have the item: it is food, and when it says who eats it, that kind shares a bit with the
    /// eater's. Food that names no eater (eating animations alone) is for anyone.
    /// </summary>
    public static bool IsFoodForEater(LevelItem levelItem, ILevelEater eater)
    {
        if (levelItem.GetComponent<LevelEatableItemHandler>() is { } food)
        {
            return (food.EaterType & eater.GetEaterType()) != 0;
        }

        return levelItem.GetComponent<ContextualAnimation.LevelCAEatableItemHandler>() is not null;
    }

    /// <summary>
    /// The eater has begun: nothing more can be put on the food, what lies on it falls off (pieces eaten with it stay),
    /// and crumbs spill at <paramref name="mouth"/>, riding with <paramref name="eater"/>; null without a crumbs template.
    /// </summary>
    public ParticleEmitter? OnBeginEating(Transform eater, Vector2 mouth)
    {
        if (MyLevelItem is { } food)
        {
            foreach (var area in food.MyAreas)
            {
                area.Enabled = false;
            }

            foreach (var lying in food.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
            {
                if (lying != food && lying.GetComponent<ContextualAnimation.LevelCAEatableItemHandler>() is null)
                {
                    lying.PerformBasicDrop(true, true);
                }
            }
        }

        return SpillCrumbs(eater, mouth);
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionWithCharacterAction += TryDropInteractionWithCharacter;
            _levelItem.TryDropInteractionAction += TryDropInteraction;
        }

        if (_useEffectColorHandler || _particleSystemColor.A == 0f)
        {
            _effectColorHandler = GetComponent<LevelEffectColorHandler>();
        }

        // Every food offers the eating animations, unless it brings animations of its own.
        if (Trov.Game.GameInfo.IsUsingAvatarSpineSystem && GetComponent<ContextualAnimation.LevelCAHandlerBase>() is null)
        {
            SceneObject.AddComponent<ContextualAnimation.LevelCAEatableItemHandler>();
        }

        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.TryDropInteractionWithCharacterAction -= TryDropInteractionWithCharacter;
            _levelItem.TryDropInteractionAction -= TryDropInteraction;
        }
    }

    protected virtual void TryDropInteractionWithCharacter(LevelCharacter character, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || (_eaterType & EaterType.Avatar) == 0 || MyLevelItem is not { } food || character.InteractionHandler is not { } hands)
        {
            return;
        }

        didInteract = hands.TryEat(food);
        if (didInteract)
        {
            OnEaten(character.GetSpineType());
            mpData = CreateDropData();
        }
    }

    protected virtual void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || consumer is not ILevelEater eater || (_eaterType & eater.GetEaterType()) == 0 || MyLevelItem is not { } food)
        {
            return;
        }

        didInteract = eater.TryEat(food);
        if (didInteract)
        {
            OnEaten(eater is LevelAnimal animal && eater.GetEaterType() == EaterType.Animal ? animal.GetSpineType() : SpineType.None);
            mpData = CreateDropData();
        }
    }

    private void OnEaten(SpineType eaterSpecies)
    {
        if (!_checkSpesificSpineTypeForEventTrigger || eaterSpecies == _spineType)
        {
            OnItemEaten.Invoke();
        }
    }

    private MPEventIdentifierData? CreateDropData() =>
        MPManager.ShouldSendGameplayEvents() ? new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, null) : null;

    private ParticleEmitter? SpillCrumbs(Transform eater, Vector2 mouth)
    {
        // A build without the crumbs' art eats without them; that is no fault of the food.
        var template = _overrideEffectPrefab.IsAlive() ? null : TemplateRegistry.Find(CRUMBS_TEMPLATE_PATH);
        var crumbs = _overrideEffectPrefab.IsAlive() ? Objects.Instantiate(_overrideEffectPrefab!.SceneObject, eater) : template is null ? null : Objects.Instantiate(template, eater);
        var emitter = crumbs?.GetComponentInChildren<ParticleEmitter>();
        if (emitter is null)
        {
            Log.Warning("prefab is null!", this);
            if (crumbs.IsAlive())
            {
                Objects.Destroy(crumbs);
            }

            return null;
        }

        crumbs!.Transform.Position = new Vector3(mouth, eater.Position.Z);
        if (GetParticleSystemColor() is { A: > 0f } color)
        {
            emitter.Main.StartColor = new MinMaxColor(color);
        }

        if (MyLevelItem?.MyRenderer is { } renderer)
        {
            emitter.SortingLayerId = renderer.SortingLayerId;
            emitter.SortingOrder = renderer.SortingOrder + 1;
        }

        crumbs.AddComponent<DestroyTimer>().SetDuration(emitter.Main.Duration + emitter.Main.StartLifetime.Max);
        emitter.Play();
        return emitter;
    }
}
