using Engine;

namespace Trov.Level.Water;

/// <summary>
/// A thing that swims by itself while it floats undisturbed: to and fro at one unit a second between two turning points
/// chosen around where it settled, after a short wait. A drag interrupts it; it then chooses afresh.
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

    public float MinX => _minX;

    public float MaxX => _maxX;

    public float Delay => _delay;

    public bool IsGoingRight => _isGoingRight;

    public void InitSwim()
    {
        var x = Transform.LocalPosition.X;
        _minX = x - EngineRandom.Range(MIN_REACH, MAX_REACH);
        _maxX = x + EngineRandom.Range(MIN_REACH, MAX_REACH);
        _delay = EngineRandom.Range(MIN_DELAY, MAX_DELAY);
        _isGoingRight = EngineRandom.Range(0, 2) == 1;
        _time = 0f;
    }

    public void UpdateSwim(LevelItem levelItem)
    {
        var frame = Time.FrameCount;
        if (frame != _lastUpdatedFrame + 1)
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
}
