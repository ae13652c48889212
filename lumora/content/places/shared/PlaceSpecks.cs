using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// Larger than life where needed, as picture books draw: every simple thing of the place drawn smaller than a child can
/// tell apart at 1280x720 (40 px on its long side, 24 px on its short side) is drawn and touched bigger, its picture's
/// pixels spread over more of the world and its touch shape grown with it.
/// </summary>
public static class PlaceSpecks
{
    public const float MIN_LONG_PIXELS = 40f;
    public const float MIN_SHORT_PIXELS = 24f;

    // Screen pixels per world unit at 1280x720: the view is twice the camera's size tall.
    private const float SCREEN_PIXELS_PER_UNIT = 720f / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);

    // A little over the minimum, so rounding never leaves a thing a pixel short.
    private const float ROOM = 1.06f;

    // A thing that would need more than this is a picture to redraw, not to stretch.
    private const float MAX_GROWTH = 2.6f;

    // Below this alpha a pixel is see-through: margins and soft shadows are no part of a thing's size.
    private const byte SEEN_ALPHA = 128;

    // Grown copies shared by the things of one picture, for the engine's run.
    private static readonly RunLocal<Dictionary<(Sprite, float), Sprite?>> s_grown = new(static () => new());

    // Where each picture's pixels are seen, read once per picture for the engine's run.
    private static readonly RunLocal<Dictionary<Sprite, Vector4?>> s_seenPixels = new(static () => new());

    /// <summary>
    /// Grows the place's too small simple things where they have room: a carried thing with one view, no parts under it
    /// and a box or round touch shape, whose grown picture would not reach over another thing's; the pictures of its
    /// states grow with it. Call once the place's things are built; things named in <paramref name="keptAtSize"/> keep
    /// theirs (a coin that must fit its slot). Returns how many grew.
    /// </summary>
    public static int EnlargeAll(params string[] keptAtSize)
    {
        // The game builds a place before it is switched on, so its things are looked for among the inactive too.
        var things = Objects.FindAll<LevelItem>(includeInactive: true).Where(i => IsShown(i) && i.GetComponent<SpriteView>()?.Sprite is not null)
            .OrderBy(i => i.Position2D.X).ThenBy(i => i.SceneObject.Name, StringComparer.Ordinal).ToList();
        var seen = things.ToDictionary(i => i, i => SeenWorldRect(i, 1f));
        var grown = 0;
        foreach (var item in things)
        {
            if (keptAtSize.Contains(item.SceneObject.Name) || item is ILevelLivingBeing || item.Transform.ChildCount > 0 || item.GetComponent<SpriteView>() is not { Sprite: { } sprite, DrawMode: SpriteDrawMode.Simple } view
                || item.GetComponent<CShape>()?.cShapeModel is not { type: CShapeModel.Type.Box or CShapeModel.Type.Circle } model || PictureFields(item) is not { } pictureFields)
            {
                continue;
            }

            var growth = GrowthFor(sprite);
            if (growth <= 1f || growth > MAX_GROWTH || SeenWorldRect(item, growth) is not { } bigger
                || things.Any(other => other != item && seen[other] is { } rect && Overlap(bigger, rect) && !(seen[item] is { } small && Overlap(small, rect))))
            {
                continue;
            }

            view.Sprite = Grown(sprite, growth);
            GrowPictureFields(pictureFields, growth);
            model.width *= growth;
            model.height *= growth;
            model.radius *= growth;
            model.offset *= growth;
            model.SetDirty();
            seen[item] = bigger;
            grown++;
        }

        return grown;
    }

    // Shown once the place is switched on: the thing and everything above it are on, whatever the place's root is now.
    private static bool IsShown(LevelItem item)
    {
        for (var transform = item.Transform; transform.Parent is { } parent; transform = parent)
        {
            if (!transform.SceneObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    // The world rect (left, bottom, right, top) the thing's seen pixels cover drawn that much bigger, as it stands.
    private static Vector4? SeenWorldRect(LevelItem item, float growth)
    {
        if (item.GetComponent<SpriteView>() is not { Sprite: { } sprite } || SeenPixels(sprite) is not { } seen)
        {
            return null;
        }

        var unitsPerPixel = growth / sprite.PixelsPerUnit;
        var pivot = sprite.PivotPixels;
        var at = item.Transform.Position;
        return new Vector4(at.X + ((seen.X - pivot.X) * unitsPerPixel), at.Y + ((seen.Y - pivot.Y) * unitsPerPixel), at.X + ((seen.Z - pivot.X) * unitsPerPixel), at.Y + ((seen.W - pivot.Y) * unitsPerPixel));
    }

    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    // The fields of the thing's components that hold pictures (its states: open and shut, full and empty, in a mouth or
    // not): null when one holds them in a way the growth cannot follow, so the thing keeps its size.
    private static List<(Component Owner, FieldInfo Field)>? PictureFields(LevelItem item)
    {
        var fields = new List<(Component, FieldInfo)>();
        foreach (var component in item.SceneObject.GetComponents<Component>())
        {
            if (component is SpriteView)
            {
                continue;
            }

            for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.FieldType == typeof(Sprite) || field.FieldType == typeof(Sprite[]) || field.FieldType == typeof(List<Sprite>) || field.FieldType == typeof(List<Sprite?>))
                    {
                        fields.Add((component, field));
                    }
                    else if (typeof(System.Collections.IEnumerable).IsAssignableFrom(field.FieldType) && field.FieldType != typeof(string)
                        && field.FieldType.GetInterfaces().Concat([field.FieldType]).Any(i => i.IsGenericType && i.GetGenericArguments().Any(a => typeof(Sprite).IsAssignableFrom(a))))
                    {
                        return null;
                    }
                }
            }
        }

        return fields;
    }

    // Every picture the thing keeps drawn as much bigger, each the same grown copy the view shows, so a state's picture
    // is still found among them.
    private static void GrowPictureFields(List<(Component Owner, FieldInfo Field)> fields, float growth)
    {
        foreach (var (owner, field) in fields)
        {
            switch (field.GetValue(owner))
            {
                case Sprite sprite:
                    field.SetValue(owner, Grown(sprite, growth));
                    break;
                case Sprite?[] array:
                    for (var i = 0; i < array.Length; i++)
                    {
                        array[i] = array[i] is { } each ? Grown(each, growth) : null;
                    }

                    break;
                case List<Sprite?> list:
                    for (var i = 0; i < list.Count; i++)
                    {
                        list[i] = list[i] is { } each ? Grown(each, growth) : null;
                    }

                    break;
            }
        }
    }

    /// <summary>How much bigger the sprite must be drawn to meet the size rule; 1 or less when it does.</summary>
    public static float GrowthFor(Sprite sprite)
    {
        if (SeenPixels(sprite) is not { } seen)
        {
            return 1f;
        }

        var scale = SCREEN_PIXELS_PER_UNIT / sprite.PixelsPerUnit;
        var (width, height) = (seen.Z - seen.X, seen.W - seen.Y);
        var longSide = MathF.Max(width, height) * scale;
        var shortSide = MathF.Min(width, height) * scale;
        var growth = MathF.Max(MIN_LONG_PIXELS / longSide, MIN_SHORT_PIXELS / shortSide);
        return growth <= 1f ? growth : growth * ROOM;
    }

    private static Sprite? Grown(Sprite sprite, float growth)
    {
        var cache = s_grown.Value;
        if (!cache.TryGetValue((sprite, growth), out var grown) || !grown.IsAlive())
        {
            grown = Sprite.Create(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit / growth, sprite.Border, sprite.Name);
            cache[(sprite, growth)] = grown;
        }

        return grown;
    }

    // The part of the sprite's rect where its pixels are seen: (left, bottom, right, top) in its pixels from its bottom-left.
    private static Vector4? SeenPixels(Sprite sprite)
    {
        var cache = s_seenPixels.Value;
        if (!cache.TryGetValue(sprite, out var seen))
        {
            cache[sprite] = seen = ScanSeenPixels(sprite);
        }

        return seen;
    }

    private static Vector4? ScanSeenPixels(Sprite sprite)
    {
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

        return left <= right ? new Vector4(left, bottom, right, top) : null;
    }
}
