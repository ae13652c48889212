using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A picture hanging askew: the first tap swings it to the mirrored slant, the second straightens it for good and
/// tells the pictures' manager. Its angle is saved.
/// </summary>
public class LevelRotatingPicture : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string PD_KEY = "LevelRotatingPicture";
    public const float SWING_SECONDS = 0.5f;
    public const float STRAIGHTEN_SECONDS = 0.3f;
    public const float STRAIGHT_DEGREES = 0.01f;

    public CShape? _cShape;
    public string _soundName = string.Empty;

    private bool _isRotating;
    private bool _isRotatedOnce;

    public static event Action? DoneRotating;

    public bool IsRotating => _isRotating;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _isRotating)
        {
            return;
        }

        ToggleStep.PlaySound(null, _soundName, 1f);
        _isRotating = true;
        if (!_isRotatedOnce)
        {
            _isRotatedOnce = true;
            Tweens.RotateZ(Transform, 360f - Transform.LocalEulerAngles.Z, SWING_SECONDS).WithEase(Ease.InQuad).OnDone(() => _isRotating = false);
            return;
        }

        Tweens.RotateZ(Transform, 0f, STRAIGHTEN_SECONDS).OnDone(() =>
        {
            // Exactly straight, so the saved angle says so.
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
            _isRotating = false;
        });
        SetTouchable(false);
        DoneRotating?.Invoke();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new FloatPD { value = Transform.LocalEulerAngles.Z }, PD_KEY);
        return data;
    }

    // Only the angle is kept: a picture left at its mirrored slant needs two more taps.
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<FloatPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, record.value);
        if (IsStraight(record.value))
        {
            SetTouchable(false);
        }
    }

    // An angle read back from a rotation is rarely exactly 0: a straightened picture must not become tappable again.
    public static bool IsStraight(float degrees)
    {
        var wrapped = ((degrees % 360f) + 360f) % 360f;
        return wrapped < STRAIGHT_DEGREES || wrapped > 360f - STRAIGHT_DEGREES;
    }

    protected override void OnCreate() => _cShape ??= GetComponent<CShape>();

    private void SetTouchable(bool isTouchable)
    {
        if (_cShape.IsAlive())
        {
            _cShape.Enabled = isTouchable;
        }
    }
}
