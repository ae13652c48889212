using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

public static partial class Utils
{
    public const float WIDE_RATIO = 1.6f;
    public const float VERY_WIDE_RATIO = 2f;
    public const float TALL_RATIO = 0.625f;
    public const float VERY_TALL_RATIO = 0.5f;

    private static readonly UScreenType[] s_uScreenTypes =
    {
        UScreenType.Tablet, UScreenType.Long, UScreenType.VeryLong, UScreenType.Tablet, UScreenType.Long, UScreenType.VeryLong,
    };

    // Every screen test reads the game's screen at the moment of the call.

    /// <summary>
    /// The game's screen in pixels: the engine's screen, or the centred rectangle it is letterboxed into while a
    /// framework screen shows in the other orientation than the window's shape.
    /// </summary>
    public static (int Width, int Height) GetScreenSize() =>
        ScreenOrientationManager.Instance?.LetterboxRect is { } rect ? ((int)rect.Z, (int)rect.W) : (Screen.Width, Screen.Height);

    public static float GetScreenAspectRatio()
    {
        var (width, height) = GetScreenSize();
        return (float)width / height;
    }

    public static ScreenType GetScreenType()
    {
        var (width, height) = GetScreenSize();
        return ClassifyScreen(width, height);
    }

    public static UScreenType GetUScreenType() => ToUScreenType(GetScreenType());

    public static bool IsLandscape()
    {
        var (width, height) = GetScreenSize();
        return width > height;
    }

    public static bool IsPortrait()
    {
        var (width, height) = GetScreenSize();
        return width < height;
    }

    public static bool IsWideScreen() => GetScreenAspectRatio() >= WIDE_RATIO;

    public static bool IsVeryWideScreen() => GetScreenAspectRatio() >= VERY_WIDE_RATIO;

    public static bool IsTallScreen() => GetScreenAspectRatio() <= TALL_RATIO;

    public static bool IsVeryTallScreen() => GetScreenAspectRatio() <= VERY_TALL_RATIO;

    /// <summary>
    /// Widens <paramref name="rect"/> so that <paramref name="text"/> fits with <paramref name="minDelta"/> to spare, up to
    /// <paramref name="maxWidth"/> (shrinking the font to fit when asked); returns how much wider the rect became.
    /// </summary>
    public static float FitRectTransfromWidthToText(UiRect rect, UiText text, float minDelta = 100f, float maxWidth = 1024f, bool shrinkTextIfNeeded = false)
    {
        var preferred = text.PreferredWidth;
        var size = rect.SizeDelta;
        if (preferred < size.X - minDelta)
        {
            return 0f;
        }

        var wanted = preferred + minDelta;
        if (wanted > maxWidth && shrinkTextIfNeeded)
        {
            text.FontSize = (int)(text.FontSize * maxWidth / wanted);
        }

        var width = Math.Clamp(wanted, 0f, maxWidth);
        rect.SizeDelta = new Vector2(width, size.Y);
        return width - size.X;
    }

    /// <summary>
    /// Scales <paramref name="content"/> uniformly so that it covers <paramref name="screenRect"/>: first to its height,
    /// then further to its width when still narrower. The content's size is <paramref name="rectToConsider"/> (x, y, width,
    /// height) or, when that is empty, the content's own UI rect. Returns the scale applied.
    /// </summary>
    public static float FitUIContentToScreen(Transform content, UiRect screenRect, Vector4 rectToConsider = default, bool considerWidth = true, bool considerHeight = true)
    {
        var contentSize = new Vector2(rectToConsider.Z, rectToConsider.W);
        if (contentSize.X == 0f)
        {
            var ownRect = content.SceneObject.GetComponent<UiRect>();
            if (ownRect is null)
            {
                SystemLogError("No rect info to use!", content.SceneObject);
                return content.LocalScale.X;
            }

            contentSize = ownRect.Size;
        }

        var screen = screenRect.Size;
        var scale = 1f;
        if (considerHeight)
        {
            scale *= screen.Y / contentSize.Y;
        }

        if (considerWidth && screen.X > contentSize.X * scale)
        {
            scale *= screen.X / (contentSize.X * scale);
        }

        content.LocalScale = new Vector3(scale, scale, scale);
        return scale;
    }

    /// <summary>A UI rectangle gets <paramref name="position"/> as its anchored position, any other object as its local position at depth 0.</summary>
    internal static void SetAnchoredOrLocalPosition(SceneObject sceneObject, Vector2 position)
    {
        if (sceneObject.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = position;
        }
        else
        {
            sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        }
    }

    public const uint CREATED_SPRITE_EXTRUDE = 1;

    /// <summary>A sprite of the whole texture: pivot at the centre, 100 pixels per world unit, 1 pixel of extrusion.</summary>
    public static Sprite? CreateSprite(Texture2D? texture, SpriteMeshType meshType = SpriteMeshType.FullRect) =>
        Sprite.FromTexture(texture, texture is null ? default : new Vector4(0f, 0f, texture.Width, texture.Height), Sprite.CenterPivot,
            Sprite.DEFAULT_PIXELS_PER_UNIT, CREATED_SPRITE_EXTRUDE, meshType);

    /// <summary>
    /// The normalized scroll position at which <paramref name="centerOn"/> sits in the middle of the scroll view's
    /// viewport; the caller assigns or animates it.
    /// </summary>
    public static Vector2 GetScrollRectCenteredNormalizedPosition(UiScrollView scrollRect, UiRect centerOn) =>
        scrollRect.GetCenteredNormalizedPosition(centerOn.Transform);

    /// <summary>The first <typeparamref name="T"/> on the object or above it, inactive objects included; null when none.</summary>
    public static T? GetComponentInParentIncludeInactive<T>(SceneObject sceneObject)
        where T : class
    {
        if (sceneObject.ActiveInHierarchy)
        {
            return sceneObject.GetComponentInParent<T>();
        }

        for (var node = sceneObject.Transform; node is not null; node = node.Parent)
        {
            var found = node.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The <typeparamref name="T"/> of each direct child, in child order; children without one are skipped.</summary>
    public static List<T> GetComponentsInImmediateChildren<T>(Transform node)
        where T : class
    {
        var result = new List<T>(node.ChildCount);
        foreach (var child in node.Children)
        {
            var found = child.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                result.Add(found);
            }
        }

        return result;
    }

    /// <summary>The class of a width-by-height screen; each threshold belongs to the longer class, and a square is a portrait tablet.</summary>
    internal static ScreenType ClassifyScreen(int width, int height)
    {
        var ratio = (float)width / height;
        if (width > height)
        {
            return ratio >= VERY_WIDE_RATIO ? ScreenType.VeryWide : ratio >= WIDE_RATIO ? ScreenType.Wide : ScreenType.LandscapeTablet;
        }

        return ratio <= VERY_TALL_RATIO ? ScreenType.VeryTall : ratio <= TALL_RATIO ? ScreenType.Tall : ScreenType.PortraitTablet;
    }

    internal static UScreenType ToUScreenType(ScreenType screenType)
    {
        var code = (int)screenType;
        if (code < 0 || code >= s_uScreenTypes.Length)
        {
            SystemLogError($"No case found for screenType[{screenType}]");
            return UScreenType.Tablet;
        }

        return s_uScreenTypes[code];
    }
}
