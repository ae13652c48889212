/*
 * Turns a drawn sketch into a furniture delivery in two handovers, both entering through
 * OnPlacedOnCharacter. The first plays a stamping animation whose events spawn the stamper, set
 * the stamp and remove the stamper. The second plays a giving animation on the employee seated at
 * the desk and ends in Reveal, which spawns the box, drops its pieces and destroys the sketch.
 * _isStamped selects between the two and is the only state saved, while _isRevealed ends the
 * handovers for this instance.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A furniture order on a sketch: drawn, and given to a shop employee, it is stamped; stamped, and given to that
/// employee sitting at the shop's desk, a packed set of furniture comes out onto the shop's delivery spot. The stamp is
/// saved; the delivery happens once per visit.
/// </summary>
public class LevelGivenToCharacterForExchangeItemFurnitureShopItemUnlocker : Component, IHasPersistentData, IRequirePDSceneObject
{
    /// <summary>
    /// The stamp is saved and looked up under this text, which differs from the class name;
    /// changing it would leave existing records unread.
    /// </summary>
    public const string PD_KEY = "LevelDrawSketchArea";
    public const string STAMP_ANIMATION = "CA/Paper/Stamp_Expressive";
    public const string SPAWN_STAMP_EVENT = "Spawn_Item";
    public const string DESTROY_STAMP_EVENT = "Destroy_Object";
    public const string STAMP_EVENT = "Change_Object_State";
    public const string DEFAULT_EMPLOYEE_SHIRT_1 = "Shirt_Special/271";
    public const string DEFAULT_EMPLOYEE_SHIRT_2 = "Shirt_Special/272";

    public LevelItem? _levelItem;
    public string _chairGUID = string.Empty;
    public string _prizeDropAreaGuid = string.Empty;
    public PDPrefabReference? _giftBox;
    public string _prizeSoundName = LevelGivenToCharacterForExchangeItemHandler.DEFAULT_PRIZE_SOUND;
    public LevelDrawSketchArea? _levelDrawSketchArea;
    public Sprite? _stampSpriteToDraw;
    public SpriteView? _stampSpriteRenderer;
    public PDPrefabReference? _stamperItem;
    public string _giveAnimationName = LevelGivenToCharacterForExchangeItemHandler.DEFAULT_GIVE_ANIMATION;
    public string employeeShirt_1 = DEFAULT_EMPLOYEE_SHIRT_1;
    public string employeeShirt_2 = DEFAULT_EMPLOYEE_SHIRT_2;

    private bool _isStamped;
    private bool _isRevealed;
    /// <summary>
    /// True while MoveToLeftHand moves the sketch, so that a placement raised by that move does not
    /// start a second pass.
    /// </summary>
    private bool _isSwitchingHand;
    private LevelItem? _stamper;
    private LevelCharacter? _currentCharacter;

    public bool IsStamped => _isStamped;

    public bool IsRevealed => _isRevealed;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isStamped }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A record of false, or none, changes nothing. Stamp is called without the sound, which
        // belongs to the animation event.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is { value: true })
        {
            Stamp();
        }
    }

    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnCharacter;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnCharacter;
        }

        // This object may go away in the middle of the stamping animation, and the stamper is a
        // separate object that would otherwise stay behind.
        DestroyStamper();
    }

    private void OnPlacedOnCharacter(LevelItem item, ILevelAvatar? avatar, ItemOnAvatarType type)
    {
        // Placements before the level's post-init are ignored, so a sketch put back in a hand
        // during loading is not taken for a handover.
        if (avatar is null || _isSwitchingHand || avatar is not LevelCharacter character || !LevelManager.IsManagerPostInit())
        {
            return;
        }

        _currentCharacter = character;
        // A sketch in the right hand is moved and the method goes on in the same call; a placement
        // of type None stops here.
        if (type != ItemOnAvatarType.LeftHand && !MoveToLeftHand(item, character, type))
        {
            return;
        }

        // The move to the left hand has happened by now even for a character who is no employee;
        // only the stamping and the delivery depend on these tests.
        if (_isRevealed || !IsEmployee(character) || _levelDrawSketchArea is not { IsDrawn: true })
        {
            return;
        }

        if (!_isStamped)
        {
            PlayStamping(item, character);
        }
        else if (SeatedAtTheDesk(character) is { } seated
            && ((ILevelAnimatable)seated).PlayAnimationAndReturnToProperIdle(_giveAnimationName, 0) is { IsDetached: false } entry)
        {
            // The delivery also follows when the giving animation is cut short. When it cannot be
            // started at all, nothing is delivered and the sketch can be given again.
            entry.WhenDoneOrReplaced(Reveal);
        }
    }

    // The sketch is shown in the left hand, where the stamp lands on it.
    private bool MoveToLeftHand(LevelItem item, LevelCharacter character, ItemOnAvatarType type)
    {
        if (type == ItemOnAvatarType.None)
        {
            Log.Error("Bad value!", this);
            return false;
        }

        _isSwitchingHand = true;
        item.Transform.SetParent(null);
        item.Transform.LocalRotation = Quaternion.Identity;
        character.FreeHand(AvatarHandType.LeftHand);
        item.Transform.LocalScale = Vector3.One;
        character.PutInHand(item, AvatarHandType.LeftHand, false);
        _isSwitchingHand = false;
        return true;
    }

    /// <summary>
    /// Employees are known by their clothes alone: one worn skin must equal one of the two shirt
    /// names exactly. A character without a clothing handler is no employee.
    /// </summary>
    private bool IsEmployee(LevelCharacter character) =>
        character.GetLevelAvatarClothingHandler()?.CurrentSkins.Values.Any(skin => skin == employeeShirt_1 || skin == employeeShirt_2) == true;

    // The employee of this character's identity sitting on the desk's chair, if any.
    private LevelCharacter? SeatedAtTheDesk(LevelCharacter character) =>
        PDSceneObject.Find(_chairGUID)?.GetComponent<LevelSitArea>() is { } chair
            ? chair.SceneObject.GetComponentsInChildren<LevelCharacter>(includeInactive: true).FirstOrDefault(c => c.CurrentRestArea == chair && c.ID == character.ID)
            : null;

    // The employee stamps the sketch with a stamp that is never saved; the sketch cannot be taken meanwhile.
    private void PlayStamping(LevelItem item, LevelCharacter character)
    {
        // Without a playing animation there is no end callback to enable the sketch again, which
        // is why it is disabled only after this test.
        if (((ILevelAnimatable)character).PlayAnimationAndReturnToProperIdle(STAMP_ANIMATION, 0) is not { IsDetached: false } entry)
        {
            return;
        }

        item.Enabled = false;
        void OnEvent(TrackPlay _, RigEvent animationEvent)
        {
            switch (animationEvent.Name)
            {
                case SPAWN_STAMP_EVENT:
                    SpawnStamper(character);
                    break;
                case DESTROY_STAMP_EVENT:
                    DestroyStamper();
                    break;
                case STAMP_EVENT:
                    Stamp();
                    SoundManager.Instance?.Play(_prizeSoundName, 1f, 1f);
                    break;
            }
        }

        entry.EventRaised += OnEvent;
        // Runs on interruption too: it removes a stamper whose destroy event never came and lets
        // the sketch be taken again. If the stamp event was not reached, the sketch stays
        // unstamped and the next handover plays the stamping anew.
        entry.WhenDoneOrReplaced(() =>
        {
            entry.EventRaised -= OnEvent;
            DestroyStamper();
            if (item.IsAlive())
            {
                item.Enabled = true;
            }
        });
    }

    private void SpawnStamper(LevelCharacter character)
    {
        // A repeated spawn event replaces the stamper instead of adding another.
        DestroyStamper();
        if (PDUtils.Spawn(_stamperItem?.prefabGuid, Vector2.Zero, null, null, multiplayerGuid: false) is not { } spawned)
        {
            return;
        }

        if (spawned.GetComponent<PDSceneObject>() is { } saved)
        {
            Objects.Destroy(saved);
        }

        _stamper = spawned.GetComponent<LevelItem>();
        if (_stamper is not null)
        {
            character.PutInHand(_stamper, AvatarHandType.RightHand, true);
        }
    }

    private void DestroyStamper()
    {
        if (_stamper.IsAlive())
        {
            Objects.Destroy(_stamper!.SceneObject);
        }

        _stamper = null;
    }

    private void Stamp()
    {
        _isStamped = true;
        if (_stampSpriteRenderer.IsAlive())
        {
            _stampSpriteRenderer!.Sprite = _stampSpriteToDraw;
        }
    }

    // The packed furniture comes out onto the delivery spot, each piece jumping there; the sketch has done its work.
    private void Reveal()
    {
        // Set before the lookups, so later handovers stop in OnPlacedOnCharacter however this one
        // ends.
        _isRevealed = true;
        if (PDSceneObject.Find(_prizeDropAreaGuid)?.GetComponent<LevelDropArea>() is not { } spot)
        {
            return;
        }

        var position = new Vector2(spot.Transform.Position.X, spot.Transform.Position.Y);
        if (PDUtils.Spawn(_giftBox?.prefabGuid, position, null, null, multiplayerGuid: true) is not { } box)
        {
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(box.SceneObject);
        // The early returns leave the sketch in place; the sound and its removal come only after
        // the pieces have been dropped.
        if (box.GetComponent<PDPrefabPack>() is not { } pack)
        {
            return;
        }

        foreach (var child in pack.ImmediateChildren)
        {
            if (!child.SceneObject.IsDestroyed && child.SceneObject.GetComponent<LevelItem>() is { } piece)
            {
                piece.DropOnDropArea(spot, true, null);
                TrovUtils.PlayVanishEffect(piece, null, null, default, false, false);
            }
        }

        SoundManager.Instance?.Play(_prizeSoundName, 1f, 1f);
        LevelUtils.DestroyLevelItem(_levelItem, shouldAddRestoreData: false);
    }
}
