using Engine.Rendering;

namespace KelmCore;

/// <summary>One load of a texture from the owner app's copy; later requests for the same file add their callbacks.</summary>
internal sealed class AndroidTextureLoader
{
    /// <summary>The library's load while it runs; null once its answer was taken.</summary>
    public KelmSharedFileLoad? loader;

    public Texture2D? texture;

    public readonly List<Action<Texture2D?>> action = new();

    public bool isLoaded;

    /// <summary>Set once the callbacks were called (or the load was abandoned); the waiting callers end then.</summary>
    public bool isDone;
}
