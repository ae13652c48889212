/*
 * Swaps between two pictures of the board: a static one at rest, and one that follows the
 * character's Balance_Board bone. Being added to a character starts the follower; being removed,
 * or the drop area reporting an item pick-up, ends it. _isBoneFollowerStarted guards both
 * directions, so repeated starts do nothing and repeated ends only reset visibility.
 * DestroyBoneFollower is shared by start and end, and brings the moving board back under the item
 * before the follower is destroyed.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A balance board: the person standing on it carries the board on its feet's bone while it wobbles.</summary>
public class LevelCABalanceBoardItemHandler : LevelCADropAreaHandlerBase
{
    public const string BOARD_BONE = "Balance_Board";

    public LevelItem? _levelItem;
    public SceneObject? _boneFollowerObject;
    public SceneObject? _staticSkateboard;

    private LevelDropArea? _dropArea;
    private LevelCharacter? _currentCharacter;
    private BoneFollow? _boneFollower;
    private bool _isBoneFollowerStarted;
    private List<LevelCAConfig>? _allCAConfings;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Stand_Fail", 1, ensureRequiredTextures: true),
        new("Stand_Trying_Fail", 1, ensureRequiredTextures: true),
        new("Stand_Wobbly", 1, ensureRequiredTextures: true),
    ];

    public bool IsBoneFollowerStarted => _isBoneFollowerStarted;

    /// <summary>
    /// Built on first use and then cached; if the utility returns null, the three local configs are
    /// used and cached instead.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _allCAConfings ??= CAAnimationsExtensionsUtils.GetAllRelevantConfigs(_configs, GetHandlerName()) ?? _configs;

    public override string GetFolderName() => "Balance_Board";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            _currentCharacter = character;
            StartBoneFollower();
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        EndBoneFollower();
    }

    public void OnItemPickUp(LevelItem item) => EndBoneFollower();

    public void StartBoneFollower()
    {
        if (_isBoneFollowerStarted || _currentCharacter is null || _boneFollowerObject is null)
        {
            return;
        }

        _boneFollowerObject.SetActive(true);
        if (_staticSkateboard is not null)
        {
            // The moving board takes the static one's local scale before that one is hidden, so a
            // resized or mirrored board does not change at the swap.
            _boneFollowerObject.Transform.LocalScale = _staticSkateboard.Transform.LocalScale;
            _staticSkateboard.SetActive(false);
        }

        // Clears any earlier follower and resets the board's parent and pose, so the new follow
        // starts from a known state.
        DestroyBoneFollower();
        _boneFollower = ((ILevelAvatar)_currentCharacter).FollowBone(_boneFollowerObject.Transform, BOARD_BONE, true, false);
        _isBoneFollowerStarted = true;
    }

    public void EndBoneFollower()
    {
        // Visibility is restored ahead of the guard, so the static board shows even when no
        // follower was ever started.
        _boneFollowerObject?.SetActive(false);
        _staticSkateboard?.SetActive(true);
        if (!_isBoneFollowerStarted)
        {
            return;
        }

        DestroyBoneFollower();
        // Cleared before the release, so if releasing the item leads back into this method, the
        // nested call stops at the guard.
        _isBoneFollowerStarted = false;
        _currentCharacter?.InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
    }

    public void DestroyBoneFollower()
    {
        // Reparenting comes before the destroy: a board still sitting beneath the follower's
        // object would be destroyed along with it. The zeroed pose lines it up with the item
        // again.
        if (_boneFollowerObject is not null && _levelItem is not null)
        {
            _boneFollowerObject.Transform.SetParent(_levelItem.Transform, keepWorldPose: false);
            _boneFollowerObject.Transform.LocalRotation = Quaternion.Identity;
            _boneFollowerObject.Transform.LocalPosition = Vector3.Zero;
        }

        if (_boneFollower.IsAlive())
        {
            TrovUtils.DestroyGeneric(_boneFollower.SceneObject);
        }

        _boneFollower = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_dropArea is not null)
        {
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }
}
