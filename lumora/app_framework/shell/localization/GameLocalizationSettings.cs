namespace KelmCore;

/// <summary>The localization part of the build's extra settings, handed to the localization manager at start.</summary>
[Serializable]
public sealed class GameLocalizationSettings
{
    public GameLocalizationFontsSettings? localizationFontsSettings;
}
