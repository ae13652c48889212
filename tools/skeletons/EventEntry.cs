namespace Lumora.Tools.Skeletons;

/// <summary>An event definition; its values are the defaults of every key.</summary>
public sealed class EventEntry
{
    public string Name { get; init; } = "";

    public int Int { get; init; }

    public double Float { get; init; }

    public string String { get; init; } = "";
}
