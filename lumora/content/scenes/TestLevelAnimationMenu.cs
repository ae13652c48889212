/*
 * Builds the animation menu's object tree and wires it to a LevelContextualAnimationMenu, which
 * gets the button, the panel, the item slots and two functions that draw pictures for it. Sizes
 * all derive from the button, thumb and gap constants and the menu's page size, so the root, the
 * panel and the slots stay aligned only while their formulas agree. The pictures are drawn by
 * code: Thumb picks a colour from the animation's index and a sign from its name, while PlayArt
 * scales the shared play triangle.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.ContextualAnimation;

namespace Lumora.Content;

/// <summary>
/// The look of the level's animation menu: a round button in the lower left corner showing what the held thing offers,
/// and a panel beside it with one picture per animation, drawn from the animation's kind.
/// </summary>
public static class TestLevelAnimationMenu
{
    public const float BUTTON_SIZE = 120f;
    public const float THUMB_SIZE = 96f;
    public const float GAP = 12f;

    private static readonly Color[] s_thumbColours = [ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac, ContentArt.Lemon, ContentArt.Teal, ContentArt.Peach];

    public static LevelContextualAnimationMenu Build(SceneObject canvas)
    {
        var root = new SceneObject("Animation Menu", canvas.Transform);
        var rootRect = root.AddComponent<UiRect>()!;
        rootRect.AnchorMin = rootRect.AnchorMax = rootRect.Pivot = Vector2.Zero;
        // Button, gap and panel width in one sum, the last part being the same formula as
        // panelWidth below. A page of 4 would give 120 + 12 + 4 * 108 + 12 = 576, so a change to
        // the panel's width has to be made here too.
        rootRect.SizeDelta = new Vector2(BUTTON_SIZE + GAP + LevelContextualAnimationMenu.AVATAR_PAGE_SIZE * (THUMB_SIZE + GAP) + GAP, BUTTON_SIZE);
        // Anchor and pivot are both the lower left corner, so this is the margin between the
        // root's corner and the canvas's.
        rootRect.AnchoredPosition = new Vector2(24f, 24f);
        var menu = root.AddComponent<LevelContextualAnimationMenu>()!;

        var button = new SceneObject("Animation Menu Button", root.Transform);
        Rect(button, new Vector2(BUTTON_SIZE / 2f, BUTTON_SIZE / 2f), new Vector2(BUTTON_SIZE, BUTTON_SIZE));
        button.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/ca-menu-button", (int)BUTTON_SIZE, (int)BUTTON_SIZE,
            c => [ContentArt.Styled(VectorShape.Circle(c, BUTTON_SIZE / 2f, ContentArt.Cream), ContentArt.LARGE_OUTLINE) with { Shadow = true }]);
        var mainThumb = new SceneObject("Main Thumb", button.Transform);
        Rect(mainThumb, Vector2.Zero, new Vector2(BUTTON_SIZE * 0.7f, BUTTON_SIZE * 0.7f), centred: true);
        var mainImage = mainThumb.AddComponent<UiImage>()!;
        mainImage.Sprite = PlayArt("ui/ca-menu-main", (int)(BUTTON_SIZE * 0.7f), ContentArt.Coral);
        // Leaves touches on the picture to the button's own image behind it.
        mainImage.RaycastTarget = false;
        button.AddComponent<UiButton>()!.Clicked.AddListener(menu.OnButtonClick);
        // The button starts shrunk to nothing, although its object is active, so it stays
        // invisible until something scales it up.
        button.Transform.LocalScale = Vector3.Zero;

        var panel = new SceneObject("Animation Menu Panel", root.Transform);
        var panelWidth = LevelContextualAnimationMenu.AVATAR_PAGE_SIZE * (THUMB_SIZE + GAP) + GAP;
        // Rect takes the centre, so half the width is added: the panel's left edge lies at 132,
        // one gap right of the button. Its height, 96 + 2 * 12 = 120, equals the button's.
        Rect(panel, new Vector2(BUTTON_SIZE + GAP + panelWidth / 2f, BUTTON_SIZE / 2f), new Vector2(panelWidth, THUMB_SIZE + 2f * GAP));
        panel.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/ca-menu-panel", (int)panelWidth, (int)(THUMB_SIZE + 2f * GAP),
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(panelWidth, THUMB_SIZE + 2f * GAP), ContentArt.Cream, 24f), ContentArt.LARGE_OUTLINE)]);
        // The slots are added from left to right, so the order of AnimationItems is the order on
        // screen.
        for (var i = 0; i < LevelContextualAnimationMenu.AVATAR_PAGE_SIZE; i++)
        {
            var slot = new SceneObject($"Animation {i + 1}", panel.Transform);
            var slotRect = slot.AddComponent<UiRect>()!;
            slotRect.AnchorMin = slotRect.AnchorMax = new Vector2(0f, 0.5f);
            slotRect.Pivot = new Vector2(0f, 0.5f);
            slotRect.SizeDelta = new Vector2(THUMB_SIZE, THUMB_SIZE);
            // The pivot is the slot's left edge: slot 0 starts at 12, slot 1 at 120. The last one
            // ends one gap before the panel's right edge, which is why panelWidth adds a single
            // extra GAP.
            slotRect.AnchoredPosition = new Vector2(GAP + i * (THUMB_SIZE + GAP), 0f);
            var image = slot.AddComponent<UiImage>()!;
            var item = slot.AddComponent<LevelContextualAnimationItem>()!;
            item.Thumb = image;
            menu.AnimationItems.Add(item);
        }

        menu.Button = button;
        menu.MainThumb = mainImage;
        menu.Panel = panel;
        menu.ThumbSource = Thumb;
        menu.MainThumbSource = handler => PlayArt($"ui/ca-menu-main-{handler.GetFolderName()}", (int)(BUTTON_SIZE * 0.7f), ContentArt.Coral);
        // The panel is built in full, with its slots already handed to the menu, and only then
        // hidden.
        panel.SetActive(false);
        return menu;
    }

    /// <summary>A picture per animation: a tile in the colour of its place on the page, with a sign of what it does.</summary>
    public static Sprite? Thumb(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        // The index wraps round the seven colours: 6 gives Peach and 7 starts again at Coral. It
        // must not be negative, since the remainder would then be negative too and the array
        // access would throw.
        var colour = s_thumbColours[config.index % s_thumbColours.Length];
        var size = (int)THUMB_SIZE;
        return ContentArt.Sprite($"ui/ca-thumb-{handler.GetFolderName()}-{config.name}", size, size, c =>
        {
            var tile = ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(THUMB_SIZE, THUMB_SIZE), colour, 20f), ContentArt.LARGE_OUTLINE);
            // The first match wins and case matters: a name holding both "Enjoys" and "Smells"
            // gets the heart. A name with none of these words falls through to the rounded square,
            // so a new kind of animation still has a sign.
            var sign = config.name switch
            {
                var n when n.Contains("Enjoys", StringComparison.Ordinal) => Heart(c),
                var n when n.Contains("Checks", StringComparison.Ordinal) => VectorShape.Circle(c, 22f, ContentArt.Cream),
                var n when n.Contains("Smells", StringComparison.Ordinal) => VectorShape.Ellipse(c, new Vector2(30f, 44f), ContentArt.Cream),
                var n when n.Contains("Drops", StringComparison.Ordinal) => VectorShape.Polygon([c + new Vector2(-22f, -16f), c + new Vector2(22f, -16f), c + new Vector2(0f, 22f)], ContentArt.Cream),
                _ => VectorShape.RoundedRectangle(c, new Vector2(40f, 40f), ContentArt.Cream),
            };
            return [tile, ContentArt.Styled(sign)];
        });
    }

    /// <summary>
    /// With y pointing down, the first point is the tip below the centre and (0, -10) is the notch
    /// between the two lobes.
    /// </summary>
    private static VectorShape Heart(Vector2 c) =>
        VectorShape.Polygon([c + new Vector2(0f, 26f), c + new Vector2(-28f, -2f), c + new Vector2(-20f, -20f), c + new Vector2(0f, -10f), c + new Vector2(20f, -20f), c + new Vector2(28f, -2f)], ContentArt.Cream);

    /// <summary>
    /// The icon's points are taken as lying on a 100 pixel face and scaled to the asked size: at 84
    /// the right tip moves from 36 to 30.24.
    /// </summary>
    private static Sprite? PlayArt(string key, int size, Color colour) =>
        ContentArt.Sprite(key, size, size, c => [ContentArt.Styled(VectorShape.Polygon(SceneUi.PlayIcon.Select(p => c + p * (size / 100f)), colour))]);

    /// <summary>
    /// The position is that of the rectangle's centre, measured from the parent's lower left
    /// corner, or from the parent's centre when centred is true. The button at (60, 60) with size
    /// 120 thus fills its parent from 0 to 120.
    /// </summary>
    private static UiRect Rect(SceneObject obj, Vector2 position, Vector2 size, bool centred = false)
    {
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = centred ? new Vector2(0.5f, 0.5f) : Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
