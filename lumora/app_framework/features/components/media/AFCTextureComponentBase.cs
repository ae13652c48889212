using Engine;
using Engine.Ui;
using KelmCore.MediaGeneric;

namespace KelmCore;

/// <summary>
/// A picture of the view whose address comes from somewhere else (the view's texts, the library, a cloud reply): it
/// fades in through the framework's picture component, switches its image on, takes its placeholder away and raises
/// the outcome.
/// </summary>
public abstract class AFCTextureComponentBase : AFCEngineMessageDrivenHandlerBase
{
    internal TextureComponent? _textureComponent;
    internal float _fadeInDuration = 0.3f;
    internal UiImage? _image;
    internal SceneObject? _loadingObject;
    internal string _url = string.Empty;

    public TextureComponent? TextureComponent
    {
        get => _textureComponent;
        set => _textureComponent = value;
    }

    public UiImage? Image
    {
        get => _image;
        set => _image = value;
    }

    public SceneObject? LoadingObject
    {
        get => _loadingObject;
        set => _loadingObject = value;
    }

    public string Url => _url;

    public SceneEvent OnLoadSuccess { get; } = new();

    public SceneEvent OnLoadFailed { get; } = new();

    public override void PerformAction() => LoadTexture();

    public abstract void LoadTexture();

    public void LoadTextureFromUrl(string url)
    {
        _url = url;
        var textures = _textureComponent.IsAlive() ? _textureComponent : _textureComponent = GetComponent<TextureComponent>();
        if (textures is null)
        {
            Utils.SystemLogError("_textureComponent is null!", this);
            return;
        }

        textures.LoadTexture(url, _fadeInDuration, ok =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            if (!ok)
            {
                OnLoadFailed.Invoke();
                return;
            }

            if (_image.IsAlive())
            {
                _image!.Enabled = true;
            }

            if (_loadingObject.IsAlive())
            {
                Objects.Destroy(_loadingObject);
            }

            OnLoadSuccess.Invoke();
        });
    }
}
