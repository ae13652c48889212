/*
 * Builds the screen-orientation manager on the root it is given and, as a child of that root, an
 * ink canvas with a device picture on it. StartupServices passes BuildManager to a CodeTemplate as
 * its builder.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content.Startup;

/// <summary>The screen-orientation manager with its cover: an ink screen with a turning device, over everything while the screen turns.</summary>
internal static class ScreenOrientationCover
{
    public const int COVER_SORTING_ORDER = 5000;

    public static void BuildManager(SceneObject root)
    {
        var manager = root.AddComponent<ScreenOrientationManager>()!;
        manager._barsColor = ContentArt.Ink;
        var cover = new SceneObject("Cover", root.Transform);
        cover.AddComponent<UiCanvas>()!.SortingOrder = COVER_SORTING_ORDER;
        cover.AddComponent<UiRaycaster>();
        var backdrop = cover.AddComponent<UiImage>()!;
        backdrop.Color = ContentArt.Ink;

        var device = new SceneObject("Device", cover.Transform);
        device.AddComponent<UiRect>()!.SizeDelta = new Vector2(120f, 120f);
        var image = device.AddComponent<UiImage>()!;
        // The 70 by 110 body leaves 25 pixels at each side and 5 above and below, room enough for
        // its 3-pixel outline.
        image.Sprite = ContentArt.Sprite("ui/orientation-cover-device", 120, 120, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 110f), ContentArt.Cream), 3f)]);
        image.RaycastTarget = false;
        // The cover starts hidden; the manager holds the reference through which it can be shown.
        cover.SetActive(false);
        manager._cover = cover;
    }
}
