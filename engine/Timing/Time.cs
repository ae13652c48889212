namespace Engine;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    private static EngineClock Clock => GameEngine.Current.Clock;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)Clock.Time;

    /// <summary>Scaled seconds since start, in double precision for long sessions.</summary>
    public static double TimeSinceStartPrecise => Clock.Time;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static float RealTimeSinceStartup => (float)Clock.RealTimeSinceStartup;

    public static float TimeSinceSceneLoad => (float)Clock.TimeSinceSceneLoad;

    public static int FrameCount => Clock.FrameCount;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
