using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// An object that turns by its configured steps on request (a dial, a sign): each step turns clockwise by its entry's
/// angle. The reached step is saved, and a reload shows the pose those steps reached from the authored one.
/// </summary>
public class LevelOnActionRotatableObject : Component, IHasPersistentData, IRequirePDSceneObject
{
    public Transform? _rotatingObject;
    public float[] _rotatingDegrees = [];
    public float _time = 0.5f;
    public readonly SceneEvent _onRotationEnd = new();
    public bool _isWaitingForRotationEnd = true;

    private bool _isRotating;
    private int _currentDegreeIndex;
    private float? _authoredAngle;

    public int CurrentDegreeIndex => _currentDegreeIndex;

    public bool IsRotating => _isRotating;

    public void Rotate()
    {
        if ((_isRotating && _isWaitingForRotationEnd) || _rotatingDegrees.Length == 0 || _rotatingObject is null)
        {
            return;
        }

        RememberAuthoredAngle();
        _isRotating = true;
        _currentDegreeIndex = (_currentDegreeIndex + 1) % _rotatingDegrees.Length;
        var angle = _rotatingDegrees[_currentDegreeIndex];
        if (angle == 0f)
        {
            _isRotating = false;
            return;
        }

        Tweens.RotateBy(_rotatingObject, -angle, _time).OnDone(() =>
        {
            _isRotating = false;
            _onRotationEnd.Invoke();
        });
    }

    public void RotateFromStartUntilFinishedLoop()
    {
        if (_isRotating || _rotatingDegrees.Length == 0 || _rotatingObject is null)
        {
            return;
        }

        RememberAuthoredAngle();
        _isRotating = true;
        var chain = Tweens.Chain(this);
        for (var i = _currentDegreeIndex; i < _rotatingDegrees.Length; i++)
        {
            chain.Then(Tweens.RotateBy(_rotatingObject, -_rotatingDegrees[i], _time));
        }

        chain.OnDone(() =>
        {
            _currentDegreeIndex = 0;
            _isRotating = false;
            _onRotationEnd.Invoke();
        });
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentDegreeIndex }, nameof(LevelOnActionRotatableObject));
        return data;
    }

    /// <summary>The saved step, shown as the pose the steps from the first one reached; an index off the list is logged and ignored.</summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<IntPD>(allData, out var record, true, nameof(LevelOnActionRotatableObject)) || record is null)
        {
            return;
        }

        if (!TrovUtils.IsValidIndex(_rotatingDegrees, record.value))
        {
            return;
        }

        _currentDegreeIndex = record.value;
        if (_rotatingObject is null)
        {
            return;
        }

        RememberAuthoredAngle();
        var turned = 0f;
        for (var i = 1; i <= _currentDegreeIndex; i++)
        {
            turned += _rotatingDegrees[i];
        }

        var euler = _rotatingObject.LocalEulerAngles;
        _rotatingObject.LocalEulerAngles = euler with { Z = _authoredAngle!.Value - turned };
    }

    // The steps turn relative to the pose the authors gave; a reload starts again from it.
    private void RememberAuthoredAngle() => _authoredAngle ??= _rotatingObject?.LocalEulerAngles.Z;
}
