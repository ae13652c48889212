/*
 * Drives one rider at a time, held in _slideItem, from the events of a skeleton's animation.
 * InitLevelItemOnSlide is the way in for both kinds of rider: the scene's spawner calls it for
 * stored riders, and SpawnItemOnSlide calls it for the lane's prize. It drops the item on the lane
 * and plays the ride on track 0. From then on OnEvent answers the animation's named events, up to
 * the splash, and on a lane marked as scene ending the finished cycle raises _onLevelLoadAction.
 */
using System.Globalization;
using Engine;
using Engine.Particles;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// One lane of the water slide: its skeleton's "Avatar_Slider" carries the rider along the lane, and the animation's
/// events turn the rider, change how the lane draws, play sounds and splash it into the water at the end.
/// </summary>
public sealed class LevelSlideSpineHandler : Component
{
    public const string RIDE_ANIMATION = "Avatar_Slider";
    public const string SITTING_SPLASH = "CA/Waterpark_Slide_End/Slide_Sitting_Splash";
    public const string LAYING_SPLASH = "CA/Waterpark_Slide_End/Slide_Laying_Splash";
    public const string DOG_FLOAT = "Slide/Slide_To_Float";
    public const float POOF_DELAY = 0.2f;

    public RigPlayer? _skeletonAnimation;
    public TrovSortingGroup? _sortingGroup;
    public LevelDropArea? _dropArea;
    public GameSoundPlayer? _gameSoundPlayer;

    /// <summary>The template of a thing that rides behind the main rider, on this lane.</summary>
    public PDPrefabReference? _prizePDPrefabRefecrence;

    /// <summary>The main rider's lane, whose ride time the prize follows.</summary>
    public RigPlayer? _mainPlayerPath;
    public ParticleEmitter? _poofParticles;

    /// <summary>How many seconds the prize slides behind the main rider.</summary>
    public float _distanceFromAvatar = 0.8f;
    /// <summary>
    /// Only a lane with this set raises _onLevelLoadAction when its ride is done.
    /// </summary>
    public bool _isSceneEnding;
    public readonly SceneEvent _onItemSpawnAction = new();
    public readonly SceneEvent _onLevelLoadAction = new();

    /// <summary>
    /// Event handlers and delayed resets read this field when they run, so they act on the latest
    /// item put on the lane.
    /// </summary>
    private LevelItem? _slideItem;

    public LevelItem? SlideItem => _slideItem;

    public RigPlayer? GetSkeletonAnimation() => _skeletonAnimation;

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_prizePDPrefabRefecrence, out var template) ? template : null;

    /// <summary>Spawns the lane's prize, riding the same course as the main rider a little behind it.</summary>
    public void SpawnItemOnSlide(bool addPoof)
    {
        if (GetPrefabToSpawn() is not { } template)
        {
            TrovUtils.LogErrorWithInfo("No PDPrefound found!", this);
            return;
        }

        // Read before the spawn; without a main lane or a playing track it counts as 0, and the
        // prize starts at the beginning.
        var time = _mainPlayerPath?.Tracks?.Current(0)?.Time ?? 0f;
        var parent = _dropArea.IsAlive() ? _dropArea!.Transform : Transform;
        var instance = PDUtils.Spawn(template, new System.Numerics.Vector2(parent.Position.X, parent.Position.Y), parent, null, true);
        if (instance is null)
        {
            Log.Error($"instance is null! pdPrefab[{template.Name}]", this);
            return;
        }

        if (instance.GetComponent<LevelItem>() is not { } item)
        {
            TrovUtils.LogErrorWithInfo("instance has no LevelItem component!", instance);
            return;
        }

        // Without a skeleton there is no ride to shift, but the item is still on the lane, so the
        // puff and the spawn event go ahead.
        if (InitLevelItemOnSlide(item) is { } ride)
        {
            // Starts the prize at an earlier point of the same animation: with the main rider at 3
            // s and a gap of 0.8 it begins at 2.2 s. At 0.5 s the difference would be negative, so
            // it begins at 0.
            ride.Time = MathF.Max(0f, time - _distanceFromAvatar);
        }

        if (addPoof && _poofParticles.IsAlive())
        {
            Tweens.Call(SceneObject, POOF_DELAY, () =>
            {
                // Both are checked again after the delay, and the position is read only now, so
                // the puff appears where the item has slid to.
                if (item.IsAlive() && _poofParticles.IsAlive())
                {
                    _poofParticles!.Transform.Position = item.Transform.Position;
                    _poofParticles.Play();
                }
            });
        }

        _onItemSpawnAction.Invoke();
    }

    /// <summary>Puts the item on the lane, out of the finger's reach, and starts its ride; the ride's track, or null without a skeleton.</summary>
    public TrackPlay? InitLevelItemOnSlide(LevelItem levelItem)
    {
        // Set before the ride starts, because ResetRider and OnEvent find their rider through it.
        _slideItem = levelItem;
        if (_dropArea.IsAlive())
        {
            levelItem.DropOnDropArea(_dropArea!, true, null);
        }

        levelItem.SetFlipped(true);
        // Inactive children are included, so a shape that is switched on later during the ride is
        // disabled too.
        foreach (var shape in levelItem.SceneObject.GetComponentsInChildren<CShape>(includeInactive: true))
        {
            shape.Enabled = false;
        }

        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            return null;
        }

        var ride = tracks.Play(0, RIDE_ANIMATION, false);
        // The start brings the rider to the lane's origin, at once in single play and a second
        // later in multiplayer.
        ride.Started += _ => ResetRider(MPManager.IsMultiplayerGame ? 1f : 0f);
        if (_isSceneEnding)
        {
            ride.CycleDone += SwitchSceneOnPathEnd;
        }

        return ride;
    }

    public void SwitchSceneOnPathEnd(TrackPlay entry) => _onLevelLoadAction.Invoke();

    private void ResetRider(float delay)
    {
        void Reset()
        {
            if (_slideItem.IsAlive())
            {
                // Only position and rotation are reset; the scale is left alone, so a Flip_Y
                // mirroring outlasts a reset.
                _slideItem!.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                _slideItem.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            }
        }

        // Zero delay resets within the same call, without going through a tween.
        if (delay <= 0f)
        {
            Reset();
            return;
        }

        Tweens.Call(SceneObject, delay, Reset);
    }

    private void OnEvent(TrackPlay entry, RigEvent e)
    {
        if (MPManager.IsMultiplayerGame)
        {
            // In multiplayer each event first pulls the rider back to the lane's origin, before
            // the event's own effect.
            ResetRider(0f);
        }

        switch (e.Name)
        {
            case "Change_Draw_Order":
                // Text that is no whole number leaves the order as it is. The invariant culture
                // makes the parsing independent of the device's language.
                if (_sortingGroup.IsAlive() && int.TryParse(e.String, NumberStyles.Integer, CultureInfo.InvariantCulture, out var order))
                {
                    _sortingGroup!.SortingOrder = order;
                }

                break;
            case "Trigger_Flip":
                // Toggles from the flipped state set by InitLevelItemOnSlide, so the first such
                // event asks for unflipped.
                _slideItem?.SetFlipped(!_slideItem.IsFlipped);
                break;
            case "Flip_Y":
                if (_slideItem.IsAlive())
                {
                    var scale = _slideItem!.Transform.LocalScale;
                    // Mirrors by sign, so a second event undoes the first: 1, -1, 1.
                    _slideItem.Transform.LocalScale = scale with { Y = -scale.Y };
                }

                break;
            case "Trigger_Sound":
                if (_gameSoundPlayer.IsAlive() && !string.IsNullOrEmpty(e.String))
                {
                    _gameSoundPlayer!.Play(e.String, false, 1f);
                }

                break;
            case "Waterpark_Slide_End":
                Splash();
                break;
        }
    }

    // How the lane's rider lies decides the splash; a toddler always lies and a dog floats off.
    private void Splash()
    {
        // The posture is kept by a handler on the drop area; without one no splash animation
        // plays.
        if (_dropArea?.GetComponent<LevelCAWaterParkSlideDropAreaHandler>() is not { } posture)
        {
            return;
        }

        // A rider of any other type gets no animation here.
        switch (_slideItem)
        {
            case LevelCharacter character:
                character.Animator?.SetAnimation(posture.IsSitting ? SITTING_SPLASH : LAYING_SPLASH, false, 0);
                break;
            case LevelToddler toddler:
                ((ILevelAnimatable)toddler).SetAnimation(LAYING_SPLASH, false, 0);
                break;
            case LevelDog dog:
                ((ILevelAnimatable)dog).SetAnimation(DOG_FLOAT, true, 0);
                break;
        }
    }

    protected override void OnCreate()
    {
        if (_skeletonAnimation?.Tracks is { } tracks)
        {
            // Subscribed once to the skeleton's tracks and not per ride, so one handler serves
            // every rider this lane carries.
            tracks.EventRaised += OnEvent;
        }
    }

    protected override void OnDestroy()
    {
        // The skeleton may be destroyed before this component, so it is checked before its tracks
        // are touched.
        if (_skeletonAnimation.IsAlive() && _skeletonAnimation!.Tracks is { } tracks)
        {
            tracks.EventRaised -= OnEvent;
        }
    }
}
