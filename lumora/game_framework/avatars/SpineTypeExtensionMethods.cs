namespace Trov.Avatars;

public static class SpineTypeExtensionMethods
{
    /// <summary>
    /// The enumeration whose members name the skin categories of a species. The category enumerations come with the
    /// avatars; until then no species has one.
    /// </summary>
    public static System.Type? GetCategoryTypeEnumType(this SpineType spineType) => null;
}
