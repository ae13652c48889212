namespace KelmCore;

/// <summary>One text of the catalogue, in the player's language.</summary>
[Serializable]
public sealed class LocalizationText
{
    public string key = string.Empty;

    public string value = string.Empty;
}
