using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using KelmCore;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Brings the avatar just made in the avatar maker into the level, one manager per skeleton type: the manager of the
/// type just made places the avatar (reused when it is already here), focuses the camera on it and then goes, after the
/// rate-the-app prompt has had its chance; the others stay idle. Kinds for babies and pets add a prop.
/// </summary>
public class LevelNewAvatarManager : Component
{
    public const string PRE_POST_INIT_ROUTINE = "OnLevelPrePostInitCoroutine";
    public const float RATE_PROMPT_DELAY_SECONDS = 2f;
    public const float CHARACTER_FOCUS_X = 0.41f;

    [Saved]
    private Transform? _parent;
    [Saved]
    private SceneEvent? _postInitEvent;
    [Saved]
    private SpineType _spineType;

    private bool _isNewAvatarForPostInit;
    private LevelItem? _newAvatarLevelItem;

    // The maker's hand-over lasts one run: a relaunch must not spawn an avatar a closed game confirmed.
    private static readonly RunLocal<MakerHandover> s_handover = new(static () => new MakerHandover());

    /// <summary>Set by the maker: a new avatar was confirmed with its done button.</summary>
    public static bool IsNewAvatarFromDoneButton
    {
        get => s_handover.Value.FromDoneButton;
        set => s_handover.Value.FromDoneButton = value;
    }

    /// <summary>Set by the maker: the player left it with its back button.</summary>
    public static bool IsNewAvatarFromBackButton
    {
        get => s_handover.Value.FromBackButton;
        set => s_handover.Value.FromBackButton = value;
    }

    /// <summary>Set by the maker with either button: the skeleton type that was being made.</summary>
    public static SpineType SpineTypeFromMaker
    {
        get => s_handover.Value.SpineType;
        set => s_handover.Value.SpineType = value;
    }

    public Transform? Parent
    {
        get => _parent;
        set => _parent = value;
    }

    public SceneEvent? PostInitEvent
    {
        get => _postInitEvent;
        set => _postInitEvent = value;
    }

    public SpineType SpineType
    {
        get => _spineType;
        set => _spineType = value;
    }

    /// <summary>The new avatar's item, between its spawn and the level's post-init.</summary>
    public LevelItem? NewAvatarLevelItem => _newAvatarLevelItem;

    /// <summary>Brings in, dressed, a character that is not in the level yet; null, logged, when it cannot be.</summary>
    public static LevelCharacter? BringInCharacter(int id, Vector2 position, Transform? parent) =>
        LevelUtils.SpawnAvatar(id, position, parent, null, null, true, null, false) as LevelCharacter;

    public virtual void PerformNewAvatarFromBackButtonAction()
    {
    }

    public virtual void OnAvatarSpawnPrePostInit()
    {
    }

    /// <summary>The camera goes to the new avatar: a character's fixed place, any other kind's manager.</summary>
    public virtual void OnAvatarSpawnPostInit()
    {
        if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
        {
            camera.FocusOnXPosition(_spineType == SpineType.Character ? CHARACTER_FOCUS_X : Transform.Position.X);
        }
    }

    /// <summary>Moves the registered avatar of the maker's identifier under the parent, or brings it in; then its idle and the new mark.</summary>
    public void SpawnAvatar()
    {
        var id = AvatarMakerManager.CurrentCharacterID;
        var avatar = LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.IsAlive() && a.ID == id && a.GetLevelItem() is { } item && !item.IsAboutToBeDestroyed());
        if (avatar is not null)
        {
            var item = avatar.GetLevelItem();
            item.Transform.SetParent(_parent, keepWorldPose: true);
            item.ShouldDropOnNextLevelPostInit = false;
        }
        else
        {
            avatar = LevelUtils.SpawnAvatar(id, new Vector2(Transform.Position.X, Transform.Position.Y), _parent, null, null, true, null, false);
            if (avatar is null)
            {
                TrovUtils.LogErrorWithInfo($"No avatar found or brought in for id[{id}]", this);
                return;
            }
        }

        _newAvatarLevelItem = avatar.GetLevelItem();
        if (_newAvatarLevelItem.Transform.Parent is not null)
        {
            _newAvatarLevelItem.Transform.LocalPosition = Vector3.Zero;
        }

        avatar.PlayProperIdleAnimation();
        avatar.IsNewAvatar = true;
    }

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    /// <summary>Spawns a prop template at the manager's place and snaps the new avatar into the first area of the kind under it.</summary>
    protected void SpawnPropAndSnapAvatar<TArea>(Trov.PersistentData.PDPrefabReference? prop, Transform? parent)
        where TArea : LevelDropArea
    {
        if (prop is null || !prop.IsValid())
        {
            return;
        }

        var spawned = prop.Spawn(new Vector2(Transform.Position.X, Transform.Position.Y), parent);
        if (spawned is not null && _newAvatarLevelItem.IsAlive() && spawned.SceneObject.GetComponentInChildren<TArea>(includeInactive: true) is { } area)
        {
            _newAvatarLevelItem.SnapToDropArea(area, null);
        }
    }

    private void OnLevelPrePostInit()
    {
        if (_spineType != SpineTypeFromMaker)
        {
            return;
        }

        SpineTypeFromMaker = SpineType.None;
        if (IsNewAvatarFromBackButton)
        {
            PerformNewAvatarFromBackButtonAction();
            IsNewAvatarFromBackButton = false;
        }

        if (!IsNewAvatarFromDoneButton)
        {
            Objects.Destroy(SceneObject);
            return;
        }

        IsNewAvatarFromDoneButton = false;
        _isNewAvatarForPostInit = true;
        StartRoutine(OnLevelPrePostInitCoroutine(), PRE_POST_INIT_ROUTINE);
    }

    private IEnumerator OnLevelPrePostInitCoroutine()
    {
        SpawnAvatar();
        OnAvatarSpawnPrePostInit();
        if (!KelmGameModeManager.IsGameInReview && RateUsCooldown.CanShowInGamePrompt())
        {
            yield return new WaitSeconds(RATE_PROMPT_DELAY_SECONDS);
            Utils.RateApp(withParentalGate: false);
        }

        Objects.Destroy(SceneObject);
    }

    private void OnLevelPostInit()
    {
        if (!_isNewAvatarForPostInit)
        {
            return;
        }

        _isNewAvatarForPostInit = false;
        OnAvatarSpawnPostInit();
        _postInitEvent?.Invoke();
        _newAvatarLevelItem = null;
    }

    private sealed class MakerHandover
    {
        public bool FromDoneButton;
        public bool FromBackButton;
        public SpineType SpineType = SpineType.None;
    }
}
