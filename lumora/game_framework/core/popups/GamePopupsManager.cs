using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;

namespace Trov.GamePopups;

/// <summary>
/// Shows the game's confirmation cards over a darkened screen, and the skills' task notifications one at a time with
/// the rest queued. One manager for the whole run: its parent object survives scene loads.
/// </summary>
public sealed class GamePopupsManager : Component
{
    public const string SPRITES_PATH = "GamePopups/";
    public const string CUSTOM_SPRITE_BACKGROUND = "ResetEmpty";
    public const string CLICK_SOUND = "Button_Click_1";
    public const string NOTIFICATION_SOUND = "Skiv_Hiphop_Task_Completed_Notification_Popup";
    public const float BLOCKER_ALPHA = 0.7f;
    public const float BLOCKER_SECONDS = 0.5f;

    private static readonly RunLocal<StrongBox<GamePopupsManager?>> s_instance = new(static () => new StrongBox<GamePopupsManager?>());

    [Saved]
    private IObjectTemplate? _gamePopupPrefab;

    [Saved]
    private IObjectTemplate? _SkivNotification;

    [Saved]
    private UiImage? _clickBlocker;

    private readonly List<SkivPopupData> _popupQueue = new();
    private GamePopupType _currentPopupType;
    private Action? _currentOnConfirmAction;
    private SkivTimedGamePopup? _currentActiveNotification;
    private string? _currentPopupTitle;

    public static GamePopupsManager? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    public IObjectTemplate? GamePopupPrefab
    {
        get => _gamePopupPrefab;
        set => _gamePopupPrefab = value;
    }

    public IObjectTemplate? SkivNotification
    {
        get => _SkivNotification;
        set => _SkivNotification = value;
    }

    public UiImage? ClickBlocker
    {
        get => _clickBlocker;
        set => _clickBlocker = value;
    }

    /// <summary>The confirmation now up; <see cref="GamePopupType.None"/> when none.</summary>
    public GamePopupType CurrentPopupType => _currentPopupType;

    /// <summary>The notification on screen, or null.</summary>
    public SkivTimedGamePopup? CurrentActiveNotification => _currentActiveNotification.IsAlive() ? _currentActiveNotification : null;

    /// <summary>The notifications waiting, oldest first.</summary>
    public IReadOnlyList<SkivPopupData> PopupQueue => _popupQueue;

    /// <summary>
    /// Shows the confirmation card of <paramref name="popupType"/> with its picture; <paramref name="onConfirmAction"/>
    /// runs when the player confirms. A second card replaces the type and action of the first.
    /// </summary>
    public void PresentPopup(GamePopupType popupType, Action? onConfirmAction)
    {
        if (popupType == GamePopupType.Custom)
        {
            Log.Error($"Type not supported! popupType[{popupType}]", this);
            return;
        }

        Present(popupType, onConfirmAction, GetSpriteByName(popupType.ToString()), null, 1f);
    }

    /// <summary>A reset card that shows the caller's picture, scaled by <paramref name="spriteScale"/>, on an empty background.</summary>
    public void PresentPopup_RestWithCustomSprite(Sprite? sprite, float spriteScale, Action? onConfirmAction) =>
        Present(GamePopupType.Custom, onConfirmAction, GetSpriteByName(CUSTOM_SPRITE_BACKGROUND), sprite, spriteScale);

    public Sprite? GetSpriteByName(string spriteName) => Utils.LoadFromResources<Sprite>(SPRITES_PATH + spriteName);

    /// <summary>
    /// Shows a task's progress. While a card of the same task is up it is updated in place; while another task's card
    /// is up this one waits in the queue. The new card, or null when none was made.
    /// </summary>
    public SkivTimedGamePopup? PresentSkivNotificationPopup(string title, string description, int xp, Sprite? sprite, int tasksDone, int target, float duration)
    {
        if (CurrentActiveNotification is { } current)
        {
            if (_currentPopupTitle == title)
            {
                current.UpdatePopUp(xp, tasksDone, target);
            }
            else
            {
                _popupQueue.Add(new SkivPopupData
                {
                    title = title,
                    description = description,
                    xp = xp,
                    sprite = sprite,
                    tasksDone = tasksDone,
                    target = target,
                    duration = duration,
                });
            }

            return null;
        }

        var card = Instantiate<SkivTimedGamePopup>(_SkivNotification, nameof(_SkivNotification));
        if (card is null)
        {
            return null;
        }

        _currentPopupTitle = title;
        _currentActiveNotification = card;
        card.Init(title, description, xp, sprite, tasksDone, target, duration);
        card.OnNotificationEndAction += OnNotificationEnd;
        SoundManager.Instance?.Play(NOTIFICATION_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        return card;
    }

    /// <summary>
    /// Shows the latest state of the oldest waiting task and drops its older entries; <paramref name="taskProgress"/> and
    /// <paramref name="target"/> are that state, 0 when nothing is shown. Nothing is taken while a card is up.
    /// </summary>
    public SkivTimedGamePopup? TryShowNextSkivNotificationIfExist(out int taskProgress, out int target)
    {
        taskProgress = 0;
        target = 0;
        if (_popupQueue.Count == 0)
        {
            return null;
        }

        // Taking an entry now would update the card that is up with another task's progress.
        if (CurrentActiveNotification is not null)
        {
            Log.Warning("TryShowNextSkivNotificationIfExist: a notification is still on screen; the queue waits", this);
            return null;
        }

        var title = _popupQueue[0].title;
        var latest = _popupQueue.FindLast(entry => entry.title == title)!;
        _popupQueue.RemoveAll(entry => entry.title == title);
        taskProgress = latest.tasksDone;
        target = latest.target;
        return PresentSkivNotificationPopup(latest.title, latest.description, latest.xp, latest.sprite, latest.tasksDone, latest.target, latest.duration);
    }

    /// <summary>Empties the queue and forgets the notification on screen.</summary>
    public void StopSkivPopups()
    {
        _popupQueue.Clear();
        if (_currentActiveNotification is not null)
        {
            OnNotificationEnd();
        }
    }

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this)
        {
            Log.Error("Duplicated GamePopUpsManager!", this);
            Objects.Destroy(SceneObject);
            return;
        }

        (Transform.Parent?.SceneObject ?? SceneObject).KeepAlive();
        s_instance.Value.Value = this;
        GamePopup.OnButtonPressAction += OnPopupAnswered;
    }

    protected override void OnDestroy()
    {
        if (s_instance.Value.Value != this)
        {
            return;
        }

        s_instance.Value.Value = null;
        GamePopup.OnButtonPressAction -= OnPopupAnswered;
    }

    /// <summary>A card that cannot be made shows nothing and leaves the screen unblocked.</summary>
    private void Present(GamePopupType popupType, Action? onConfirmAction, Sprite? sprite, Sprite? customSprite, float customSpriteScale)
    {
        var card = Instantiate<GamePopup>(_gamePopupPrefab, nameof(_gamePopupPrefab));
        if (card is null)
        {
            return;
        }

        _currentPopupType = popupType;
        _currentOnConfirmAction = onConfirmAction;
        SetClickBlocker(true);
        card.Init(sprite, customSprite, customSpriteScale);
    }

    private T? Instantiate<T>(IObjectTemplate? template, string templateName)
        where T : Component
    {
        if (template is null)
        {
            Log.Error($"GamePopupsManager: {templateName} is not set", this);
            return null;
        }

        var obj = Objects.Instantiate(template, Transform);
        var component = obj?.GetComponent<T>();
        if (obj is not null && component is null)
        {
            Log.Error($"GamePopupsManager: template[{template.Name}] has no {typeof(T).Name}", this);
            Objects.DestroyImmediate(obj);
        }

        return component;
    }

    private void OnNotificationEnd()
    {
        if (_currentActiveNotification is not null)
        {
            _currentActiveNotification.OnNotificationEndAction -= OnNotificationEnd;
        }

        _currentPopupTitle = null;
        _currentActiveNotification = null;
    }

    private void OnPopupAnswered(bool isConfirmed)
    {
        if (isConfirmed && _currentOnConfirmAction is { } onConfirm)
        {
            try
            {
                onConfirm();
            }
            catch (Exception ex)
            {
                Log.Exception($"GamePopupsManager: the confirm action of popupType[{_currentPopupType}] failed", ex);
            }
        }

        SetClickBlocker(false);
        _currentPopupType = GamePopupType.None;
        _currentOnConfirmAction = null;
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
    }

    /// <summary>On, it catches touches at once and darkens; off, it lightens and lets touches through once it is clear.</summary>
    private void SetClickBlocker(bool isOn)
    {
        if (!_clickBlocker.IsAlive())
        {
            return;
        }

        var blocker = _clickBlocker;
        if (isOn)
        {
            blocker.RaycastTarget = true;
        }

        Tweens.Cancel(blocker.SceneObject);
        var fade = Tweens.Alpha(blocker.SceneObject, () => blocker.Color, c => blocker.Color = c, isOn ? BLOCKER_ALPHA : 0f, BLOCKER_SECONDS);
        if (!isOn)
        {
            fade.OnDone(() => blocker.RaycastTarget = false);
        }
    }
}
