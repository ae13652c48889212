namespace Engine.Skeletal;

/// <summary>One event key of an animation: its definition, its time and its values (the key's own or the definition's).</summary>
public sealed class RigEvent
{
    internal RigEvent(RigEventData data, float time, int intValue, float floatValue, string stringValue)
    {
        Data = data;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public RigEventData Data { get; }

    public string Name => Data.Name;

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    public int Int { get; }

    public float Float { get; }

    public string String { get; }

    public override string ToString() => $"{Name}@{Time}";
}
