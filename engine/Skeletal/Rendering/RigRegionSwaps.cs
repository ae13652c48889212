using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// Atlas regions a renderer draws from other textures: every attachment of a swapped region draws the whole texture in its
/// place, through a copy made once per attachment and kept until the swaps change.
/// </summary>
internal sealed class RigRegionSwaps
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<RigTexturedAttachment, RigTexturedAttachment> _copies = new(ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public void Set(string regionName, Texture2D? texture)
    {
        if (texture is null)
        {
            _textures.Remove(regionName);
        }
        else
        {
            _textures[regionName] = texture;
        }

        _copies.Clear();
    }

    public RigTexturedAttachment Resolve(RigTexturedAttachment attachment)
    {
        if (!_textures.TryGetValue(attachment.RegionName, out var texture) || !texture.IsAlive())
        {
            return attachment;
        }

        if (!_copies.TryGetValue(attachment, out var copy))
        {
            copy = attachment.WithArea(texture, new RigRect(0f, 0f, texture.Width, texture.Height));
            _copies[attachment] = copy;
        }

        return copy;
    }
}
