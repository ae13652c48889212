using Engine.Rendering;

namespace Engine.Backends;

/// <summary>
/// What the engine needs of a platform: a frame clock, a screen, raw input and a way to show a draw list.
/// The headless backend implements it for tests and tools; the desktop backend opens a window.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    string Name { get; }

    bool IsHeadless { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    bool IsFocused { get; }

    bool IsMinimized { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Opens the screen; false with a logged error when it cannot.</summary>
    bool Open(EngineOptions options);

    /// <summary>Waits as the frame rate asks and returns the unscaled seconds since the previous frame.</summary>
    float WaitForNextFrame(int targetFrameRate);

    void PollInput(RawInputState input);

    /// <summary>Draws the frame's list and shows it.</summary>
    void Present(DrawList drawList);

    /// <summary>Saves the last presented frame as PNG; false with a logged error when it cannot.</summary>
    bool SaveScreenshot(string path);
}
