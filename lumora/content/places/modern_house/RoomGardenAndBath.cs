/*
 * Builds the last stretch of the room: a roll-up mattress, a tub with a baby and a person beside
 * it, a mould with its plaster jug, and three flower pots with a watering can. RegisterTemplates
 * makes the casts known by path and guid, and the mould built by Build refers to them by the same
 * guids, so the Casts table joins the two. Build widens the room and then calls one method per
 * thing. In the garden, the pots' plants go to a manager holding a one-time event, whose listener
 * shows the hidden butterflies.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Effects;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Past the picture book: a mattress a tap rolls up and lays out, a baby in a bathtub and Ines to wash her, a cast
/// mould full of plaster with a plaster jug to fill it again, and a little garden of three pots whose flowers, once all
/// have grown, bring butterflies that stay.
/// </summary>
public static class RoomGardenAndBath
{
    /// <summary>
    /// Middles of the things from left to right. Moving one means checking its neighbours and
    /// ROOM_RIGHT_EDGE, which has to stay beyond the last pot at 91.1.
    /// </summary>
    public const float MATTRESS_X = 81f;
    public const float TUB_X = 83.4f;
    public const float NANNY_X = 84.9f;
    public const float MOULD_X = 86.3f;
    public const float JUG_X = 87.1f;
    public const float CAN_X = 88f;
    /// <summary>
    /// Runs in step with PotGuids, PlantGuids and the three petal colours in Pot. The garden loop
    /// goes by this array's length, so a fourth position without a fourth entry in each of the
    /// others would fail with an index out of range.
    /// </summary>
    public static readonly float[] PotXs = [89.1f, 90.1f, 91.1f];

    /// <summary>The room reaches this far right, past the last pot.</summary>
    public const float ROOM_RIGHT_EDGE = 92.5f;

    /// <summary>
    /// Height of the lying surface. The drawn mattress reaches 19 + 18 = 37 pixels, so this is just
    /// at its upper edge, while the mattress's box is a little taller at 0.46.
    /// </summary>
    public const float MATTRESS_HEIGHT = 0.38f;
    /// <summary>
    /// Used twice, for the seat and for the baby's starting point, so that the baby begins exactly
    /// at the seat's middle.
    /// </summary>
    public const float TUB_SEAT_HEIGHT = 0.35f;
    public const string NANNY = "Ines";
    public const int NANNY_ID = 266_102;
    public const string TUB_BABY = "Rosa";
    public const int TUB_BABY_ID = 266_101;

    /// <summary>
    /// One guid per object, none shared. The pots and plants take theirs from the arrays below by
    /// index, so reordering those arrays would swap the identities of the flowers.
    /// </summary>
    public const string MATTRESS_GUID = "cfa516f6-cccd-4935-bce1-d9bed21b96ca";
    public const string MATTRESS_TOP_GUID = "b0df3832-bfe3-4b11-a7a0-33f778ad814f";
    public const string TUB_GUID = "0ebfae08-8c94-4130-b8b2-d5b7fe21b72d";
    public const string TUB_SEAT_GUID = "f2074a04-cc51-456e-a4b8-34c13516b986";
    public const string TUB_BABY_GUID = "f0db315b-7809-4973-a4af-a065d9eb5efb";
    public const string TUB_BABY_MOUTH_GUID = "501b35d1-426b-4626-a1ab-3a7767b5a6ff";
    public const string NANNY_GUID = "246d62b1-a1db-4f0a-9db0-60e524418c7b";
    public const string MOULD_GUID = "eac53543-01bc-4d34-9e01-78a640bfdad2";
    public const string MOULD_PLASTER_GUID = "a58f7f86-8a8c-45e2-a2b8-bebe38fa7898";
    public const string JUG_GUID = "ebf81d6b-ab2e-4092-bc07-bee33493e808";
    public const string CAN_GUID = "fe3baafb-45d6-4ef2-87b8-95f8b88d78b8";
    public const string GARDEN_GUID = "f29267ce-358d-4937-9133-37d2910d3e6a";
    public static readonly string[] PotGuids = ["bd881a01-566f-4297-8d80-3b5291ac1ec3", "900a7432-c0c7-4030-a91b-c14ed0e62b33", "bc75c916-9b7e-4c2d-92b1-f9f7a4932867"];
    public static readonly string[] PlantGuids = ["65c1c8de-6665-4f73-aafd-b9df4ce21f4d", "9f2bdd06-63b7-4d5f-81d1-eb5f20a65bcc", "bfddcf4d-2fa8-4f69-8377-e18e278d99b2"];

    public const string TEMPLATES_FOLDER = "Level/Casts/";
    /// <summary>
    /// The name does several jobs: it picks the drawing in CastShapes, forms the sprite names in
    /// lower case, ends the template path and, without "Cast_", names the menu picture. It must
    /// therefore start with that prefix. The guid links the template to the mould's list, which
    /// keeps this order.
    /// </summary>
    public static readonly (string Name, string Guid, Color Color)[] Casts =
    [
        ("Cast_Star", "e7bc9811-6460-4811-b060-985449ca946b", ContentArt.Lemon),
        ("Cast_Heart", "353a47e1-2563-47fb-9881-5f43650f346d", ContentArt.Berry),
        ("Cast_Shell", "37ee7278-1e06-43db-aa61-2d5af0adde39", ContentArt.Coral),
        ("Cast_Fish", "3e78e514-64ec-4fd8-8084-595b42d4a5a1", ContentArt.Sky),
    ];

    public const float BUTTERFLY_HEIGHT = 1.9f;

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    /// <summary>
    /// Scales the cast's picture and its box together, so what is seen and what is touched keep the
    /// same size.
    /// </summary>
    private const float CAST_GROW = 2f;

    /// <summary>
    /// Registers, for each cast, a menu picture and a template. Build does not call this, and the
    /// mould stores only guids, so a cast can be made only once its template has been registered
    /// here.
    /// </summary>
    public static void RegisterTemplates()
    {
        foreach (var (name, guid, color) in Casts)
        {
            // The mould's menu shows the cast each craft makes.
            var picture = PlaceFurniture.StandingSprite("room/" + name.ToLowerInvariant(), 44, 40, (c, bottom) => CastShapes(name, c, bottom, color));
            // Without a picture the menu entry is left out, but the cast's template is still
            // registered below.
            if (picture is not null)
            {
                // Cuts the first five characters off the name, so "Cast_Star" is registered in the
                // thumbs folder as "Star__PV".
                Engine.Resources.Resources.Register(LevelCACastMoldItemHandler.CAST_THUMBS_FOLDER + name["Cast_".Length..] + "__PV", picture);
            }

            // The cast out of the mould is drawn twice as big as the menu's picture of it, a shape a child sees in the hand.
            var cast = GrownArt.Standing("room/" + name.ToLowerInvariant() + "-grown", 44, 40, CAST_GROW, (c, bottom) => CastShapes(name, c, bottom, color));
            // The function fills in the root it is handed, using this turn's guid and sprite. The
            // sprite is drawn once, outside the function, and is shared by whatever is built from
            // the template.
            TemplateRegistry.Register(TEMPLATES_FOLDER + name, root =>
            {
                root.AddComponent<SpriteView>()!.Sprite = cast;
                // The 44 by 40 pixel drawing doubled gives a box of 0.88 by 0.8, raised by 0.4 so
                // that its lower edge is at the root's origin.
                root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.44f * CAST_GROW, height = 0.4f * CAST_GROW, offset = new Vector2(0f, 0.2f * CAST_GROW) };
                root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
                var sceneObject = root.AddComponent<PDSceneObject>()!;
                root.AddComponent<PlaceItem>();
                var prefab = root.AddComponent<PDPrefab>()!;
                // Must be the guid from Casts, as the mould's references carry nothing else to
                // find the template by. No scene guid is set, unlike on the things placed by
                // Build, since one template can give many casts.
                prefab.PrefabGuid = guid;
                // Lists the scene object added to the root just above, the only one this template
                // has.
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    /// <summary>
    /// Runs inside one build scope that closes on return. The private methods share no state, and
    /// only the garden calls further ones, so the order here matters little beyond widening the
    /// room first.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Tent.ExtendFloor(ROOM_RIGHT_EDGE);
        Mattress(new Vector2(MATTRESS_X, groundTop));
        Bathtub(new Vector2(TUB_X, groundTop));
        // If no person could be made, the chain gives null, the look is skipped and the rest of
        // the room is still built.
        if (PlacePeople.Person(NANNY, NANNY_GUID, NANNY_ID, new Vector2(NANNY_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Coral.Darken(0.3f);
            look.Shirt = ContentArt.Leaf;
        }

        Mould(new Vector2(MOULD_X, groundTop));
        PlasterJug(new Vector2(JUG_X, groundTop));
        Garden(groundTop);
    }

    /// <summary>
    /// Sets up the laid and rolled pictures, then the component that switches them, and last the
    /// area on top, which that component has to know.
    /// </summary>
    private static void Mattress(Vector2 position)
    {
        var laid = PlaceFurniture.StandingSprite("room/mattress", 240, 42, (c, bottom) =>
        [
            // Thick enough to read as a mattress from across the room; flat on top for whoever lies on it.
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(236f, 36f), ContentArt.Lilac.Lighten(0.3f), 14f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(220f, 4f), ContentArt.Lilac.Lighten(0.1f), 2f) with { OutlineWidth = 0f },
            .. new[] { -70f, 0f, 70f }.Select(x => VectorShape.Circle(new Vector2(c.X + x, bottom - 28f), 3f, ContentArt.Lilac.Darken(0.1f)) with { OutlineWidth = 0f }),
        ]);
        var rolled = PlaceFurniture.StandingSprite("room/mattress-rolled", 90, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 29f), 28f, ContentArt.Lilac.Lighten(0.3f))) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 29f), 14f, ContentArt.Lilac) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 29f), new Vector2(8f, 58f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
        ]);
        var obj = new SceneObject("Mattress");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = laid;
        // Sized for the laid mattress; the offset of 0.23 is half the height, so the box stands on
        // the ground.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.3f, height = 0.46f, offset = new Vector2(0f, 0.23f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(MATTRESS_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var mattress = obj.AddComponent<LevelFoldableMattress>();
        // The same sprite as on the view, so the mattress starts laid out.
        mattress._unfoldedSprite = laid;
        mattress._foldedSprite = rolled;
        mattress._foldSoundName = GameSounds.BOX_CLOSE;

        // What lies on it rests on its top; rolled up, it lets go of it.
        var top = PlaceFurniture.Area<LevelDropArea>("Mattress Top", obj, MATTRESS_TOP_GUID, new Vector2(0f, MATTRESS_HEIGHT - (THICKNESS / 2f)), new Vector2(2.2f, THICKNESS));
        // Lets the area take characters, so that a person can lie here and not just things.
        top.SetCanConsumeCharacters(true);
        mattress._dropArea = top;
    }

    // A little tub carried by its rim: held with a baby in it, the holder washes the baby.
    private static void Bathtub(Vector2 position)
    {
        // The tub is a movable item, and the seat and baby hang below this object, so they travel
        // with it when it is carried.
        var obj = new SceneObject("Baby Bathtub");
        obj.Transform.Position = new Vector3(position, 0f);
        // The foam bubbles take turns in height: at 40, 46 and 40 pixels above the bottom, since
        // only the odd index adds 6.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("room/baby-bathtub", 120, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 60f, bottom - 56f), new(c.X + 60f, bottom - 56f), new(c.X + 46f, bottom), new(c.X - 46f, bottom)], ContentArt.Sky, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 54f), new Vector2(116f, 8f), ContentArt.Sky.Lighten(0.5f), 4f) with { OutlineWidth = 0f },
            .. new[] { -30f, -6f, 22f }.Select((x, i) => VectorShape.Circle(new Vector2(c.X + x, bottom - 40f - (i % 2 * 6f)), 7f, ContentArt.Cream) with { OutlineWidth = 1.5f }),
        ]);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TUB_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        // Centred at 0.35 and 0.4 high, the seat reaches from 0.15 to 0.55, just under the tub's
        // rim at about 0.56.
        var seat = PlaceFurniture.Area<LevelBabyDropArea>("Bathtub Seat", obj, TUB_SEAT_GUID, new Vector2(0f, TUB_SEAT_HEIGHT), new Vector2(0.9f, 0.4f));
        // Wider than the seat itself, which is only 0.9.
        seat.MaxItemsWidth = 1.6f;
        // The position is in world coordinates, the tub's own place plus the seat height, because
        // the baby has no parent yet at this point.
        var baby = Beings.Being<BabySpineSkinsManager, LevelBaby>(TUB_BABY, SpineType.Baby, LevelBabyAnimations.General_Idle, TUB_BABY_GUID, TUB_BABY_ID,
            new Vector2(position.X, position.Y + TUB_SEAT_HEIGHT), new Vector2(1.3f, 2.4f));
        // When no baby could be made the tub stays empty, but its seat and washing handler still
        // work for another one.
        if (baby is not null)
        {
            baby.MouthDropArea = Beings.Mouth(baby, LevelBaby.MOUTH_BONE, 0f, TUB_BABY_MOUTH_GUID);
            // Puts the baby in the seat from the start. The second argument keeps the world pose,
            // so the baby does not jump when its parent changes.
            baby.Transform.SetParent(seat.Transform, true);
        }

        // Added whether or not Rosa was made; it gets the seat, not the baby, so it depends on who
        // is in the seat at the time.
        obj.AddComponent<LevelCABabyBathtubCharacterItemHandler>()._babyDropArea = seat;
    }

    // A mould full of white plaster: held, each of its crafts makes one cast beside the holder and empties it.
    private static void Mould(Vector2 position)
    {
        var mould = Beings.Thing("Cast Mould", MOULD_GUID, position, 74, 42, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(72f, 38f), ContentArt.Teal, 9f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. new[] { -22f, 0f, 22f }.Select(x => VectorShape.Circle(new Vector2(c.X + x, bottom - 24f), 8f, ContentArt.Teal.Darken(0.25f)) with { OutlineWidth = 0f }),
        ]);
        mould.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The plaster is a separate object on the mould, with a guid of its own, so its fill can
        // be told apart from the mould.
        var plaster = GirlsLivingRoomKitchenThings.Liquid(mould.SceneObject, MOULD_PLASTER_GUID, new Vector2(0f, 0.1f), 60, 14, 6f);
        // Relies on the liquid having come with a colour handler; without one this line would
        // throw. The cream matches the jug's stream, so the plaster keeps its colour when poured.
        plaster.GetComponent<LevelRuntimeColoredSpriteHandler>()!.SetMultiplyColor(ContentArt.Cream);
        var fillable = mould.SceneObject.AddComponent<LevelFillableItemHandler>();
        // Has to be the plaster made above, as this is the link between the fill of the mould and
        // what is seen in it.
        fillable._liquid = plaster;
        fillable._startFull = true;
        var casts = mould.SceneObject.AddComponent<LevelCACastMoldItemHandler>();
        // Holds guids only, one for each entry of Casts in the same order. A new cast added to
        // that table therefore appears here and among the templates without a change in this
        // method.
        casts._casts = [.. Casts.Select(c => new PDPrefabReference { prefabGuid = c.Guid })];
        casts._craftingSoundName = LevelCAItemCraftingHandlerBase.DEFAULT_CRAFTING_SOUND;
    }

    // Carried over the empty mould, the jug pours plaster into it for as long as it is held there.
    private static void PlasterJug(Vector2 position)
    {
        // Drawn as a body shifted 3 pixels to the left and a small spout on the right, reaching 27
        // pixels from the middle, the full half of its 54-pixel width.
        var jug = Beings.Thing("Plaster Jug", JUG_GUID, position, 54, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 3f, bottom - 30f), new Vector2(40f, 60f), ContentArt.Slate.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 60f), new(c.X + 27f, bottom - 64f), new(c.X + 17f, bottom - 50f)], ContentArt.Slate.Lighten(0.35f), 2f)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 3f, bottom - 34f), new Vector2(26f, 14f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        ]);
        jug.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Adds the stream to the jug, in the colour given to the mould's plaster.
        GirlsLivingRoomKitchenThings.AddPouringStream(jug, ContentArt.Cream);
    }

    // Three pots of flowers and a can to water them; the garden's reward is saved, so the butterflies stay.
    private static void Garden(float groundTop)
    {
        // Stands at the middle pot, x = 90.1, so that the butterflies and sparkles, placed with no
        // sideways offset, hover over the centre of the row.
        var garden = new SceneObject("Little Garden");
        garden.Transform.Position = new Vector3(PotXs[1], groundTop, 0f);
        garden.AddComponent<PDSceneObject>().SetSceneGuid(GARDEN_GUID);
        var reward = garden.AddComponent<OneTimeEvent>();
        // Made before the listener below, which needs it. It comes back with its picture hidden.
        var butterflies = Butterflies(garden);
        var manager = garden.AddComponent<LevelEventOnGrowthPlantsManager>();
        // The manager and the listener must share this one event: the manager is given it to raise
        // for the grown plants, and the listener answers it.
        manager._oneTimeEvent = reward;
        for (var i = 0; i < PotXs.Length; i++)
        {
            // Each plant has to be added here to count towards the reward, which is why Pot
            // returns the plant and not the pot.
            manager._plants.Add(Pot(i, new Vector2(PotXs[i], groundTop)));
        }

        // Plays the moment of the reward: butterflies shown, sparkle and sound. The picture and
        // sparkle are read when the event fires, and a missing one is passed over without stopping
        // the others.
        reward._oneTimeEvent.AddListener(() =>
        {
            butterflies.Butterflies?.SetActive(true);
            butterflies.Sparkle?.Play();
            KelmCore.SoundManager.Instance?.Play(GameSounds.ITEM_REVEAL);
        });
        // Gives the component the same event object, so that it can go by the saved reward and not
        // only by the moment the listener hears.
        butterflies.Reward = reward;
        Can(new Vector2(CAN_X, groundTop));
    }

    /// <summary>
    /// Builds one pot as a chain: the pot holds a point, the point holds the flower. Returns the
    /// plant for the manager. The index, 0 to 2, chooses guids, colour and sprites, while names
    /// shown on objects count from 1.
    /// </summary>
    private static LevelStationaryPlant Pot(int index, Vector2 position)
    {
        var pot = PlaceFurniture.Furniture($"Flower Pot {index + 1}", position, PlaceFurniture.StandingSprite("room/flower-pot", 60, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 28f, bottom - 42f), new(c.X + 28f, bottom - 42f), new(c.X + 20f, bottom), new(c.X - 20f, bottom)], ContentArt.Coral.Darken(0.1f), 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 42f), new Vector2(52f, 10f), ContentArt.Cocoa.Darken(0.3f)) with { OutlineWidth = 0f },
        ]));
        var point = new SceneObject($"Flower Pot {index + 1} Point", pot.Transform);
        // At the soil, which is drawn 42 pixels up, so a flower with no offset of its own grows
        // out of the pot's opening.
        point.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        // The pot's guid goes to the point, the object the plant hangs from, and not to the pot.
        point.AddComponent<PDSceneObject>().SetSceneGuid(PotGuids[index]);
        pot.AddComponent<LevelPlantPot>()._plantPoint = point.Transform;
        // Reaches from 0.3 to 1.5 above the ground, around both the pot's upper part and the
        // flower, so the can may be held at the height of either.
        PlaceFurniture.Area<LevelWateringArea>($"Flower Pot {index + 1} Water", pot, null, new Vector2(0f, 0.9f), new Vector2(0.9f, 1.2f));

        var flower = new SceneObject($"Flower {index + 1}", point.Transform);
        var view = flower.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        flower.AddComponent<PDSceneObject>().SetSceneGuid(PlantGuids[index]);
        var plant = flower.AddComponent<LevelStationaryPlant>();
        plant._spriteRenderer = view;
        // Has just three colours, one per pot; an index past 2 would throw.
        var petals = new[] { ContentArt.Berry, ContentArt.Lemon, ContentArt.Sky }[index];
        // Draws stages 0 to 3 in growing order, as the plant is shown by its place in this list. A
        // stage that gave no sprite is dropped, which would move the later ones forward by one.
        plant._plantSprites = [.. Enumerable.Range(0, 4).Select(stage => FlowerSprite(index, stage, petals)).OfType<Sprite>()];
        // Four pictures have three steps between them, so there are three sounds, the last one for
        // the opening flower.
        plant._incrementSounds = [GameSounds.PLANT_GROW, GameSounds.PLANT_GROW, GameSounds.ITEM_REVEAL];
        // Starts as the bare stem of stage 0; this needs at least one sprite in the list.
        view.Sprite = plant._plantSprites[0];
        return plant;
    }

    /// <summary>
    /// Builds the can with a spout object on its right side. The spout carries the watering
    /// component and its own box, so it is the spout that has to reach a pot's watering area, not
    /// the can's body.
    /// </summary>
    private static void Can(Vector2 position)
    {
        var can = Beings.Thing("Room Watering Can", CAN_GUID, position, 70, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 20f), new Vector2(44f, 40f), ContentArt.Berry, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 16f), new(c.X + 33f, bottom - 44f), new(c.X + 35f, bottom - 38f), new(c.X + 18f, bottom - 8f)], ContentArt.Berry.Darken(0.1f), 2f)),
        ]);
        can.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var spout = new SceneObject("Room Watering Can Spout", can.Transform);
        spout.Transform.LocalPosition = new Vector3(0.42f, -0.1f, 0f);
        var drops = new SceneObject("Room Watering Can Drops", spout.Transform);
        var view = drops.AddComponent<SpriteView>();
        // Three drops in a slanting line, at 8, 20 and 32 pixels above the bottom, each 12 higher
        // than the one to its left.
        view.Sprite = PlaceFurniture.StandingSprite("room/watering-drops", 30, 40, (c, bottom) =>
            [.. new[] { -8f, 0f, 8f }.Select((x, i) => VectorShape.Circle(new Vector2(c.X + x, bottom - 8f - i * 12f), 3.5f, ContentArt.Sky) with { OutlineWidth = 0f })]);
        view.SortingOrder = 3;
        // Hidden until the watering component, which gets this object just below, shows it.
        drops.SetActive(false);
        spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.6f, offset = new Vector2(0f, 0.1f) };
        spout.AddComponent<LevelWateringCan>()._pouring = drops;
    }

    /// <summary>
    /// Makes the picture and the sparkles as two separate children of the garden, so the picture
    /// can be hidden without hiding the burst.
    /// </summary>
    private static RoomGardenButterflies Butterflies(SceneObject garden)
    {
        var obj = new SceneObject("Garden Butterflies", garden.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, BUTTERFLY_HEIGHT, 0f);
        var view = obj.AddComponent<SpriteView>();
        // Each entry gives a sideways offset, a height offset and a colour, and becomes two wings
        // 9 pixels to either side of a body: nine shapes in all. Heights grow downwards, so the
        // middle one, at -10, flies highest.
        view.Sprite = ContentArt.Sprite("room/butterflies", 200, 60, c =>
        [
            .. new[] { (-70f, 6f, ContentArt.Lilac), (0f, -10f, ContentArt.Lemon), (72f, 8f, ContentArt.Sky) }.SelectMany(b => new[]
            {
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + b.Item1 - 9f, c.Y + b.Item2), new Vector2(18f, 24f), b.Item3)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + b.Item1 + 9f, c.Y + b.Item2), new Vector2(18f, 24f), b.Item3)),
                VectorShape.Capsule(new Vector2(c.X + b.Item1, c.Y + b.Item2 - 10f), new Vector2(c.X + b.Item1, c.Y + b.Item2 + 10f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            }),
        ]);
        view.SortingOrder = 40;
        var sparkles = new SceneObject("Garden Sparkles", garden.Transform);
        sparkles.Transform.LocalPosition = new Vector3(0f, BUTTERFLY_HEIGHT, 0f);
        var sparkle = ParticleBursts.Add(sparkles, ContentArt.Sprite("room/garden-sparkle", 16, 16, c => [VectorShape.Circle(c, 6f, ContentArt.Lemon) with { OutlineWidth = 0f }], margin: 2),
            41, 0.6f, new Engine.Particles.MinMaxValue(0.5f, 0.9f), new Engine.Particles.MinMaxValue(0.8f, 1.6f), new Engine.Particles.MinMaxValue(0.08f, 0.14f), 18);
        // Sits on the garden and not on the picture, because the picture is switched off below and
        // would take the component with it.
        var butterflies = garden.AddComponent<RoomGardenButterflies>();
        butterflies.Butterflies = obj;
        butterflies.Sparkle = sparkle;
        // Hidden last, once everything is wired; the garden's event turns it on again.
        obj.SetActive(false);
        return butterflies;
    }

    // A stem with a leaf per stage; the last stage opens its flower.
    private static Sprite? FlowerSprite(int pot, int stage, Color petals) => PlaceFurniture.StandingSprite($"room/flower{pot}-{stage}", 60, 90, (c, bottom) =>
    {
        // The stem grows 20 pixels a stage from a start of 12, so its tip is at 12, 32, 52 and 72
        // pixels above the soil.
        var top = bottom - 12f - (stage * 20f);
        var shapes = new List<VectorShape> { VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, top), 3f, ContentArt.Leaf.Darken(0.25f)) with { OutlineWidth = 0f } };
        // Stops at two leaves: stage 0 has none, stage 1 has one, and stages 2 and 3 have two. The
        // first points left at 26 pixels up, the second right at 44, both below the tip of the
        // stem at that stage.
        for (var i = 1; i <= Math.Min(stage, 2); i++)
        {
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + (i % 2 == 0 ? 10f : -10f), bottom - 8f - (i * 18f)), new Vector2(18f, 9f), ContentArt.Leaf)));
        }

        if (stage == 3)
        {
            // The step of 1.2566 is a fifth of a full turn in radians, which spreads five petals
            // evenly on a circle of 11 pixels around the tip.
            shapes.AddRange(Enumerable.Range(0, 5).Select(k => ContentArt.Styled(VectorShape.Circle(
                new Vector2(c.X + (11f * MathF.Cos(k * 1.2566f)), top + (11f * MathF.Sin(k * 1.2566f))), 8f, petals))));
            // Added after the petals so that the flower's heart lies over their inner edges.
            shapes.Add(VectorShape.Circle(new Vector2(c.X, top), 6f, ContentArt.Lemon.Darken(0.1f)) with { OutlineWidth = 1.5f });
        }

        return shapes;
    });

    /// <summary>
    /// Draws one cast from its name, for both the menu picture and the grown one, so the two keep
    /// the same form.
    /// </summary>
    private static IEnumerable<VectorShape> CastShapes(string name, Vector2 c, float bottom, Color color)
    {
        // Half of the 40-pixel height, so the shapes are laid out around the picture's centre.
        var middle = new Vector2(c.X, bottom - 20f);
        // The star's ten corners are a tenth of a turn apart, with radius 19 for even ones and 8
        // for odd ones; the first points straight up because its y is negative. The fish is the
        // fallback, so a new name without a case here would be drawn as a fish.
        return name switch
        {
            "Cast_Star" => [ContentArt.Styled(VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(k => middle + (new Vector2(MathF.Sin(k * 0.6283f), -MathF.Cos(k * 0.6283f)) * (k % 2 == 0 ? 19f : 8f)))], color, 2f)) with { Shadow = true }],
            "Cast_Heart" =>
            [
                ContentArt.Styled(VectorShape.Polygon([middle + new Vector2(-17f, -4f), middle + new Vector2(17f, -4f), middle + new Vector2(0f, 17f)], color, 3f)) with { Shadow = true },
                ContentArt.Styled(VectorShape.Circle(middle + new Vector2(-8f, -7f), 9f, color)),
                ContentArt.Styled(VectorShape.Circle(middle + new Vector2(8f, -7f), 9f, color)),
            ],
            "Cast_Shell" =>
            [
                ContentArt.Styled(VectorShape.Ellipse(middle, new Vector2(38f, 32f), color)) with { Shadow = true },
                .. new[] { -10f, 0f, 10f }.Select(x => VectorShape.Capsule(middle + new Vector2(x, 12f), middle + new Vector2(x * 1.4f, -12f), 1.5f, color.Darken(0.25f)) with { OutlineWidth = 0f }),
            ],
            _ =>
            [
                ContentArt.Styled(VectorShape.Polygon([middle + new Vector2(-14f, 0f), middle + new Vector2(-21f, -9f), middle + new Vector2(-21f, 9f)], color.Darken(0.1f))),
                ContentArt.Styled(VectorShape.Ellipse(middle + new Vector2(4f, 0f), new Vector2(32f, 20f), color)) with { Shadow = true },
            ],
        };
    }
}
