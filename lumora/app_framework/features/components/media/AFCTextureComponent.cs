namespace KelmCore;

/// <summary>A picture of the view whose address is one of the view's texts, by key.</summary>
public sealed class AFCTextureComponent : AFCTextureComponentBase
{
    internal string _key = string.Empty;

    public string Key
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public override void LoadTexture()
    {
        if (AFCViewTexts.TryGetAddress(_key, this, out var url))
        {
            LoadTextureFromUrl(url);
        }
    }
}
