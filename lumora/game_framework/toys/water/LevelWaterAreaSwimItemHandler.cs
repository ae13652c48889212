using Engine;

namespace Trov.Level.Water;

/// <summary>
/// A thing that swims by itself while it floats undisturbed: to and fro at one unit a second between two turning points
/// chosen around where it settled, after a short wait, and kept inside its water so it never swims through the wall of
/// its pool. A drag or a change of parent interrupts it; it then chooses afresh.
/// </summary>
public class LevelWaterAreaSwimItemHandler : Component
{
    public const float MIN_REACH = 1f;
    public const float MAX_REACH = 2f;
    public const float MIN_DELAY = 0.1f;
    public const float MAX_DELAY = 3f;

    private int _lastUpdatedFrame = int.MinValue;
    private bool _isGoingRight;
    private float _minX;
    private float _maxX;
    private float _delay;
    private float _time;
    private Transform? _rangeParent;

    public float MinX => _minX;

    public float MaxX => _maxX;

    public float Delay => _delay;

    public bool IsGoingRight => _isGoingRight;

    public void InitSwim()
    {
        var x = Transform.LocalPosition.X;
        _rangeParent = Transform.Parent;
        _minX = x - EngineRandom.Range(MIN_REACH, MAX_REACH);
        _maxX = x + EngineRandom.Range(MIN_REACH, MAX_REACH);
        KeepTurnsInsideTheWater();
        _delay = EngineRandom.Range(MIN_DELAY, MAX_DELAY);
        _isGoingRight = EngineRandom.Range(0, 2) == 1;
        _time = 0f;
    }

    public void UpdateSwim(LevelItem levelItem)
    {
        var frame = Time.FrameCount;
        // The turning points are in the parent's space: a landing that passes the thing through another parent chooses
        // them afresh in the water.
        if (frame != _lastUpdatedFrame + 1 || Transform.Parent != _rangeParent)
        {
            InitSwim();
        }

        _lastUpdatedFrame = frame;
        _time += Time.DeltaTime;
        if (_time < _delay)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (local.X > _maxX && _isGoingRight)
        {
            _isGoingRight = false;
        }
        else if (local.X < _minX && !_isGoingRight)
        {
            _isGoingRight = true;
        }

        if (levelItem.IsFlipped != _isGoingRight)
        {
            levelItem.SetFlipped(_isGoingRight);
        }

        var step = _isGoingRight ? Time.DeltaTime : -Time.DeltaTime;
        Transform.LocalPosition = new System.Numerics.Vector3(local.X + step, local.Y, 0f);
    }

    // Turns no nearer to the water's sides than half the drawn thing, in its parent's space; water narrower than
    // the thing keeps the chosen range.
    private void KeepTurnsInsideTheWater()
    {
        if (GetComponent<LevelWaterAreaItemHandler>()?.WaterArea is not { } water || Transform.Parent is not { } parent
            || GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        var bounds = water.GetWorldBounds();
        var half = item.GetRendererWorldBounds().Extents.X;
        if (bounds.Max.X - bounds.Min.X < 2f * half)
        {
            return;
        }

        var a = parent.InverseTransformPoint(bounds.Min with { X = bounds.Min.X + half }).X;
        var b = parent.InverseTransformPoint(bounds.Max with { X = bounds.Max.X - half }).X;
        var (left, right) = (MathF.Min(a, b), MathF.Max(a, b));

        _minX = Math.Clamp(_minX, left, right);
        _maxX = Math.Clamp(_maxX, left, right);
    }
}
