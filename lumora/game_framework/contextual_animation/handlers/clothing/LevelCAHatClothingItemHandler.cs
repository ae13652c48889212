using Engine;
using Engine.Scenes;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// A hat in the hand: tried on and taken off again within one animation (the hat ends up back in the left hand, folded),
/// or put on for good. While tried on, the held item is only a hidden stand-in; a fresh hat item takes its place when
/// the hat comes off.
/// </summary>
public class LevelCAHatClothingItemHandler : LevelCAClothingItemHandlerBase
{
    public const string TRY_ON_EVENT = "Hats_Try_On";
    public const string TRY_OFF_EVENT = "Hats_Try_Off";

    private readonly List<LevelCAConfig> _configs =
        [new("Hat_Trying_On_Like", 1), new("Hat_Trying_On_Dislike", 1), new("Hat_Trying_On_Pose", 1), new("Put_On_Hat", 1), new("Throw_On_Hat", 1)];

    private bool _isDuringOnEvent;
    private bool _isDuringOffEvent;
    private string _restoreSkinName = string.Empty;
    private int _restoreCategoryType;
    private ZankSpineSkinsManagerBase? _avatarSpineSkinsManager;
    private LevelClothingItem? _restoreClothingItem;
    private LevelCharacter? _character;
    private bool _isPlayingAnimation;

    protected override List<LevelCAConfig> Configs => _configs;

    /// <summary>The hat item that came back to the hand after a try-on, or none.</summary>
    public LevelClothingItem? RestoredClothingItem => _restoreClothingItem;

    public override string GetFolderName() => "Hats";

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            _character = character;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (target is LevelCharacter character && character == _character)
        {
            _character = null;
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        character.Enabled = false;
        _isPlayingAnimation = true;
        EnsureHand(target, AvatarHandType.LeftHand);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter character || _clothingItem is not { } hat)
        {
            return;
        }

        switch (spineEvent.Name)
        {
            case TRY_ON_EVENT when !_isDuringOnEvent && !_isDuringOffEvent:
                TryOn(character, hat);
                break;
            case TRY_OFF_EVENT when !_isDuringOffEvent:
                _isDuringOffEvent = true;
                _isDuringOnEvent = false;
                RemoveHat(character);
                break;
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        if (_isDuringOnEvent)
        {
            RemoveHat(character);
        }

        _isDuringOnEvent = false;
        _isDuringOffEvent = false;
        _isDuringEvent = false;
        character.Enabled = true;
        _isPlayingAnimation = false;
        if (_restoreClothingItem is not { } restored || !restored.IsAlive())
        {
            return;
        }

        // The fresh hat takes the stand-in's place in the left hand; the stand-in goes with the hand's old follower.
        restored.Transform.SetParent(null, keepWorldPose: true);
        SetTouchable(restored, true);
        character.FreeHand(AvatarHandType.LeftHand);
        character.InteractionHandler?.PutInHand(restored, AvatarHandType.LeftHand, false, true);
        _restoreClothingItem = null;
        if (SceneObject.IsAlive())
        {
            TrovUtils.DestroyGeneric(SceneObject);
        }
    }

    /// <summary>Put on for good: nothing is being tried on any more.</summary>
    protected override bool TryWear(LevelCharacter character)
    {
        _isDuringOnEvent = false;
        return base.TryWear(character);
    }

    /// <summary>Tried on: the person wears the hat's skin in its colours; the held item hides and is no longer saved.</summary>
    private void TryOn(LevelCharacter character, LevelClothingItem hat)
    {
        if (character.GetLevelAvatarClothingHandler() is not { } clothing)
        {
            return;
        }

        _isDuringOnEvent = true;
        var category = hat.GetCategoryType();
        var skinName = hat.GetSkinName();
        clothing.PutClothing(category, skinName, (int)hat.ColorType, hat.Colors, true);
        SceneObject.SetActive(false);
        if (GetComponent<PDPrefab>() is { } prefab)
        {
            Objects.Destroy(prefab);
        }

        if (GetComponent<PDSceneObject>() is { } sceneObject)
        {
            Objects.Destroy(sceneObject);
        }

        _restoreCategoryType = category;
        _restoreSkinName = skinName;
        _avatarSpineSkinsManager = character.GetSkinsManager();
        SceneObject.Tag = TrovConstants.Tags.DESTROYED;
    }

    /// <summary>
    /// Off again: the hat's skin leaves the person, and a fresh hat item, folded and in the worn colours, lies where the
    /// stand-in is, to be handed over when the animation ends.
    /// </summary>
    private void RemoveHat(LevelCharacter character)
    {
        if (_avatarSpineSkinsManager is { } skins)
        {
            skins.RemoveSkin(_restoreCategoryType, false);
            character.GetLevelAvatarClothingHandler()?.SyncCurrentSkins();
            if (skins is AvatarSpineSkinsManagerBase avatarSkins)
            {
                avatarSkins.SaveData();
            }

            LevelClothingUtils.RefreshLitSpineAfterPutClothing(skins);
        }

        SceneObject.SetActive(true);
        SetTouchable(MyLevelItem, false);
        if (MyLevelItem?.MyRenderer is { } renderer)
        {
            renderer.Enabled = false;
        }

        if (string.IsNullOrEmpty(_restoreSkinName) || MyLevelItem is not { } old)
        {
            return;
        }

        var restored = LevelClothingUtils.SpawnClothingItem(GetSpineType(), _restoreCategoryType, _restoreSkinName, old.Position2D, _avatarSpineSkinsManager);
        _restoreSkinName = string.Empty;
        if (restored is null)
        {
            return;
        }

        _restoreClothingItem = restored;
        restored.Transform.SetParent(Transform.Parent, keepWorldPose: false);
        restored.Transform.LocalPosition = Transform.LocalPosition;
        restored.Transform.LocalRotation = Transform.LocalRotation;
        restored.GetComponent<LevelTwoStateHangHandler>()?.TrySetFoldedState();
        SetTouchable(restored, false);
        restored.OnPlacedOnAvatar(character, ItemOnAvatarType.LeftHand);
        LevelUtils.CallSpawnDuringGameplay(restored.SceneObject);
    }

    private static void SetTouchable(LevelItem? item, bool touchable)
    {
        if (item?.MyCShape is { } shape)
        {
            shape.Enabled = touchable;
        }
    }

    /// <summary>A save while the hat plays puts the person back to its idle first, so no half-worn hat is saved.</summary>
    private void OnPreSaveProgress(Scene scene)
    {
        if (scene == SceneObject.Scene && _character.IsAlive() && _isPlayingAnimation)
        {
            _character!.Animator?.PlayProperIdleAnimation();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _character = Transform.Parent?.SceneObject.GetComponentInParent<LevelCharacter>();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        base.OnDestroy();
    }
}
