/*
 * Sets up the engine, the pointer events and the window manager, then hooks its recorders into the
 * static WindowSounds.Player and ParentalGateEvents.Reported. Tests move time on with Seconds or
 * PressEscape and read the recorded lists. Dispose must run at the end, as it takes the report
 * handler off the static event before it ends the engine.
 */
using Engine;
using Engine.Input;
using KelmCore;
using Lumora.Content;

namespace Lumora.Tests.app_framework.shell.windows;

/// <summary>A headless engine with the window manager, its templates and a recording of window sounds and gate reports.</summary>
internal sealed class WindowFixture : IDisposable
{
    public const float STEP = 1f / 60f;

    /// <summary>
    /// Held in a field so that Dispose removes the very delegate the constructor added.
    /// </summary>
    private readonly Action<ParentalGateOutcome, ParentalGateType, string> _onReport;

    public WindowFixture()
    {
        Engine = TestEngine.Create();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        Manager = WindowTemplates.CreateWindowManager()!;
        WindowSounds.Player = (name, channel) => Sounds.Add((name, channel));
        _onReport = (outcome, _, _) => Reports.Add(outcome);
        ParentalGateEvents.Reported += _onReport;
        Engine.Frames(1);
    }

    public TestEngine Engine { get; }

    public WindowManager Manager { get; }

    public List<(string Name, int Channel)> Sounds { get; } = new();

    public List<ParentalGateOutcome> Reports { get; } = new();

    /// <summary>
    /// Rounds up to whole frames, so 0.01 seconds, 0.6 of a frame, still runs one.
    /// </summary>
    public void Seconds(float seconds) => Engine.Frames((int)MathF.Ceiling(seconds / STEP));

    /// <summary>
    /// The key is only seen when a frame runs, so one follows the press.
    /// </summary>
    public void PressEscape()
    {
        Engine.Backend.PressKey(Key.Escape);
        Engine.Frames(1);
    }

    public void Dispose()
    {
        ParentalGateEvents.Reported -= _onReport;
        Engine.Dispose();
    }
}
