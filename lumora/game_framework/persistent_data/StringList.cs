namespace Trov.PersistentData;

/// <summary>A list of texts as one saved record.</summary>
public sealed class StringList
{
    public List<string> list = new();
}
