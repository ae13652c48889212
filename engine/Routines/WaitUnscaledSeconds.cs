namespace Engine.Routines;

/// <summary>Resumes once this many seconds of unscaled time have passed (runs while the time scale is 0).</summary>
public sealed class WaitUnscaledSeconds
{
    public WaitUnscaledSeconds(float seconds)
    {
        Seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
    }

    public float Seconds { get; }
}
