namespace Trov.Avatars;

public static class PostureTypeUtils
{
    /// <summary>Every species starts sitting until something stands it up.</summary>
    public static PostureType GetDefaultPostureType(SpineType spineType) => PostureType.Sitting;
}
