using Engine;

namespace KelmCore;

/// <summary>
/// Lets one input through per frame, so that a second finger landing in the same frame does not act twice. A toggle
/// group switching one toggle off and another on sends three notifications in one frame, so toggles get three.
/// </summary>
public static class MultiTouchProtection
{
    public const int MAX_TOGGLE_INPUTS_PER_FRAME = 3;

    private static int _lastFrameInput = -1;
    private static int _lastFrameToggleInputCounter;

    // Frame numbers start again with each engine run; the last run's frame must not block the new one's first input.
    private static GameEngine? s_engine;

    /// <summary>True for the first call in a frame, false for every further call in it.</summary>
    public static bool TryReceiveInput()
    {
        var frame = CurrentFrame();
        if (frame == _lastFrameInput)
        {
            return false;
        }

        _lastFrameInput = frame;
        return true;
    }

    /// <summary>True for the first three calls in a frame, false from the fourth on.</summary>
    public static bool TryReceiveEngineUIToggleInput()
    {
        var frame = CurrentFrame();
        _lastFrameToggleInputCounter++;
        if (frame != _lastFrameInput)
        {
            _lastFrameToggleInputCounter = 0;
            _lastFrameInput = frame;
            return true;
        }

        return _lastFrameToggleInputCounter < MAX_TOGGLE_INPUTS_PER_FRAME;
    }

    private static int CurrentFrame()
    {
        var engine = GameEngine.Current;
        if (!ReferenceEquals(engine, s_engine))
        {
            s_engine = engine;
            _lastFrameInput = -1;
        }

        return Time.FrameCount;
    }
}
