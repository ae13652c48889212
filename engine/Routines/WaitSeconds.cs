namespace Engine.Routines;

/// <summary>Resumes once this many seconds of scaled game time have passed.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds)
    {
        Seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
    }

    public float Seconds { get; }
}
