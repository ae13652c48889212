/*
 * Keeps an umbrella drawn on its holder as a skin and switches between a closed and an open state.
 * The open flag decides the animation list, the lock, the holding pose, the tilt and the rain, so
 * each change of it is followed by the matching sync calls. Attaching stores the holder and adds
 * the skins; the end of an opening or closing animation flips the flag; leaving the avatar closes
 * the umbrella and shows the item again. Weather and position events merely re-evaluate the rain
 * and the placement.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.World;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// An umbrella held in the left hand and drawn on its holder: closed it offers the closed list until it is opened, open it
/// locks the holder into a holding pose and shows rain splashing on it while it rains outdoors. Its open state is saved.
/// </summary>
public class LevelCAUmbrellaItemHandler : LevelCAItemWithSkinHandlerBase, IHasPersistentData, IRequirePDSceneObject
{
    public const string OPEN_UMBRELLA = "Open_Umbrella";
    public const string CLOSE_UMBRELLA = "Close_Umbrella";
    public const string HOLDING_UMBRELLA_ANIMATION = "Track_Animations/Holding_Umbrella";
    /// <summary>
    /// The holding pose has a track of its own, so it can be emptied and set again without touching
    /// the other tracks.
    /// </summary>
    public const int HOLDING_TRACK = 3;
    public const float TRACK_MIX = 0.2f;

    public string _umbrellaSkinName = string.Empty;
    public LevelParticleSpawnOnDropArea? _particles;

    /// <summary>
    /// Filled when the run-time skin is added and handed back on removal, so that just those skins
    /// are taken off.
    /// </summary>
    private readonly List<RigSkin> _addedSkins = new();
    private readonly List<LevelCAConfig> _closedConfigs =
        [new("Umbrella_Stuck", 1), new(OPEN_UMBRELLA, 1, alternateIdleAnimation: HOLDING_UMBRELLA_ANIMATION, trackIndex: HOLDING_TRACK)];

    private readonly List<LevelCAConfig> _openedConfigs = [new("Wind_Blow", 1), new("Umbrella_Fly", 1), new(CLOSE_UMBRELLA, 1)];
    /// <summary>
    /// Changes at the end of an opening or closing animation, when saved data is restored, and on
    /// leaving the avatar, which resets it to closed.
    /// </summary>
    private bool _isOpen;
    /// <summary>
    /// Set on attaching and cleared when the item leaves the avatar; null means that there is
    /// nobody to pose or to scale for.
    /// </summary>
    private ICATarget? _holder;
    private Action<Material>? _sutInitSingleColortMaterial;

    public bool IsOpen => _isOpen;

    public IReadOnlyList<RigSkin> AddedSkins => _addedSkins;

    public override List<LevelCAConfig> GetAnimations() => _isOpen ? _openedConfigs : _closedConfigs;

    public override string GetFolderName() => "Umbrella";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => _umbrellaSkinName;

    /// <summary>
    /// An open umbrella is locked to its holder even where the base would not lock it.
    /// </summary>
    public override bool IsLockedToTarget() => _isOpen || base.IsLockedToTarget();

    /// <summary>The run-time skin's key: the object's name up to its first round bracket.</summary>
    public string GetItemKey()
    {
        var name = SceneObject.Name;
        var bracket = name.IndexOf('(', StringComparison.Ordinal);
        // "Umbrella_Red(Clone)" gives "Item_Umbrella_Red", so copies of one prefab share a key; a
        // name without a bracket is used whole.
        return "Item_" + (bracket < 0 ? name : name[..bracket]);
    }

    // The item itself stays enabled: only its drawing goes onto the holder.
    public override void OnSkinAdded() => SetItemShown(GetRenderers(), false);

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        // Must precede SyncPosition, which reads the holder's size from this field.
        _holder = character;
        EnsureHand(target, AvatarHandType.LeftHand);
        AddSkin(character);
        SetParticleHeight(character);
        SyncPosition();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        if (_isOpen)
        {
            // Fades the holding pose out over 0.2 seconds so that it does not lie over the
            // animation about to play; OnAnimationEnd puts it back while the umbrella is open.
            character.Animator?.SetEmtyAnimation(HOLDING_TRACK, TRACK_MIX);
        }

        if (_isOpen && config.name.Contains(OPEN_UMBRELLA, StringComparison.Ordinal))
        {
            SyncPosition();
        }
        else
        {
            // No splashes during the animation; OnAnimationEnd decides afresh whether they are
            // due.
            SetParticlesActive(false);
        }

        // The list is about to change.
        if ((!_isOpen && config.name == OPEN_UMBRELLA) || (_isOpen && config.name.Contains(CLOSE_UMBRELLA, StringComparison.Ordinal)))
        {
            LevelContextualAnimationMenu.Instance?.ForceCloseMenu();
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter)
        {
            // Asked for again at each event, so the umbrella is in the left hand throughout the
            // animation.
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    // Replaces the with-skin end: the umbrella stays drawn on its holder between animations.
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        if (target is not LevelCharacter character)
        {
            return;
        }

        // The state flips at the end, not at the beginning. "Umbrella_Stuck", "Wind_Blow" and
        // "Umbrella_Fly" leave it unchanged.
        if (config.name == OPEN_UMBRELLA || config.name == CLOSE_UMBRELLA)
        {
            _isOpen = config.name == OPEN_UMBRELLA;
            // Raised after the flag is set, because GetAnimations chooses the list by it.
            CATargetEvents.RaiseUpdateCAList(target, true, false);
            SyncPosition();
        }

        if (_isOpen)
        {
            // Also needed after an animation that did not change the state, since OnAnimationBegin
            // emptied this track.
            character.Animator?.SetAnimation(HOLDING_UMBRELLA_ANIMATION, true, HOLDING_TRACK);
        }

        if (MyLevelItem?.GetComponent<Trov.Shapes.CShape>() is { } shape)
        {
            shape.Enabled = true;
        }

        // Runs after the flag has its new value, so opening in the rain starts the splashes and
        // closing leaves them off.
        SyncParticlesPosition();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        character.Animator?.SetEmtyAnimation(HOLDING_TRACK, TRACK_MIX);
        LevelCAWithSkinHelper.RemoveAddedSkins(character, _addedSkins);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // The open flag is the one value saved here; the pose, tilt and rain follow from it.
        PDUtils.AddData(data, new BoolPD { value = _isOpen });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record the umbrella keeps its present state.
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record) || record is null)
        {
            return;
        }

        _isOpen = record.value;
        // Data may arrive before there is a holder; then just the flag is restored.
        if (_isOpen && _holder is not null)
        {
            _holder.SetAnimation(HOLDING_UMBRELLA_ANIMATION, true, false, HOLDING_TRACK);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MyLevelItem is { } item)
        {
            item.OnRemovedFromAvatarAction += OnRemovedFromAvatar;
            item.OnSyncPositionAction += OnSyncPosition;
            item.OnParentSyncPositionAction += OnParentSyncPosition;
        }

        // This event belongs to the class rather than to an instance, so it would go on calling a
        // destroyed umbrella if OnDestroy did not unsubscribe.
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Mirrors OnCreate; a handler added there needs its removal here.
        if (MyLevelItem is { } item)
        {
            item.OnRemovedFromAvatarAction -= OnRemovedFromAvatar;
            item.OnSyncPositionAction -= OnSyncPosition;
            item.OnParentSyncPositionAction -= OnParentSyncPosition;
        }

        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
    }

    private void OnRemovedFromAvatar(LevelItem item, ILevelAvatar avatar)
    {
        if (avatar is not LevelCharacter character)
        {
            return;
        }

        // Cleared first, so that syncs from here on no longer size the umbrella for the former
        // holder.
        _holder = null;
        RemoveSkinAndShowItem();
        character.Animator?.SetEmtyAnimation(HOLDING_TRACK, TRACK_MIX);
        // An umbrella that a character lets go of is closed, and the next holder starts with the
        // closed list.
        _isOpen = false;
        SetParticlesActive(false);
    }

    private void OnSyncPosition(Trov.DragDropItemBase item, Vector2 position) => SyncParticlesPosition();

    private void OnParentSyncPosition(LevelItem item, Vector2 position)
    {
        // A moved parent can change both the shelter and the placement, so both are synced; a move
        // of the item itself refreshes the rain alone.
        SyncParticlesPosition();
        SyncPosition();
    }

    private void OnWeatherChange(WeatherManager.WeatherType weatherType) => SyncParticlesPosition();

    private void AddSkin(LevelCharacter character)
    {
        SetCurrentHolder(character);
        _sutInitSingleColortMaterial ??= LevelCAWithSkinHelper.InitStraightAlphaMaterial;
        // Adds the named skin through the base class, whose OnSkinAdded call hides the item's own
        // renderers; the run-time skin below is added under GetItemKey.
        AddSkinAndHideItem(character.GetSkinsManager());
        if (character.GetSkinsManager() is { } manager)
        {
            SUTUtils.TryAddSkin(GetSpineType().ToString(), GetItemKey(), manager, _sutInitSingleColortMaterial, _addedSkins, new List<Material>(), true, null);
        }
    }

    private void SetParticleHeight(LevelCharacter character)
    {
        if (!_particles.IsAlive())
        {
            return;
        }

        // Local height of the splashes for the holder's size, for example 0.58 for Big and -0.48
        // for Medium. Any other size gives null and leaves them where they are.
        float? y = character.MyCharacterSizeType switch
        {
            AvatarSizeType.Big => 0.58f,
            AvatarSizeType.Medium => -0.48f,
            AvatarSizeType.Small => -0.78f,
            _ => null,
        };
        if (y is { } height)
        {
            _particles!.Transform.LocalPosition = new Vector3(0f, height, 0f);
        }
    }

    /// <summary>The umbrella's angle, its size for the holder's size, and its grip.</summary>
    private void SyncPosition()
    {
        // Without this component the umbrella is neither turned, scaled nor gripped.
        if (GetComponent<LevelItemInCharacterBoneTransformOverride>() is not { } boneOverride)
        {
            return;
        }

        // Degrees to radians about the z axis: open is 1 degree, about 0.017, and closed is 19
        // degrees, about 0.332. This applies even without a holder.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (_isOpen ? 1f : 19f) * MathF.PI / 180f);
        if (_holder is not LevelCharacter character)
        {
            return;
        }

        // One factor for all three axes, so a Medium holder gets an umbrella at 0.8 of full size;
        // an unlisted size keeps the present scale.
        float? scale = character.MyCharacterSizeType switch
        {
            AvatarSizeType.Small => 0.7f,
            AvatarSizeType.Medium => 0.8f,
            AvatarSizeType.Big => 1f,
            _ => null,
        };
        if (scale is { } s)
        {
            Transform.LocalScale = new Vector3(s, s, s);
        }

        if (boneOverride.Point is { } point)
        {
            // The grip offset is the same for all sizes and both states.
            point.LocalPosition = new Vector3(-0.04f, 0.12f, 0f);
        }
    }

    /// <summary>Rain on the umbrella only while it is open, it rains and it stands outdoors.</summary>
    private void SyncParticlesPosition()
    {
        // A missing weather manager instance gives null, which is not true, so it counts as not
        // outdoors.
        var show = _isOpen && WeatherManager.CurrentWeatherType == WeatherManager.WeatherType.Rain && LevelWeatherManager.Instance?.IsOutdoor(Transform) == true;
        SetParticlesActive(show);
        // Starts the system just when it is not playing, so repeated position events do not
        // restart the rain.
        if (show && _particles!.ParticleSystem is { Playing: false } system)
        {
            system.Play();
        }
    }

    private void SetParticlesActive(bool active)
    {
        if (_particles.IsAlive())
        {
            _particles!.SceneObject.SetActive(active);
        }
    }
}
