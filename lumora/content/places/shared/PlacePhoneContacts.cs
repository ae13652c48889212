using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.LevelPhone;

namespace Lumora.Content;

/// <summary>
/// The contacts' six lists as a row of round picture buttons over the phone's top edge: the people made, the pets made,
/// the ready-made characters, the hearts, those standing here and the place's own. The chosen one sits on a yellow ring;
/// one with nothing to show in this place is grey.
/// </summary>
public static class PlacePhoneContacts
{
    public const float BUTTON_SIZE = 50f;
    public const float BUTTON_GAP = 4f;

    /// <summary>The lists in the row's order, left to right.</summary>
    public static readonly ContactsCategoryType[] Order =
    [
        ContactsCategoryType.MakerHuman,
        ContactsCategoryType.MakerPet,
        ContactsCategoryType.Premade,
        ContactsCategoryType.Favorites,
        ContactsCategoryType.InLevel,
        ContactsCategoryType.LevelDefaults,
    ];

    /// <summary>The row centred at <paramref name="centre"/> of <paramref name="parent"/>, one button per list.</summary>
    public static List<ContactsCategoryButton> BuildCategories(SceneObject parent, Vector2 centre)
    {
        var row = new SceneObject("Contacts Categories", parent.Transform);
        var width = Order.Length * BUTTON_SIZE + (Order.Length - 1) * BUTTON_GAP;
        WindowArt.Rect(row, WindowArt.Center, centre, new Vector2(width, BUTTON_SIZE));
        var buttons = new List<ContactsCategoryButton>();
        for (var i = 0; i < Order.Length; i++)
        {
            var x = -width / 2f + BUTTON_SIZE / 2f + i * (BUTTON_SIZE + BUTTON_GAP);
            buttons.Add(Button(row, Order[i], new Vector2(x, 0f)));
        }

        return buttons;
    }

    /// <summary>
    /// The band a page shows between the characters the child made and the ready-made ones: a light-blue line with the
    /// ready-made list's star in its middle. Closed until a page shows both.
    /// </summary>
    public static SceneObject BuildPremadeSeparator(SceneObject panel, float width)
    {
        const float height = 22f;
        var band = new SceneObject("Premade Separator", panel.Transform);
        WindowArt.Rect(band, WindowArt.Center, Vector2.Zero, new Vector2(width, height));
        var image = band.AddComponent<UiImage>()!;
        image.Sprite = ContentArt.Sprite("ui/phone-premade-separator", (int)width, (int)height, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width - 4f, 8f), ContactsThumb.PremadeFillColor, 4f)),
            ContentArt.Styled(VectorShape.Circle(c, height / 2f - 1f, ContactsThumb.PremadeFillColor)),
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 7f, 3f), ContentArt.Lemon)),
        ], margin: 0);
        image.RaycastTarget = false;
        band.Transform.LocalScale = new System.Numerics.Vector3(0f, 1f, 1f);
        band.SetActive(false);
        return band;
    }

    private static ContactsCategoryButton Button(SceneObject row, ContactsCategoryType category, Vector2 position)
    {
        var button = new SceneObject($"Contacts {category}", row.Transform);
        WindowArt.Rect(button, WindowArt.Center, position, new Vector2(BUTTON_SIZE));
        var ring = new SceneObject("Chosen", button.Transform);
        WindowArt.Stretch(ring);
        var ringImage = ring.AddComponent<UiImage>()!;
        ringImage.Sprite = ContentArt.Sprite("ui/phone-category-chosen", (int)BUTTON_SIZE, (int)BUTTON_SIZE, c =>
            [VectorShape.Circle(c, BUTTON_SIZE / 2f - 1f, ContentArt.Lemon) with { Outline = ContentArt.Ink, OutlineWidth = 2f }], margin: 0);
        ringImage.RaycastTarget = false;
        ring.SetActive(false);
        var face = new SceneObject("Face", button.Transform);
        WindowArt.Rect(face, WindowArt.Center, Vector2.Zero, new Vector2(BUTTON_SIZE - 8f));
        var image = face.AddComponent<UiImage>()!;
        image.Sprite = Face(category, grey: false);
        image.RaycastTarget = false;

        // The button's own clear image takes the press over its whole square.
        button.AddComponent<UiImage>()!.Color = Color.Clear;
        var component = button.AddComponent<ContactsCategoryButton>()!;
        component._categoryType = category;
        component._indicator = ring;
        component._image = image;
        component._disabledSprite = Face(category, grey: true);
        return component;
    }

    private static Sprite? Face(ContactsCategoryType category, bool grey)
    {
        var size = BUTTON_SIZE - 8f;
        Color Tint(Color color) => grey ? Color.Lerp(color, ContentArt.Slate.Lighten(0.6f), 0.85f) : color;
        var disc = category switch
        {
            ContactsCategoryType.MakerHuman or ContactsCategoryType.MakerPet => ContactsThumb.MakerFillColor,
            ContactsCategoryType.Premade => ContactsThumb.PremadeFillColor,
            ContactsCategoryType.Favorites => ContentArt.Cream,
            ContactsCategoryType.InLevel => ContentArt.Sky,
            _ => ContentArt.Leaf,
        };
        return ContentArt.Sprite($"ui/phone-category-{category}{(grey ? "-grey" : string.Empty)}", (int)size, (int)size, c =>
            [ContentArt.Styled(VectorShape.Circle(c, size / 2f - 2f, Tint(disc))), .. Picture(category, c, Tint)], margin: 0);
    }

    private static IEnumerable<VectorShape> Picture(ContactsCategoryType category, Vector2 c, Func<Color, Color> tint) => category switch
    {
        // A person: the ones made in the maker.
        ContactsCategoryType.MakerHuman => Person(c, tint(ContentArt.Peach.Lighten(0.3f)), tint(ContentArt.Berry)),

        // A paw: the pets made.
        ContactsCategoryType.MakerPet =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 5f), new Vector2(18f, 14f), tint(ContentArt.Cocoa))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-9f, -5f), 4f, tint(ContentArt.Cocoa))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-3f, -10f), 4f, tint(ContentArt.Cocoa))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(4f, -10f), 4f, tint(ContentArt.Cocoa))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(10f, -5f), 4f, tint(ContentArt.Cocoa))),
        ],

        // A person with a star: the ready-made characters.
        ContactsCategoryType.Premade =>
        [
            .. Person(c + new Vector2(-3f, 0f), tint(ContentArt.Cocoa.Lighten(0.3f)), tint(ContentArt.Teal)),
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(10f, -9f), 7f, 3f), tint(ContentArt.Lemon))),
        ],

        // A heart: the favourites.
        ContactsCategoryType.Favorites => [ContentArt.Styled(VectorShape.Polygon(PlacePhone.HeartPoints(c + new Vector2(0f, 1f), 11f), tint(ContentArt.Berry)))],

        // A pin: those standing here.
        ContactsCategoryType.InLevel =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-8f, -2f), c + new Vector2(8f, -2f), c + new Vector2(0f, 13f)], tint(ContentArt.Coral))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -5f), 9f, tint(ContentArt.Coral))),
            VectorShape.Circle(c + new Vector2(0f, -5f), 3.5f, tint(Color.White)) with { OutlineWidth = 0f },
        ],

        // A house: the place's own.
        _ =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 5f), new Vector2(20f, 14f), tint(ContentArt.Sand), 2f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, -1f), c + new Vector2(14f, -1f), c + new Vector2(0f, -13f)], tint(ContentArt.Coral))),
        ],
    };

    private static VectorShape[] Person(Vector2 c, Color skin, Color shirt) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 9f), new Vector2(20f, 12f), shirt, 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -5f), 8f, skin)),
    ];
}
