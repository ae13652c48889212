namespace Trov.Level;

/// <summary>The parent class's properties that the authoring inspector leaves out for this class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class HideParentPropertiesInInspector : Attribute
{
    public HideParentPropertiesInInspector(params string[] names) => Names = names;

    public IReadOnlyList<string> Names { get; }
}
