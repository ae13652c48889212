namespace Engine.Tests.Input;

/// <summary>Reads a value in every frame step, to see what game code sees in that frame.</summary>
public sealed class FrameProbe : Component
{
    public Func<string>? Read { get; set; }

    public List<string> Seen { get; } = new();

    protected override void OnUpdate()
    {
        if (Read is not null)
        {
            Seen.Add(Read());
        }
    }
}
