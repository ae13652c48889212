using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using Trov.Multiplayer;
using Trov.Multiplayer.WorldScene;
using Trov.World;

namespace Lumora.Content.World;

/// <summary>
/// What a shared session adds to both maps: at the top left, beside the back button, the players' count out of four with a word on whether
/// this device hosts or joined, a tab at the right edge that slides out with the join code, and the players' pictures
/// over the buildings. Places are in the canvas's 1280x720 units.
/// </summary>
public static class WorldMultiplayerContent
{
    public const string HOST_KEY = "mp_world_host";
    public const string GUEST_KEY = "mp_world_guest";
    public const string CODE_KEY = "mp_world_code";
    public const float TAB_WIDTH = 480f;
    public const float TAB_HEIGHT = 96f;

    /// <summary>The tab's centre line below the top edge, where a tap on its visible end opens it.</summary>
    public const float TAB_TOP = 330f;

    private const int SORTING_ORDER = 60;
    private const int INDICATOR_ORDER = 40;
    private static readonly Vector2 s_countSize = new(230f, 120f);

    public static void Register()
    {
        if (TemplateRegistry.Find(WorldManager.MULTIPLAYER_PANEL_PATH) is null)
        {
            TemplateRegistry.Register(WorldManager.MULTIPLAYER_PANEL_PATH, Canvas);
            TemplateRegistry.Register(WorldMPPlayersLocationIndicatorsManager.INDICATOR_TEMPLATE_PATH, Indicator);
        }

        if (!Resources.Exists(MPPlayersPicturesManager.DEFAULT_PICTURE_PATH) && UserBubble() is { } bubble)
        {
            Resources.Register(MPPlayersPicturesManager.DEFAULT_PICTURE_PATH, bubble);
        }
    }

    // The picture of a player who has made no avatar yet: a round bubble with a friendly figure.
    private static Sprite? UserBubble() => ContentArt.Sprite("multiplayer/user-bubble", AvatarHeadArt.SIZE, AvatarHeadArt.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, AvatarHeadArt.SIZE / 2f - 4f, ContentArt.Sky.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 26f), new Vector2(58f, 34f), ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -10f), 18f, ContentArt.Cream)),
    ]);

    private static void Canvas(SceneObject root)
    {
        root.Name = "WorldMultiplayerCanvas";
        var canvas = root.AddComponent<UiCanvas>()!;
        canvas.SortingOrder = SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        root.AddComponent<ScreenClassCanvas>();
        root.AddComponent<UiRaycaster>();

        var count = new SceneObject("PlayersCount", root.Transform);
        // Beside the back button, clear of the sun at the top right, which a child taps to step the time of day.
        WindowArt.Rect(count, new Vector2(0f, 1f), new Vector2(190f, -24f), s_countSize);
        count.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(s_countSize, 1f);
        var icon = new SceneObject("Icon", count.Transform);
        WindowArt.Rect(icon, WindowArt.Center, new Vector2(-70f, 20f), new Vector2(64f));
        icon.AddComponent<UiImage>()!.Sprite = GameIcons.Friends();
        var number = WindowArt.Text(count, "Count", "1", WindowArt.TITLE_SIZE, new Vector2(10f, 20f), new Vector2(60f, 60f));
        var outOf = WindowArt.Text(count, "OutOf", "/4", WindowArt.TITLE_SIZE, new Vector2(65f, 20f), new Vector2(70f, 60f));
        var host = WindowArt.Text(count, "HostState", "You host", WindowArt.BODY_SIZE, new Vector2(0f, -34f), new Vector2(210f, 40f), key: HOST_KEY);
        var guest = WindowArt.Text(count, "ClientState", "You joined", WindowArt.BODY_SIZE, new Vector2(0f, -34f), new Vector2(210f, 40f), key: GUEST_KEY);

        // The tab slides along a holder at the right edge, so its own y stays 0.
        var holder = new SceneObject("JoinCode", root.Transform);
        WindowArt.Rect(holder, Vector2.One, new Vector2(0f, -TAB_TOP), Vector2.Zero);
        var tab = new SceneObject("JoinCodeTab", holder.Transform);
        var tabRect = WindowArt.Rect(tab, new Vector2(1f, 0.5f), new Vector2(WorldMPUIJoinCodeViewer.CLOSED_X, 0f), new Vector2(TAB_WIDTH, TAB_HEIGHT));
        tabRect.Pivot = new Vector2(1f, 0.5f);
        tab.AddComponent<UiImage>()!.Sprite = TabSprite();
        var key = new SceneObject("Key", tab.Transform);
        WindowArt.Rect(key, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(56f));
        key.AddComponent<UiImage>()!.Sprite = KeySprite();
        WindowArt.Text(tab, "Caption", "Code", WindowArt.BODY_SIZE, new Vector2(-TAB_WIDTH * 0.5f + 130f, 0f), new Vector2(100f, 60f), key: CODE_KEY);
        var code = WindowArt.Text(tab, "Code", string.Empty, WindowArt.TITLE_SIZE, new Vector2(-TAB_WIDTH * 0.5f + 290f, 0f), new Vector2(220f, 70f));

        using (Objects.BeginBuild())
        {
            var counter = count.AddComponent<WorldMPUIPlayersCountViewer>()!;
            counter.Text = number;
            counter.OutOfText = outOf;
            var state = count.AddComponent<WorldMPUIConnectionTypeViewer>()!;
            state.HostState = host.SceneObject;
            state.ClientState = guest.SceneObject;
            var viewer = tab.AddComponent<WorldMPUIJoinCodeViewer>()!;
            viewer.JoinCodeViewer = tabRect;
            viewer.JoinCodeText = code;
            root.AddComponent<WorldMPPlayersLocationIndicatorsManager>();
        }
    }

    // A pin over the building: a white disc on a stem, the player's picture in the disc.
    private static void Indicator(SceneObject root)
    {
        root.Name = "WorldMultiplayerPlayerLocatonIndicator";
        var pin = root.AddComponent<SpriteView>()!;
        pin.Sprite = ContentArt.Sprite("world/mp-indicator-pin", 130, 170, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-26f, 30f), c + new Vector2(26f, 30f), c + new Vector2(0f, 80f)], Color.White, 6f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -15f), 62f, Color.White), ContentArt.LARGE_OUTLINE),
        ]);
        pin.SortingOrder = INDICATOR_ORDER;
        var picture = new SceneObject("Picture", root.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var view = picture.AddComponent<SpriteView>()!;
        view.SortingOrder = INDICATOR_ORDER + 1;
        using (Objects.BeginBuild())
        {
            root.AddComponent<WorldMPUIPlayerLocationIndicator>()!.AvatarPicture = view;
        }
    }

    private static Sprite? TabSprite() => ContentArt.Sprite("world/mp-code-tab", (int)TAB_WIDTH, (int)TAB_HEIGHT, c =>
        [VectorShape.RoundedRectangle(c, new Vector2(TAB_WIDTH, TAB_HEIGHT), ContentArt.Lilac.Lighten(0.45f), 30f) with { Outline = ContentArt.Lilac, OutlineWidth = 5f }]);

    private static Sprite? KeySprite() => ContentArt.Sprite("world/mp-code-key", 56, 56, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -12f), 14f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(8f, 26f), ContentArt.Lemon, 2f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(7f, 20f), new Vector2(10f, 6f), ContentArt.Lemon, 2f)),
    ]);
}
