/*
 * Builds the screen on which the preview manager shows an avatar with its animations. Register
 * comes first: it stores an avatar template and a menu template for each species, under paths that
 * start with the manager's own prefixes, and then ties the scene's name to Build. Build sets up
 * the camera, the pointer events, the canvas and two parent objects, and hands those parents to
 * the manager. BuildMenu is the builder behind the menu templates, and it passes its finished
 * controls to the menu component through that component's fields.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content.Startup;
using Trov.Avatars;
using Trov.AvatarSpineAnimationsPreview;

namespace Lumora.Content.Demos.Qa;

/// <summary>
/// The animation preview: the avatar stands before a green screen on the left; on the right a search field over the
/// list of its skeleton's animations; along the bottom the bar that follows the animation and scrubs it.
/// </summary>
public static class AnimationPreviewScene
{
    public const string NAME = "AvatarSpineAnimationsPreview";
    public const float FIELD_WIDTH = 420f;
    public const float FIELD_HEIGHT = 64f;
    public const float BAR_HEIGHT = 48f;
    public const int TEXT_SIZE = 24;

    /// <summary>
    /// Used only when the window is strictly taller than wide, so a square one gets the wide
    /// position. Build chooses once, while the scene is being built.
    /// </summary>
    public static readonly Vector3 TallCameraPosition = new(0f, -1f, -10f);

    /// <summary>
    /// The enum names become part of the template paths: Cat gives a path ending in "CatAvatar" and
    /// another ending in "CatMenu". Renaming a member changes both keys.
    /// </summary>
    private static readonly SpineType[] s_species = [SpineType.Character, SpineType.Baby, SpineType.Toddler, SpineType.Cat, SpineType.Dog, SpineType.Horse];

    public static void Register(SceneManager scenes)
    {
        AvatarMakerScene.RegisterTemplates();
        foreach (var species in s_species)
        {
            var avatar = AvatarSpineAnimationsPreviewManager.PREMADE_AVATAR_PREFAB_PATH + species + "Avatar";
            // The avatar's path stands for the pair: when it is already registered, the menu is
            // skipped too, so a repeated Register leaves existing templates alone. The two must
            // therefore be registered together.
            if (TemplateRegistry.Find(avatar) is null)
            {
                TemplateRegistry.Register(avatar, obj => AvatarMakerScene.BuildAvatar(obj, species));
                TemplateRegistry.Register(AvatarSpineAnimationsPreviewManager.PREMADE_MENU_PREFAB_PATH + species + "Menu", BuildMenu);
            }
        }

        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        var camera = StartupUi.Camera(PlaceSetting.Sky);
        ScreenClassScale.FitCamera(camera);
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var canvas = SceneUi.CreateCanvas();
        var avatarParent = new SceneObject("Avatar Parent");
        avatarParent.Transform.LocalScale = new Vector3(AvatarMakerScene.AVATAR_SCALE, AvatarMakerScene.AVATAR_SCALE, 1f);
        var menuParent = new SceneObject("Menu Parent", canvas.Transform);
        WindowArt.Stretch(menuParent);
        using (Objects.BeginBuild())
        {
            // Both parents are assigned inside the build scope, so they are set by the time it
            // closes.
            var manager = new SceneObject("Animation Preview").AddComponent<AvatarSpineAnimationsPreviewManager>()!;
            manager._avatarParent = avatarParent.Transform;
            manager._menuParent = menuParent.Transform;
        }

        // Wide, the avatar stands left of the list; tall, in the middle between the list and the bar.
        camera.Transform.Position = Screen.Height > Screen.Width ? TallCameraPosition : AvatarMakerScene.WideCameraPosition;
    }

    /// <summary>
    /// Nothing here depends on the species, which is why one builder can serve all the menu paths.
    /// </summary>
    private static void BuildMenu(SceneObject obj)
    {
        WindowArt.Stretch(obj);
        var menu = obj.AddComponent<AvatarSpineAnimationsPreviewDropdownMenu>()!;
        var topRight = new Vector2(1f, 1f);

        var search = new SceneObject("Search", obj.Transform);
        WindowArt.Rect(search, topRight, new Vector2(-40f, -40f), new Vector2(FIELD_WIDTH, FIELD_HEIGHT));
        search.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(new Vector2(FIELD_WIDTH, FIELD_HEIGHT));
        var field = search.AddComponent<UiTextField>()!;
        // The text is 420 - 96 = 324 wide and shifted 24 to the right, which leaves the field's
        // left end to the lens.
        field.TextComponent = WindowArt.Text(search, "Text", string.Empty, TEXT_SIZE, new Vector2(24f, 0f), new Vector2(FIELD_WIDTH - 96f, FIELD_HEIGHT - 12f));
        var lens = new SceneObject("Lens", search.Transform);
        WindowArt.Rect(lens, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(44f, 44f));
        lens.AddComponent<UiImage>()!.Sprite = LensSprite();
        menu._inputField = field;

        var list = new SceneObject("Animations", obj.Transform);
        // The offset is -40 - 64 - 16 = -120, which is 80 below the search field's; with both 64
        // high, a gap of 16 remains.
        WindowArt.Rect(list, topRight, new Vector2(-40f, -40f - FIELD_HEIGHT - 16f), new Vector2(FIELD_WIDTH, FIELD_HEIGHT));
        list.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(new Vector2(FIELD_WIDTH, FIELD_HEIGHT));
        var dropdown = list.AddComponent<UiDropdown>()!;
        dropdown.CaptionText = WindowArt.Text(list, "Caption", string.Empty, TEXT_SIZE, Vector2.Zero, new Vector2(FIELD_WIDTH - 24f, FIELD_HEIGHT - 12f));
        dropdown.FontSize = TEXT_SIZE;
        menu._dropdown = dropdown;

        var track = new SceneObject("Scrub", obj.Transform);
        var trackRect = track.AddComponent<UiRect>()!;
        // The anchors span 5% to 95% of the parent's width and the size delta adds nothing to it,
        // so a parent 1280 wide gives a bar of 1152. Both anchors lie on the bottom edge, so the
        // height comes from BAR_HEIGHT alone.
        trackRect.AnchorMin = new Vector2(0.05f, 0f);
        trackRect.AnchorMax = new Vector2(0.95f, 0f);
        trackRect.Pivot = new Vector2(0.5f, 0f);
        trackRect.SizeDelta = new Vector2(0f, BAR_HEIGHT);
        trackRect.AnchoredPosition = new Vector2(0f, 32f);
        track.AddComponent<UiImage>()!.Color = ContentArt.Sand;
        var scrollbar = track.AddComponent<UiScrollbar>()!;
        scrollbar.Size = 0.05f;
        var handle = new SceneObject("Handle", track.Transform);
        var handleRect = handle.AddComponent<UiRect>()!;
        handleRect.SizeDelta = Vector2.Zero;
        handle.AddComponent<UiImage>()!.Color = ContentArt.Berry;
        scrollbar.HandleRect = handleRect;
        menu._scrollbar = scrollbar;
    }

    /// <summary>
    /// Also used by the premade characters' fields. The offsets from c must stay within 22, half
    /// the sprite's side: the handle reaches 17 + 4 = 21.
    /// </summary>
    internal static Engine.Rendering.Sprite? LensSprite() => ContentArt.Sprite("qa/search-lens", 44, 44, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(9f, 9f), c + new Vector2(17f, 17f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-3f, -3f), 12f, ContentArt.Sky)),
    ]);
}
