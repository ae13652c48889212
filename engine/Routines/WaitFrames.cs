namespace Engine.Routines;

/// <summary>Resumes after this many frames (yielding null waits one).</summary>
public sealed class WaitFrames
{
    public WaitFrames(int frames)
    {
        Frames = Math.Max(1, frames);
    }

    public int Frames { get; }
}
