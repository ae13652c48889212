using Engine.Rendering;

namespace Trov.SceneObjects.GreenScreen;

/// <summary>The list of backdrops a green screen can show, shipped with the content.</summary>
public sealed class GreenScreenTexturesData
{
    public GreenScreenTexture[] _greenScreenTextures = [];

    public GreenScreenTexture[] GreenScreenTextures => _greenScreenTextures;

    /// <summary>The texture of the first backdrop labelled exactly <paramref name="label"/>; false when none has it or it does not load.</summary>
    public bool TryGetTexture2DByLabel(string label, out Texture2D? texture)
    {
        foreach (var entry in _greenScreenTextures)
        {
            if (entry.Label == label)
            {
                return entry.TryGetTexture2D(out texture);
            }
        }

        texture = null;
        return false;
    }
}
