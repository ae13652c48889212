/*
 * Shows one feed item as a card and hands a tap on to the item's call to action. SetModel fills
 * the labels and gets the age words from TimeAgoText, which takes its phrases from Words. OnClick
 * goes through ExecuteCTA, which needs a model set beforehand and otherwise answers false. The age
 * is reckoned only inside SetModel, so the words stand still until it is called again.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore.AF.Feed.Serializable;

namespace KelmCore.AF.Feed;

/// <summary>One news card: title, description, how long ago it came (grey once it is an hour old), two pictures; a tap runs its call to action.</summary>
public sealed class FeedItemView : ButtonBase
{
    public const string CLICK_SOUND = "Library_ButtonClick";
    public const string SECONDS_AGO_KEY = "feed_seconds_ago";
    public const string MINUTES_AGO_KEY = "feed_minutes_ago";
    public const string HOURS_AGO_KEY = "feed_hours_ago";
    /// <summary>
    /// Serves ages from 86400 to 172799 seconds, where the number is fixed at 1; from 172800 on the
    /// plural key takes over.
    /// </summary>
    public const string DAY_AGO_KEY = "feed_day_ago";
    public const string DAYS_AGO_KEY = "feed_days_ago";

    private static readonly Color s_grayTimeAgoColor = new(0.627451f, 0.627451f, 0.627451f, 1f);

    internal UiText? _title;
    internal UiText? _description;
    internal UiText? _timeAgo;
    internal FeedTextureComponent? _coverPhotoFeedTexture;
    internal FeedTextureComponent? _roundFeedTexture;

    /// <summary>
    /// The label's own colour, kept so that a card given a newer item can turn back from grey.
    /// </summary>
    private Color? _normalTimeAgoColor;

    public FeedItemData? ItemModel { get; private set; }

    public FeedTextureComponent? CoverPhotoFeedTexture => _coverPhotoFeedTexture;

    public FeedTextureComponent? RoundFeedTexture => _roundFeedTexture;

    public UiText? TimeAgo => _timeAgo;

    /// <summary>The words for an item <paramref name="ageSeconds"/> old, and whether they are grey; null when it has no age yet.</summary>
    public static (string Text, bool IsGray)? TimeAgoText(long ageSeconds) => ageSeconds switch
    {
        < 1 => null,
        < 60 => (Words(SECONDS_AGO_KEY, "{0} sec ago", ageSeconds), false),
        < 3600 => (Words(MINUTES_AGO_KEY, "{0} min ago", ageSeconds / 60), false),
        < 86400 => (Words(HOURS_AGO_KEY, "{0} hr ago", ageSeconds / 3600), true),
        < 2 * 86400 => (Words(DAY_AGO_KEY, "{0} day ago", 1), true),
        _ => (Words(DAYS_AGO_KEY, "{0} days ago", ageSeconds / 86400), true),
    };

    public void SetModel(FeedItemData itemModel)
    {
        ItemModel = itemModel;
        SetText(_title, itemModel.title);
        SetText(_description, itemModel.description);
        if (_timeAgo is not { } timeAgo)
        {
            return;
        }

        // Taken only the first time, before any grey is applied; reading it on each call would
        // pick up the grey of an earlier item.
        _normalTimeAgoColor ??= timeAgo.Color;
        // An item 7500 seconds old gives 7500 / 3600 = 2, so "2 hr ago" in grey. A timestamp in
        // the future gives a negative age, which has no words and hides the label.
        var age = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - itemModel.timestamp;
        if (TimeAgoText(age) is not { } words)
        {
            timeAgo.SceneObject.SetActive(false);
            return;
        }

        timeAgo.SceneObject.SetActive(true);
        timeAgo.Text = words.Text;
        timeAgo.Color = words.IsGray ? s_grayTimeAgoColor : _normalTimeAgoColor.Value;
    }

    public void ExecuteCTA(Action<bool>? onFinish)
    {
        // Without a model or an action the caller still gets its answer, false.
        if (ItemModel?.feedItemCTA is not { } cta)
        {
            Utils.SystemLogError("FeedItemView: the item has no call to action", this);
            onFinish?.Invoke(false);
            return;
        }

        cta.Execute(onFinish);
    }

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND);
        ExecuteCTA(null);
    }

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }

    // The tables hold the phrase with {0} where the number goes; without them the English phrase stands.
    private static string Words(string key, string english, long number)
    {
        // A lookup that gives back the key itself counts as not found, so the card shows the
        // English phrase and not the raw key.
        var phrase = LocalizationManager.instance?.GetLocalizedSentence(key).sentence is { } found && found != key ? found : english;
        return phrase.Replace("{0}", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
