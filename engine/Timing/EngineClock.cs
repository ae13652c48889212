using System.Diagnostics;

namespace Engine;

/// <summary>The frame clock of one engine: scaled and unscaled time, frame count, fixed steps.</summary>
public sealed class EngineClock
{
    public const float DEFAULT_FIXED_DELTA = 0.02f;
    public const float DEFAULT_MAXIMUM_DELTA = 1f / 3f;
    private const int MAX_FIXED_STEPS_PER_FRAME = 64;

    private readonly Stopwatch _realTime = Stopwatch.StartNew();
    private double _sceneLoadTime;
    private double _fixedAccumulator;
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Wall time since the engine started, independent of frames.</summary>
    public double RealTimeSinceStartup => _realTime.Elapsed.TotalSeconds;

    public double TimeSinceSceneLoad => Time - _sceneLoadTime;

    public int FrameCount { get; private set; }

    /// <summary>Frames whose clock step ran, the current one included; between frames it equals <see cref="FrameCount"/>.</summary>
    internal int FramesBegun { get; private set; }

    public float FixedDeltaTime { get; set; } = DEFAULT_FIXED_DELTA;

    /// <summary>Scaled game time at the current fixed step.</summary>
    public double FixedTime { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>A frame's unscaled delta never exceeds this, so a stall does not leap the game forward.</summary>
    public float MaximumDeltaTime { get; set; } = DEFAULT_MAXIMUM_DELTA;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"TimeScale: invalid value[{value}]");
                return;
            }

            _timeScale = value;
        }
    }

    /// <summary>Frames per second the window aims for; headless runs ignore it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }

        FramesBegun++;
        UnscaledDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    internal void EndFrame() => FrameCount++;

    /// <summary>How many fixed steps this frame owes; each advances <see cref="FixedTime"/>.</summary>
    internal int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0f)
        {
            return 0;
        }

        var steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime - 1e-7 && steps < MAX_FIXED_STEPS_PER_FRAME)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }

        if (steps == MAX_FIXED_STEPS_PER_FRAME)
        {
            _fixedAccumulator = 0;
        }

        return steps;
    }

    internal void AdvanceFixedTime() => FixedTime += FixedDeltaTime;

    internal void OnSceneLoaded() => _sceneLoadTime = Time;
}
