using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content.Places.Park;
using Lumora.Content.Startup;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.World;

namespace Lumora.Content;

/// <summary>
/// The avatar lobby: a row of slots to scroll sideways, first the avatars made before (their faces), then empty slots
/// with a plus. A tap on a slot opens the maker on it; the person and paw buttons switch between people and pets;
/// back leads to the place the child came from.
/// </summary>
public static class AvatarMakerLobbyScene
{
    public const string NAME = nameof(SceneType.AvatarMakerLobby);
    public const string TITLE_KEY = WorldManager.AVATAR_MAKER_SOON_TITLE;
    public const string BACK_KEY = "avatar_lobby_back";
    public const string DELETE_KEY = "avatar_lobby_delete";
    public const string DELETE_BUTTON = "Delete";
    public static readonly Vector2 DeleteButtonSize = new(150f, 56f);
    public const float SLOT_WIDTH = 200f;
    public const float SLOT_HEIGHT = 260f;
    public const float SLOT_GAP = 40f;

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
        back.ReturnOverrideAction = AvatarMakerLobbyManager.ReturnToPreviousScene;
        TypeButton(canvas, AvatarType.Human, new Vector2(-70f, -190f));
        TypeButton(canvas, AvatarType.Pet, new Vector2(70f, -190f));

        var viewport = new SceneObject("Slots", canvas.Transform);
        var viewRect = WindowArt.Rect(viewport, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(0f, SLOT_HEIGHT + 40f));
        viewRect.AnchorMin = new Vector2(0f, 0.5f);
        viewRect.AnchorMax = new Vector2(1f, 0.5f);
        viewport.AddComponent<UiImage>().Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<UiScrollView>();
        view.Vertical = false;
        var row = new SceneObject("Slots Row", viewport.Transform);
        var rowRect = row.AddComponent<UiRect>();
        rowRect.AnchorMin = new Vector2(0f, 0f);
        rowRect.AnchorMax = new Vector2(0f, 1f);
        rowRect.Pivot = new Vector2(0f, 0.5f);
        var layout = row.AddComponent<UiHorizontalLayout>();
        layout.Spacing = SLOT_GAP;
        layout.Padding = new UiPadding((int)SLOT_GAP, (int)SLOT_GAP, 20, 20);
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        row.AddComponent<UiSizeFitter>().Horizontal = UiFitMode.PreferredSize;
        view.Content = rowRect;

        using (Objects.BeginBuild())
        {
            var lobby = new SceneObject("Avatar Maker Lobby").AddComponent<AvatarMakerLobbyManager>();
            lobby._createSlot = id => Slot(row, id);
            lobby._scrollRect = view;
            lobby._backButton = back.GetComponent<PushButton>();
            lobby._attachFirstTimeHint = slot => ParkPlayground.AttachFirstTimeHint(slot.SceneObject, AvatarMakerLobbyManager.EMPTY_SLOT_FTUE_GUID);
        }
    }

    private static AvatarMakerLobbySlot? Slot(SceneObject row, int? id)
    {
        var isFilled = id is not null;
        var obj = new SceneObject(isFilled ? $"Avatar {id}" : "Empty Slot", row.Transform);
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(SLOT_WIDTH, SLOT_HEIGHT);
        var back = obj.AddComponent<UiImage>();
        back.Sprite = SlotSprite(isFilled);
        var picture = new SceneObject("Picture", obj.Transform);
        WindowArt.Rect(picture, WindowArt.Center, new Vector2(0f, 10f), new Vector2(SLOT_WIDTH - 50f));
        var image = picture.AddComponent<UiImage>();
        image.RaycastTarget = false;
        obj.AddComponent<UiButton>();
        if (id is { } avatarId)
        {
            AvatarSpineDataManager.TryLoadAvatarSpineData(avatarId, out var record);
            image.Sprite = AvatarHeadArt.Head(record, ContentArt.Sky.Lighten(0.4f));
            var filled = obj.AddComponent<AvatarMakerLobbyFilledSlot>();
            filled.CharacterID = avatarId;
            filled._avatarImage = image;
            DeleteButton(obj, filled);
            return filled;
        }

        image.Sprite = PlusSprite();
        var empty = obj.AddComponent<AvatarMakerLobbyEmptySlot>();
        empty._avatarImage = image;
        return empty;
    }

    // Along the slot's foot, below the face: a bin and the word, so a child who cannot read yet still sees what it does.
    private static void DeleteButton(SceneObject slot, AvatarMakerLobbyFilledSlot filled)
    {
        var button = GameButtonArt.Create(slot, DELETE_BUTTON, ContentArt.Coral, DeleteButtonSize, new Vector2(0.5f, 0f), new Vector2(0f, DeleteButtonSize.Y * 0.5f + 8f));
        var face = button.Face!.SceneObject;
        var icon = StartupUi.Rect(face, "Icon", new Vector2(-DeleteButtonSize.X * 0.5f + 28f, 0f), new Vector2(40f));
        StartupUi.Image(icon, GameIcons.Bin());
        WindowArt.Localize(WindowArt.Text(face, "Label", "Delete", 24, new Vector2(20f, 0f), new Vector2(DeleteButtonSize.X - 60f, DeleteButtonSize.Y - 8f), Color.White), DELETE_KEY);
        button.Clicked.AddListener(() => AvatarMakerLobbyManager.Instance?.DeleteButton(filled));
    }

    // The person and the paw: the lobby's kind is the pressed one; the other reopens the lobby for its kind.
    private static void TypeButton(SceneObject canvas, AvatarType type, Vector2 position)
    {
        var isCurrent = AvatarMakerManager.GetAvatarType() == type;
        var button = GameButtonArt.Create(canvas, type + " Lobby", isCurrent ? ContentArt.Lilac : ContentArt.Cream, new Vector2(GameSettingsContent.ROUND_SIZE), SceneUi.TopCenter, position);
        GameButtonArt.Icon(button, "Icon", type == AvatarType.Pet ? PawIcon() : PersonIcon());
        button.Clicked.AddListener(() =>
        {
            if (AvatarMakerManager.GetAvatarType() != type)
            {
                KelmCore.SoundManager.Instance?.Play(AvatarMakerManager.CLICK_SOUND, 1f, 1f, KelmCore.SoundManager.DEFAULT_CHANNEL);
                AvatarMakerLobbyManager.OpenScene(type);
            }
        });
    }

    private static Sprite? SlotSprite(bool isFilled) => ContentArt.Sprite(isFilled ? "avatarlobby/slot-filled" : "avatarlobby/slot-empty", (int)SLOT_WIDTH, (int)SLOT_HEIGHT, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SLOT_WIDTH - 10f, SLOT_HEIGHT - 10f), isFilled ? Color.White : ContentArt.Cream, 30f), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(c + new Vector2(0f, SLOT_HEIGHT / 2f - 40f), new Vector2(SLOT_WIDTH - 50f, 30f), ContentArt.Sand.Lighten(0.2f)) with { OutlineWidth = 0f },
    ]);

    private static Sprite? PlusSprite() => ContentArt.Sprite("avatarlobby/plus", 150, 150, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 60f, ContentArt.Leaf.Lighten(0.2f))),
        VectorShape.Capsule(c + new Vector2(-30f, 0f), c + new Vector2(30f, 0f), 9f, Color.White),
        VectorShape.Capsule(c + new Vector2(0f, -30f), c + new Vector2(0f, 30f), 9f, Color.White),
    ]);

    private static Sprite? PersonIcon() => ContentArt.Sprite("ui/lobby-person", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(44f, 34f), ContentArt.Sky, 14f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -14f), 16f, ContentArt.Peach.Lighten(0.3f))),
    ]);

    private static Sprite? PawIcon() => ContentArt.Sprite("ui/lobby-paw", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 12f), new Vector2(40f, 32f), ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-22f, -10f), 8f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-8f, -22f), 8f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(8f, -22f), 8f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(22f, -10f), 8f, ContentArt.Cocoa)),
    ]);
}
