using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Over every place at 1280x720: each thing a child can carry is drawn big enough to tell apart, and no screen of the
/// place is mostly its bare wall or sky.
/// </summary>
public sealed class PlacesReadAtAGlanceTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public const float MIN_LONG_SIDE = 40f;
    public const float MIN_SHORT_SIDE = 24f;

    // A screen is bare when more than this share of it is within FILL_DISTANCE (0-255 per channel) of a fill.
    private const float BARE_SHARE = 0.7f;
    private const float FILL_DISTANCE = 24f;

    // The screens are judged at a quarter of their size: a bare stretch is large, a speck does not change the share.
    private const int PAINT_DOWNSCALE = 4;

    // Below this alpha a pixel is see-through: a soft shadow or the rim of an outline is no part of the thing's size.
    private const byte SEEN_ALPHA = 128;

    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Every_thing_a_child_can_carry_is_drawn_big_enough_to_tell_apart(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        var things = Objects.FindAll<LevelItem>().Where(PlaceChecks.IsMovable).OrderBy(i => i.SceneObject.Name, StringComparer.Ordinal).ToList();
        var misses = things.Select(thing => SizeMiss(thing, thing.SceneObject.Name)).OfType<string>().Distinct().ToList();
        output.WriteLine($"{sceneName}: {misses.Count} of {things.Count} things are drawn too small\n{string.Join("\n", misses)}");
        PlaceChecks.AssertOnlyKnownMisses(sceneName, misses, KnownSizeMisses.Size);
    }

    /// <summary>
    /// What the place hands out during play (a jar's ingredient, a machine's cake, a vending machine's can) is made one
    /// of each from the templates its things name, as a spawner makes it, and measured like what lies there from the start.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Every_thing_a_place_gives_during_play_is_drawn_big_enough_to_tell_apart(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        var given = new List<string>();
        var misses = new List<string>();
        foreach (var (template, things) in GivenThings.MakeEach(t))
        {
            given.Add(template);
            foreach (var thing in things)
            {
                // A template is the same thing wherever it is given: its miss is keyed by the thing's own template (a
                // pack's random candy by the candy's), else by what it came with.
                var name = thing.SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
                var own = thing.GetComponent<PDPrefab>() is { PrefabGuid: { } guid } ? PDUtils.GetPrefab(guid, logError: false)?.Name : null;
                var key = own ?? (template.EndsWith("/" + name, StringComparison.Ordinal) ? template : $"{template} > {name}");
                misses.AddRange(SizeMiss(thing, key) is { } miss ? [miss] : []);
            }
        }

        misses = misses.Distinct().ToList();
        output.WriteLine($"{sceneName}: {misses.Count} too small among what {given.Count} templates give ({string.Join(", ", given)})\n{string.Join("\n", misses)}");
        var fresh = misses.Where(m => !KnownSizeMisses.Given.Contains(m[..m.IndexOf(": ", StringComparison.Ordinal)])).ToList();
        Assert.True(fresh.Count == 0, $"{fresh.Count} new misses among what {sceneName} gives:\n{string.Join("\n", fresh)}");
    }

    /// <summary>The miss keyed by <paramref name="key"/> when the thing is drawn smaller than a child tells apart; null when big enough.</summary>
    private static string? SizeMiss(LevelItem thing, string key)
    {
        if (SeenScreenSize(thing) is not { } size)
        {
            return null;
        }

        var (longSide, shortSide) = (MathF.Max(size.X, size.Y), MathF.Min(size.X, size.Y));
        return longSide < MIN_LONG_SIDE || shortSide < MIN_SHORT_SIDE ? $"{key}: drawn {size.X:0}x{size.Y:0} px" : null;
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void No_screen_of_a_place_is_mostly_bare_wall_or_sky(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        // A room's fill is its wall, the camera's colour; outdoors the sky drawn over it.
        var background = Camera.Main!.BackgroundColor.ToColor32();
        Color32[] fills = background == PlaceSetting.Wall.ToColor32() ? [background] : [background, PlaceSetting.Sky.ToColor32()];
        var misses = new List<string>();
        foreach (var x in PlaceChecks.Screens(t))
        {
            var rgba = FramePainter.Paint(t.Backend.LastFrame, t.Backend.ScreenWidth, t.Backend.ScreenHeight, PAINT_DOWNSCALE);
            var share = FillShare(rgba, fills);
            if (share > BARE_SHARE)
            {
                misses.Add($"screen at x {x:0}: {share:P0} bare");
            }
        }

        output.WriteLine($"{sceneName}: {misses.Count} bare screens\n{string.Join("\n", misses)}");
        PlaceChecks.AssertOnlyKnownMisses(sceneName, misses.Count > 0 ? ["bare screens: " + string.Join(", ", misses)] : [], KnownSizeMisses.Bare);
    }

    /// <summary>The share of the picture's pixels within a small distance of one of the fills.</summary>
    internal static float FillShare(byte[] rgba, Color32[] fills)
    {
        var near = 0;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            foreach (var fill in fills)
            {
                float r = rgba[i] - fill.R, g = rgba[i + 1] - fill.G, b = rgba[i + 2] - fill.B;
                if ((r * r) + (g * g) + (b * b) <= FILL_DISTANCE * FILL_DISTANCE)
                {
                    near++;
                    break;
                }
            }
        }

        return near / (rgba.Length / 4f);
    }

    /// <summary>
    /// The screen size of the box the thing's own pictures cover where they are seen (see-through margins and soft
    /// shadows left out); what it holds or wears counts as things of their own. Null when nothing of it is drawn.
    /// </summary>
    private static Vector2? SeenScreenSize(LevelItem item)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var drawable in item.SceneObject.GetComponentsInChildren<Drawable>())
        {
            if (!drawable.IsActiveAndEnabled || drawable is not (SpriteView or MeshView) || PlaceChecks.OwningItem(drawable.SceneObject) != item)
            {
                continue;
            }

            foreach (var corner in SeenWorldCorners(drawable))
            {
                var screen = PointerGestures.ToScreen(corner);
                min = Vector2.Min(min, screen);
                max = Vector2.Max(max, screen);
            }
        }

        return min.X <= max.X ? max - min : null;
    }

    /// <summary>The world corners of what the drawable shows, its clear margins left out.</summary>
    internal static IEnumerable<Vector2> SeenWorldCorners(Drawable drawable)
    {
        if (drawable is SpriteView { DrawMode: SpriteDrawMode.Simple, Sprite: { } sprite } view)
        {
            if (SeenFraction(sprite) is not { } seen)
            {
                yield break;
            }

            var size = sprite.WorldSize;
            var left = -sprite.Pivot.X * size.X;
            var bottom = -sprite.Pivot.Y * size.Y;
            var flip = new Vector2(view.FlipX ? -1f : 1f, view.FlipY ? -1f : 1f);
            var m = view.Transform.LocalToWorld;
            foreach (var (fx, fy) in new[] { (seen.X, seen.Y), (seen.X, seen.W), (seen.Z, seen.Y), (seen.Z, seen.W) })
            {
                var local = new Vector2(left + (fx * size.X), bottom + (fy * size.Y)) * flip;
                var world = Vector3.Transform(new Vector3(local, 0f), m);
                yield return new Vector2(world.X, world.Y);
            }

            yield break;
        }

        var bounds = drawable.Bounds;
        if (bounds.Extents.X > 0f || bounds.Extents.Y > 0f)
        {
            yield return new Vector2(bounds.Min.X, bounds.Min.Y);
            yield return new Vector2(bounds.Max.X, bounds.Max.Y);
        }
    }

    private static readonly Dictionary<(Texture2D, Vector4), Vector4?> s_seenFractions = new();

    // The part of the sprite's rect where its pixels are seen, as fractions (left, bottom, right, top) from its bottom-left.
    private static Vector4? SeenFraction(Sprite sprite)
    {
        var key = (sprite.Texture, sprite.Rect);
        if (s_seenFractions.TryGetValue(key, out var known))
        {
            return known;
        }

        var rect = sprite.Rect;
        int x0 = (int)rect.X, y0 = (int)rect.Y, width = (int)rect.Z, height = (int)rect.W;
        int left = int.MaxValue, bottom = int.MaxValue, right = int.MinValue, top = int.MinValue;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (sprite.Texture.GetPixel(x0 + x, y0 + y).A >= SEEN_ALPHA)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                    bottom = Math.Min(bottom, y);
                    top = Math.Max(top, y + 1);
                }
            }
        }

        Vector4? seen = left <= right ? new Vector4((float)left / width, (float)bottom / height, (float)right / width, (float)top / height) : null;
        s_seenFractions[key] = seen;
        return seen;
    }
}
