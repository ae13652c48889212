using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore.MediaGeneric;

/// <summary>
/// A UI image that shows the texture of an address, downloaded once and then read from its local file, with a fade-in
/// and an optional loading shimmer that appears when the texture takes longer than a moment.
/// </summary>
public class TextureComponent : Component
{
    public const float SHIMMER_DELAY_SECONDS = 0.1f;
    public const float FADE_OUT_SECONDS = 0.3f;

    private UiImage? _image;
    private TextureLoading? _textureLoading;
    private string? _textureName;
    private Routine? _shimmerTimer;

    /// <summary>The local name of the texture now shown, or null.</summary>
    public string? TextureName => _textureName;

    public UiImage? TextureImage => _image;

    /// <summary>Wires the image and the optional shimmer, as a template does.</summary>
    public void Setup(UiImage image, TextureLoading? textureLoading = null)
    {
        _image = image;
        _textureLoading = textureLoading;
        if (image.IsAlive() && image.Sprite is null)
        {
            SetAlpha(0f);
        }
    }

    /// <summary>Shows the texture of <paramref name="textureUrl"/>, fading in over <paramref name="fadeDuration"/> seconds; <paramref name="onFinish"/> hears whether it worked.</summary>
    public void LoadTexture(string? textureUrl, float fadeDuration, Action<bool>? onFinish = null)
    {
        if (string.IsNullOrEmpty(textureUrl))
        {
            Utils.SystemLogError("textureUrl is null or empty!");
            return;
        }

        if (_textureLoading.IsAlive())
        {
            HideTextureLoading();
            if (SceneObject.ActiveInHierarchy)
            {
                _shimmerTimer = Utils.SetTimer(this, SHIMMER_DELAY_SECONDS, ShowTextureLoading);
            }
        }

        var inCall = true;
        var succeededInCall = false;
        var name = AssignTextureToImage(_image, textureUrl, ok =>
        {
            succeededInCall = ok && inCall;
            OnAssigned(ok, textureUrl, fadeDuration, onFinish);
        });
        inCall = false;
        if (!succeededInCall && name.Length > 0)
        {
            RemoteAssetsManager.Instance?.PutOnTopOfTheDownloadRequestsQueueIfInQueue(name);
        }
    }

    /// <summary>Downloads the texture when needed and shows it in <paramref name="image"/>; the asset's local name, or "".</summary>
    public string AssignTextureToImage(UiImage? image, string? textureUrl, Action<bool>? onFinish = null)
    {
        var assets = RemoteAssetsManager.Instance;
        if (assets is null)
        {
            Utils.SystemLogError($"AssignTextureToImage: RemoteAssetsManager is missing! textureUrl[{Engine.Net.Http.ForLog(textureUrl)}]");
            onFinish?.Invoke(false);
            return string.Empty;
        }

        // This platform has no folder shared between apps: the textures live in the data folder.
        assets.DownloadTextureIfNeeded(textureUrl, null, false);
        return assets.RequestTexture(
            textureUrl,
            name => ShowTexture(image, name, onFinish),
            () =>
            {
                Utils.SystemLogError("Failed to get texture!");
                onFinish?.Invoke(false);
            });
    }

    public void SetAlpha(float alpha)
    {
        if (!_image.IsAlive())
        {
            return;
        }

        var color = _image.Color;
        color.A = alpha;
        _image.Color = color;
    }

    public float GetAlpha() => _image.IsAlive() ? _image.Color.A : 0f;

    public void FadeIn(float duration)
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        Tweens.Value(this, 0f, 1f, OnFadeUpdate, duration).WithEase(Ease.Linear);
    }

    public void FadeOut(Action? onFinish)
    {
        Tweens.Value(this, GetAlpha(), 0f, OnFadeUpdate, FADE_OUT_SECONDS).WithEase(Ease.Linear).OnDone(onFinish);
    }

    public void ShowTextureLoading()
    {
        if (_textureLoading.IsAlive())
        {
            _textureLoading.Show();
        }
    }

    public void HideTextureLoading()
    {
        if (_textureLoading.IsAlive())
        {
            _textureLoading.Hide();
        }
    }

    protected override void OnCreate()
    {
        if (_image.IsAlive() && _image.Sprite is null)
        {
            SetAlpha(0f);
        }
    }

    protected override void OnDisable() => HideTextureLoading();

    private void OnFadeUpdate(float value) => SetAlpha(value);

    private void OnAssigned(bool ok, string textureUrl, float fadeDuration, Action<bool>? onFinish)
    {
        if (!this.IsAlive())
        {
            return;
        }

        if (_shimmerTimer is { IsRunning: true })
        {
            StopRoutine(_shimmerTimer);
        }

        _shimmerTimer = null;
        if (ok)
        {
            HideTextureLoading();
            if (fadeDuration > 0f)
            {
                FadeIn(fadeDuration);
            }
            else
            {
                if (!SceneObject.ActiveSelf)
                {
                    SceneObject.SetActive(true);
                }

                SetAlpha(1f);
            }
        }
        else
        {
            Utils.SystemLogError($"TextureComponent AssignTextureToImage Error info: textureUrl[{Engine.Net.Http.ForLog(textureUrl)}]");
        }

        onFinish?.Invoke(ok);
    }

    private void ShowTexture(UiImage? image, string name, Action<bool>? onFinish)
    {
        var files = FileManager.Instance;
        if (!this.IsAlive() || !image.IsAlive() || files is null)
        {
            onFinish?.Invoke(false);
            return;
        }

        if (!files.TryLoadTexture(name, out var texture, true, false) || !texture.IsAlive())
        {
            onFinish?.Invoke(false);
            return;
        }

        image.Sprite = Utils.CreateSprite(texture);
        _textureName = name;
        onFinish?.Invoke(true);
    }
}
