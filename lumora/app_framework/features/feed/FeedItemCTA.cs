using Engine;
using KelmCore.AF.Feed.Serializable;

namespace KelmCore.AF.Feed;

/// <summary>
/// A feed item's call to action: one of the maker's games (at a content of it), a bundle's store page, or a web
/// address, the last two behind the grown-ups' year gate. Whatever the kind, the caller hears exactly once whether
/// it happened, and a success is announced to everyone listening.
/// </summary>
public sealed class FeedItemCTA
{
    public const string PARENTAL_GATE_CONTEXT = "Feed";

    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    private readonly FeedItemData _feedItemModel;

    public FeedItemCTA(FeedItemData feedItemModel) => _feedItemModel = feedItemModel;

    /// <summary>Raised after each call to action that succeeded.</summary>
    public static event Action<FeedItemCTA>? OnCTAExecutedAction
    {
        add => s_listeners.Value.Executed += value;
        remove => s_listeners.Value.Executed -= value;
    }

    public FeedItemData Model => _feedItemModel;

    public void Execute(Action<bool>? onFinish)
    {
        var answered = false;
        void Finish(bool success)
        {
            // A second answer from below would be a fault there; the caller still hears only the first.
            if (answered)
            {
                Utils.SystemLogError($"FeedItemCTA: feedId[{_feedItemModel.feedId}] answered twice; the second answer is dropped");
                return;
            }

            answered = true;
            onFinish?.Invoke(success);
            if (success)
            {
                OnCTAExecuted();
            }
        }

        var data = _feedItemModel.ctaData;
        var running = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        switch (_feedItemModel.ctaType)
        {
            case CTAType.Game:
                _feedItemModel.SendAnalyticsEvent(nameof(CTAType.Game));
                if (data.gameId == running)
                {
                    HubCanvas.Instance?.GoHome();
                    Finish(true);
                }
                else
                {
                    OpenGame(data.gameId, null, "FeedItemCTA_Game", Finish);
                }

                break;
            case CTAType.Bundle:
                _feedItemModel.SendAnalyticsEvent(nameof(CTAType.Bundle));
                ExecuteWithParentalGate(() => OpenBundle(data.bundleId), Finish);
                break;
            case CTAType.GameContent:
                _feedItemModel.SendAnalyticsEvent(nameof(CTAType.GameContent));
                OpenGame(data.gameId, data.appContentData, "FeedItemCTA_GameContent", success =>
                {
                    if (!success && data.gameId == running)
                    {
                        HubCanvas.Instance?.GoHome();
                    }

                    Finish(success);
                });
                break;
            case CTAType.CustomUrl:
                _feedItemModel.SendAnalyticsEvent(nameof(CTAType.CustomUrl));
                if (string.IsNullOrEmpty(data.url))
                {
                    Utils.SystemLogError("data.url is null or empty!");
                    Finish(false);
                    break;
                }

                // Only an https address goes to the system, and only for a grown-up who passed the gate.
                AFCViewRules.OpenUrlBehindGate(data.url, PARENTAL_GATE_CONTEXT, Finish, null);
                break;
            case CTAType.None:
                Finish(false);
                break;
            default:
                Utils.SystemLogError($"No case found for type[{_feedItemModel.ctaType}]");
                Finish(false);
                break;
        }
    }

    /// <summary>Asks a grown-up (the year gate); a right answer runs <paramref name="action"/>, whose result is the answer.</summary>
    public static void ExecuteWithParentalGate(Func<bool> action, Action<bool> onFinish)
    {
        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("FeedItemCTA: no WindowManager to ask a grown-up; nothing opens");
            onFinish(false);
            return;
        }

        windows.OpenPerentalControlWithAction(() => onFinish(action()), () => onFinish(false), useDate: true, PARENTAL_GATE_CONTEXT);
    }

    public void OnCTAExecuted() => s_listeners.ValueIfMade?.Executed?.Invoke(this);

    private static void OpenGame(int gameId, AppContentData? content, string context, Action<bool> onFinish)
    {
        if (LibraryDataManager.Instance is not { } library)
        {
            Utils.SystemLogError("FeedItemCTA: no library to open the game");
            onFinish(false);
            return;
        }

        library.OpenGame(gameId, true, content, onFinish, context);
    }

    private static bool OpenBundle(int bundleId)
    {
        if (LibraryDataManager.Instance?.CurrentLibraryData?.GetGame(bundleId) is not { } bundle)
        {
            Utils.SystemLogError("gameBundle is null!");
            return false;
        }

        return bundle.OpenBundleAppStore();
    }

    private sealed class Listeners
    {
        public Action<FeedItemCTA>? Executed { get; set; }
    }
}
