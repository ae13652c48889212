using Engine;
using Engine.Rendering;
using KelmCore;
using Lumora.Content;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Languages;

/// <summary>
/// The pictures of the language picker at their resource paths: a flag for every country of the catalogue, a caption
/// for every language, the fallback caption, and the grey look of what cannot be chosen yet.
/// </summary>
public static class LanguagesArt
{
    public const string FALLBACK_CAPTION_TEXT = "English";

    private const float COMING_SOON_SATURATION = 0.15f;
    private const float COMING_SOON_ALPHA = 0.7f;

    /// <summary>
    /// Each language's name in its own language and script. Japanese is written in Latin letters until a font for its
    /// script ships; the game's font has no kana.
    /// </summary>
    private static readonly Dictionary<string, string> s_captionTexts = new(StringComparer.Ordinal)
    {
        ["caption_en"] = "English",
        ["caption_he"] = "עברית",
        ["caption_ru"] = "Русский",
        ["caption_es"] = "Español",
        ["caption_fr"] = "Français",
        ["caption_de"] = "Deutsch",
        ["caption_ja"] = "Nihongo",
    };

    private static Material? s_comingSoon;

    /// <summary>Desaturated and faded, through the engine's saturation shader.</summary>
    public static Material ComingSoonMaterial
    {
        get
        {
            if (!s_comingSoon.IsAlive())
            {
                var shader = Shaders.Get(GameShaders.CAPTURE_PASS) ?? Shaders.Default;
                s_comingSoon = new Material(shader) { Name = "LanguageComingSoon" };
                s_comingSoon.SetFloat("_Saturation", COMING_SOON_SATURATION);
                s_comingSoon.Color = Color.White.WithAlpha(COMING_SOON_ALPHA);
            }

            return s_comingSoon;
        }
    }

    /// <summary>Registers the flags and captions of <paramref name="catalogue"/>; a name without a drawing is logged and left out.</summary>
    public static void Register(Country_SupportedLanguages catalogue)
    {
        var captions = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (country, languages) in catalogue)
        {
            var flag = country.flagAssetName;
            RegisterSprite(flag, FlagArt.Has(flag) ? () => FlagArt.Flag(flag) : null, "flag");
            foreach (var language in languages.supportedLanguages)
            {
                if (captions.Add(language.textAssetName))
                {
                    var text = s_captionTexts.GetValueOrDefault(language.textAssetName);
                    var key = language.textAssetName;
                    RegisterSprite(key, text is null ? null : () => CaptionArt.Caption(key, text), "caption");
                }
            }
        }

        var fallback = FlagCubeController.FALLBACK_CAPTION_PATH[FlagCubeController.FLAGS_RESOURCES_PATH.Length..];
        RegisterSprite(fallback, () => CaptionArt.Caption(fallback, FALLBACK_CAPTION_TEXT), "caption");
    }

    // Drawn when first shown: drawing every flag and caption held up the game's start, and most runs never open the picker.
    private static void RegisterSprite(string name, Func<Sprite?>? draw, string kind)
    {
        if (draw is null)
        {
            Log.Error($"LanguagesArt.Register: there is no {kind} drawing for name[{name}]");
            return;
        }

        EngineResources.RegisterLazy(FlagCubeController.FLAGS_RESOURCES_PATH + name, draw);
    }
}
