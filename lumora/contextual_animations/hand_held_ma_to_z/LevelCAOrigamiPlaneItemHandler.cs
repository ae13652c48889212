using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A paper plane its holder throws: a fresh plane flies five units ahead and drops, or falls at once from a failed
/// throw. The held one is retired only once its copy exists. A save during the flight finds the copy on the floor,
/// also once the held one is gone: the copy keeps its own flight.
/// </summary>
public class LevelCAOrigamiPlaneItemHandler : LevelCAItemHandlerBase
{
    public const string FLY_PLANE = "Fly_Plane";
    public const string FLY_PLANE_FAIL = "Fly_Plane_Fail";
    public const float FLIGHT_DISTANCE = 5f;
    public const float FLIGHT_SECONDS = 0.8f;

    private readonly List<LevelCAConfig> _configs =
    [
        new(FLY_PLANE, 1),
        new(FLY_PLANE_FAIL, 1),
    ];

    private bool _isFail;
    private bool _isRetired;
    // The flight of this plane as a thrown copy (0 when none): it flies only while that tween lives, so a child taking
    // it up in mid-air (which stops its tweens) ends the flight and later saves leave it where she puts it.
    private int _flightTweenID;
    private LevelItem? _detachedItem;

    /// <summary>The copy thrown last, until a child picks it up.</summary>
    public LevelItem? DetachedItem => _detachedItem.IsAlive() ? _detachedItem : null;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Paper_Plane";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter holder)
        {
            return;
        }

        holder.Enabled = false;
        EnsureHand(target, AvatarHandType.LeftHand);
        _isFail = config.name.Contains("Fail", StringComparison.Ordinal);
        _isRetired = false;
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter holder && spineEvent.Name == LevelCAOrigamiItemHandler.DETACH_ITEM_EVENT && !_isRetired)
        {
            Throw(holder);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter holder)
        {
            return;
        }

        holder.Enabled = true;
        if (_isRetired)
        {
            LevelCAOrigamiItemHandler.FinishRetired(holder, this);
        }
    }

    /// <summary>The copy leaves the hand: along a straight line ahead of the thrower, or straight down after a failed throw.</summary>
    public void Throw(LevelCharacter holder)
    {
        if (LevelCAOrigamiItemHandler.SpawnCopy(this) is not { } copy)
        {
            return;
        }

        _detachedItem = copy;
        copy.SetFlipped(holder.IsFlipped, true);
        if (_isFail)
        {
            copy.PerformBasicDrop(false, true);
        }
        else
        {
            // The copy knows it flies: the held plane is gone at the end of the throw, before the flight ends.
            var flight = copy.GetComponent<LevelCAOrigamiPlaneItemHandler>();
            var x = Transform.Position.X + (copy.IsFlipped ? FLIGHT_DISTANCE : -FLIGHT_DISTANCE);
            var id = Tweens.Move(copy.Transform, new Vector3(x, holder.Transform.Position.Y, copy.Transform.Position.Z), FLIGHT_SECONDS)
                .WithEase(Ease.Linear)
                .OnDone(() =>
                {
                    flight?._flightTweenID = 0;
                    if (copy.IsAlive())
                    {
                        copy.PerformBasicDrop(false, true);
                    }
                }).Id;
            flight?._flightTweenID = id;
        }

        // Only a child taking the copy up ends the following: a thing landing on it leaves it flying as thrown.
        copy.OnBeginDragAction += OnBeginDragDetachedItem;
        LevelCAOrigamiItemHandler.ReleaseCopy(copy);
        _isRetired = true;
        LevelCAOrigamiItemHandler.Retire(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        ForgetDetachedItem(false);
        base.OnDestroy();
    }

    private void OnBeginDragDetachedItem(DragDropItemBase item, PointerEvent e) => ForgetDetachedItem(true);

    private void ForgetDetachedItem(bool isPickedUp)
    {
        if (_detachedItem.IsAlive())
        {
            _detachedItem.OnBeginDragAction -= OnBeginDragDetachedItem;
            if (isPickedUp)
            {
                _detachedItem.SetFlipped(false, true);
            }
        }

        _detachedItem = null;
    }

    // Saved in mid-flight, the plane lies on the floor below: the copy this plane threw, or this plane as a flying copy.
    private void OnPreSaveProgress(Scene scene)
    {
        if (scene != SceneObject.Scene)
        {
            return;
        }

        if (DetachedItem is { } copy)
        {
            LayOnFloor(copy);
        }

        if (Tweens.Exists(_flightTweenID) && MyLevelItem is { } self)
        {
            LayOnFloor(self);
        }
    }

    private static void LayOnFloor(LevelItem plane)
    {
        plane.GetComponent<LevelCAOrigamiPlaneItemHandler>()?._flightTweenID = 0;
        plane.SetFlipped(false, true);
        Tweens.Cancel(plane.SceneObject);
        if (LevelFloorArea.GetClosesetFloor(plane.Position2D) is { } floor)
        {
            plane.SnapToDropArea(floor, null);
        }
    }
}
