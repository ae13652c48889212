/*
 * Puts an audio device next to a headless screen, so engine code that asks its backend for sound
 * gets the device the test supplied. Frame, input, drawing and window calls go straight to the
 * wrapped backend; only the name and the headless flag are fixed here.
 */
using Engine;
using Engine.Audio;
using Engine.Backends;
using Engine.Rendering;

namespace Lumora.Tests;

/// <summary>A headless backend plus an audio device, as a desktop backend would offer one.</summary>
internal sealed class AudioProvidingBackend(HeadlessBackend screen, IAudioDevice device) : IPlatformBackend, IAudioDeviceProvider
{
    public string Name => "headless-with-audio";

    public bool IsHeadless => true;

    public int ScreenWidth => screen.ScreenWidth;

    public int ScreenHeight => screen.ScreenHeight;

    public bool IsFocused => screen.IsFocused;

    public bool IsMinimized => screen.IsMinimized;

    public bool CloseRequested => screen.CloseRequested;

    /// <summary>
    /// Hands out the caller's own instance, so the test can inspect it afterwards.
    /// </summary>
    public IAudioDevice? CreateAudioDevice() => device;

    public bool Open(EngineOptions options) => screen.Open(options);

    public float WaitForNextFrame(int targetFrameRate) => screen.WaitForNextFrame(targetFrameRate);

    public void PollInput(RawInputState input) => screen.PollInput(input);

    public void Present(DrawList drawList) => screen.Present(drawList);

    public bool SaveScreenshot(string path) => screen.SaveScreenshot(path);

    /// <summary>
    /// Disposes the screen only; the device stays with its creator.
    /// </summary>
    public void Dispose() => screen.Dispose();
}
