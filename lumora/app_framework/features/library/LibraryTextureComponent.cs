/*
 * Loads, shows and lets go of one remote picture, with LibraryManager putting it on the image. The
 * first SetTexture only stores the address; OnItemReady loads it if the image touches the loading
 * area, and from then on culling events drive loading and release. LoadTextureIfNeeded and
 * ReleaseTexture are the two ends of that cycle, and _didLoadTexture keeps a second request from
 * starting in between. Both fades go through SetAlpha, so they work on a canvas group or on the
 * image's own colour.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// One picture of the library by address. It loads only while inside the library's loading area (or when its owner
/// asks), fades in, shows a shimmer when loading takes a while, and lets its picture go two seconds after it left the view.
/// </summary>
public sealed class LibraryTextureComponent : Component
{
    public const float INVISIBLE_CHECK_INTERVAL = 1f;
    public const float FADE_SECONDS = 0.3f;
    public const float SHIMMER_DELAY = 0.1f;

    internal UiGraphic? _image;
    internal TextureLoading? _textureLoading;
    internal UiGroup? _canvasGroup;

    private string _textureUrl = string.Empty;
    private string _textureName = string.Empty;
    /// <summary>
    /// True from the moment a load is requested, not from when the picture arrives. A failed load
    /// leaves it true, so LoadTextureIfNeeded does nothing more until ReleaseTexture clears it.
    /// </summary>
    private bool _didLoadTexture;
    private bool _didSetTextureCalledOnce;
    private bool _isItemReady;
    private bool _isInsideLoadingTexturesArea;
    private Engine.Routines.Routine? _invisibleCheckCotouine;
    private bool _invisibleCheckCoroutineIsRunning;
    private Engine.Routines.Routine? _shimmerTimer;
    private int _fadeTween;
    private bool _culledSubscribed;
    /// <summary>
    /// Set by FadeOut and cleared only by ResetAppearanceIfNeeded; while set, a load that finishes
    /// does not fade the picture in.
    /// </summary>
    private bool _isFadedOutByOwner;

    public bool DidLoadTexture => _didLoadTexture;

    public string TextureUrl => _textureUrl;

    public UiGraphic? Image => _image;

    /// <summary>Sets the address; the first time, loading waits for the screen's layout; later, the picture changes at once.</summary>
    public void SetTexture(string? textureUrl)
    {
        if (string.IsNullOrEmpty(textureUrl))
        {
            Utils.SystemLogError("textureUrl is null or empty!");
            return;
        }

        _textureUrl = textureUrl;
        if (!_didSetTextureCalledOnce)
        {
            _didSetTextureCalledOnce = true;
            if (_image is not null && !_culledSubscribed)
            {
                _image.CullStateChanged += OnCullStateChanged;
                _culledSubscribed = true;
            }

            return;
        }

        // The old picture has to go first: releasing clears _didLoadTexture, without which the
        // load below would return at once and the new address would not be shown.
        ReleaseTextureIfNeeded();
        LoadTextureIfNeeded();
    }

    /// <summary>The screen's layout is done: a picture inside the loading area loads now.</summary>
    public void OnItemReady()
    {
        if (IsInsideLoadingTextureArea())
        {
            _isInsideLoadingTexturesArea = true;
            LoadTextureIfNeeded();
        }

        // Opens the gate in OnCullStateChanged, which ignores culling events until the layout is
        // done.
        _isItemReady = true;
    }

    /// <summary>
    /// One corner inside the manager's bounds is enough. Without a manager, an image or its rect
    /// the answer is false, so OnItemReady loads nothing.
    /// </summary>
    public bool IsInsideLoadingTextureArea()
    {
        if (LibraryManager.Instance is not { } manager || _image?.SceneObject.GetComponent<UiRect>() is not { } rect)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            if (manager.IsPointInsideLoadingTextureAreaBounds(corner.X, corner.Y))
            {
                return true;
            }
        }

        return false;
    }

    public void LoadTextureIfNeeded()
    {
        if (_didLoadTexture)
        {
            return;
        }

        if (string.IsNullOrEmpty(_textureUrl))
        {
            Utils.SystemLogError("textureUrl is null or empty!");
            return;
        }

        if (LibraryManager.Instance is not { } manager || _image is null)
        {
            return;
        }

        HideTextureLoading();
        StopShimmerTimer();
        if (SceneObject.ActiveInHierarchy)
        {
            // The shimmer waits 0.1 seconds, and the answer below stops the timer: a picture that
            // arrives after 0.05 seconds shows no shimmer. An inactive object gets no timer.
            _shimmerTimer = Utils.SetRealTimeTimer(this, SHIMMER_DELAY, ShowTextureLoading);
        }

        _didLoadTexture = true;
        // Tells whether the callback already ran inside AssignTextureToImage. If it did, there is
        // no waiting download to move up the queue afterwards.
        var answered = false;
        // Kept in a local so the error names the address that was requested, even if SetTexture
        // has changed the field by the time the answer comes.
        var url = _textureUrl;
        _textureName = manager.AssignTextureToImage(_image, url, success =>
        {
            answered = true;
            if (!this.IsAlive())
            {
                return;
            }

            StopShimmerTimer();
            if (!success)
            {
                Utils.SystemLogError($"LibraryTextureComponent AssignTextureToImage Error info: textureUrl[{url}]");
                return;
            }

            HideTextureLoading();
            // A clip that began meanwhile asked the picture away: it stays away.
            if (!_isFadedOutByOwner)
            {
                FadeIn();
            }
        });
        if (!answered && _textureName.Length > 0)
        {
            RemoteAssetsManager.Instance?.PutOnTopOfTheDownloadRequestsQueueIfInQueue(_textureName);
        }
    }

    /// <summary>
    /// Gives up the manager's use of the picture, hides the image and empties it, so that a later
    /// load starts from nothing. The manager is left out while the scene closes or when no texture
    /// name was ever assigned.
    /// </summary>
    public void ReleaseTexture()
    {
        _didLoadTexture = false;
        if (LibraryManager.Instance is { IsSceneClosing: false } manager && _image is not null && _textureName.Length > 0)
        {
            manager.RemoveTextureUsageForImage(_textureName, _image);
        }

        SetAlpha(0f);
        switch (_image)
        {
            case UiImage ui:
                ui.Sprite = null;
                break;
            case UiTextureImage raw:
                raw.Texture = null;
                break;
            case null:
                break;
            default:
                Utils.SystemLogError($"No case found for image[{_image.GetType().Name}]");
                break;
        }
    }

    public void ReleaseTextureIfNeeded()
    {
        if (_didLoadTexture)
        {
            ReleaseTexture();
        }
    }

    /// <summary>
    /// Undoes an owner's FadeOut: the object is active and opaque again, and later loads may fade
    /// in.
    /// </summary>
    public void ResetAppearanceIfNeeded()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        _isFadedOutByOwner = false;
        SetAlpha(1f);
    }

    public void FadeIn()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        // Only one fade may drive the alpha, so the running one is cancelled before a new one
        // starts.
        Tweens.Cancel(_fadeTween);
        SetAlpha(0f);
        _fadeTween = Tweens.Value(this, 0f, 1f, SetAlpha, FADE_SECONDS).Id;
    }

    public void FadeOut(Action? onDone)
    {
        _isFadedOutByOwner = true;
        Tweens.Cancel(_fadeTween);
        // Starts from the present alpha, so a fade-in cut off at 0.4 runs from 0.4 down to 0
        // without a jump.
        _fadeTween = Tweens.Value(this, GetAlpha(), 0f, SetAlpha, FADE_SECONDS).OnDone(onDone).Id;
    }

    /// <summary>
    /// The canvas group takes precedence over the image; without a group only the alpha of the
    /// image's colour changes and its red, green and blue stay.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = alpha;
        }
        else if (_image is not null)
        {
            var color = _image.Color;
            _image.Color = new Color(color.R, color.G, color.B, alpha);
        }
    }

    public float GetAlpha() => _canvasGroup?.Alpha ?? _image?.Color.A ?? 0f;

    public void ShowTextureLoading() => _textureLoading?.Show();

    public void HideTextureLoading() => _textureLoading?.Hide();

    public void StartInvisibleCheck()
    {
        if (_invisibleCheckCoroutineIsRunning)
        {
            return;
        }

        // Set before the routine starts, so further culling events do not start a second check
        // beside it.
        _invisibleCheckCoroutineIsRunning = true;
        _invisibleCheckCotouine = StartRoutine(InvisibleCheck());
    }

    public void StopInvisibleCheck()
    {
        if (_invisibleCheckCotouine is { } routine)
        {
            StopRoutine(routine);
        }

        _invisibleCheckCotouine = null;
        _invisibleCheckCoroutineIsRunning = false;
    }

    protected override void OnCreate()
    {
        _canvasGroup ??= GetComponent<UiGroup>();
        SetAlpha(0f);
    }

    protected override void OnDisable() => HideTextureLoading();

    protected override void OnDestroy()
    {
        if (_culledSubscribed && _image.IsAlive())
        {
            _image!.CullStateChanged -= OnCullStateChanged;
        }

        // While the application quits, the manager and the image are left alone.
        if (!EngineLifecycleListener.IsApplicationQuitting)
        {
            ReleaseTexture();
        }
    }

    private void OnCullStateChanged(UiGraphic graphic, bool culled)
    {
        if (EngineLifecycleListener.IsApplicationQuitting || LibraryManager.Instance is not { IsSceneClosing: false } || !_isItemReady)
        {
            return;
        }

        // InvisibleCheck reads this flag after its wait, so it must follow each accepted culling
        // event.
        _isInsideLoadingTexturesArea = !culled;
        if (culled)
        {
            StartInvisibleCheck();
        }
        else
        {
            LoadTextureIfNeeded();
            // Coming back before the wait is over cancels the pending release, and the picture
            // stays without a new load.
            StopInvisibleCheck();
        }
    }

    private IEnumerator InvisibleCheck()
    {
        if (_textureName.Length == 0)
        {
            _invisibleCheckCoroutineIsRunning = false;
            yield break;
        }

        // Two waits of one second each, in unscaled time, give the two seconds a picture is kept
        // after leaving view. The flag is read again afterwards, because the picture may be back
        // inside the area.
        yield return new Engine.Routines.WaitUnscaledSeconds(INVISIBLE_CHECK_INTERVAL);
        yield return new Engine.Routines.WaitUnscaledSeconds(INVISIBLE_CHECK_INTERVAL);
        _invisibleCheckCoroutineIsRunning = false;
        _invisibleCheckCotouine = null;
        if (!_isInsideLoadingTexturesArea)
        {
            ReleaseTexture();
        }
    }

    private void StopShimmerTimer()
    {
        if (_shimmerTimer is { } timer)
        {
            StopRoutine(timer);
        }

        _shimmerTimer = null;
    }
}
