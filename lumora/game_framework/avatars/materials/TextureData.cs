using Engine.Rendering;

namespace Trov.Avatars;

/// <summary>One original texture shared by the avatars of a species, with the number of copies drawing with it.</summary>
public sealed class TextureData
{
    public TextureData(Texture2D texture, string textureName, int counter)
    {
        Texture = texture;
        TextureName = textureName;
        Counter = counter;
    }

    public Texture2D Texture { get; }

    public string TextureName { get; }

    public int Counter { get; set; }
}
