/*
 * Keeps a ring's grip, angle, sprite and drop area in step with whether it floats.
 * OnBeforePlacedOnAvatar remembers the holder and listens for its landing; from post-init on the
 * ring's own landing is heard too, and both go through OnEndLand to CheckWater. If a held ring is
 * found in water, CheckWater only frees the hand and notes the water in _waterArea. The ring's
 * next landing outside an avatar uses that note to drop it there and then sets the floating look.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;

namespace Game.Level;

/// <summary>
/// A lifeguard's ring: taken on land, it is held upright; a holder put into water lets go of it and it floats flat,
/// taking what is put on it; lifted out again it lets all that fall.
/// </summary>
public class LevelLifeguardBoueyItemHandler : Component
{
    public const float FLOAT_ANGLE = 0f;
    public const float HELD_ANGLE = 90f;

    public LevelItem? _levelItem;
    public LevelItemInCharacterBoneTransformOverride? _levelItemInCharacterBoneTransformOverride;
    public SpriteView? _spriteRenderer;
    public Sprite? _floatSprite;
    public Sprite? _heldSprite;
    public Transform? _holdPointA;
    public Transform? _holdPointB;
    public LevelDropArea? _floatdDropArea;

    private bool _isInWater;
    private LevelCharacter? _levelCharacter;
    private ItemOnAvatarType _itemOnAvatarType;
    /// <summary>
    /// Set when a holder stands in water with the ring, and used up by the ring's next landing
    /// outside an avatar.
    /// </summary>
    private LevelWaterArea? _waterArea;

    public bool IsInWater => _isInWater;

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem ??= GetComponent<LevelItem>();
        _levelItemInCharacterBoneTransformOverride ??= GetComponent<LevelItemInCharacterBoneTransformOverride>();
        LevelManager.OnPostInitAction += OnPostInit;
        if (_levelItem is not null)
        {
            _levelItem.CanPutInCharacterHandAction += CanPutInCharacterHand;
            _levelItem.OnBeforePlacedOnAvatarAction += OnBeforePlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction += OnRemovedFromAvatar;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_levelItem.IsAlive())
        {
            _levelItem!.CanPutInCharacterHandAction -= CanPutInCharacterHand;
            _levelItem.OnBeforePlacedOnAvatarAction -= OnBeforePlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction -= OnRemovedFromAvatar;
            _levelItem.OnEndLandAction -= OnEndLand;
        }

        ForgetHolder();
    }

    // A swimmer has no free footing to take the ring from the water.
    private static void CanPutInCharacterHand(LevelCharacter character, ref bool canPutInHand)
    {
        if (IsInsideWater(character.SceneObject))
        {
            canPutInHand = false;
        }
    }

    /// <summary>
    /// Goes by the parent chain, not by position, so an object merely drawn over water does not
    /// count.
    /// </summary>
    private static bool IsInsideWater(SceneObject sceneObject) => sceneObject.GetComponentInParent<LevelWaterArea>() is not null;

    private void OnBeforePlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (avatar is not LevelCharacter character)
        {
            return;
        }

        // Dropping the earlier holder's handler first prevents a double subscription when the ring
        // goes from hand to hand.
        ForgetHolder();
        // Kept because CheckWater later needs to know which hand to free.
        _itemOnAvatarType = type;
        _levelCharacter = character;
        character.OnEndLandAction += OnEndLand;
    }

    private void OnRemovedFromAvatar(LevelItem item, ILevelAvatar avatar) => ForgetHolder();

    private void ForgetHolder()
    {
        if (_levelCharacter is not null && _levelCharacter.IsAlive())
        {
            _levelCharacter.OnEndLandAction -= OnEndLand;
        }

        _levelCharacter = null;
    }

    private void OnPostInit()
    {
        if (_levelItem is not null)
        {
            // Removing before adding keeps a single subscription if post-init is raised more than
            // once.
            _levelItem.OnEndLandAction -= OnEndLand;
            _levelItem.OnEndLandAction += OnEndLand;
        }

        CheckWater();
    }

    // The ring let go over the water its holder landed in is put on that water, not left on the floor under it; that
    // drop lands it without a landing of its own, so the float look is taken at once.
    private void OnEndLand(LevelDropArea? dropArea)
    {
        if (_waterArea.IsAlive() && _levelItem.IsAlive() && _levelItem!.InAvatar is null)
        {
            var water = _waterArea!;
            // Cleared before the drop, so the remembered water serves one drop even if OnEndLand
            // is entered again.
            _waterArea = null;
            _levelItem.DropOnDropArea(water, true, null);
        }

        CheckWater();
    }

    private void CheckWater()
    {
        if (_levelItem is null)
        {
            return;
        }

        // Both parts are needed: a ring on an avatar that is not a LevelCharacter has InAvatar set
        // but no remembered holder.
        var held = _levelItem.InAvatar is not null && _levelCharacter is not null;
        if (held && IsInsideWater(SceneObject))
        {
            _isInWater = true;
            if (_levelCharacter!.CurrentDropArea is LevelWaterArea water)
            {
                _waterArea = water;
            }

            // Freeing the hand can clear _levelCharacter through OnRemovedFromAvatar, so nothing
            // may use it after this call. The return leaves the look to the landing that follows.
            _levelCharacter.FreeHand(_itemOnAvatarType.GetCharacterHandType());
            return;
        }

        // A ring lying in water gives true; one on land, in a dry hand or on another kind of
        // avatar gives false and takes the held look.
        _isInWater = !held && _levelItem.InAvatar is null && IsInsideWater(SceneObject);
        if (_levelItemInCharacterBoneTransformOverride is { } grip)
        {
            // Floating takes _holdPointA and angle 0; otherwise it is _holdPointB and angle 90.
            grip.Point = _isInWater ? _holdPointA : _holdPointB;
            grip.SetOverrideAngle(_isInWater ? FLOAT_ANGLE : HELD_ANGLE);
        }

        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = _isInWater ? _floatSprite : _heldSprite;
        }

        // Runs after the sprite change, so the shape is initialised with the new picture in place.
        _levelItem.MyCShape?.Init();
        if (_floatdDropArea is null)
        {
            return;
        }

        _floatdDropArea.Enabled = _isInWater;
        if (_isInWater)
        {
            _floatdDropArea.MyCShape?.UpdateTransformDataIfNeeded(true);
        }
        else
        {
            // Reached at every check that finds the ring not floating, so whatever was put on it
            // falls once it leaves the water.
            _floatdDropArea.ReleaseAllItems();
        }
    }
}
