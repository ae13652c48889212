namespace Engine.Skeletal;

/// <summary>An event definition with the values its keys use unless they give their own.</summary>
public sealed class RigEventData
{
    internal RigEventData(string name, int intValue, float floatValue, string stringValue)
    {
        Name = name;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public string Name { get; }

    public int Int { get; }

    public float Float { get; }

    public string String { get; }

    public override string ToString() => Name;
}
