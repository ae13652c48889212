namespace Engine.Text;

/// <summary>A TrueType font loaded from its file's bytes. Backends build their glyph textures from <see cref="Data"/>.</summary>
public sealed class Font : EngineObject
{
    public Font(string name, byte[] data)
    {
        Name = name;
        Data = data;
    }

    public byte[] Data { get; }
}
