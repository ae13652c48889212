namespace Engine.Backends;

/// <summary>A backend whose screen size the game may change (orientation swap, device shapes).</summary>
public interface IResizableBackend
{
    /// <summary>Asks for a screen of this size; false with a logged error when the backend cannot have it.</summary>
    bool RequestSize(int width, int height);
}
