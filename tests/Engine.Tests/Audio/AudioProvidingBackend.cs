/*
 * Gives the engine a desktop-like backend for sound tests without a window: everything about
 * screen, input and frames is forwarded to a private HeadlessBackend. CreateAudioDevice hands out
 * the very instance passed to the constructor, so a test keeps its reference and can inspect what
 * reached it.
 */
using Engine.Audio;
using Engine.Backends;
using Engine.Rendering;

namespace Engine.Tests.Audio;

/// <summary>The headless backend plus an audio device, as a desktop backend would offer one.</summary>
internal sealed class AudioProvidingBackend(IAudioDevice device) : IPlatformBackend, IAudioDeviceProvider
{
    private readonly HeadlessBackend _screen = new();

    public string Name => "headless-with-audio";

    public bool IsHeadless => true;

    public int ScreenWidth => _screen.ScreenWidth;

    public int ScreenHeight => _screen.ScreenHeight;

    public bool IsFocused => _screen.IsFocused;

    public bool IsMinimized => _screen.IsMinimized;

    public bool CloseRequested => _screen.CloseRequested;

    public IAudioDevice? CreateAudioDevice() => device;

    public bool Open(EngineOptions options) => _screen.Open(options);

    public float WaitForNextFrame(int targetFrameRate) => _screen.WaitForNextFrame(targetFrameRate);

    public void PollInput(RawInputState input) => _screen.PollInput(input);

    public void Present(DrawList drawList) => _screen.Present(drawList);

    public bool SaveScreenshot(string path) => _screen.SaveScreenshot(path);

    /// <summary>
    /// Only the inner backend is disposed; the device stays with whoever supplied it.
    /// </summary>
    public void Dispose() => _screen.Dispose();
}
