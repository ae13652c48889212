namespace KelmCore;

/// <summary>A localization table file: an object whose "items" are the keys and their texts, in file order.</summary>
[Serializable]
public sealed class LocalizationData
{
    public List<LocalizationItem>? items;
}
