using System.Collections;

namespace Engine.Routines;

/// <summary>A running routine of a component. Yield another routine's handle to wait for it to end.</summary>
public sealed class Routine : IRoutineWait
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>The name it was started under, if any; stopping by name ends every running copy of it.</summary>
    public string? Name { get; }

    public bool IsRunning { get; internal set; }

    bool IRoutineWait.KeepWaiting => IsRunning;

    internal RoutineWaitKind WaitKind { get; set; }

    internal int ResumeFrame { get; set; }

    /// <summary>The frame it began waiting in; waits checked each frame resume from the next one on.</summary>
    internal int WaitBeganFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal IRoutineWait? Condition { get; set; }

    internal Task? AwaitedTask { get; set; }

    /// <summary>Ends the routine where it stands; nothing after its current yield runs.</summary>
    public void Stop() => GameEngine.Current.Routines.Stop(this);
}
