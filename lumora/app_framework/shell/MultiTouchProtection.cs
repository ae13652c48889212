using Engine;

namespace KelmCore;

/// <summary>
/// Lets one input through per frame, so that a second finger landing in the same frame does not act twice. A toggle
/// group switching one toggle off and another on sends three notifications in one frame, so toggles get three.
/// </summary>
public static class MultiTouchProtection
{
    public const int MAX_TOGGLE_INPUTS_PER_FRAME = 3;

    // Frame numbers start again with each engine run; the last run's frame must not block the new one's first input.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    /// <summary>True for the first call in a frame, false for every further call in it.</summary>
    public static bool TryReceiveInput() => TryReceiveInput(null);

    /// <summary>
    /// True for the first finger in a frame, however often it asks (one press may be put to several parts of a thing);
    /// false for every other finger in that frame.
    /// </summary>
    public static bool TryReceiveInput(int? pointerId)
    {
        var run = s_run.Value;
        var frame = Time.FrameCount;
        if (frame == run.LastFrameInput)
        {
            return pointerId is not null && pointerId == run.LastFramePointerId;
        }

        run.LastFrameInput = frame;
        run.LastFramePointerId = pointerId;
        return true;
    }

    /// <summary>True for the first three calls in a frame, false from the fourth on.</summary>
    public static bool TryReceiveEngineUIToggleInput()
    {
        var run = s_run.Value;
        var frame = Time.FrameCount;
        run.LastFrameToggleInputCounter++;
        if (frame != run.LastFrameInput)
        {
            run.LastFrameToggleInputCounter = 0;
            run.LastFrameInput = frame;
            run.LastFramePointerId = null;
            return true;
        }

        return run.LastFrameToggleInputCounter < MAX_TOGGLE_INPUTS_PER_FRAME;
    }

    private sealed class RunState
    {
        public int LastFrameInput { get; set; } = -1;

        public int? LastFramePointerId { get; set; }

        public int LastFrameToggleInputCounter { get; set; }
    }
}
