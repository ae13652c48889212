using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Json;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A zipline's seat: the finger drags it along the cable, its x within the cable's span and its y the cable's height;
/// a tap, or a person let go on it, sends it riding by itself to the far end. Where it stands is saved.
/// </summary>
public class LevelZiplineSeat : DragDropItemBase, IHasPersistentData
{
    public const string SOUND = "Omega";
    public const float RIDE_SECONDS = 1f;
    public const string NO_RECT_ERROR = "No RectTreansform on Move Area!";

    public LevelZiplineSeatMoveArea? _moveArea;
    public GameSoundPlayer? _soundPlayer;

    private float _minXPosition;
    private float _maxXPosition;
    private int _rideTweenID;

    public float MinXPosition => _minXPosition;

    public float MaxXPosition => _maxXPosition;

    /// <summary>True while the seat rides to an end by itself, taking no drag or tap.</summary>
    public bool IsRiding => !Enabled;

    /// <summary>Rides to the end it is farther from (the right one from the middle), disabled meanwhile.</summary>
    public void AnimateToClosestSide()
    {
        var x = Transform.Position.X;
        var target = MathF.Abs(x - _minXPosition) > MathF.Abs(x - _maxXPosition) ? _minXPosition : _maxXPosition;
        Enabled = false;
        PlaySound();
        Tweens.Cancel(_rideTweenID);
        var ride = Tweens.Value(SceneObject, x, target, SetOnCable, RIDE_SECONDS).OnDone(() =>
        {
            _rideTweenID = 0;
            Enabled = true;
        });
        _rideTweenID = ride.Id;
    }

    public void PlaySound()
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(SOUND, false, 1f);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        var position = Transform.Position;
        PDUtils.AddData(data, new LevelItemPD { position = new YelvVector2(new Vector2(position.X, position.Y)) });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelItemPD>(allData, out var record, false) && record?.position is { } position)
        {
            Transform.Position = new Vector3(position.x, position.y, 0f);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UseSmoothOffset = true;
        SetUseDragPositionOffset(true);
    }

    // The cable's rect has its place in the world only once the scene's layout ran, after every creation step.
    protected override void OnStart()
    {
        base.OnStart();
        if (_moveArea?.Rect is not { } rect)
        {
            TrovUtils.LogErrorWithInfo(NO_RECT_ERROR, this);
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        _minXPosition = corners[0].X;
        _maxXPosition = corners[2].X;
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        PlaySound();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        AnimateToClosestSide();
    }

    // After the base's smoothing, clamp and freeze: the seat keeps to the cable's span and hangs at its height.
    protected override Vector2 GetDragPositionForThisFramePostModifications(Vector2 position)
    {
        var x = Math.Clamp(position.X, _minXPosition, _maxXPosition);
        return base.GetDragPositionForThisFramePostModifications(new Vector2(x, Height(x)));
    }

    private void SetOnCable(float x) => Transform.Position = new Vector3(x, Height(x), 0f);

    private float Height(float x) => _moveArea.IsAlive() ? _moveArea!.EvaluateYPosition(x) : Transform.Position.Y;
}
