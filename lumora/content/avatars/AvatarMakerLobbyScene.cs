/*
 * Builds the avatar lobby: a scrolling row on the canvas and, apart from it, figures and a
 * platform standing in the world. Build lays out the camera, the buttons and an empty row, then
 * hands the AvatarMakerLobbyManager a factory for slots along with the scroll view, the snapper
 * and the platform. The factory, Slot, makes a filled slot when an id comes with data that loads,
 * and a plus otherwise. A filled slot's avatar is no child of the canvas: an
 * AvatarMakerLobbyFigure ties it to a rect inside the slot, and the platform follows a rect of the
 * viewport in the same way.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Ui;
using Lumora.Content.Places.Park;
using Lumora.Content.Startup;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.World;
using Trov.WorldReset;

namespace Lumora.Content;

/// <summary>
/// The avatar lobby: a snapping row of slots to scroll sideways, first the avatars made before (standing dressed and
/// breathing), then empty slots with a plus. The slot in the middle stands on the platform; a tap on it opens the
/// maker, a tap on another slot brings that one to the middle. The person and paw buttons switch between people and
/// pets; back leads to the place the child came from.
/// </summary>
public static class AvatarMakerLobbyScene
{
    /// <summary>
    /// Taken from the enum member's own name, so the scene is registered under the same word that
    /// SceneType prints; renaming the member renames the scene too.
    /// </summary>
    public const string NAME = nameof(SceneType.AvatarMakerLobby);
    public const string TITLE_KEY = WorldManager.AVATAR_MAKER_SOON_TITLE;
    public const string BACK_KEY = "avatar_lobby_back";
    public const string DELETE_KEY = "avatar_lobby_delete";
    public const string DELETE_BUTTON = "Delete";
    /// <summary>
    /// The icon's and the label's places in DeleteButton are worked out from this size, so they
    /// move along when it changes.
    /// </summary>
    public static readonly Vector2 DeleteButtonSize = new(150f, 56f);
    /// <summary>
    /// With the gap of 40, the centres of two neighbouring slots lie 220 + 40 = 260 apart.
    /// </summary>
    public const float SLOT_WIDTH = 220f;
    public const float SLOT_HEIGHT = 330f;
    public const float SLOT_GAP = 40f;

    // Room before the first slot and after the last, so either can stand in the middle of the widest screen.
    private const int ROW_END_PADDING = 1500;
    /// <summary>
    /// Must stay above the platform's order, or the disc would be drawn over the avatar's feet.
    /// </summary>
    private const int FIGURE_SORTING_ORDER = 20;
    private const int PLATFORM_SORTING_ORDER = 10;

    private const int TITLE_SIZE = 48;

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var camera = StartupUi.Camera(PlaceSetting.Sky);
        ScreenClassScale.FitCamera(camera);
        PlaceSetting.HomeBackdrop();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();

        var canvas = SceneUi.CreateCanvas();
        WindowArt.Localize(SceneUi.CreateText(canvas, "Title", "My avatar", TITLE_SIZE, SceneUi.TopCenter, new Vector2(0f, -80f), new Vector2(640f, 70f)), TITLE_KEY);
        var back = GameSettingsContent.AddBackButton(canvas, SceneType.World, "Back", new Vector2(94f, -96f), BACK_KEY);
        // The button is made for the world scene, but the way back depends on where the child came
        // from, so the manager's own return is set over it.
        back.ReturnOverrideAction = AvatarMakerLobbyManager.ReturnToPreviousScene;
        TypeButton(canvas, AvatarType.Human, new Vector2(-70f, -190f));
        TypeButton(canvas, AvatarType.Pet, new Vector2(70f, -190f));

        var viewport = new SceneObject("Slots", canvas.Transform);
        // The anchors set below spread across the canvas, so a width of 0 means its full width.
        // The height is 330 + 80 = 410, which leaves a slot the 40 of padding above and below it.
        var viewRect = WindowArt.Rect(viewport, new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(0f, SLOT_HEIGHT + 80f));
        viewRect.AnchorMin = new Vector2(0f, 0.5f);
        viewRect.AnchorMax = new Vector2(1f, 0.5f);
        // The image shows nothing but gives the viewport a surface to be touched, so a drag can
        // also begin in a gap or in the padding at the row's ends.
        viewport.AddComponent<UiImage>().Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<UiScrollView>();
        view.Vertical = false;
        var row = new SceneObject("Slots Row", viewport.Transform);
        var rowRect = row.AddComponent<UiRect>();
        // The row hangs on the viewport's left edge at full height, with its pivot on the left, so
        // it grows to the right as slots are added.
        rowRect.AnchorMin = new Vector2(0f, 0f);
        rowRect.AnchorMax = new Vector2(0f, 1f);
        rowRect.Pivot = new Vector2(0f, 0.5f);
        rowRect.SizeDelta = Vector2.Zero;
        var layout = row.AddComponent<UiHorizontalLayout>();
        layout.Spacing = SLOT_GAP;
        // The first slot's centre lies 1500 + 110 = 1610 from the row's start, so it can reach the
        // middle of a viewport up to 3220 wide.
        layout.Padding = new UiPadding(ROW_END_PADDING, ROW_END_PADDING, 40, 40);
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        // The row's width comes from its content: three slots give 2 * 1500 + 3 * 220 + 2 * 40 =
        // 3740. The scroll view needs that width to know how far it can go.
        row.AddComponent<UiSizeFitter>().Horizontal = UiFitMode.PreferredSize;
        view.Content = rowRect;
        var snapper = viewport.AddComponent<UiSnapScroller>();
        snapper.ScrollView = view;
        var platform = Platform(viewport);

        using (Objects.BeginBuild())
        {
            var lobby = new SceneObject("Avatar Maker Lobby").AddComponent<AvatarMakerLobbyManager>();
            // The delegate holds on to this row, so the manager asks for a slot by id alone; null
            // asks for an empty one.
            lobby._createSlot = id => Slot(row, id);
            lobby._scrollRect = view;
            lobby._scrollFocusController = snapper;
            lobby._platform = platform;
            lobby._backButton = back.GetComponent<PushButton>();
            lobby._attachFirstTimeHint = slot => ParkPlayground.AttachFirstTimeHint(slot.SceneObject, AvatarMakerLobbyManager.EMPTY_SLOT_FTUE_GUID);
        }
    }

    /// <summary>
    /// Makes one slot at the end of the row. The frame, the button and the rising rect are common
    /// to both kinds; the component added at the end decides how the slot behaves.
    /// </summary>
    private static AvatarMakerLobbySlot? Slot(SceneObject row, int? id)
    {
        var isFilled = id is not null;
        var obj = new SceneObject(isFilled ? $"Avatar {id}" : "Empty Slot", row.Transform);
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(SLOT_WIDTH, SLOT_HEIGHT);
        obj.AddComponent<UiImage>().Sprite = SlotSprite(isFilled);
        obj.AddComponent<UiButton>();

        // The part that rises while the slot is centred: the avatar's stand-in rect, or the plus.
        var rising = new SceneObject("Figure", obj.Transform);
        // An avatar's rect is 200 by 270 and starts 40 above the slot's foot; the plus is 150
        // square around the slot's middle, at 165.
        var risingRect = WindowArt.Rect(rising, new Vector2(0.5f, 0f), new Vector2(0f, isFilled ? 40f : SLOT_HEIGHT * 0.5f), isFilled ? new Vector2(SLOT_WIDTH - 20f, SLOT_HEIGHT - 60f) : new Vector2(SLOT_WIDTH - 70f));
        // An avatar's rect is held by its foot, which is where the figure stands; the plus is held
        // by its centre.
        risingRect.Pivot = new Vector2(0.5f, isFilled ? 0f : 0.5f);
        // Both the id and its saved record are needed, because the record tells which species'
        // skeleton to build. Without them the method goes on to the plus.
        if (id is { } avatarId && AvatarSpineDataManager.TryLoadAvatarSpineData(avatarId, out var record) && record is not null)
        {
            var filled = obj.AddComponent<AvatarMakerLobbyFilledSlot>();
            filled._animationParent = risingRect;
            Figure(filled, risingRect, record.SpineType);
            filled._deleteButton = DeleteButton(obj, filled);
            // Comes last, once the rect, the skins manager, the animation names and the delete
            // button have been given to the slot.
            filled.Init(avatarId);
            return filled;
        }

        var image = rising.AddComponent<UiImage>();
        // The plus lets touches through, so a tap on it reaches the slot's button.
        image.RaycastTarget = false;
        image.Sprite = PlusSprite();
        var empty = obj.AddComponent<AvatarMakerLobbyEmptySlot>();
        empty._animationParent = risingRect;
        empty._avatarImage = image;
        return empty;
    }

    // The avatar stands in the world, drawn by the camera, and follows its slot's rect as the row moves.
    private static void Figure(AvatarMakerLobbyFilledSlot slot, UiRect anchor, SpineType species)
    {
        // Two objects are needed: the follower rewrites the root's position and scale as the row
        // moves, while the skeleton below keeps a scale of its own, which tells small avatars from
        // tall ones.
        var root = new SceneObject($"Avatar {slot.SceneObject.Name} Figure");
        var skeleton = new SceneObject("Skeleton", root.Transform);
        // The same idle name goes to the skeleton now and to the slot below, so the slot can
        // return to it after the wave.
        var (idle, wave) = LobbyAnimations(species);
        var manager = AvatarMakerScene.DressSkeleton(skeleton, species, idle);
        if (skeleton.GetComponent<RigMeshView>() is { } view)
        {
            view.SortingOrder = FIGURE_SORTING_ORDER;
        }

        var follower = root.AddComponent<AvatarMakerLobbyFigure>();
        follower._anchor = anchor;
        follower._fittedMesh = skeleton.GetComponent<RigMeshView>();
        var handler = skeleton.AddComponent<AvatarMakerLobbyFilledSlotAnimationsHandler>();
        slot._skinsManager = manager;
        slot._animationsHandler = handler;
        slot._idleAnimationName = idle;
        slot._onFocusAnimationName = wave;
    }

    /// <summary>The idle loop and the wave of a centred avatar, per species.</summary>
    public static (string Idle, string Wave) LobbyAnimations(SpineType species) => species switch
    {
        SpineType.Baby => ("General/Idle", "CA/Emojis_Baby/Laugh_Gesture"),
        SpineType.Toddler => ("General/Stand_Idle", "CA/Emojis_Standing/Hello_Standing"),
        SpineType.Cat or SpineType.Dog or SpineType.Horse => ("General/Standing_Idle", "Emojis/Happy"),
        _ => (AvatarMakerAvatarManagerBase.IDLE_ANIMATION_NAME, "CA/Emojis/Wave_Gesture"),
    };

    // A disc in the middle of the row, under the centred slot's feet; it rises with the centred avatar.
    private static AvatarMakerLobbyPlatform Platform(SceneObject viewport)
    {
        // A child of the viewport and not of the row, so it stays in the middle while the slots
        // scroll past.
        var place = new SceneObject("Platform Place", viewport.Transform);
        // The height is -165 + 40 = -125 from the viewport's middle, the same line on which a
        // filled slot's rect has its foot.
        WindowArt.Rect(place, WindowArt.Center, new Vector2(0f, -SLOT_HEIGHT * 0.5f + 40f), new Vector2(SLOT_WIDTH, 10f)).Pivot = new Vector2(0.5f, 0f);
        var anchor = new SceneObject("Platform Anchor");
        // No mesh is given, so the follower only moves this anchor and leaves its scale alone. The
        // platform is a child, so a movement of its own adds to the anchor's instead of being
        // overwritten.
        anchor.AddComponent<AvatarMakerLobbyFigure>()._anchor = place.GetComponent<UiRect>();
        var platform = new SceneObject("Platform", anchor.Transform);
        var view = platform.AddComponent<SpriteView>();
        view.Sprite = PlatformSprite();
        view.SortingOrder = PLATFORM_SORTING_ORDER;
        return platform.AddComponent<AvatarMakerLobbyPlatform>();
    }

    // Along the slot's foot, below the avatar: a bin and the word, so a child who cannot read yet still sees what it
    // does. Only the centred slot shows it.
    private static SceneObject DeleteButton(SceneObject slot, AvatarMakerLobbyFilledSlot filled)
    {
        // Half the button's height plus 8 puts its centre 36 above the slot's foot.
        var button = GameButtonArt.Create(slot, DELETE_BUTTON, ContentArt.Coral, DeleteButtonSize, new Vector2(0.5f, 0f), new Vector2(0f, DeleteButtonSize.Y * 0.5f + 8f));
        var face = button.Face!.SceneObject;
        // The icon's centre is at -75 + 28 = -47, so it covers -67 to -27; the label, 90 wide
        // around 20, covers -25 to 65, and the two do not overlap.
        var icon = StartupUi.Rect(face, "Icon", new Vector2(-DeleteButtonSize.X * 0.5f + 28f, 0f), new Vector2(40f));
        StartupUi.Image(icon, GameIcons.Bin());
        WindowArt.Localize(WindowArt.Text(face, "Label", "Delete", 24, new Vector2(20f, 0f), new Vector2(DeleteButtonSize.X - 60f, DeleteButtonSize.Y - 8f), Color.White), DELETE_KEY);
        // The manager is looked up at the moment of the tap; when there is none, the tap does
        // nothing.
        button.Clicked.AddListener(() => AvatarMakerLobbyManager.Instance?.DeleteButton(filled));
        return button.SceneObject;
    }

    // The person and the paw: the lobby's kind is lit; the other reopens the lobby for its kind.
    private static void TypeButton(SceneObject canvas, AvatarType type, Vector2 position)
    {
        var button = GameButtonArt.Create(canvas, type + " Lobby", ContentArt.Cream, new Vector2(GameSettingsContent.ROUND_SIZE), SceneUi.TopCenter, position);
        var face = button.Face!;
        // As large as the button's face. The type button's component gets it as its indicator, and
        // it takes no touches, so the button below still gets the tap.
        var lit = StartupUi.Rect(face.SceneObject, "Selected", Vector2.Zero, face.SizeDelta);
        StartupUi.Image(lit, SelectedSprite()).RaycastTarget = false;
        GameButtonArt.Icon(button, "Icon", type == AvatarType.Pet ? PawIcon() : PersonIcon());
        using (Objects.BeginBuild())
        {
            var kind = button.SceneObject.AddComponent<AvatarMakerLobbyAvatarTypeButton>();
            kind._avatarType = type;
            kind._selectedIndicator = lit;
        }
    }

    private static Sprite? SelectedSprite() => ContentArt.Sprite("avatarlobby/type-selected", 100, 100, c =>
        [VectorShape.RoundedRectangle(c, new Vector2(96f), ContentArt.Lilac, 24f) with { OutlineWidth = 0f }], margin: 0);

    // A filled slot is a frame only: its avatar stands behind the screen's buttons, in the world, and shows through it.
    private static Sprite? SlotSprite(bool isFilled) => ContentArt.Sprite(isFilled ? "avatarlobby/slot-frame" : "avatarlobby/slot-empty", (int)SLOT_WIDTH, (int)SLOT_HEIGHT, c => isFilled
        ? [VectorShape.RoundedRectangle(c, new Vector2(SLOT_WIDTH - 10f, SLOT_HEIGHT - 10f), Color.White.WithAlpha(0f), 30f) with { Outline = Color.White.WithAlpha(0.9f), OutlineWidth = 6f }]
        : [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SLOT_WIDTH - 10f, SLOT_HEIGHT - 10f), ContentArt.Cream, 30f), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(c + new Vector2(0f, SLOT_HEIGHT / 2f - 40f), new Vector2(SLOT_WIDTH - 50f, 30f), ContentArt.Sand.Lighten(0.2f)) with { OutlineWidth = 0f },
        ]);

    /// <summary>
    /// Y grows downwards in these drawings: the darker ellipse lies 18 lower than the light one
    /// drawn over it and shows below as the disc's edge.
    /// </summary>
    private static Sprite? PlatformSprite() => ContentArt.Sprite("avatarlobby/platform", 300, 90, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 12f), new Vector2(280f, 62f), ContentArt.Lilac)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -6f), new Vector2(280f, 56f), ContentArt.Lilac.Lighten(0.35f))),
    ]);

    /// <summary>
    /// Two bars of equal length cross at the circle's centre; they come after the circle in the
    /// list so that they lie on it.
    /// </summary>
    private static Sprite? PlusSprite() => ContentArt.Sprite("avatarlobby/plus", 150, 150, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 60f, ContentArt.Leaf.Lighten(0.2f))),
        VectorShape.Capsule(c + new Vector2(-30f, 0f), c + new Vector2(30f, 0f), 9f, Color.White),
        VectorShape.Capsule(c + new Vector2(0f, -30f), c + new Vector2(0f, 30f), 9f, Color.White),
    ]);

    /// <summary>
    /// The head comes after the shoulders and overlaps them: it reaches down to 2 below the centre,
    /// and they begin 1 below it.
    /// </summary>
    private static Sprite? PersonIcon() => ContentArt.Sprite("ui/lobby-person", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(44f, 34f), ContentArt.Sky, 14f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -14f), 16f, ContentArt.Peach.Lighten(0.3f))),
    ]);

    /// <summary>A paw, the pets' mark.</summary>
    public static Sprite? PawIcon() => ContentArt.Sprite("ui/lobby-paw", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 12f), new Vector2(40f, 32f), ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-22f, -10f), 8f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-8f, -22f), 8f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(8f, -22f), 8f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(22f, -10f), 8f, ContentArt.Cocoa)),
    ]);
}
