using System.Collections;

namespace Engine.Tests.Routines;

/// <summary>A component that runs the routines a test hands it, plus a routine method to start by name.</summary>
public sealed class RoutineHost : Component
{
    public List<string> Steps { get; } = new();

    /// <summary>Records "label:n" once per frame, forever.</summary>
    public IEnumerator Ticker(string label)
    {
        for (var n = 0; ; n++)
        {
            Steps.Add($"{label}:{n}");
            yield return null;
        }
    }
}
