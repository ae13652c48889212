using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level;

/// <summary>A sign that turns a step on each tap; it knows whether it has come to rest at its final angle.</summary>
public class LevelRotateInteractable : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelRotateInteractable";
    public const float ROTATION_SECONDS = 0.25f;
    public const float FULL_TURN = 360f;

    public CShape? _cShape;
    public Transform? _rotatingObject;
    public float _rotatingDegree = 90f;
    public float _finalDegree;

    private bool _isRotating;
    private bool _isFinalDegree;

    /// <summary>Raised when any rotatable of the level has finished a turn.</summary>
    public static event Action? OnRotationEnd;

    public bool IsFinalDegree => _isFinalDegree;

    public bool IsRotating => _isRotating;

    private bool HasRotatingObject => _rotatingObject?.SceneObject.IsAlive() == true;

    /// <summary>
    /// An angle as a whole degree in [0, 360): rounded first (halves to the even neighbour), then wrapped, so that an
    /// angle a hair short of a full turn reads 0 and not 360.
    /// </summary>
    public static float SettledDegree(float degrees)
    {
        var rounded = MathF.Round(degrees, MidpointRounding.ToEven) % FULL_TURN;
        return rounded < 0f ? rounded + FULL_TURN : rounded + 0f;
    }

    public void OnPointerClick(PointerEvent e) => Rotate();

    public void Rotate()
    {
        if (_isRotating || !HasRotatingObject)
        {
            return;
        }

        _isRotating = true;
        Tweens.RotateBy(_rotatingObject, -_rotatingDegree, ROTATION_SECONDS).OnDone(EndRotation);
    }

    public void DisableRotation()
    {
        if (_cShape.IsAlive())
        {
            _cShape!.Enabled = false;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (HasRotatingObject)
        {
            PDUtils.AddData(data, new FloatPD { value = _rotatingObject!.EulerAnglesWorld.Z }, PD_KEY);
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!HasRotatingObject || !PDUtils.TryGetData<FloatPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        var angles = _rotatingObject!.EulerAnglesWorld;
        _rotatingObject.EulerAnglesWorld = new Vector3(angles.X, angles.Y, record.value);

        // A sign that comes back turned keeps counting as turned, so a solved puzzle is still solved.
        _isFinalDegree = SettledDegree(record.value) == SettledDegree(_finalDegree);
    }

    private void EndRotation()
    {
        if (HasRotatingObject)
        {
            _isFinalDegree = SettledDegree(_rotatingObject!.EulerAnglesWorld.Z) == SettledDegree(_finalDegree);
        }

        _isRotating = false;
        OnRotationEnd?.Invoke();
    }
}
