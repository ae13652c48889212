/*
 * Ties a character to a food trolley. The base handler's add and remove callbacks keep
 * `_currentCharacter`, and the slider's drag events start and stop a walk on that character.
 * Separately, a Spawn_Item event creates a tray pack and puts its item in the character's left
 * hand. The slider subscription is made on create or enable and dropped on destroy.
 */
using System.Numerics;
using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the food trolley pushes it, walks while the trolley is dragged, and takes a tray of food out of it.</summary>
public class LevelCAFoodCartDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string TRAY_TEMPLATE = "Tray_L51__Pack";
    public const string FORCED_TO_WALK = "Track_Animations/Forced_To_Walk";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";

    /// <summary>Where the hand holds the tray, across its picture from the lower left: under the board's middle, so it rests flat on the palm.</summary>
    public static readonly Vector2 TRAY_HELD_AT = new(0.5f, 0.1f);

    public LevelSlider? _slider;

    private LevelCharacter? _currentCharacter;
    /// <summary>
    /// The slider that really holds the subscriptions. It can differ from `_slider` once that field
    /// is reassigned, so Unsubscribe works on this one.
    /// </summary>
    private LevelSlider? _subscribedTo;

    private readonly List<LevelCAConfig> _configs = [new("Take_Out_A_Plate", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Food_Trolley";

    public override string? GetLockedAnimationName() => "CA/Shopping_Cart/Holding_Shopping_Cart_Loop";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            _currentCharacter = character;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Cleared whichever target leaves; drags after that find no character and do nothing.
        _currentCharacter = null;
    }

    /// <summary>
    /// The walk is set on SPECIAL_TRACK and stays until StopSyncCharacterWithCart puts an empty
    /// animation on that track.
    /// </summary>
    public void SyncCharacterWithCart(DragDropItemBase item, PointerEvent pointerData) =>
        _currentCharacter?.Animator?.SetAnimation(FORCED_TO_WALK, true, SPECIAL_TRACK);

    public void StopSyncCharacterWithCart(DragDropItemBase item, PointerEvent pointerData) => _currentCharacter?.Animator?.SetEmtyAnimation(SPECIAL_TRACK, 0f);

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter character || spineEvent.Name != SPAWN_ITEM_EVENT)
        {
            return;
        }

        var guid = PrefabGuidPaths.GetPrefabGuidFromName(TRAY_TEMPLATE, logError: true);
        // An unknown template ends the step before anything is spawned or dropped, so the hands
        // keep what they hold.
        if (string.IsNullOrEmpty(guid))
        {
            return;
        }

        var at = character.Transform.Position;
        // This call and OnPostSpawnDuringAnimation bracket the spawn and must stay around it; the
        // second one runs even if the spawn returns null.
        OnPreSpawnDuringAnimation();
        // The pack appears one unit above the character's position: at (3, 2) it is spawned at (3,
        // 3).
        var spawned = PDUtils.Spawn(guid, new Vector2(at.X, at.Y + 1f), null, null, multiplayerGuid: true);
        OnPostSpawnDuringAnimation();
        // The spawned object is a pack, so the tray is the LevelItem on its first immediate child,
        // not on the root. If any link is missing, the hands are left alone.
        if (spawned?.GetComponent<PDPrefabPack>()?.ImmediateChildren.FirstOrDefault()?.SceneObject.GetComponent<LevelItem>() is { } tray)
        {
            // The hands are emptied only once the tray is known to exist, and before it is put in
            // the left one.
            character.InteractionHandler?.FreeHands();
            character.InteractionHandler?.PutInHand(tray, AvatarHandType.LeftHand, false, true, TRAY_HELD_AT);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe();
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void Subscribe()
    {
        // OnCreate and OnEnable both come here. Without the second test the same slider would be
        // subscribed twice, and one drag would start the walk twice.
        if (_slider is null || _subscribedTo == _slider)
        {
            return;
        }

        // When `_slider` has changed from A to B, A is released first, so dragging the old trolley
        // no longer moves the character.
        Unsubscribe();
        _slider.OnBeginDragAction += SyncCharacterWithCart;
        _slider.OnEndDragAction += StopSyncCharacterWithCart;
        _subscribedTo = _slider;
    }

    private void Unsubscribe()
    {
        // Does nothing when no slider is held, so it can be called at any time; clearing the field
        // lets the same slider be subscribed again later.
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnBeginDragAction -= SyncCharacterWithCart;
            _subscribedTo.OnEndDragAction -= StopSyncCharacterWithCart;
            _subscribedTo = null;
        }
    }
}
