using System.Numerics;
using Engine;
using Engine.Ui;
using Trov;

namespace Lumora.Content;

/// <summary>The screen-space canvas of a game scene, scaled by the screen class from 1280 x 720, with the raycaster that puts its touches first.</summary>
public static class SceneUi
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private const int HINT_SIZE = 28;
    private const float HINT_TOP = 16f;
    private const float HINT_HEIGHT = 80f;

    // Room for the back button's column on the left and its mirror on the right.
    private const float HINT_SIDE_INSET = 190f;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The play triangle, in pixels around the face's centre (y down).</summary>
    public static readonly Vector2[] PlayIcon = [new(-22f, -32f), new(36f, 0f), new(-22f, 32f)];

    /// <summary>An arrow pointing back, to the left.</summary>
    public static readonly Vector2[] BackIcon = [new(-38f, 0f), new(-4f, -32f), new(-4f, -14f), new(36f, -14f), new(36f, 14f), new(-4f, 14f), new(-4f, 32f)];

    public static SceneObject CreateCanvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>()!.ReferenceResolution = ReferenceResolution;
        canvas.AddComponent<ScreenClassCanvas>();
        canvas.AddComponent<UiRaycaster>();
        return canvas;
    }

    /// <summary>
    /// A place's canvas as most places have it: its hint at the top (none without <paramref name="hint"/>), the way back
    /// to the map, and the animation menu unless the place builds that itself once its things stand.
    /// </summary>
    public static SceneObject CreatePlaceCanvas(string? hint, string? hintKey, bool animationMenu = true)
    {
        var canvas = CreateCanvas();
        if (hint is not null && hintKey is not null)
        {
            CreateHint(canvas, hint, hintKey);
        }

        GameSettingsContent.AddBackButton(canvas, SceneType.World, "Map", new Vector2(94f, -96f), "back_map");
        if (animationMenu)
        {
            PlaceAnimationMenu.Build(canvas);
        }

        return canvas;
    }

    /// <summary>
    /// A level's hint along the top, clear of the corner buttons on either side: it shows <paramref name="key"/> of the
    /// tables and wraps onto a second line where the screen is narrow.
    /// </summary>
    public static UiText CreateHint(SceneObject canvas, string text, string key)
    {
        var hint = CreateText(canvas, "Hint", text, HINT_SIZE, TopCenter, new Vector2(0f, -HINT_TOP), new Vector2(0f, HINT_HEIGHT));
        var rect = hint.Rect;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.SizeDelta = new Vector2(-2f * HINT_SIDE_INSET, HINT_HEIGHT);
        rect.Pivot = new Vector2(0.5f, 1f);
        WindowArt.Localize(hint, key);
        hint.SceneObject.AddComponent<LineBreaksFollowWidth>();
        World.WorldMapTextsByTimeOfDay.JoinOutdoorSky(hint);
        return hint;
    }

    public static UiText CreateText(SceneObject canvas, string name, string text, int size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var obj = new SceneObject(name, canvas.Transform);
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = box;
        rect.AnchoredPosition = position;
        var label = obj.AddComponent<UiText>()!;
        label.Text = text;
        label.FontSize = size;
        label.BestFit = true;
        label.MaxSize = size;
        label.Color = ContentArt.Ink;
        label.Alignment = UiAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
