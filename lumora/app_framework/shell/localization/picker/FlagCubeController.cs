using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// One tile of the language picker: a country's flag with the caption of its one language, or the count of its
/// languages. The template shows the coming-soon look (badge, grey images); a tile that can be chosen drops it.
/// </summary>
public sealed class FlagCubeController : Component
{
    public const string FLAGS_RESOURCES_PATH = "KelmCore/Art/flags/";
    public const string FALLBACK_CAPTION_PATH = FLAGS_RESOURCES_PATH + "lang_en_text";
    public const string LANGUAGES_COUNT_KEY = "languages";

    /// <summary>A caption wider than this over <see cref="CAPTION_SHRINK_BELOW"/> (225 pixels) shrinks to this width.</summary>
    public const float CAPTION_WIDTH = 180f;
    public const float CAPTION_SHRINK_BELOW = 0.8f;

    public SceneObject? background;

    /// <summary>The object with the flag image.</summary>
    public SceneObject? flag;

    /// <summary>The object with the caption image.</summary>
    public SceneObject? text;

    /// <summary>The object with the UI button that taps the tile.</summary>
    public SceneObject? button;

    /// <summary>The highlight of the current choice.</summary>
    public SceneObject? selected;

    /// <summary>The coming-soon badge.</summary>
    public SceneObject? soon;

    /// <summary>The object with the <see cref="LocalizedText"/> that shows the count of languages.</summary>
    public SceneObject? langsCountText;

    public Country? country;

    public List<SupportedLanguage> languages = new();

    private UiButton? _button;

    /// <summary>Raised with the tile when the player taps it.</summary>
    public static event Action<FlagCubeController>? OnTapLanguage;

    /// <summary>
    /// Shows <paramref name="country"/>'s flag and, for one language, its caption (the fallback caption when it has
    /// none), for several the count of them. A tile none of whose languages is localized keeps the coming-soon look
    /// and cannot be tapped.
    /// </summary>
    public void Sync(Country? country, List<SupportedLanguage>? languages)
    {
        this.country = country;
        this.languages = languages ?? new List<SupportedLanguage>();
        if (country is null || this.languages.Count == 0)
        {
            Utils.SystemLogError($"Sync: country[{country}] has no languages; its tile cannot be tapped", this);
            SetInteractable(false);
            return;
        }

        var flagImage = ImageOf(flag, nameof(flag));
        if (flagImage is not null)
        {
            flagImage.Sprite = Utils.LoadFromResources<Sprite>(FLAGS_RESOURCES_PATH + country.flagAssetName);
        }

        var captionImage = ImageOf(text, nameof(text));
        if (this.languages.Count == 1)
        {
            var language = this.languages[0];
            ShowCaption(captionImage, language);
            if (!language.isLocalaized)
            {
                SetInteractable(false);
                return;
            }

            DropComingSoonLook(flagImage, captionImage);
            return;
        }

        SetPart(text, nameof(text), false);
        ShowCount(this.languages.Count);
        if (this.languages.Exists(l => l.isLocalaized))
        {
            DropComingSoonLook(flagImage, captionImage);
        }
        else
        {
            SetInteractable(false);
        }
    }

    public void Select() => SetPart(selected, nameof(selected), true);

    public void Deselect() => SetPart(selected, nameof(selected), false);

    /// <summary>Tells the picker that this tile was tapped; a failing listener is logged and the others still hear of it.</summary>
    public void OnTap()
    {
        if (OnTapLanguage is null)
        {
            return;
        }

        foreach (var handler in OnTapLanguage.GetInvocationList())
        {
            try
            {
                ((Action<FlagCubeController>)handler).Invoke(this);
            }
            catch (Exception ex)
            {
                Utils.SystemLogException($"OnTapLanguage: a listener failed for country[{country}]", ex, this);
            }
        }
    }

    protected override void OnCreate()
    {
        _button = button?.GetComponent<UiButton>();
        if (_button is null)
        {
            Utils.SystemLogError($"FlagCubeController: button[{button?.Name}] has no UiButton; the tile cannot be tapped", this);
            return;
        }

        _button.Clicked.AddListener(OnTap);
    }

    protected override void OnDestroy()
    {
        if (_button.IsAlive())
        {
            _button.Clicked.RemoveListener(OnTap);
        }
    }

    private void ShowCaption(UiImage? captionImage, SupportedLanguage language)
    {
        if (captionImage is null)
        {
            return;
        }

        // Not every language has a caption yet; the fallback stands in for it without an error.
        var path = FLAGS_RESOURCES_PATH + language.textAssetName;
        var sprite = Resources.Exists(path) ? Resources.Load<Sprite>(path) : null;
        sprite ??= Utils.LoadFromResources<Sprite>(FALLBACK_CAPTION_PATH);
        captionImage.Sprite = sprite;
        if (sprite is null)
        {
            return;
        }

        captionImage.FitToSprite();
        var factor = CAPTION_WIDTH / sprite.Rect.Z;
        if (factor < CAPTION_SHRINK_BELOW)
        {
            captionImage.Transform.LocalScale = new Vector3(factor, factor, 1f);
        }
    }

    private void ShowCount(int count)
    {
        SetPart(langsCountText, nameof(langsCountText), true);
        var label = langsCountText?.GetComponent<LocalizedText>();
        if (label is null)
        {
            Utils.SystemLogError($"Sync: langsCountText[{langsCountText?.Name}] has no LocalizedText; the count is not shown", this);
            return;
        }

        var sentence = LocalizationManager.instance?.GetLocalizedSentence(LANGUAGES_COUNT_KEY)
            ?? new LocalizedSentence(LANGUAGES_COUNT_KEY, FontType.English);
        label.ChangeText(FormatCount(sentence.sentence, count), sentence.fontType);
    }

    /// <summary>A table whose text is no format shows the text as it is rather than failing the tile.</summary>
    private string FormatCount(string format, int count)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, count);
        }
        catch (FormatException)
        {
            Utils.SystemLogError($"Sync: the text of key[{LANGUAGES_COUNT_KEY}] is no format with one number: [{format}]", this);
            return format;
        }
    }

    private void DropComingSoonLook(UiImage? flagImage, UiImage? captionImage)
    {
        SetPart(soon, nameof(soon), false);
        if (flagImage is not null)
        {
            flagImage.Material = null;
        }

        if (captionImage is not null)
        {
            captionImage.Material = null;
        }
    }

    private void SetInteractable(bool interactable)
    {
        var control = button?.GetComponent<UiButton>();
        if (control is null)
        {
            Utils.SystemLogError($"Sync: button[{button?.Name}] has no UiButton", this);
            return;
        }

        control.Interactable = interactable;
    }

    private UiImage? ImageOf(SceneObject? part, string name)
    {
        var image = part?.GetComponent<UiImage>();
        if (image is null)
        {
            Utils.SystemLogError($"Sync: part[{name}] of the tile has no UiImage", this);
        }

        return image;
    }

    private void SetPart(SceneObject? part, string name, bool active)
    {
        if (!part.IsAlive())
        {
            Utils.SystemLogError($"FlagCubeController: part[{name}] of the tile is missing", this);
            return;
        }

        part.SetActive(active);
    }
}
