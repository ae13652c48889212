using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The library's words: the catalogue's own text of a key when it has one (it comes in the player's language),
/// else the game's table of that key in the current language, else the fallback.
/// </summary>
public static class LibraryTexts
{
    public static string Get(string? key, string? fallback = null)
    {
        if (string.IsNullOrEmpty(key))
        {
            return fallback ?? string.Empty;
        }

        var catalogue = LibraryDataManager.Instance?.CurrentLibraryData?.GetLocalizationText(key, fallBackText: string.Empty);
        if (!string.IsNullOrEmpty(catalogue))
        {
            return catalogue;
        }

        return LocalizationManager.instance?.GetLocalizedTextDic().TryGetValue(key, out var sentence) == true ? sentence.sentence : fallback ?? key;
    }

    /// <summary>Shows the key's words on <paramref name="text"/>, right to left where the language reads so.</summary>
    public static void Show(UiText? text, string? key, string? fallback = null)
    {
        if (text is null)
        {
            return;
        }

        var words = Get(key, fallback);
        if (LocalizationManager.instance is null)
        {
            text.Text = words;
            return;
        }

        LocalizedText localized;
        using (Objects.BeginBuild())
        {
            localized = text.SceneObject.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>()!;
        }

        localized.key = key ?? string.Empty;
        localized.ChangeText(words, localized.fontType);
    }
}
