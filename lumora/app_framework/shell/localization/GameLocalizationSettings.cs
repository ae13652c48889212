namespace KelmCore;

/// <summary>The localization settings among the build's extra settings, handed to the localization manager at start.</summary>
[Serializable]
public sealed class GameLocalizationSettings
{
    public GameLocalizationFontsSettings? localizationFontsSettings;
}
