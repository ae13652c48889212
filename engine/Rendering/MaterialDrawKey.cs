using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What a draw reads of a material, as one shared object: every material that draws exactly alike (the same shader and
/// variant, the same value or texture for each of the shader's properties) holds the same key, so a backend can tell
/// alike copies apart from different ones by reference and draw alike ones in one batch. Keys are kept in the engine's table,
/// which starts afresh when it grows large; materials then simply get new keys.
/// </summary>
internal sealed class MaterialDrawKey : IEquatable<MaterialDrawKey>
{
    private const int MAX_KEPT = 4096;

    private readonly Shader _shader;
    private readonly ulong _variantMask;
    private readonly Entry[] _entries;
    private readonly int _hash;

    private MaterialDrawKey(Shader shader, ulong variantMask, Entry[] entries)
    {
        _shader = shader;
        _variantMask = variantMask;
        _entries = entries;
        var hash = new HashCode();
        hash.Add(shader);
        hash.Add(variantMask);
        foreach (var entry in entries)
        {
            hash.Add(entry);
        }

        _hash = hash.ToHashCode();
    }

    /// <summary>
    /// The shared key of what <paramref name="material"/> draws with now; <paramref name="previous"/> again, without
    /// allocating, when a change left every value as it was (a value set to itself each frame, say).
    /// </summary>
    public static MaterialDrawKey For(Material material, MaterialDrawKey? previous = null)
    {
        if (previous is not null && previous.Matches(material))
        {
            return previous;
        }

        var properties = material.Shader.Properties;
        var entries = new Entry[properties.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            var key = properties[i].Key;
            material.TryGetValue(key, out var value, out var texture);
            var placement = material.TextureTransform(key);
            entries[i] = new Entry(key, value, TextureId(texture), placement);
        }

        var made = new MaterialDrawKey(material.Shader, material.VariantMask, entries);
        // The table is the run's, so keys of one engine's shaders go with it.
        if (!GameEngine.HasCurrent)
        {
            return made;
        }

        var table = GameEngine.Current.Registry.MaterialDrawKeys;
        lock (table)
        {
            if (table.TryGetValue(made, out var kept))
            {
                return kept;
            }

            if (table.Count >= MAX_KEPT)
            {
                table.Clear();
            }

            table.Add(made, made);
            return made;
        }
    }

    private bool Matches(Material material)
    {
        var properties = material.Shader.Properties;
        if (!ReferenceEquals(material.Shader, _shader) || material.VariantMask != _variantMask || properties.Count != _entries.Length)
        {
            return false;
        }

        for (var i = 0; i < _entries.Length; i++)
        {
            var key = properties[i].Key;
            material.TryGetValue(key, out var value, out var texture);
            if (_entries[i] != new Entry(key, value, TextureId(texture), material.TextureTransform(key)))
            {
                return false;
            }
        }

        return true;
    }

    public bool Equals(MaterialDrawKey? other) =>
        other is not null && ReferenceEquals(_shader, other._shader) && _variantMask == other._variantMask && _hash == other._hash &&
        _entries.AsSpan().SequenceEqual(other._entries);

    public override bool Equals(object? obj) => Equals(obj as MaterialDrawKey);

    public override int GetHashCode() => _hash;

    // Ids are never reused in a run, so they tell textures apart as references do, without keeping a scene's textures alive.
    private static int TextureId(Texture2D? texture) => texture?.InstanceId ?? 0;

    private readonly record struct Entry(int Key, Vector4 Value, int TextureId, Vector4 Placement);
}
