namespace Engine;

/// <summary>The places in a frame where engine systems hook in, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After input was polled: pointer events are dispatched here, before the frame step.</summary>
    Input = 0,

    /// <summary>After the components' frame step and routines: tweens run here.</summary>
    AfterUpdate = 1,

    /// <summary>After the late frame step: UI layout runs here.</summary>
    AfterLateUpdate = 2,

    /// <summary>Before the draw list is built.</summary>
    BeforeRender = 3,

    /// <summary>After drawing and the end-of-frame routines.</summary>
    EndOfFrame = 4,
}
