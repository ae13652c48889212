using System.Globalization;
using Raylib_cs;
using GpuFont = Raylib_cs.Font;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Glyph atlases built from the engine's fonts, one per font and size bucket. Each atlas holds the common scripts from
/// the start and is rebuilt when a text brings a codepoint it lacks. A font that will not load falls back to raylib's
/// built-in font, logged once.
/// </summary>
public sealed class RaylibFontCache : IDisposable
{
    /// <summary>Atlas pixel sizes; text is drawn from the smallest bucket at least as big, scaled.</summary>
    private static readonly int[] s_sizeBuckets = { 16, 24, 32, 48, 64, 96 };

    /// <summary>Latin, Latin-1 and Latin Extended-A, Cyrillic (without its combining signs, wider than a glyph cell), Hebrew.</summary>
    private static readonly (int First, int Last)[] s_defaultRanges =
    {
        (0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x482), (0x48A, 0x4FF), (0x590, 0x5FF),
    };

    private readonly Dictionary<Text.Font, FontCodepoints> _codepoints = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Text.Font Font, int Size), Atlas> _atlases = new();
    private readonly List<(Text.Font Font, int Size)> _destroyed = new();

    /// <summary>How many atlases were built, rebuilds included (tests and diagnostics).</summary>
    public int BuildCount { get; private set; }

    /// <summary>The raylib font to draw <paramref name="text"/> at <paramref name="pixelSize"/>; the built-in font when there is none.</summary>
    public GpuFont GetFont(Text.Font? font, string text, float pixelSize)
    {
        if (font is null || font.IsDestroyed || font.Data.Length == 0)
        {
            return Rl.GetFontDefault();
        }

        if (!_codepoints.TryGetValue(font, out var codepoints))
        {
            codepoints = new FontCodepoints();
            _codepoints.Add(font, codepoints);
        }

        if (codepoints.Failed)
        {
            return Rl.GetFontDefault();
        }

        codepoints.AddFrom(text);
        var key = (font, PickBucket(pixelSize));
        if (!_atlases.TryGetValue(key, out var atlas))
        {
            atlas = new Atlas();
            _atlases.Add(key, atlas);
        }

        if (atlas.Version != codepoints.Version)
        {
            Build(font, key.Item2, codepoints, atlas);
        }

        return atlas.Gpu.Texture.Id != 0 ? atlas.Gpu : Rl.GetFontDefault();
    }

    /// <summary>Atlases held now.</summary>
    public int AtlasCount => _atlases.Count;

    /// <summary>Frees the atlases of destroyed fonts.</summary>
    public void SweepDestroyed()
    {
        foreach (var (key, atlas) in _atlases)
        {
            if (key.Font.IsDestroyed)
            {
                Unload(atlas);
                _destroyed.Add(key);
            }
        }

        foreach (var key in _destroyed)
        {
            _atlases.Remove(key);
            _codepoints.Remove(key.Font);
        }

        _destroyed.Clear();
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            Unload(atlas);
        }

        _atlases.Clear();
        _codepoints.Clear();
    }

    private static int PickBucket(float pixelSize)
    {
        foreach (var size in s_sizeBuckets)
        {
            if (pixelSize <= size)
            {
                return size;
            }
        }

        return s_sizeBuckets[^1];
    }

    private void Build(Text.Font font, int size, FontCodepoints codepoints, Atlas atlas)
    {
        atlas.Version = codepoints.Version;
        Unload(atlas);
        BuildCount++;
        var built = Rl.LoadFontFromMemory(".ttf", font.Data, size, codepoints.ToArray(), codepoints.Count);

        // raylib hands back its built-in font when the data is not a font it can read.
        if (built.Texture.Id == 0 || built.GlyphCount == 0 || built.Texture.Id == Rl.GetFontDefault().Texture.Id)
        {
            Log.Error($"RaylibFontCache: font[{font.Name}] bytes[{font.Data.Length}] is not a readable TrueType font; using the built-in font", font);
            codepoints.Failed = true;
            return;
        }

        KeepMarksInPlace(built);
        Rl.SetTextureFilter(built.Texture, TextureFilter.Bilinear);
        atlas.Gpu = built;
    }

    // Combining marks (Thai vowels and tones above and below) have no advance of their own and draw over the letter
    // before them; raylib reads an advance of 0 as "use the glyph's width", which would push them apart. One pixel at
    // the atlas's size keeps them over their letter.
    private static unsafe void KeepMarksInPlace(GpuFont built)
    {
        for (var i = 0; i < built.GlyphCount; i++)
        {
            if (built.Glyphs[i].AdvanceX == 0 && CharUnicodeInfo.GetUnicodeCategory(built.Glyphs[i].Value) == UnicodeCategory.NonSpacingMark)
            {
                built.Glyphs[i].AdvanceX = 1;
            }
        }
    }

    private static void Unload(Atlas atlas)
    {
        if (atlas.Gpu.Texture.Id != 0)
        {
            Rl.UnloadFont(atlas.Gpu);
        }

        atlas.Gpu = default;
    }

    private sealed class Atlas
    {
        public GpuFont Gpu;
        public int Version;
    }

    /// <summary>The codepoints a font's atlases carry: the default scripts plus every one a text has asked for.</summary>
    private sealed class FontCodepoints
    {
        private readonly HashSet<int> _set = new();
        private int[]? _array;

        public FontCodepoints()
        {
            foreach (var (first, last) in s_defaultRanges)
            {
                for (var c = first; c <= last; c++)
                {
                    _set.Add(c);
                }
            }
        }

        public int Version { get; private set; } = 1;

        public int Count => _set.Count;

        public bool Failed { get; set; }

        public void AddFrom(string text)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value >= 0x20 && _set.Add(rune.Value))
                {
                    _array = null;
                    Version++;
                }
            }
        }

        public int[] ToArray()
        {
            if (_array is null)
            {
                _array = _set.ToArray();
                Array.Sort(_array);
            }

            return _array;
        }
    }
}
