namespace Engine;

/// <summary>
/// Marks a non-public component field as belonging to the component's state, so that copies (instantiating an object,
/// <see cref="ComponentCopier.CopyFields"/>) carry it like a public field. Properties are never copied; put
/// <c>[field: Saved]</c> on an auto-property to copy its value.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SavedAttribute : Attribute
{
}
