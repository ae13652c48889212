using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;

namespace Trov.GamePopups;

/// <summary>
/// A picture-only confirmation card: it slides in from where its template places it to the middle, takes one answer
/// (confirm or cancel; the back key cancels) and slides up out of sight. Taps while it slides are ignored.
/// </summary>
public sealed class GamePopup : Component
{
    public const float SLIDE_SECONDS = 0.5f;
    public const float SHOWN_Y = 0f;
    public const float GONE_Y = 1000f;

    [Saved]
    private UiImage? _image;

    [Saved]
    private UiImage? _customSpriteImage;

    private bool _isInteractable;

    /// <summary>Raised with the answer of any card: true when confirmed.</summary>
    public static event Action<bool>? OnButtonPressAction;

    public UiImage? Image
    {
        get => _image;
        set => _image = value;
    }

    public UiImage? CustomSpriteImage
    {
        get => _customSpriteImage;
        set => _customSpriteImage = value;
    }

    public bool IsInteractable => _isInteractable;

    public void Init(Sprite? sprite, Sprite? customSprite, float customSpriteScale)
    {
        // A missing picture shows nothing rather than a blank plate.
        if (_image.IsAlive())
        {
            _image.Sprite = sprite;
            _image.Enabled = sprite is not null;
        }

        if (_customSpriteImage.IsAlive())
        {
            var image = _customSpriteImage;
            image.SceneObject.SetActive(customSprite is not null);
            if (customSprite is not null)
            {
                image.Sprite = customSprite;
                image.FitToSprite();
                image.Transform.LocalScale = new Vector3(customSpriteScale);
            }
        }

        Slide(isIn: true);
    }

    /// <summary>The card's buttons: true confirms, false cancels.</summary>
    public void OnButtonPress(bool value)
    {
        if (!_isInteractable)
        {
            return;
        }

        OnButtonPressAction?.Invoke(value);
        Slide(isIn: false);
    }

    protected override void OnCreate() => WindowManager.OnBackButtonAction += OnBackKey;

    protected override void OnDestroy() => WindowManager.OnBackButtonAction -= OnBackKey;

    private bool OnBackKey()
    {
        OnButtonPress(false);
        return true;
    }

    private void Slide(bool isIn)
    {
        _isInteractable = false;
        Tweens.Cancel(SceneObject);
        var position = Transform.LocalPosition;
        Tweens.MoveLocal(Transform, new Vector3(position.X, isIn ? SHOWN_Y : GONE_Y, 0f), SLIDE_SECONDS)
            .WithEase(isIn ? Ease.OutBack : Ease.InBack)
            .OnDone(() =>
            {
                if (isIn)
                {
                    _isInteractable = true;
                }
                else
                {
                    Objects.Destroy(SceneObject);
                }
            });
    }
}
