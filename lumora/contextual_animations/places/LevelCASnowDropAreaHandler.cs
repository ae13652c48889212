/*
 * Handles two separate things at a snow pile. When the drop area reports an item picked up,
 * OnItemPickUp places a footprint chosen by the kind of item, fades it and destroys it. When the
 * scoop animation reaches its spawn event, OnAnimationEvent takes a snowball from the pool and
 * puts it in the character's left hand. The pick-up subscription lasts from OnCreate to OnDestroy.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A snow pile: whoever is lifted off it leaves footprints that fade away, and a person may scoop up a snowball.</summary>
public class LevelCASnowDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string PICKUP_SNOWBALL_ANIMATION_NAME = "Pickup_Snowball";
    public const string SNOWBALL_TEMPLATE = "Xmas_Snow_Ball_01";
    public const string SNOWBALL_SOUND = "Avatar_MakIng_Snowball";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Snowball/Snowball_Thumb";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string NO_ITEM_ERROR = "No LevelItem found!";
    public const float FADE_SECONDS = 2f;

    public LevelDropArea? _dropArea;

    private readonly List<LevelCAConfig> _configs = [new(PICKUP_SNOWBALL_ANIMATION_NAME, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Snow_Pile";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);

    /// <summary>The footprint template a being leaves, or none.</summary>
    public static string? FootprintOf(LevelItem item) => item switch
    {
        LevelCharacter { MyCharacterSizeType: AvatarSizeType.Big } => "Particle_Snowy_Footprints_01",
        LevelCharacter => "Particle_Snowy_Footprints_02",
        LevelCat => "Particle_Snowy_Footprints_03",
        LevelDog => "Particle_Snowy_Footprints_04",
        LevelToddler { PostureType: PostureType.Sitting } => "Particle_Snowy_Footprints_05",
        LevelToddler => "Particle_Snowy_Footprints_02",
        LevelBaby => "Particle_Snowy_Footprints_05",
        _ => null,
    };

    /// <summary>
    /// Called by the drop area for whatever is lifted; an item that FootprintOf does not know, such
    /// as a piece of furniture, leaves no trace.
    /// </summary>
    public void OnItemPickUp(LevelItem item)
    {
        if (FootprintOf(item) is not { } name)
        {
            return;
        }

        var at = item.Transform.Position;
        if (LevelCAGroundTraces.GetPrefab(name, at.X, at.Y, this) is not { } footprint)
        {
            return;
        }

        // Turned the way the item faces, so the prints point along with whoever made them.
        LevelCAGroundTraces.Face(footprint, item.IsFlipped);
        // Inactive views are included, so a part shown later does not stand out at full strength.
        foreach (var view in footprint.SceneObject.GetComponentsInChildren<SpriteView>(includeInactive: true))
        {
            // Linear to zero: a view that starts at alpha 1 is at 0.5 after one second and gone
            // after two.
            Tweens.Alpha(view, () => view.Color, c => view.Color = c, 0f, FADE_SECONDS).WithEase(Ease.Linear);
        }

        // Uses the same FADE_SECONDS as the fade, so the object goes when it has become invisible;
        // a shorter delay would cut the fade off.
        Tweens.Call(footprint.SceneObject, FADE_SECONDS, () => TrovUtils.DestroyGeneric(footprint.SceneObject));
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == PICKUP_SNOWBALL_ANIMATION_NAME)
        {
            // The sound belongs to the start of the scoop, while the snowball itself waits for the
            // event inside the animation.
            SoundManager.Instance?.Play(SNOWBALL_SOUND, 1f, 1f, 0, false);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The animation may raise other events, and only SPAWN_ITEM_EVENT on a character makes a
        // snowball.
        if (target is not LevelCharacter character || spineEvent.Name != SPAWN_ITEM_EVENT)
        {
            return;
        }

        var at = character.Transform.Position;
        OnPreSpawnDuringAnimation();
        var spawned = LevelCASnowBallPool.Take(at.X, at.Y, this);
        // Runs before the null check, so the pre-spawn call is matched even when the pool gives
        // nothing.
        OnPostSpawnDuringAnimation();
        if (spawned is null)
        {
            return;
        }

        // What the pool gives must carry a LevelItem, since that is what the hand takes; without
        // one the error is logged and the hand is left as it was.
        if (spawned.GetComponent<LevelItem>() is not { } snowball)
        {
            TrovUtils.LogErrorWithInfo(NO_ITEM_ERROR, this);
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        // The left hand is emptied first, to make room for the snowball if it already holds
        // something.
        character.InteractionHandler?.FreeHand(AvatarHandType.LeftHand);
        character.InteractionHandler?.PutInHand(snowball, AvatarHandType.LeftHand, true, true);
    }

    /// <summary>The pile listens to the area on its own object, and later lets go of that same area whatever the setting says.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // An area already set in the field is kept; the one on this object is looked up only when
        // the field is null.
        _dropArea ??= GetComponent<LevelDropArea>();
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
