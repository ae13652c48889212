using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// An empty poop bag: at the first cue of a pick-up the nearest poop in front of the person goes into the bag, at the
/// second the two become the full bag in the left hand. A poop half bagged is never saved.
/// </summary>
public class LevelCAEmptyPoopBagItemHandler : LevelCAItemHandlerBase
{
    public const string DESTROY_OBJECT_EVENT = "Destroy_Object";
    public const string CHANGE_OBJECT_STATE_EVENT = "Change_Object_State";

    /// <summary>Radius of the search circle, and how far in front of the person its centre lies.</summary>
    public float _radius;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Pick_Up_Poop", 1),
        new("Pick_Up_Poop_Yuck", 1),
    ];

    private LevelCharacter? _character;
    private LevelItem? _collectedPoop;

    public LevelItem? CollectedPoop => _collectedPoop;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Poop_Bag_Empty";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    // Taken away with a poop inside, the person goes on with its animation rather than snapping to idle.
    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => _collectedPoop is null;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter person)
        {
            _character = person;
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == DESTROY_OBJECT_EVENT)
        {
            _collectedPoop = CheckIfPoopNearby();
            if (_collectedPoop is { } poop && MyLevelItem is { } bag)
            {
                poop.DetachFromParentIfExists(true);
                poop.Transform.SetParent(bag.Transform, keepWorldPose: false);
                poop.Transform.LocalPosition = Vector3.Zero;
                poop.SetSortingOrder(0);
            }
        }
        else if (spineEvent.Name == CHANGE_OBJECT_STATE_EVENT && _collectedPoop.IsAlive())
        {
            CollectPoop();
        }
    }

    /// <summary>The first poop of the level's items strictly inside the circle in front of the person; none without one.</summary>
    public LevelItem? CheckIfPoopNearby()
    {
        var facing = _character is { IsFlipped: true } ? -1f : 1f;
        var position = Transform.Position;
        var centre = new Vector2(position.X - _radius * facing, position.Y);
        foreach (var item in LevelItem.LevelItemListIncludeInactive)
        {
            if (item.IsAlive() && Vector2.Distance(item.Position2D, centre) < _radius
                && item.GetComponent<LevelTagHandler>() is { } tags && tags.Tags.Contains(LevelTagType.Poop))
            {
                return item;
            }
        }

        return null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        base.OnDestroy();
    }

    private void CollectPoop()
    {
        var poop = _collectedPoop!;
        if (poop.GetComponent<LevelRecipeItemHandler>() is not { } poopRecipe)
        {
            return;
        }

        if (GetComponent<LevelRecipeItemHandler>() is not { } bagRecipe)
        {
            TrovUtils.LogErrorWithInfo("Poop bag has no RecipeItemHandler", this);
            return;
        }

        poop.DetachFromParentIfExists(true);
        var holder = _character;
        poopRecipe.OverrideOnCreateAction = created =>
        {
            if (holder.IsAlive())
            {
                holder!.PutInHand(created, AvatarHandType.LeftHand, false);
            }

            _character = null;
            return true;
        };
        var applied = false;
        Trov.Multiplayer.MPEventIdentifierData? mpData = null;
        poopRecipe.TryDropInteraction(bagRecipe, ref applied, ref mpData);
        poopRecipe.OverrideOnCreateAction = null;
        if (applied)
        {
            _collectedPoop = null;
            return;
        }

        // The poop lies free again: it is no longer in the bag, so a save must not take it away.
        TrovUtils.LogErrorWithInfo("Merge Recipe Failed", this);
        _collectedPoop = null;
    }

    // A poop caught between the two cues is gone rather than saved half bagged.
    private void OnPreSaveProgress(Scene scene)
    {
        if (_collectedPoop.IsAlive() && MyLevelItem is { } bag && _collectedPoop!.Transform.Parent == bag.Transform)
        {
            LevelUtils.DestroyLevelItem(_collectedPoop, false);
        }

        _collectedPoop = null;
    }
}
