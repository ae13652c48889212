using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.DeliverySystem;

/// <summary>
/// A drone that flies a box in from the right of the view, rocking, and hovers over the middle with the box hanging in
/// its drop area; once the box is taken it flies off to the left and is gone. Deliveries, packs and gifts use it.
/// </summary>
public sealed class DeliverySystemDrone : Component
{
    public const string LOOP_ANIMATION = "loop";
    public const string ARRIVE_SOUND = "Mini_Game_Victory";
    public const string LOOP_SOUND = "Drone_Loop";
    public const float HOVER_Y = 4.12f;
    public const float SPEED = 10f;
    public const float TILT_DEGREES = 15f;
    public const float ROCK_DEGREES = 20f;
    public const float ROCK_SECONDS = 0.25f;
    public const float SETTLE_SECONDS = 2f;

    public RigPlayer? _skeletonAnimation;
    public LevelDropArea? _dropArea;
    public GameSoundPlayer? _soundPlayer;

    private int _moveTweenID;
    private int _rotateTweenID;
    private bool _isFlyingAway;

    /// <summary>The area under the drone that holds the box.</summary>
    public LevelDropArea? DropArea => _dropArea;

    public bool IsFlyingAway => _isFlyingAway;

    /// <summary>
    /// Puts a drone just spawned from its template past the right edge of the view at <paramref name="startY"/> and
    /// makes it a thing of the moment, never saved with the place (what it brings stays as an ordinary thing); its
    /// drone, or null when the template carries none.
    /// </summary>
    public static DeliverySystemDrone? PlaceSpawned(PDPrefab spawned, float startY)
    {
        var droneObject = spawned.SceneObject;
        var bounds = TrovUtils.GetCameraBounds(Camera.Main);
        droneObject.Transform.Position = new Vector3(bounds.Center.X + bounds.Extents.X + DeliverySystemManager.DRONE_SIDE_MARGIN, startY, 0f);
        spawned.ClearGuid();
        Objects.DestroyImmediate(spawned);
        return droneObject.GetComponent<DeliverySystemDrone>();
    }

    /// <summary>
    /// Hangs <paramref name="box"/> in the drop area, locked until the drone hovers, and flies rocking to the camera's x
    /// at hover height. The caller has put the drone at its start already.
    /// </summary>
    public void BringPackage(LevelItem? box)
    {
        if (box.IsAlive() && _dropArea.IsAlive())
        {
            box!.SnapToDropArea(_dropArea!, null);
            box.Enabled = false;
        }

        _skeletonAnimation?.Tracks?.Play(0, LOOP_ANIMATION, true);
        SoundManager.Instance?.Play(ARRIVE_SOUND);
        _soundPlayer?.Play(LOOP_SOUND, loop: true, volume: 1f);

        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TILT_DEGREES * MathF.PI / 180f);
        _rotateTweenID = Tweens.RotateZ(Transform, ROCK_DEGREES, ROCK_SECONDS).Repeat(-1, TweenLoop.PingPong).Id;
        var cameraX = GameCamera.Current.IsAlive() ? GameCamera.Current!.Transform.Position.X : Transform.Position.X;
        var target = new Vector3(cameraX, HOVER_Y, Transform.Position.Z);
        _moveTweenID = Tweens.Move(Transform, target, 1f).AtSpeed(SPEED).WithEase(Ease.Linear).OnDone(() =>
        {
            if (box.IsAlive())
            {
                box!.Enabled = true;
            }

            Tweens.Cancel(_rotateTweenID);
            if (_isFlyingAway)
            {
                return;
            }

            _rotateTweenID = Tweens.Chain(SceneObject)
                .Then(Tweens.RotateZ(Transform, -TILT_DEGREES, ROCK_SECONDS))
                .Then(Tweens.RotateZ(Transform, 0f, SETTLE_SECONDS).WithEase(Ease.OutElastic))
                .Id;
        }).Id;
    }

    /// <summary>Lets go of what hangs under it and flies off past the left of the level, then is gone; once only.</summary>
    public void FlyUp()
    {
        if (_isFlyingAway)
        {
            return;
        }

        _isFlyingAway = true;
        if (_dropArea.IsAlive())
        {
            _dropArea!.Enabled = false;
            if (_dropArea.GetFirstChildItem() is { } hanging)
            {
                MoveClearOfBeings(hanging);
            }

            _dropArea.ReleaseAllItems();
        }

        // A drone still arriving gives its box back to the finger.
        Tweens.Cancel(_moveTweenID, callComplete: true);
        Tweens.Cancel(_rotateTweenID);
        _rotateTweenID = Tweens.RotateZ(Transform, TILT_DEGREES, ROCK_SECONDS)
            .OnDone(() => _rotateTweenID = Tweens.RotateZ(Transform, ROCK_DEGREES, ROCK_SECONDS).Repeat(-1, TweenLoop.PingPong).Id).Id;

        var left = GameCamera.Current.IsAlive() ? GameCamera.Current!.ScrollBounds.Min.X : TrovUtils.GetCameraBounds(Camera.Main).Min.X;
        var target = new Vector3(left - DeliverySystemManager.DRONE_SIDE_MARGIN, DeliverySystemManager.DRONE_START_Y, Transform.Position.Z);
        _moveTweenID = Tweens.Move(Transform, target, 1f).AtSpeed(SPEED).WithEase(Ease.Linear)
            .OnStep(_ =>
            {
                if (_soundPlayer.IsAlive() && Camera.Main is { } camera)
                {
                    var at = camera.Transform.Position;
                    _soundPlayer!.SyncVolumeToCameraPosition(new Vector2(at.X, at.Y));
                }
            })
            .OnDone(() => TrovUtils.DestroyGeneric(SceneObject)).Id;
    }

    /// <summary>Before a save: the drone goes at once and whatever it carried falls where it is, an ordinary thing of the location.</summary>
    public void EndForSave()
    {
        Tweens.Cancel(SceneObject);
        _moveTweenID = 0;
        _rotateTweenID = 0;
        var item = _dropArea.IsAlive() ? _dropArea!.GetFirstChildItem() : null;
        if (_dropArea.IsAlive())
        {
            _dropArea!.Enabled = false;
        }

        if (item.IsAlive())
        {
            item!.Enabled = true;
            item.Transform.SetParent(null, keepWorldPose: true);
            item.Transform.LocalRotation = Quaternion.Identity;
            item.Transform.LocalScale = Vector3.One;
            MoveClearOfBeings(item);
            item.IsMoving = true;
            item.PerformBasicDrop(false, true);
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }

    protected override void OnCreate()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnItemPickUp(LevelItem item) => FlyUp();

    /// <summary>
    /// A box let fall by itself comes down beside the people and pets under it, not over their feet: at the nearest
    /// place in view clear of them, or where it is when there is none.
    /// </summary>
    internal static void MoveClearOfBeings(LevelItem item)
    {
        const float STEP = 0.1f;
        var half = item.GetRendererWorldBounds().Extents.X;
        var spans = new List<(float Min, float Max)>();
        foreach (var other in LevelItem.LevelItemListIncludeInactive)
        {
            if (other is ILevelLivingBeing && other != item && other.IsAlive() && other.IsActiveAndEnabled)
            {
                var bounds = other.GetRendererWorldBounds();
                spans.Add((bounds.Min.X - half, bounds.Max.X + half));
            }
        }

        var view = TrovUtils.GetCameraBounds(Camera.Main);
        var start = item.Transform.Position.X;
        bool IsClear(float x) => x - half >= view.Min.X && x + half <= view.Max.X && spans.TrueForAll(span => x <= span.Min || x >= span.Max);
        for (var offset = 0f; offset <= view.Size.X; offset += STEP)
        {
            foreach (var x in (ReadOnlySpan<float>)[start + offset, start - offset])
            {
                if (IsClear(x))
                {
                    var position = item.Transform.Position;
                    item.Transform.Position = new Vector3(x, position.Y, position.Z);
                    return;
                }
            }
        }
    }
}
