/*
 * Fills the card row from one of three sources (a published next game, the cloud's snapshot or the
 * default card), then slides it in and turns it on a timer. OnStart only begins WaitForInit, which
 * polls _isInited, so one of the Init methods has to be called as well. Each source clears the
 * row, makes its cards through InstantiateCard and sets _isInited last. The headline of snapshot
 * cards and the turn interval are not passed along but read from EndSessionDataManager, which must
 * be filled before Init and AutoScroll run. After that OnStop keeps the dots in step with the row.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The cards area of the end-of-session screen: a headline and big picture cards in a circular row with page dots. It
/// waits for the next game a view published under "NextGame" (at most 3 s), else shows the default card; snapshot cards
/// come through <see cref="Init"/>. Ready, it slides up from below and, with more than one card, turns by itself every
/// interval, the count starting over while a card is held down.
/// </summary>
public sealed class EndSessionCardsController : Component
{
    public const string NEXT_GAME_RESPONSE_KEY = "NextGame";
    public const float NEXT_GAME_WAIT_SECONDS = 3f;
    public const float NEXT_GAME_CHECK_SECONDS = 0.1f;
    public const float SLIDE_IN_SECONDS = 1.2f;
    public const string DEFAULT_HEADLINE_KEY = "end_session_explore";
    public static readonly Vector3 AnimateInOffset = new(0f, -700f, 0f);

    private static readonly RunLocal<StaticState> s_state = new(static () => new StaticState());

    /// <summary>
    /// The row, dots, card template and headline are assigned from outside and may be null; the
    /// methods below check for that and do what they can without them.
    /// </summary>
    internal UiCircularList? _listPositionCtrl;
    internal EndSessionCardsDots? _dots;
    internal IObjectTemplate? _cardTemplate;
    internal UiText? _headline;

    private bool _isInited;
    private bool _isInitedDefault;
    /// <summary>
    /// True while exactly two cards are shown as four boxes; it switches OnStop from looking up the
    /// box to flipping between two dots.
    /// </summary>
    private bool _threeLikeTwo;
    /// <summary>
    /// The dot lit in that mode, 0 or 1. It carries over from stop to stop because a box's index, 0
    /// to 3, does not name a dot there.
    /// </summary>
    private int _fourLikeTwoDotIndex = 1;
    private Routine? _autoScroll;

    /// <summary>Whether the game's own end-of-session code lets the cards slide in; true unless it says otherwise.</summary>
    public static bool AllowVisible
    {
        // Reads without making the state, so asking alone creates nothing and gives the same true
        // a new state starts with.
        get => s_state.ValueIfMade?.AllowVisible ?? true;
        set => s_state.Value.AllowVisible = value;
    }

    public bool IsInited => _isInited;

    public bool IsInitedDefault => _isInitedDefault;

    public bool IsAutoScrolling => _autoScroll is { IsRunning: true };

    /// <summary>What each card does after it was tapped, such as closing the window the cards stand in.</summary>
    public Action? OnCardOpened { get; set; }

    public UiCircularList? List => _listPositionCtrl;

    public EndSessionCardsDots? Dots => _dots;

    public UiText? Headline => _headline;

    /// <summary>
    /// Adds the offset to the place the template gave instead of setting a fixed one, so
    /// WaitForInit can get back there by subtracting the same offset.
    /// </summary>
    protected override void OnCreate() => Transform.LocalPosition += AnimateInOffset;

    // The row is the template's, set after the controller is made: it is listened to from the first frame on.
    protected override void OnStart()
    {
        _listPositionCtrl?.BoxStopped.AddListener(OnStop);
        StartRoutine(WaitForInit());
    }

    protected override void OnDestroy() => _listPositionCtrl?.BoxStopped.RemoveListener(OnStop);

    public void InitWithNextGameData()
    {
        // Adds up the pauses asked for, not measured time: 0.1 s a round, so the fallback comes
        // after about 30 rounds. The first check runs before any pause.
        var waited = 0f;
        StartRoutine(WaitForNextGame());

        IEnumerator WaitForNextGame()
        {
            while (!AFCCRCloudRequestHandler.TryGetResponseData(NEXT_GAME_RESPONSE_KEY, out _))
            {
                // Cards that came meanwhile from elsewhere stay.
                if (_isInited)
                {
                    yield break;
                }

                // With no cloud manager the host comparison is null > 0, which is false, so that
                // case takes the default card just as an empty host does.
                if (waited >= NEXT_GAME_WAIT_SECONDS)
                {
                    // No view picked the next game: the snapshot's promoted games when the cloud can be asked.
                    if (KelmCloud.User.CanUseCloud && KelmCloudManager.Instance?.GetHost().Length > 0)
                    {
                        InitWithSimpleData();
                    }
                    else
                    {
                        InitDefault();
                    }

                    yield break;
                }

                yield return new WaitSeconds(NEXT_GAME_CHECK_SECONDS);
                waited += NEXT_GAME_CHECK_SECONDS;
            }

            OnNextGame();
        }
    }

    /// <summary>Asks the cloud for the snapshot's cards and shows them; anything short of cards shows the default card.</summary>
    public void InitWithSimpleData()
    {
        if (KelmCloudManager.Instance is not { } cloud)
        {
            InitDefault();
            return;
        }

        cloud.SendOperation(EndSessionResponse.OPERATION, EndSessionResponse.RequestData(), reply =>
        {
            // The reply can come after the screen was closed and this component destroyed; its row
            // must not be touched then.
            if (!this.IsAlive())
            {
                return;
            }

            var response = new EndSessionResponse(reply);
            response.Log(EndSessionResponse.OPERATION);
            // Besides building the cards this call stores titles and interval in
            // EndSessionDataManager, so it has to run before Init, whose SetHeadlineText reads
            // them.
            var cards = response.IsResultOk()
                ? EndSessionCardsLibraryAlternative.Init(response.gameIds, response.cardsInterval, response.bottomTitleText, response.topTitleText, response.cardsAmount)
                : null;
            if (cards is not null)
            {
                Init(cards);
            }
            else
            {
                InitDefault();
            }
        });
    }

    public void InitDefault()
    {
        // Keeps a repeated call from tearing down and rebuilding the same card. Init sets the flag
        // back to false, so the default card can still replace real cards later.
        if (_isInitedDefault)
        {
            return;
        }

        ClearCards();
        var card = InstantiateCard();
        card?.InitDefault();
        SwitchListOff();
        SetDefaultHeadline();
        _isInited = true;
        _isInitedDefault = true;
    }

    /// <summary>
    /// Replaces whatever the row holds with one set of cards. Without a row it returns before
    /// _isInited is set, so WaitForInit goes on waiting.
    /// </summary>
    public void Init(List<CardsModel> cardsModels)
    {
        ClearCards();
        foreach (var model in cardsModels)
        {
            CreateCards(model);
        }

        if (_listPositionCtrl is not { } list)
        {
            return;
        }

        var boxes = BoxesOfList(list);
        _threeLikeTwo = boxes.Count == 2;
        if (_threeLikeTwo)
        {
            // Two cards turn as four, so a card always comes in from either side.
            foreach (var original in boxes.ToArray())
            {
                var card = original.GetComponent<EndSessionCard>()!;
                if (Objects.Instantiate(original.SceneObject, list.Transform)?.GetComponent<EndSessionCard>() is { } copy && card.Model is { } model)
                {
                    copy.OnOpened = OnCardOpened;
                    copy.Init(model, card.LocalId, card.ScrollPosition);
                    boxes.Add(copy.GetComponent<UiRect>()!);
                }
            }
        }

        // This assignment serves a row of one card or none, which stays disabled; with more cards
        // the reversed order below takes its place.
        list.Boxes = boxes.ToArray();
        var isOn = boxes.Count > 1;
        list.Enabled = isOn;
        if (isOn)
        {
            // The row runs backwards through its boxes: A, B, C is stored as C, B, A and starts at
            // index 2, which is A. AutoScroll's steps down and OnStop's mirrored index both rely
            // on this order.
            boxes.Reverse();
            list.Boxes = boxes.ToArray();
            list.Init();
            list.MoveToIndex(boxes.Count - 1, instant: true);
            // Counts cards, not boxes: two cards standing as four boxes still get two dots.
            _dots?.Init(_threeLikeTwo ? 2 : boxes.Count);
            _dots?.SetSelected(_threeLikeTwo ? _fourLikeTwoDotIndex : boxes.Count - 1);
            _dots?.Show();
        }
        else
        {
            _dots?.Hide();
        }

        SetHeadlineText();
        _isInited = true;
        _isInitedDefault = false;
    }

    /// <summary>
    /// Adds a card to the row for each game of one model; other model types are logged and skipped.
    /// It does not refresh the row's Boxes, which Init does once the last model is through.
    /// </summary>
    public void CreateCards(CardsModel model)
    {
        if (model.cardsModelType != CardsModelType.CrossPromotion || model.data is not CrossPromotionData data)
        {
            CardsModel.LogWrongType(model.cardsModelType);
            return;
        }

        var shown = data.GetGamesToShow();
        if (shown is null)
        {
            return;
        }

        for (var i = 0; i < shown.Length; i++)
        {
            // A null entry is skipped but keeps its place in the count: for game, null, game the
            // two cards get scroll positions 1 and 3.
            if (shown[i] is not { } game)
            {
                Utils.SystemLogError($"gamesToShow[i] is null for i[{i}]", this);
                continue;
            }

            InstantiateCard()?.Init(model, game.localId, i + 1);
        }
    }

    public EndSessionCard? InstantiateCard()
    {
        // One message covers three causes: no template, no row, or a template without an
        // EndSessionCard. Callers get null and carry on without the card.
        if (_cardTemplate is null || _listPositionCtrl is null || Objects.Instantiate(_cardTemplate, _listPositionCtrl.Transform)?.GetComponent<EndSessionCard>() is not { } card)
        {
            Utils.SystemLogError("EndSessionCardsController: no card template", this);
            return null;
        }

        // The callback is copied when the card is made, so OnCardOpened has to be set before the
        // cards are; a later change does not reach cards already in the row.
        card.OnOpened = OnCardOpened;
        return card;
    }

    public void ClearCards()
    {
        if (_listPositionCtrl is not { } list)
        {
            return;
        }

        // Works on a copy because detaching changes Children. Detaching before Destroy takes the
        // old cards out of the row at once, so BoxesOfList cannot pick them up beside the new
        // ones.
        foreach (var child in list.Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(false);
            child.SetParent(null);
            Objects.Destroy(child.SceneObject);
        }

        list.Boxes = [];
    }

    public void OnStop(UiRect box)
    {
        if (_threeLikeTwo)
        {
            // A stop moves between a card and the other one, whichever way the row turned, so
            // flipping 0 and 1 is enough.
            _fourLikeTwoDotIndex = (_fourLikeTwoDotIndex + 1) % 2;
            _dots?.SetSelected(_fourLikeTwoDotIndex);
            return;
        }

        var boxes = _listPositionCtrl?.Boxes ?? [];
        // Undoes the reversed order: of three boxes, index 2 lights dot 0 and index 0 lights dot
        // 2. A box not in the array gives -1, hence dot 3, which does not exist, and no dot is
        // lit.
        _dots?.SetSelected(boxes.Length - 1 - Array.IndexOf(boxes, box));
    }

    public void SetHeadlineText()
    {
        var manager = EndSessionDataManager.Instance;
        // The text needs both halves of the stored data, the title's key from the response and its
        // wording from the base data. If either is missing the headline stays as it was.
        if (_headline is null || manager?.CurrentBaseData is not { } baseData || manager.LastResponseData is not { } response)
        {
            return;
        }

        _headline.Text = baseData.GetLocalizationText(response.snapshotBottomSectionTitleKey, null);
        var screenType = Utils.GetScreenType();
        if (!screenType.IsTablet())
        {
            _headline.FontSize = 60;
            return;
        }

        // Tablets get a size by language. A code not listed keeps the present size, as with the
        // "en" that EndSessionCardsLibraryAlternative stores.
        _headline.FontSize = baseData.languageCode switch
        {
            "fr" => 70,
            "de" or "es" or "it" => 75,
            "se" or "tr" or "ru" or "jp" or "pt" or "dk" or "nl" or "no" => 80,
            _ => _headline.FontSize,
        };
    }

    private void OnNextGame()
    {
        if (!AFCCRCloudRequestHandler.TryGetResponseData(NEXT_GAME_RESPONSE_KEY, out var reply) || reply is null)
        {
            Utils.SystemLogError("Failed to get data!", this);
            return;
        }

        var coverPhotoUrl = AFCCRReader.Read<string>(reply, ["nextGame", "libraryPage", "coverPhotoUrl"]);
        // Without a cover picture there is nothing to show for the next game, so the default card
        // takes its place before the row is cleared or any impression is reported.
        if (string.IsNullOrWhiteSpace(coverPhotoUrl))
        {
            InitDefault();
            return;
        }

        ClearCards();
        var gameId = AFCCRReader.Read<int>(reply, ["nextGame", "gameId"]);
        string[] context = ["NextGame", "1", Utils.GetTimeNow().ToString(CultureInfo.InvariantCulture), gameId.ToString(CultureInfo.InvariantCulture), "Snapshot"];
        if (InstantiateCard() is { } card)
        {
            card.InitNextGame(coverPhotoUrl);
            card.NextGameAnalyticsContext = context;
        }

        SwitchListOff();
        SetDefaultHeadline();
        // The next game's context is in force only while the impression is created; the earlier
        // one is put back so later events are not counted under it. The card keeps its own copy of
        // the reference for its events.
        var earlier = Context.Current;
        Context.Set(context);
        EventDataFactory.CreateUserInteraction(["NextGame", "WidgetImpression"]);
        Context.Set(earlier);
        _isInited = true;
    }

    /// <summary>
    /// Passes two gates, cards present and AllowVisible, before it moves anything, so the row stays
    /// below the screen until both are open.
    /// </summary>
    private IEnumerator WaitForInit()
    {
        while (!_isInited)
        {
            yield return null;
        }

        yield return new WaitSeconds(0.5f);
        while (!AllowVisible)
        {
            yield return null;
        }

        // The offset's y is -700, so subtracting it raises the row by 700: a row laid out at y 100
        // waited at -600 and ends at 100 again.
        Tweens.MoveLocal(Transform, Transform.LocalPosition - AnimateInOffset, SLIDE_IN_SECONDS).WithEase(Ease.OutCubic);
        yield return null;
        // Shorter than the slide of 1.2 s, so the turning timer already runs while the cards are
        // still rising.
        yield return new WaitSeconds(0.20000005f);
        // Checked once. A single card, or a row turned off by SwitchListOff, gets no turning
        // routine.
        if (_listPositionCtrl is { } list && list.Enabled && list.Boxes.Length > 1 && list.CentredBox is not null)
        {
            _autoScroll = StartRoutine(AutoScroll());
        }
    }

    private IEnumerator AutoScroll()
    {
        if (EndSessionDataManager.Instance?.LastResponseData is not { } response)
        {
            Utils.SystemLogError("LastResponseData is null!", this);
            yield break;
        }

        // Stored in milliseconds: 5000 gives a turn every 5 s. It is read once here, so data
        // stored later does not change a routine already running. Zero or less ends the routine,
        // which would otherwise turn the row every frame.
        var interval = response.snapshotCardsInterval / 1000f;
        if (interval <= 0f)
        {
            Utils.SystemLogError("interval <= 0f", this);
            yield break;
        }

        var timer = 0f;
        while (true)
        {
            timer += Time.DeltaTime;
            if (Input.PointerHeld && IsPressOnCard())
            {
                timer = 0f;
            }

            if (timer >= interval && _listPositionCtrl is { } list && list.Boxes.Length > 0)
            {
                timer = 0f;
                // Stepping down shows the cards in their given order, as the boxes are stored
                // reversed; below 0 it wraps to the last box, so three boxes go 2, 1, 0, 2.
                var index = list.CentredIndex - 1;
                list.MoveToIndex(index < 0 ? list.Boxes.Length - 1 : index);
            }

            yield return null;
        }
    }

    // A card held down keeps the row where the child put it.
    private bool IsPressOnCard() =>
        _listPositionCtrl is { } list && list.Transform.Children.Any(c => c.SceneObject.GetComponent<UiButton>() is { IsPressed: true });

    /// <summary>
    /// Takes only direct children that have both a UiRect and an EndSessionCard, in child order, so
    /// other objects under the row never count as cards.
    /// </summary>
    private static List<UiRect> BoxesOfList(UiCircularList list) =>
        list.Transform.Children.Select(c => c.SceneObject.GetComponent<UiRect>()).Where(r => r is not null && r.GetComponent<EndSessionCard>() is not null).Select(r => r!).ToList();

    /// <summary>
    /// Used for a lone card: the disabled row no longer places its boxes, so each is anchored and
    /// centred by hand.
    /// </summary>
    private void SwitchListOff()
    {
        if (_listPositionCtrl is { } list)
        {
            list.Enabled = false;
            foreach (var box in BoxesOfList(list))
            {
                box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
                box.AnchoredPosition = Vector2.Zero;
            }
        }

        _dots?.Hide();
    }

    private void SetDefaultHeadline()
    {
        if (_headline is not null)
        {
            // Falls back to the English words when there is no localization manager, the sentence
            // is empty, or the lookup hands back the key itself.
            _headline.Text = LocalizationManager.instance?.GetLocalizedSentence(DEFAULT_HEADLINE_KEY).sentence is { Length: > 0 } text && text != DEFAULT_HEADLINE_KEY
                ? text
                : "Explore more games";
        }
    }

    private sealed class StaticState
    {
        public bool AllowVisible { get; set; } = true;
    }
}
