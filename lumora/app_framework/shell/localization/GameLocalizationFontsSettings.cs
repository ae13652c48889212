namespace KelmCore;

/// <summary>The fonts per font family, at most one entry per family.</summary>
[Serializable]
public sealed class GameLocalizationFontsSettings
{
    public List<LocalizationManager.LocalizationFont> localizationFonts = new();
}
