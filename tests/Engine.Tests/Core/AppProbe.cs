namespace Engine.Tests.Core;

/// <summary>Records the app callbacks, with the quitting flag as each one saw it.</summary>
public sealed class AppProbe : Component
{
    public List<string> Calls { get; } = new();

    protected override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");

    protected override void OnApplicationFocus(bool focused) => Calls.Add(focused ? "focus" : "blur");

    protected override void OnApplicationQuit() => Calls.Add(GameEngine.Current.Lifecycle.IsQuitting ? "quit" : "quit-before-flag");
}
