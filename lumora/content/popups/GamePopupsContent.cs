/*
 * Makes the layer on which the game's confirmation cards and task notifications appear.
 * EnsureManager is the way in: it returns the living manager, or registers the pictures, builds a
 * canvas with a click blocker and a manager on it, and gives that manager two card templates.
 * BuildPopup and BuildNotification are the builders behind those templates; they lay out a card
 * and wire its buttons to the card's own component. Cards start out of view and with empty texts,
 * so showing and filling them is left to the manager and the card components.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.GamePopups;
using Trov.LevelPhone.DeliveryApp;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content;

/// <summary>
/// The game's pop-up layer: a canvas kept for the whole run above the windows, holding the pop-ups manager with its
/// click blocker, the confirmation card and the task notification card, and the cards' pictures under "GamePopups/".
/// </summary>
public static class GamePopupsContent
{
    public const int CANVAS_SORTING_ORDER = 1100;
    public const string POPUP_TEMPLATE = "GamePopups/Prefabs/GamePopup";
    public const string NOTIFICATION_TEMPLATE = "GamePopups/Prefabs/SkivTimedGamePopup";

    /// <summary>Where a confirmation card waits before it slides up into the middle.</summary>
    public const float CARD_START_Y = -1000f;

    public static readonly Vector2 CardSize = new(640f, 500f);
    public static readonly Vector2 NotificationSize = new(520f, 200f);

    private static readonly Vector2 ReferenceResolution = new(1280f, 720f);
    private static readonly Vector2 AnswerButton = new(120f, 100f);

    /// <summary>The manager, made with its canvas the first time it is asked for.</summary>
    public static GamePopupsManager? EnsureManager()
    {
        // A living manager is returned as it is, so the pictures, canvas and templates are set up
        // only when there is none.
        if (GamePopupsManager.Instance is { } existing)
        {
            return existing;
        }

        // The pictures go in before the manager exists, so no card can ask for one that is not
        // there yet.
        RegisterPictures();
        var root = new SceneObject("GamePopups");
        root.AddComponent<UiCanvas>()!.SortingOrder = CANVAS_SORTING_ORDER;
        var scaler = root.AddComponent<UiScaler>()!;
        scaler.ReferenceResolution = ReferenceResolution;
        root.AddComponent<ScreenClassCanvas>();
        root.AddComponent<UiRaycaster>();

        var managerObject = new SceneObject(nameof(GamePopupsManager), root.Transform);
        WindowArt.Stretch(managerObject);
        var blockerObject = new SceneObject("ClickBlocker", managerObject.Transform);
        WindowArt.Stretch(blockerObject);
        var blocker = blockerObject.AddComponent<UiImage>()!;
        blocker.Color = ContentArt.Ink with { A = 0f };
        // The blocker starts fully transparent and lets clicks through, so the screen below stays
        // usable until the blocker is switched on.
        blocker.RaycastTarget = false;

        using (Objects.BeginBuild())
        {
            var manager = managerObject.AddComponent<GamePopupsManager>()!;
            manager.ClickBlocker = blocker;
            // Asking Find first lets a manager made after an earlier one is gone take the template
            // already registered under this path, instead of registering it again.
            manager.GamePopupPrefab = TemplateRegistry.Find(POPUP_TEMPLATE) ?? TemplateRegistry.Register(POPUP_TEMPLATE, BuildPopup);
            manager.SkivNotification = TemplateRegistry.Find(NOTIFICATION_TEMPLATE) ?? TemplateRegistry.Register(NOTIFICATION_TEMPLATE, BuildNotification);
            return manager;
        }
    }

    /// <summary>The reset-the-world, reset-a-place and delete-an-avatar pictures, and the empty background that cards with the caller's own picture show.</summary>
    public static void RegisterPictures()
    {
        // The enum member's name is the picture's key, so renaming a member also changes the path
        // its picture is found under. In these drawings y grows downward and later shapes cover
        // earlier ones. The circle filled with alpha 0 is a ring, as only its outline of 12 shows,
        // and the triangle after it is the ring's arrowhead.
        Register(GamePopupType.ResetWorld.ToString(), ContentArt.Sprite("popups/reset-world", 360, 300, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 10f), 110f, ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-40f, -20f), new Vector2(90f, 60f), ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(45f, 50f), new Vector2(80f, 50f), ContentArt.Leaf)),
            VectorShape.Circle(c + new Vector2(0f, 10f), 140f, ContentArt.Berry with { A = 0f }) with { Outline = ContentArt.Berry, OutlineWidth = 12f },
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(110f, -110f), c + new Vector2(160f, -70f), c + new Vector2(100f, -55f)], ContentArt.Berry, 4f)),
        ]));
        // A house inside the turning-back ring: this place goes back to how it was.
        Register(GamePopupType.ResetLevel.ToString(), ContentArt.Sprite("popups/reset-level", 360, 300, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(130f, 110f), ContentArt.Peach.Lighten(0.3f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-85f, -10f), c + new Vector2(0f, -85f), c + new Vector2(85f, -10f)], ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 65f), new Vector2(36f, 60f), ContentArt.Cocoa, 6f)),
            VectorShape.Circle(c + new Vector2(0f, 10f), 140f, ContentArt.Berry with { A = 0f }) with { Outline = ContentArt.Berry, OutlineWidth = 12f },
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(110f, -110f), c + new Vector2(160f, -70f), c + new Vector2(100f, -55f)], ContentArt.Berry, 4f)),
        ]));
        // A face over an open bin: this avatar goes away.
        Register(GamePopupType.Delete.ToString(), ContentArt.Sprite("popups/delete", 360, 300, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-80f, 10f), c + new Vector2(80f, 10f), c + new Vector2(60f, 135f), c + new Vector2(-60f, 135f)], ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(c + new Vector2(-35f, 35f), c + new Vector2(-28f, 110f), 6f, ContentArt.Coral.Darken(0.2f)),
            VectorShape.Capsule(c + new Vector2(0f, 35f), c + new Vector2(0f, 110f), 6f, ContentArt.Coral.Darken(0.2f)),
            VectorShape.Capsule(c + new Vector2(35f, 35f), c + new Vector2(28f, 110f), 6f, ContentArt.Coral.Darken(0.2f)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-100f, -5f), c + new Vector2(100f, -5f), 14f, ContentArt.Coral.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -70f), 55f, ContentArt.Peach.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-18f, -78f), 7f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(18f, -78f), 7f, ContentArt.Ink)),
        ]));
        // A cloud taking the game up, or giving it back.
        Register(GamePopupType.CloudSaveProgress.ToString(), ZankCloud.ZankCloudArt.CloudWithArrow(up: true));
        Register(GamePopupType.CloudLoadProgress.ToString(), ZankCloud.ZankCloudArt.CloudWithArrow(up: false));
        // The ring alone, without an arrowhead; its middle stays free for the 200 by 200
        // CustomPicture that BuildPopup lays over it.
        Register(GamePopupsManager.CUSTOM_SPRITE_BACKGROUND, ContentArt.Sprite("popups/reset-empty", 360, 300, c =>
            [VectorShape.Circle(c, 140f, ContentArt.Berry with { A = 0f }) with { Outline = ContentArt.Berry, OutlineWidth = 12f }]));
    }

    private static void Register(string name, Sprite? sprite)
    {
        // A picture that could not be made is passed over, so its path stays unregistered and the
        // remaining pictures still go in.
        if (sprite is not null)
        {
            EngineResources.Register(GamePopupsManager.SPRITES_PATH + name, sprite);
        }
    }

    private static void BuildPopup(SceneObject root)
    {
        // At the 1280 by 720 reference the screen's lower edge is 360 below the middle. A card 500
        // high and centred at -1000 has its top at -750, so it waits out of sight with 390 to
        // spare.
        WindowArt.Rect(root, WindowArt.Center, new Vector2(0f, CARD_START_Y), CardSize);
        var popup = root.AddComponent<GamePopup>()!;
        var panel = WindowArt.Panel(root, "Panel", CardSize, Vector2.Zero, units: 1f);
        // The panel catches clicks over the whole card, so they do not reach what lies behind it,
        // while the pictures on it let clicks pass to the panel.
        panel.GetComponent<UiImage>()!.RaycastTarget = true;

        var picture = new SceneObject("Picture", panel.Transform);
        WindowArt.Rect(picture, WindowArt.Center, new Vector2(0f, 60f), new Vector2(360f, 300f));
        popup.Image = picture.AddComponent<UiImage>();
        popup.Image!.RaycastTarget = false;
        var custom = new SceneObject("CustomPicture", picture.Transform);
        WindowArt.Rect(custom, WindowArt.Center, Vector2.Zero, new Vector2(200f, 200f));
        popup.CustomSpriteImage = custom.AddComponent<UiImage>();
        popup.CustomSpriteImage!.RaycastTarget = false;
        // Hidden until a card brings a picture of its own; as a child of Picture it lies over that
        // background.
        custom.SetActive(false);

        // Both answers end in the same handler and differ only in the flag. On the 500-high card
        // the buttons span -220 to -120, which leaves 30 to the card's lower edge at -250 and 30
        // to the picture, whose bottom is at -90.
        Answer(panel, "Confirm", ContentArt.Leaf, GameIcons.Check(), new Vector2(-110f, -170f), () => popup.OnButtonPress(true));
        Answer(panel, "Cancel", ContentArt.Coral, GameIcons.Cross(), new Vector2(110f, -170f), () => popup.OnButtonPress(false));
    }

    private static void Answer(SceneObject panel, string name, Color color, Sprite? icon, Vector2 position, Action onClick)
    {
        var button = GameButtonArt.Create(panel, name, color, AnswerButton, WindowArt.Center, position);
        GameButtonArt.Icon(button, "Icon", icon);
        button.Clicked.AddListener(onClick);
    }

    /// <summary>A card that waits just above the top edge; its top <see cref="SkivTimedGamePopup.BG_OFFSET"/> units never come into view.</summary>
    private static void BuildNotification(SceneObject root)
    {
        var rect = WindowArt.Rect(root, new Vector2(0.5f, 1f), new Vector2(0f, NotificationSize.Y * 0.5f), NotificationSize);
        // The position counts from the screen's top edge. With the pivot in the middle, a centre
        // 100 above that edge puts the bottom of the 200-high card exactly on it, so nothing shows
        // until the card moves down.
        rect.Pivot = WindowArt.Center;
        var card = root.AddComponent<SkivTimedGamePopup>()!;
        var panel = WindowArt.Panel(root, "Panel", NotificationSize, Vector2.Zero, units: 1f);
        panel.GetComponent<UiImage>()!.RaycastTarget = true;
        panel.AddComponent<UiButton>()!.Clicked.AddListener(card.OnPopupClick);

        // Everything shown sits below the hidden top band.
        var shown = new Vector2(0f, -SkivTimedGamePopup.BG_OFFSET * 0.5f);
        var picture = new SceneObject("Picture", panel.Transform);
        WindowArt.Rect(picture, WindowArt.Center, shown + new Vector2(-185f, 0f), new Vector2(100f, 100f));
        card.Image = picture.AddComponent<UiImage>();
        card.Image!.RaycastTarget = false;
        // The card is 520 wide and holds three columns: the picture from -235 to -135, the texts
        // and the bar from -120 to 160, and the small figures from 170 to 240. Widening one means
        // shifting its neighbours. The texts start empty and are kept on the card to be filled
        // later.
        card.TitleText = WindowArt.Text(panel, "Title", string.Empty, WindowArt.BODY_SIZE, shown + new Vector2(20f, 40f), new Vector2(280f, 36f));
        card.DescriptionText = WindowArt.Text(panel, "Description", string.Empty, 20, shown + new Vector2(20f, 6f), new Vector2(280f, 30f));
        card.DoneTasksText = WindowArt.Text(panel, "Done", string.Empty, 20, shown + new Vector2(205f, -34f), new Vector2(70f, 26f));
        card.XpText = WindowArt.Text(panel, "Xp", string.Empty, 20, shown + new Vector2(205f, 40f), new Vector2(70f, 30f));

        var barObject = new SceneObject("ProgressBar", panel.Transform);
        WindowArt.Rect(barObject, WindowArt.Center, shown + new Vector2(20f, -34f), new Vector2(260f, 22f));
        barObject.AddComponent<UiImage>()!.Color = ContentArt.Sand.Lighten(0.3f);
        var fillObject = new SceneObject("Fill", barObject.Transform);
        WindowArt.Stretch(fillObject);
        var fill = fillObject.AddComponent<UiImage>()!;
        fill.Color = ContentArt.Leaf;
        // A filled image shows a share of its full width, so progress is drawn by changing that
        // share while the rect stays stretched over the bar.
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.RaycastTarget = false;
        using (Objects.BeginBuild())
        {
            // The bar gets its fill inside the build scope, so it is complete when the scope
            // closes.
            card.ProgressBar = barObject.AddComponent<DeliveryProgressBar>();
            card.ProgressBar!.Fill = fill;
        }

        // Fits between the two figures of the right column: 40 high around 4, it spans -16 to 24,
        // with Done ending at -21 below and Xp starting at 25 above. A taller button would overlap
        // Xp.
        var claim = GameButtonArt.Create(panel, "Claim", ContentArt.Leaf, new Vector2(60f, 40f), WindowArt.Center, shown + new Vector2(205f, 4f));
        GameButtonArt.Icon(claim, "Icon", GameIcons.Check());
        claim.Clicked.AddListener(card.OnClaimClick);
        card.ClaimButton = claim.SceneObject;
        // Starts hidden, so there is nothing to claim until the button is made active through the
        // card's ClaimButton.
        claim.SceneObject.SetActive(false);
    }
}
