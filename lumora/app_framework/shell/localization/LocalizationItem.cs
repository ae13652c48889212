namespace KelmCore;

/// <summary>One key and its text in a localization table.</summary>
[Serializable]
public sealed class LocalizationItem
{
    public string? key;

    public string? value;
}
