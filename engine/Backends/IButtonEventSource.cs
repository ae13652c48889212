using Engine.Input;

namespace Engine.Backends;

/// <summary>
/// Button transitions read below the once-a-frame poll, so that a press and a release between two frames both count
/// (a quick click, a touchpad tap). The desktop backend reads them from the window system where it can; the headless
/// backend lets tests script them.
/// </summary>
public interface IButtonEventSource
{
    /// <summary>Appends the transitions since the last call, oldest first.</summary>
    void ReadButtonEvents(List<RawButtonEvent> into);
}
