using Engine.Scenes;

namespace KelmCore;

/// <summary>Opens the library of the maker's games in place of the current scene.</summary>
public sealed class AFCOpenLibraryHandler : AFCLeaveViewHandlerBase
{
    public void OpenLibrary() => Leave();

    protected override bool Go()
    {
        LibraryManager.OpenScene(LibraryType.Regular, LoadSceneMode.Single, null);
        return true;
    }
}
