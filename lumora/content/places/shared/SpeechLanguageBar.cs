using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Ui;
using Lumora.Content.Languages;
using Trov;
using Trov.ContextualAnimation;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content;

/// <summary>
/// The speech panel's bottom bar: the flag of the language people speak in and a drop-down of the phrase table's
/// languages, each named in its own words. Choosing one says the shown phrases in it at once.
/// </summary>
public static class SpeechLanguageBar
{
    public const float HEIGHT = 64f;
    private const float FLAG_SCALE = 0.42f;
    private const int FONT_SIZE = 28;
    private const float ITEM_HEIGHT = 52f;

    /// <summary>The flag drawn for each language of the phrase table.</summary>
    private static readonly (string Language, string Flag)[] s_flags =
    [
        ("en", "flag_gb"), ("de", "flag_de"), ("es", "flag_es"), ("fr", "flag_fr"), ("he", "flag_il"), ("ru", "flag_ru"),
    ];

    public static void RegisterFlags()
    {
        foreach (var (language, flag) in s_flags)
        {
            EngineResources.RegisterLazy(GameLanguageMenuButton.LANGUAGE_SPRITE_PATH_PREFIX + language, () => FlagArt.Flag(flag));
        }
    }

    /// <summary>Builds the bar along the bottom of <paramref name="panel"/>, <paramref name="width"/> wide.</summary>
    public static GameLanguageCodeDropdown Build(SceneObject panel, float width, float gap, AvatarSpeechUIMenu menu)
    {
        // Built switched off: the drop-down and the flag read what they are given when first switched on.
        var bar = new SceneObject("Speech Language", panel.Transform);
        bar.SetActive(false);
        var rect = bar.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(width, HEIGHT);
        rect.AnchoredPosition = new Vector2(0f, gap);
        bar.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-language-bar", (int)width, (int)HEIGHT,
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width - 8f, HEIGHT - 8f), ContentArt.Sky.Lighten(0.5f), 22f))]);

        var flag = new SceneObject("Flag", bar.Transform);
        var flagRect = flag.AddComponent<UiRect>()!;
        flagRect.AnchorMin = flagRect.AnchorMax = new Vector2(0f, 0.5f);
        flagRect.AnchoredPosition = new Vector2(FlagArt.WIDTH * FLAG_SCALE / 2f + gap * 1.5f, 0f);
        flag.Transform.LocalScale = new Vector3(FLAG_SCALE, FLAG_SCALE, 1f);
        var flagImage = flag.AddComponent<UiImage>()!;
        flagImage.RaycastTarget = false;
        // A language the table lacks shows as its first one, in the list and here.
        flagImage.Sprite = FlagArt.Flag(s_flags[0].Flag);
        flagImage.FitToSprite();
        var languageButton = flag.AddComponent<GameLanguageMenuButton>()!;
        languageButton.Image = flagImage;

        var captionOffset = FlagArt.WIDTH * FLAG_SCALE / 2f;
        var caption = WindowArt.Text(bar, "Caption", string.Empty, FONT_SIZE, new Vector2(captionOffset, 0f),
            new Vector2(width - captionOffset * 2f - gap * 4f, HEIGHT - 12f), ContentArt.Ink);
        caption.RaycastTarget = false;
        var arrow = new SceneObject("Arrow", bar.Transform);
        var arrowRect = arrow.AddComponent<UiRect>()!;
        arrowRect.AnchorMin = arrowRect.AnchorMax = new Vector2(1f, 0.5f);
        arrowRect.SizeDelta = new Vector2(28f, 20f);
        arrowRect.AnchoredPosition = new Vector2(-gap * 2f, 0f);
        var arrowImage = arrow.AddComponent<UiImage>()!;
        arrowImage.RaycastTarget = false;
        arrowImage.Sprite = ContentArt.Sprite("ui/speech-language-arrow", 28, 20,
            c => [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-10f, 6f), c + new Vector2(10f, 6f), c + new Vector2(0f, -6f)], ContentArt.Ink))]);

        var dropdown = bar.AddComponent<UiDropdown>()!;
        dropdown.CaptionText = caption;
        dropdown.FontSize = FONT_SIZE;
        dropdown.ItemHeight = ITEM_HEIGHT;
        var languages = bar.AddComponent<GameLanguageCodeDropdown>()!;
        languages.Dropdown = dropdown;
        bar.SetActive(true);
        languages.LanguageChangedAction += _ =>
        {
            languageButton.Sync();
            menu.RefreshTextItems();
        };
        return languages;
    }
}
