/*
 * Lays out a jeweller's corner where a charm box is traded for a toy star. Build places the
 * counter, its drop area, the bracelets, the jeweller and finally the box, all measured from
 * LEFT_END. The trade itself hangs on the box, not on the jeweller: its handler finds her by
 * JEWELLER_ID, so the person and the handler must keep using the same number. The gift is looked
 * up by name among the toy templates, which ties this corner to the toy list.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's far left end: a bracelet display with two bracelets to try on and the jeweller beside it. Shown a
/// bracelet close by (her own or a shopper's), she opens the charm box on her counter and holds out a gold star.
/// Opened, the box stays gone until the place is reset.
/// </summary>
public static class MallBraceletDisplay
{
    public const float WIDTH = 7f;
    /// <summary>
    /// Starts at the mall's extended left edge and steps right by the width of the show row, so
    /// this corner begins where that row's width ends. Widening the row moves the whole corner
    /// along.
    /// </summary>
    public const float LEFT_END = -MallScene.HALF_WIDTH - MallScene.LEFT_EXTENSION + MallShowRow.WIDTH;
    public const float DISPLAY_X = LEFT_END + 2.4f;
    public const float JEWELLER_X = LEFT_END + 4.6f;
    public const float DISPLAY_HEIGHT = 1.1f;
    public const float DISPLAY_WIDTH = 2.6f;
    public const int JEWELLER_ID = 251_850;
    public const string JEWELLER_GUID = "0a7c3e91-2f58-4b64-9d1e-7b3f5c8a2d46";
    public const string DISPLAY_TOP_GUID = "1b8d4fa2-3069-4c75-ae2f-8c4a6d9b3e57";
    public const string BOX_GUID = "2c9e50b3-417a-4d86-bf30-9d5b7eac4f68";
    public const string BOX_PREFAB_GUID = "3daf61c4-528b-4e97-8041-ae6c8fbd5079";
    public const string GIFT_NAME = "Lemon Star";
    public const string GIVE_ANIMATION = "CA/General/Looks_At_And_Likes";

    /// <summary>
    /// OffsetX is measured from the counter's middle, which spans -1.3 to 1.3. The charm box stands
    /// at 0.8, so the right part of the counter is already taken.
    /// </summary>
    public static readonly (string Skin, string Guid, float OffsetX)[] Bracelets =
    [
        ("Accessories_Body_Bracelets/1", "4eb072d5-639c-4fa8-9152-bf7d90ce618a", -0.8f),
        ("Accessories_Body_Bracelets/123", "5fc183e6-74ad-40b9-a263-c08ea1df729b", -0.1f),
    ];

    private const int DISPLAY_ORDER = -20;

    public static void Build(float groundTop)
    {
        // The using declaration keeps the build scope open until Build returns, so the box made by
        // CharmBox at the end falls inside it too.
        using var build = Objects.BeginBuild();
        var display = PlaceFurniture.Furniture("Bracelet Display", new Vector2(DISPLAY_X, groundTop), PlaceFurniture.StandingSprite("mall/bracelet-display", 260, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(250f, 80f), ContentArt.Lilac.Darken(0.15f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(256f, 30f), ContentArt.Sky.Lighten(0.45f).WithAlpha(0.85f), 6f)),
            VectorShape.Circle(new Vector2(c.X - 70f, bottom - 40f), 14f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 40f), 14f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 70f, bottom - 40f), 14f, ContentArt.Teal) with { OutlineWidth = 0f },
        ]));
        display.GetComponent<TrovSortingGroup>()!.SortingOrder = DISPLAY_ORDER;
        var top = PlaceFurniture.Area<LevelDropArea>("Bracelet Display Top", display, DISPLAY_TOP_GUID, new Vector2(0f, DISPLAY_HEIGHT), new Vector2(DISPLAY_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // The drop area itself is only a thin strip at counter height. This taller shape, 1.2 high
        // and as wide as the counter, gives letting go a larger target than that strip.
        top.LetGoShape = PlaceFurniture.PictureLetGoShape(top.SceneObject, new Vector2(DISPLAY_WIDTH, 1.2f));
        foreach (var (skin, guid, offset) in Bracelets)
        {
            // Bracelets are placed in world coordinates, hence DISPLAY_X and groundTop are added
            // here, whereas the drop area above uses positions local to the counter.
            PlaceClothes.Place(skin, guid, new Vector2(DISPLAY_X + offset, groundTop + DISPLAY_HEIGHT), null, null);
        }

        // Person may return null; then the look is skipped and building carries on with the box.
        // Hair and shirt are set only when she was created.
        if (PlacePeople.Person("Jeweller", JEWELLER_GUID, JEWELLER_ID, new Vector2(JEWELLER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Ink;
            look.Shirt = ContentArt.Lilac;
        }

        CharmBox(new Vector2(DISPLAY_X + 0.8f, groundTop + DISPLAY_HEIGHT));
    }

    private static void CharmBox(Vector2 position)
    {
        var box = Beings.Thing("Charm Box", BOX_GUID, position, 60, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(56f, 32f), ContentArt.Berry, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(60f, 14f), ContentArt.Berry.Lighten(0.2f), 5f)),
            VectorShape.Circle(new Vector2(c.X, bottom - 34f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The box has two ids: BOX_GUID for this one object in the scene and BOX_PREFAB_GUID for
        // its prefab. They must stay different constants with their own roles.
        Beings.StaysGoneWhenUsedUp(box, BOX_PREFAB_GUID);
        var trade = box.SceneObject.AddComponent<LevelGivenToCharacterForExchangeIfDisplayingBraceletCloseItemHandler>();
        trade._characterID = JEWELLER_ID;
        trade._forceHand = AvatarHandType.RightHand;
        trade._giveAnimationName = GIVE_ANIMATION;
        // First throws when no template has exactly this name, so renaming the toy without
        // changing GIFT_NAME stops the mall from building.
        trade._giftReference = new PDPrefabReference { prefabGuid = PlaceToys.Templates.First(t => t.Name == GIFT_NAME).PrefabGuid };
    }
}
