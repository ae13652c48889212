/*
 * Builds the two pieces of the game-update notice: a sign attached to a building on the map, and
 * the pop-up with its clip, cover, title and buttons. Register hands BuildPopup to the template
 * registry, while AddUpdateSign is called directly for a building and returns the widget. Inside
 * the pop-up one VideoView is shared: the video component plays through it and the mute button
 * acts on it, so it has to be created before both.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using Engine.Video;
using KelmCore;
using KelmCore.MediaGeneric;
using Lumora.Content.Sound;
using Trov.RemoteConfig;
using Trov.Shapes;
using Trov.UITools;
using Trov.World.Buildings;

namespace Lumora.Content.World;

/// <summary>
/// What the remote configuration shows on the world map: the update sign over a building, and the update pop-up it
/// opens (the building's cover, the update button and the close cross).
/// </summary>
public static class RemoteConfigContent
{
    public const string TITLE = "Something new is here!";
    public const string UPDATE_BUTTON_NAME = "UpdateButton";
    /// <summary>
    /// Lower than the window manager's canvas at 1000, so the manager's windows and click blocker
    /// are sorted above this pop-up.
    /// </summary>
    public const int CANVAS_SORTING_ORDER = 400;

    private const int SIGN_ORDER = 40;
    public const string MUTE_BUTTON_NAME = "VideoSoundButton";

    private const int MUTE_BUTTON_PIXELS = 76;
    private static readonly Vector2 PanelSize = new(900f, 600f);
    /// <summary>
    /// Derived from the panel: 900 - 120 by 600 - 300 gives 780 by 300. The clip and its cover
    /// share this size and the centre below, so the cover hides the clip exactly.
    /// </summary>
    private static readonly Vector2 CoverSize = new(PanelSize.X - 120f, PanelSize.Y - 300f);
    /// <summary>
    /// Measured from the panel's centre. With a height of 300 the cover reaches from -90 to 210,
    /// which leaves the panel's lower part to the update button.
    /// </summary>
    private static readonly Vector2 CoverAt = new(0f, 60f);

    public static void Register() => TemplateRegistry.Register(TrovGameUpdatePopup.TEMPLATE_PATH, BuildPopup);

    /// <summary>The hidden update sign above <paramref name="building"/>'s picture, <paramref name="height"/> units up.</summary>
    public static TrovGameUpdateWidget AddUpdateSign(WorldBuilding building, float height)
    {
        // Placed without a sprite, so the sign has no picture of its own here; the view is handed
        // to the widget below.
        var view = PlaceSetting.Place("UpdateSign", new Vector3(0f, height, 0f), SIGN_ORDER, null);
        // With false the position is kept as a local one, so the height counts from the building's
        // origin and the sign moves with the building.
        view.SceneObject.Transform.SetParent(building.Transform, false);
        using (Objects.BeginBuild())
        {
            // The tap area is a square with sides of ICON_UNITS, the widget's own constant, so
            // that it follows the icon's size.
            var shape = view.SceneObject.AddComponent<CShape>()!;
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TrovGameUpdateWidget.ICON_UNITS, height = TrovGameUpdateWidget.ICON_UNITS };
            var widget = view.SceneObject.AddComponent<TrovGameUpdateWidget>()!;
            widget._rawImage = view;
            widget._button = shape;
            return widget;
        }
    }

    private static void BuildPopup(SceneObject root)
    {
        root.AddComponent<UiCanvas>()!.SortingOrder = CANVAS_SORTING_ORDER;
        root.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        root.AddComponent<ScreenClassCanvas>();
        root.AddComponent<UiRaycaster>();
        WindowArt.Backdrop(root);
        var popup = root.AddComponent<TrovGameUpdatePopup>()!;
        var panel = WindowArt.Panel(root, "Panel", PanelSize, Vector2.Zero);
        popup._content = panel;

        // The clip plays behind the cover, which fades away once it runs.
        var video = new SceneObject("Video", panel.Transform);
        WindowArt.Rect(video, WindowArt.Center, CoverAt, CoverSize);
        var frames = video.AddComponent<UiTextureImage>()!;
        // Neither the clip nor the cover takes part in raycasts, so they do not catch taps meant
        // for the buttons.
        frames.RaycastTarget = false;
        var player = video.AddComponent<VideoView>()!;
        popup._videoComponent = video.AddComponent<VideoComponent>();
        popup._videoComponent!.Setup(frames, player);

        // Created after the video under the same parent, so it is drawn over it; swapping the two
        // would put the clip in front.
        var cover = new SceneObject("Cover", panel.Transform);
        WindowArt.Rect(cover, WindowArt.Center, CoverAt, CoverSize);
        var image = cover.AddComponent<UiImage>()!;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        popup._coverImage = image;

        WindowArt.Text(panel, "Title", TITLE, WindowArt.WINDOW_BODY_SIZE, new Vector2(0f, PanelSize.Y * 0.5f - 60f), new Vector2(PanelSize.X - 200f, 70f), key: GameUpdateTemplates.TITLE_KEY);
        // Centred 90 above the panel's bottom edge: -300 + 90 = -210, so its top at -155 stays
        // clear of the cover's bottom at -90.
        WindowArt.Button(panel, UPDATE_BUTTON_NAME, ContentArt.Leaf, GameUpdateTemplates.BUTTON, new Vector2(300f, 110f), new Vector2(0f, -PanelSize.Y * 0.5f + 90f),
            popup.OnCTAClick, GameUpdateTemplates.BUTTON_KEY);
        WindowArt.CloseButton(panel, PanelSize, popup.Hide);
        // Added after the video and the cover, so that the button is drawn over both.
        AddMuteButton(panel, player);
    }

    // The clip's sound button, in the clip's top right corner; it shows once the clip runs and clicks when pressed.
    private static void AddMuteButton(SceneObject panel, VideoView player)
    {
        var button = new SceneObject(MUTE_BUTTON_NAME, panel.Transform);
        // The centre is the cover's top right corner moved in by half the button and a margin of
        // 16: (390, 210) - (54, 54) = (336, 156).
        WindowArt.Rect(button, WindowArt.Center, CoverAt + (CoverSize * 0.5f) - new Vector2(MUTE_BUTTON_PIXELS * 0.5f + 16f), new Vector2(MUTE_BUTTON_PIXELS));
        var icon = new SceneObject("Icon", button.Transform);
        WindowArt.Rect(icon, WindowArt.Center, Vector2.Zero, new Vector2(MUTE_BUTTON_PIXELS));
        var image = icon.AddComponent<UiImage>()!;
        using (Objects.BeginBuild())
        {
            // The muted picture is passed before the sounding one; keep that order when changing
            // the sprites.
            button.AddComponent<ToggleVideoMuteButton>()!.Setup(player, image, SoundSprite(muted: true), SoundSprite(muted: false));
            button.AddComponent<UIButtonPlaySound>()!.SoundName = GameSounds.BUTTON_CLICK;
        }
    }

    // A sky-blue round button with the speaker on it, crossed out while the clip is silent.
    private static Sprite? SoundSprite(bool muted) =>
        ContentArt.Sprite(muted ? "ui/video-sound-off" : "ui/video-sound-on", MUTE_BUTTON_PIXELS, MUTE_BUTTON_PIXELS, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, MUTE_BUTTON_PIXELS / 2f - 3f, ContentArt.Sky), 3f) with { Shadow = true },
            .. GameIcons.SpeakerShapes(c, 0.8f),
            .. muted ? [VectorShape.Capsule(c + new Vector2(-22f, -22f), c + new Vector2(22f, 22f), 5f, ContentArt.Coral) with { Outline = ContentArt.Ink, OutlineWidth = 2f }] : Array.Empty<VectorShape>(),
        ], margin: 0);
}
