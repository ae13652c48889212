using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.SceneObjects.GreenScreen;

/// <summary>One backdrop of a green screen: its name and the texture it loads from the resources.</summary>
public sealed class GreenScreenTexture
{
    public string Label = string.Empty;
    public PDTexture2DReference? TextureReference;

    public bool TryGetTexture2D(out Texture2D? texture) => PDTexture2DReference.TryGetTexture2D(TextureReference?.Path, out texture);
}
