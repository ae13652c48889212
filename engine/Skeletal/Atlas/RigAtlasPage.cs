namespace Engine.Skeletal;

/// <summary>One texture of an atlas. The renderer draws a page with one material: the page's texture through its shader.</summary>
public sealed class RigAtlasPage
{
    public const string DEFAULT_SHADER = "Skeleton";

    public RigAtlasPage(string texture, int width, int height, string shader = DEFAULT_SHADER)
    {
        Texture = texture;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Shader = shader;
    }

    /// <summary>The texture's name (its PNG file name in the atlas' folder).</summary>
    public string Texture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The shader name of the page's material.</summary>
    public string Shader { get; }

    public override string ToString() => Texture;
}
