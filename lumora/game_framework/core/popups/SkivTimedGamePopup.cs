using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using Trov.LevelPhone.DeliveryApp;

namespace Trov.GamePopups;

/// <summary>
/// A task notification card: it slides down from the top edge until all of it but <see cref="BG_OFFSET"/> units shows,
/// stays its duration and slides back up, then reports its end and goes. An update while it is up restarts its time.
/// </summary>
public sealed class SkivTimedGamePopup : Component
{
    public const float BG_OFFSET = 46f;
    public const float SLIDE_SECONDS = 0.5f;
    public const float PROGRESS_SECONDS = 1f;

    [Saved]
    private UiImage? _image;

    [Saved]
    private UiText? _titleText;

    [Saved]
    private UiText? _descriptionText;

    [Saved]
    private UiText? _doneTasksText;

    [Saved]
    private UiText? _xpText;

    [Saved]
    private DeliveryProgressBar? _progressBar;

    [Saved]
    private SceneObject? _claimButton;

    private float _startPosition;
    private float _endPosition;
    private float _duration;
    private Tween _tween;

    /// <summary>Raised once the card has slid out, right before it is destroyed.</summary>
    public event Action? OnNotificationEndAction;

    public event Action? OnClaimAction;

    public event Action? OnPressAction;

    public UiImage? Image
    {
        get => _image;
        set => _image = value;
    }

    public UiText? TitleText
    {
        get => _titleText;
        set => _titleText = value;
    }

    public UiText? DescriptionText
    {
        get => _descriptionText;
        set => _descriptionText = value;
    }

    public UiText? DoneTasksText
    {
        get => _doneTasksText;
        set => _doneTasksText = value;
    }

    public UiText? XpText
    {
        get => _xpText;
        set => _xpText = value;
    }

    public DeliveryProgressBar? ProgressBar
    {
        get => _progressBar;
        set => _progressBar = value;
    }

    public SceneObject? ClaimButton
    {
        get => _claimButton;
        set => _claimButton = value;
    }

    /// <summary>The local y the card slides down to.</summary>
    public float EndPosition => _endPosition;

    public void Init(string title, string description, int xp, Sprite? sprite, int subTasksDone, int target, float duration)
    {
        if (_image.IsAlive())
        {
            _image.Sprite = sprite;
            _image.Enabled = sprite is not null;
        }

        SetText(_titleText, title);
        SetText(_descriptionText, description);
        if (_progressBar.IsAlive())
        {
            _progressBar.SceneObject.SetActive(true);
        }

        UpdatePopUp(xp, subTasksDone, target);
        _duration = duration;
        _startPosition = Transform.LocalPosition.Y;
        var height = GetComponent<UiRect>()?.Height ?? 0f;
        _endPosition = _startPosition - (height - BG_OFFSET);
        Animate(isIn: true);
    }

    public void UpdatePopUp(int xp, int subTasksDone, int target)
    {
        SetText(_xpText, xp.ToString(CultureInfo.InvariantCulture));
        SetText(_doneTasksText, subTasksDone.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture));
        if (_progressBar.IsAlive())
        {
            // A task without steps would divide by zero; it shows as done.
            var (from, to) = target > 0 ? ((subTasksDone - 1f) / target, (float)subTasksDone / target) : (1f, 1f);
            _progressBar.ShowProgress(from, to, PROGRESS_SECONDS, shouldAnimateOnComplete: false, easeOutExpo: false);
        }

        if (_claimButton.IsAlive())
        {
            _claimButton.SetActive(subTasksDone == target);
        }

        if (_tween.Exists)
        {
            Animate(isIn: true);
        }
    }

    public void OnClaimClick() => OnClaimAction?.Invoke();

    public void OnPopupClick() => OnPressAction?.Invoke();

    protected override void OnDestroy() => Tweens.Cancel(SceneObject);

    private static void SetText(UiText? text, string value)
    {
        if (text.IsAlive())
        {
            text.Text = value;
        }
    }

    /// <summary>Slides in, then out after the card's duration; at the end of the way out the card reports its end and goes.</summary>
    private void Animate(bool isIn)
    {
        Tweens.Cancel(SceneObject);
        var slide = Tweens.MoveLocalY(Transform, isIn ? _endPosition : _startPosition, SLIDE_SECONDS).WithEase(isIn ? Ease.OutBack : Ease.InBack);
        if (!isIn)
        {
            slide = slide.After(_duration);
        }

        _tween = slide.OnDone(() =>
        {
            if (isIn)
            {
                Animate(isIn: false);
                return;
            }

            OnNotificationEndAction?.Invoke();
            Objects.Destroy(SceneObject);
        });
    }
}
