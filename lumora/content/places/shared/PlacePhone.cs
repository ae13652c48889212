using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.Level;
using Trov.LevelPhone;

namespace Lumora.Content;

/// <summary>
/// The level's phone: a round button in the top bar under the back button slides in, from the right edge, a phone
/// with the player's characters as small heads. Pull a head sideways to bring that character under the finger, tap it
/// to call the character in or send it away; a long swipe up or down turns the page.
/// </summary>
public static class PlacePhone
{
    public const string TITLE_KEY = "level_phone_title";
    public const string EMPTY_KEY = "level_phone_empty";
    public const int COLUMNS = 2;
    public const int ROWS = 3;
    public const float THUMB_SIZE = 116f;

    /// <summary>The phone button's centre from the canvas's top-left corner (y up), in 1280x720 units: under the back button, clear of the hint line.</summary>
    public static readonly Vector2 ButtonPosition = new(94f, -280f);

    public static readonly Vector2 BodySize = new(300f, 580f);
    public static readonly Vector2 ShownPosition = new(-24f, 0f);
    public static readonly Vector2 HiddenPosition = new(BodySize.X + 40f, 0f);

    private const float GAP = 22f;
    private const float BODY_RADIUS = 44f;
    private const float SCREEN_INSET = 16f;
    private const int TITLE_SIZE = 30;

    /// <summary>The phone and its button on <paramref name="canvas"/>; the level's manager starts it with the level.</summary>
    public static Phone Build(SceneObject canvas)
    {
        var layer = new SceneObject("PhoneLayer", canvas.Transform);
        WindowArt.Stretch(layer);
        var button = GameButtonArt.Create(layer, "PhoneButton", ContentArt.Sky, new Vector2(GameSettingsContent.ROUND_SIZE), SceneUi.TopLeft, ButtonPosition);
        GameButtonArt.Icon(button, "Icon", PhoneIcon());

        var body = new SceneObject("Phone", layer.Transform);
        var bodyRect = WindowArt.Rect(body, new Vector2(1f, 0.5f), HiddenPosition, BodySize);
        body.AddComponent<UiImage>()!.Sprite = BodySprite();
        WindowArt.Text(body, "Title", "Call a friend!", TITLE_SIZE, new Vector2(0f, BodySize.Y * 0.5f - 70f), new Vector2(BodySize.X - 60f, 48f), key: TITLE_KEY);

        var page = new SceneObject("Contacts", body.Transform);
        WindowArt.Rect(page, WindowArt.Center, new Vector2(0f, -30f), new Vector2(BodySize.X - 2f * SCREEN_INSET, BodySize.Y - 120f));
        page.AddComponent<UiImage>()!.Color = Color.Clear;

        var empty = WindowArt.Text(page, "Empty", "Nobody to call yet.", TITLE_SIZE, Vector2.Zero, new Vector2(BodySize.X - 60f, 120f), key: EMPTY_KEY).SceneObject;
        empty.SetActive(false);

        var thumbs = new List<SceneObject>();
        for (var i = 0; i < COLUMNS * ROWS; i++)
        {
            thumbs.Add(Thumb(page, i));
        }

        using (Objects.BeginBuild())
        {
            var contacts = page.AddComponent<ContactsPage>()!;
            contacts.EmptyNote = empty;
            foreach (var thumb in thumbs)
            {
                var contact = thumb.AddComponent<ContactsThumb>()!;
                contact.Picture = thumb.GetComponent<UiImage>();
                contact.Overlay = thumb.Transform.GetChild(0).SceneObject;
                thumb.AddComponent<LevelUIScrollCharacterItem>();
                contacts.Thumbs.Add(contact);
            }

            var phone = layer.AddComponent<Phone>()!;
            phone.Body = bodyRect;
            phone.Contacts = contacts;
            phone.ShownPosition = ShownPosition;
            phone.HiddenPosition = HiddenPosition;
            button.Clicked.AddListener(phone.Toggle);
            if (Objects.FindFirst<LevelManager>() is { } manager)
            {
                manager.Phone = phone;
            }

            return phone;
        }
    }

    /// <summary>Where thumbnail <paramref name="index"/> sits on the page, in reading order.</summary>
    public static Vector2 ThumbPosition(int index)
    {
        var column = index % COLUMNS;
        var row = index / COLUMNS;
        var step = THUMB_SIZE + GAP;
        return new Vector2((column - (COLUMNS - 1) * 0.5f) * step, ((ROWS - 1) * 0.5f - row) * step);
    }

    private static SceneObject Thumb(SceneObject page, int index)
    {
        var thumb = new SceneObject($"Contact {index + 1}", page.Transform);
        WindowArt.Rect(thumb, WindowArt.Center, ThumbPosition(index), new Vector2(THUMB_SIZE));
        thumb.AddComponent<UiImage>();

        var overlay = new SceneObject("Busy", thumb.Transform);
        WindowArt.Stretch(overlay);
        var image = overlay.AddComponent<UiImage>()!;
        image.Sprite = BusySprite();
        image.RaycastTarget = false;
        overlay.SetActive(false);
        return thumb;
    }

    // A phone in white with a sky screen and a round home button.
    private static Sprite? PhoneIcon() => ContentArt.Sprite("ui/icon-phone", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(34f, 54f), Color.White, 8f) with { Outline = ContentArt.Ink, OutlineWidth = 3f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -4f), new Vector2(24f, 34f), ContentArt.Sky, 4f),
        VectorShape.Circle(c + new Vector2(0f, 20f), 3.5f, ContentArt.Ink),
    ]);

    // A slate phone with a rounded cream screen.
    private static Sprite? BodySprite() => ContentArt.Sprite("ui/phone-body", (int)BodySize.X, (int)BodySize.Y, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, BodySize, ContentArt.Slate, BODY_RADIUS), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), BodySize - new Vector2(2f * SCREEN_INSET, 2f * SCREEN_INSET + 24f), ContentArt.Cream, BODY_RADIUS - SCREEN_INSET)
            with { Outline = ContentArt.Sand, OutlineWidth = 4f },
        VectorShape.Capsule(c + new Vector2(-26f, -BodySize.Y * 0.5f + 9f), c + new Vector2(26f, -BodySize.Y * 0.5f + 9f), 3f, ContentArt.Ink),
    ]);

    // The character is on its way: three white dots on a dimmed disc.
    private static Sprite? BusySprite() => ContentArt.Sprite("ui/phone-busy", AvatarHeadArt.SIZE, AvatarHeadArt.SIZE, c =>
    [
        VectorShape.Circle(c, 46f, ContentArt.Ink.WithAlpha(0.55f)),
        VectorShape.Circle(c + new Vector2(-20f, 0f), 7f, Color.White),
        VectorShape.Circle(c, 7f, Color.White),
        VectorShape.Circle(c + new Vector2(20f, 0f), 7f, Color.White),
    ]);
}
