using Engine;

namespace KelmCore;

/// <summary>The top of the library: one featured game with its clip.</summary>
public abstract class LibraryFeaturedSectionBase : Component
{
    internal LibraryVideoComponent? _videoComponent;

    public LibraryVideoComponent? VideoComponent => _videoComponent;

    public virtual void Init()
    {
        _videoComponent ??= GetComponent<LibraryVideoComponent>();
        if (_videoComponent is null)
        {
            Utils.SystemLog("VideoComponent is null!");
        }
    }
}
