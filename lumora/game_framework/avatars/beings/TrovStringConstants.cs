using System.Reflection;

namespace Trov.Avatars;

/// <summary>The animation-name tables list their names through one reflection walk.</summary>
public static class TrovStringConstants
{
    /// <summary>The values of the type's public string constants, in declaration order.</summary>
    public static string[] GetValues(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .OrderBy(field => field.MetadataToken)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToArray();
}
