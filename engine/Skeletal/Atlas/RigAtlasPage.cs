using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// One texture of an atlas. The renderer draws a page with one material: the page's texture through its shader. The pixels
/// come with <see cref="Image"/>: set directly, or read on first use from beside the atlas file when the atlas was loaded
/// through the resource store.
/// </summary>
public sealed class RigAtlasPage
{
    public const string DEFAULT_SHADER = "Skeleton";

    private Func<RigAtlasPage, Texture2D?>? _imageSource;
    private bool _imageRequested;
    private Texture2D? _image;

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

    /// <summary>The page's pixels, or null while they are not loaded (see <see cref="LoadImage"/>).</summary>
    public Texture2D? Image
    {
        get => _image;
        set
        {
            _image = value;
            ImageVersion++;

            // Sleeping skeletons hear of other pixels through the look count, as kept drawings do.
            Engine.Rendering.DrawLookVersion.Bump();
        }
    }

    /// <summary>Changes whenever <see cref="Image"/> is set or the page is told anew where its pixels are.</summary>
    internal int ImageVersion { get; private set; }

    public bool IsImageLoaded => Image.IsAlive();

    /// <summary>
    /// The page's pixels, reading them on the first call when the page knows where they are. A texture that cannot be read is
    /// asked for once; the reader logs why.
    /// </summary>
    public Texture2D? LoadImage()
    {
        if (Image.IsAlive())
        {
            return Image;
        }

        if (_imageSource is null || _imageRequested)
        {
            return null;
        }

        _imageRequested = true;
        Image = _imageSource(this);
        return Image.IsAlive() ? Image : null;
    }

    internal void SetImageSource(Func<RigAtlasPage, Texture2D?> source)
    {
        _imageSource = source;
        _imageRequested = false;
        ImageVersion++;
    }

    public override string ToString() => Texture;
}
