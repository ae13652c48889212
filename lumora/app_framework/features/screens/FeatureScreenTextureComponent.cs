using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Ui;
using KelmCore.MediaGeneric;

namespace KelmCore;

/// <summary>
/// A picture of a screen's list that loads only while it is inside the screen's on-screen area (or shown again by the
/// list's clipping), fades in, and lets its picture go once it stayed hidden two seconds, so a long list never holds
/// all its pictures.
/// </summary>
public abstract class FeatureScreenTextureComponent : TextureComponent
{
    public const int INVISIBLE_CHECK_INTERVAL = 1;
    public const float FADE_SECONDS = 0.3f;
    private const int RELEASE_AFTER_CHECKS = 2;

    private readonly WaitSeconds _invisbileCheckWaitInterval = new(INVISIBLE_CHECK_INTERVAL);
    private string _textureUrl = string.Empty;
    private bool _didLoadTexture;
    private bool _isItemReady;
    private bool _isInsideLoadingTexturesArea;
    private Routine? _invisibleCheckRoutine;
    private bool _invisibleCheckRoutineIsRunning;
    private bool _didSetTextureCalledOnce;
    private bool _cullSubscribed;

    public bool DidLoadTexture => _didLoadTexture;

    public string TextureUrl => _textureUrl;

    /// <summary>The screen whose area the picture loads in; null while none is live.</summary>
    protected abstract IFeatureScreenArea? Screen { get; }

    /// <summary>What an empty address logs.</summary>
    protected virtual string EmptyAddressMessage => "textureUrl is null or empty!";

    /// <summary>Keeps the address; the first time, loading waits for the list's layout; later, the picture changes at once.</summary>
    public void SetTexture(string? textureUrl)
    {
        if (string.IsNullOrEmpty(textureUrl))
        {
            Utils.SystemLogError(EmptyAddressMessage, this);
            return;
        }

        _textureUrl = textureUrl;
        if (!_didSetTextureCalledOnce)
        {
            if (TextureImage is { } image && !_cullSubscribed)
            {
                image.CullStateChanged += OnCullStateChanged;
                _cullSubscribed = true;
            }
        }
        else
        {
            if (_didLoadTexture)
            {
                ReleaseTexture();
            }

            Load();
        }

        _didSetTextureCalledOnce = true;
    }

    /// <summary>The item has its place in the list: a picture inside the area loads now.</summary>
    public void OnItemReady()
    {
        if (IsInsideLoadingTextureArea())
        {
            _isInsideLoadingTexturesArea = true;
            LoadTextureIfNeeded();
        }

        _isItemReady = true;
    }

    /// <summary>Whether a corner of the picture's rectangle lies inside the screen's area.</summary>
    public bool IsInsideLoadingTextureArea()
    {
        if (Screen is not { } screen || TextureImage?.GetComponent<UiRect>() is not { } rect)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            if (screen.IsPointInsideLoadingTextureAreaBounds(new Vector2(corner.X, corner.Y)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The list's clipping hid (<paramref name="culled"/>) or showed the picture.</summary>
    public void OnCullStateChanged(bool culled)
    {
        if (EngineLifecycleListener.IsApplicationQuitting || Screen is not { IsLive: true } || !_isItemReady)
        {
            return;
        }

        _isInsideLoadingTexturesArea = !culled;
        if (culled)
        {
            StartInvisibleCheck();
            return;
        }

        LoadTextureIfNeeded();
        if (_invisibleCheckRoutineIsRunning)
        {
            StopInvisibleCheck();
        }
    }

    public void LoadTextureIfNeeded()
    {
        if (!_didLoadTexture)
        {
            Load();
        }
    }

    public void ReleaseTextureIfNeeded()
    {
        if (_didLoadTexture)
        {
            ReleaseTexture();
        }
    }

    public void ReleaseTexture()
    {
        _didLoadTexture = false;
        SetAlpha(0f);
        if (TextureImage is { } image)
        {
            image.Sprite = null;
        }
    }

    public void StartInvisibleCheck()
    {
        if (_invisibleCheckRoutineIsRunning)
        {
            return;
        }

        _invisibleCheckRoutineIsRunning = true;
        _invisibleCheckRoutine = StartRoutine(InvisibleCheck());
    }

    public void StopInvisibleCheck()
    {
        if (!_invisibleCheckRoutineIsRunning)
        {
            return;
        }

        _invisibleCheckRoutineIsRunning = false;
        if (_invisibleCheckRoutine is { } routine)
        {
            StopRoutine(routine);
        }

        _invisibleCheckRoutine = null;
    }

    protected override void OnDestroy()
    {
        if (EngineLifecycleListener.IsApplicationQuitting)
        {
            return;
        }

        if (_cullSubscribed && TextureImage.IsAlive())
        {
            TextureImage!.CullStateChanged -= OnCullStateChanged;
        }

        if (_didLoadTexture)
        {
            ReleaseTexture();
        }

        base.OnDestroy();
    }

    // The mark stays set after the check ends by itself; the next stop, when the picture shows again, clears it.
    private IEnumerator InvisibleCheck()
    {
        var checks = 0;
        while (true)
        {
            yield return _invisbileCheckWaitInterval;
            checks++;
            if (checks >= RELEASE_AFTER_CHECKS)
            {
                ReleaseTexture();
                yield break;
            }
        }
    }

    private void Load()
    {
        if (_textureUrl.Length == 0)
        {
            return;
        }

        LoadTexture(_textureUrl, FADE_SECONDS);
        _didLoadTexture = true;
    }

    private void OnCullStateChanged(UiGraphic graphic, bool culled) => OnCullStateChanged(culled);
}
