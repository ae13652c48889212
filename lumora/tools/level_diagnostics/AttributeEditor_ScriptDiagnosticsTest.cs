namespace Trov.Level;

/// <summary>Marks a level script whose diagnostics the authoring checks run.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class AttributeEditor_ScriptDiagnosticsTest : Attribute
{
}
