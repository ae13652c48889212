using Engine;
using Engine.Resources;

namespace KelmCore;

/// <summary>
/// Puts one more asset template of the view under its object, once: the built-in one under "KelmCore/AF/" in a
/// built-in view, else the one the view's catalogue names, which arrives a frame later. A handler that went before it
/// arrived lets it go at once and raises nothing.
/// </summary>
public sealed class AFCInstantiateAssetHandler : AFCEngineMessageDrivenHandlerBase, IAFCLocalResourcesUser
{
    public const string LOCAL_ROOT = "KelmCore/AF/";

    internal string _assetReference = string.Empty;
    internal string _localPath = string.Empty;

    private bool _didCallLoadAssets;
    private SceneObject? _handle;

    public string AssetReference
    {
        get => _assetReference;
        set => _assetReference = value ?? string.Empty;
    }

    public string LocalPath
    {
        get => _localPath;
        set => _localPath = value ?? string.Empty;
    }

    public bool UseLocalAsset { get; set; }

    public SceneEvent OnAssetLoaded { get; } = new();

    public SceneObject? Instance => _handle;

    public void UseLocalResources() => UseLocalAsset = true;

    public override void PerformAction() => InstantiateAsset();

    public void InstantiateAsset()
    {
        if (_didCallLoadAssets)
        {
            return;
        }

        _didCallLoadAssets = true;
        if (UseLocalAsset)
        {
            if (Resources.Load<IObjectTemplate>(LOCAL_ROOT + _localPath) is not { } template || Objects.Instantiate(template, Transform) is not { } made)
            {
                Utils.SystemLogError("prefab is null!", this);
                return;
            }

            _handle = made;
            OnAssetLoaded.Invoke();
            return;
        }

        if (string.IsNullOrWhiteSpace(_assetReference))
        {
            Utils.SystemLogError("_assetReference is nul!", this);
            return;
        }

        // The cloud's templates are the catalogue's: they come in on a later frame, as a download would.
        var reference = _assetReference;
        GameEngine.Current.CallNextFrame(() => OnTemplateArrived(Resources.Exists(reference) ? Resources.Load<IObjectTemplate>(reference) : null));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_handle.IsAlive())
        {
            Objects.Destroy(_handle);
        }
    }

    private void OnTemplateArrived(IObjectTemplate? template)
    {
        if (template is null)
        {
            if (this.IsAlive())
            {
                Utils.SystemLogError("handle is not valid!", this);
            }

            return;
        }

        if (!this.IsAlive())
        {
            return;
        }

        if (Objects.Instantiate(template, Transform) is not { } made)
        {
            Utils.SystemLogError("result is null!", this);
            return;
        }

        _handle = made;
        OnAssetLoaded.Invoke();
    }
}
