/*
 * Stocks the left part of the supermarket from fixed tables and wires extra behaviour onto a few
 * of the goods. Build is the entry point: it hands each table to MallShelf.Build, which gives back
 * the shelf's things as a list, and AddFoam and AddSound then pick single things out of those
 * lists to add components. That makes table order and names part of the wiring, not just display
 * data. The fruit stand, toy corner, chime and shopper follow, all standing on the same groundTop.
 * No state is kept between calls; everything made lives on in the scene objects.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The supermarket's aisles, left of the goods shelf: kitchen things, things for home and office, sports and games,
/// and beauty, baby and gifts, each bringing its own animations to whoever holds it, a shopper trying them out, and
/// the fruit stand past them.
/// </summary>
public static class SupermarketAisles
{
    /// <summary>How far the aisles stretch the shop to the left.</summary>
    public const float WIDTH = 20f;

    /// <summary>
    /// The anchor for the whole row: the other three shelves are derived from it, so moving this
    /// one moves them all. It is 2.8 units left of the shopper at -11.
    /// </summary>
    public const float KITCHEN_SHELF_X = -13.8f;
    /// <summary>
    /// Each shelf sits one step further left than the one before, since x falls towards the left.
    /// With a step of 2.3, for example, home would be at -16.1, sports at -18.4 and beauty at
    /// -20.7.
    /// </summary>
    public const float HOME_SHELF_X = KITCHEN_SHELF_X - SHELF_STEP;
    public const float SPORTS_SHELF_X = HOME_SHELF_X - SHELF_STEP;
    /// <summary>
    /// The leftmost of the four, three steps from the kitchen shelf. WIDTH is a separate literal
    /// and does not follow, so a wider shelf or gap pushes this one left without stretching the
    /// shop.
    /// </summary>
    public const float BEAUTY_SHELF_X = SPORTS_SHELF_X - SHELF_STEP;
    /// <summary>
    /// Used twice: the shopper stands here and the welcome chime hangs above the same spot, so
    /// changing it moves both.
    /// </summary>
    public const float SHOPPER_X = -11f;
    /// <summary>
    /// Written out rather than generated, so the shopper has the same identity on every run. The
    /// same holds for the ids in the tables below.
    /// </summary>
    public const string SHOPPER_GUID = "b75b4d2a-5c5c-4b74-8b87-d22d39cd2ad8";
    public const int SHOPPER_ID = 250_902;

    /// <summary>
    /// One shelf's width plus a gap of 0.3, which keeps neighbouring shelves from touching whatever
    /// width MallShelf uses. It has to stay a compile-time constant because the public positions
    /// above are built from it.
    /// </summary>
    private const float SHELF_STEP = MallShelf.WIDTH + 0.3f;
    /// <summary>
    /// Serves as both the emitter's cycle length and each puff's lifetime.
    /// </summary>
    private const float FOAM_SECONDS = 0.6f;
    /// <summary>
    /// Measured up from groundTop, not from the world's origin: with the ground at -2 the chime
    /// hangs at 2.1.
    /// </summary>
    private const float CHIME_HEIGHT = 4.1f;

    /// <summary>
    /// One row per thing on the shelf. Handler is a plain Type, so the compiler does not check that
    /// it names a component suited to the item. A new row needs a Guid of its own.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] KitchenThings =
    [
        ("Coffee Machine", typeof(LevelCACoffeeMachineItemHandler), ContentArt.Slate, MallShelf.Look.Bottle, "a06ccabc-437a-436c-af0a-f2695db61868"),
        ("Cookie Jar", typeof(LevelCACookieJarItemHandler), ContentArt.Sand, MallShelf.Look.Bottle, "651fe34c-1fb2-4506-8b56-61ef70d027de"),
        ("Butter Knife", typeof(LevelCACookingKnifeItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "c4d6c3c3-7f63-40cc-a3a4-30d1ac2d0abb"),
        ("Frying Pan", typeof(LevelCACookingPanItemHandler), ContentArt.Ink, MallShelf.Look.Disc, "45259e19-b413-4e1d-a09a-53e22fb625e7"),
        ("Scoop", typeof(LevelCACookingScoopItemHandler), ContentArt.Sky, MallShelf.Look.Bar, "0f9fdfe7-b7d6-4a01-9adc-5e93d477e26b"),
        ("Dough Cutter", typeof(LevelCADoughCutterItemHandler), ContentArt.Coral, MallShelf.Look.Disc, "4430f084-bd21-41e5-8888-267ed9ee7c5c"),
        ("Dough Ball", typeof(LevelCADoughItemHandler), ContentArt.Cream, MallShelf.Look.Ball, "58c3b7b9-90c7-4510-ad4a-c5a6b5ede5a5"),
        ("Fork", typeof(LevelCAForkItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "1961c719-3a29-4ceb-9a34-79fd89564cc1"),
        ("Kettle", typeof(LevelCAKettleItemHandler), ContentArt.Teal, MallShelf.Look.Bottle, "a17f311b-6e45-426b-bb04-94eaa6c4b270"),
        ("Kitchen Scale", typeof(LevelCAKitchenScaleItemHandler), ContentArt.Lilac, MallShelf.Look.Disc, "ee325baf-fc8f-43c8-87a0-1b4540cad32f"),
        ("Scraper", typeof(LevelCAKitchenScraperItemHandler), ContentArt.Lemon, MallShelf.Look.Book, "51b5f817-11f4-452b-a8c3-d78f50fef726"),
        ("Ladle", typeof(LevelCALadleItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "b2d5f67d-bca5-4932-9301-fa49f7317725"),
        ("Flask", typeof(LevelCAFlaskItemHandler), ContentArt.Leaf, MallShelf.Look.Bottle, "81099b5b-846c-4f5c-ac7c-2715ea3f874f"),
        ("Bowl", typeof(LevelCAFoodBowlItemHandler), ContentArt.Berry, MallShelf.Look.Disc, "5cb47a72-785a-41ae-8abe-809b017c6bd3"),
    ];

    /// <summary>
    /// The fire extinguisher must stay the first row, because Build takes it by index 0 to attach
    /// the foam. "Coin" and "Keychain" are looked up by exact name, so renaming either here means
    /// renaming it in Build too.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] HomeThings =
    [
        ("Fire Extinguisher", typeof(LevelCAFireExtinguisherItemHandler), ContentArt.Coral, MallShelf.Look.Bottle, "13b6eca0-c871-4ea2-8564-c312764f0227"),
        ("Dust Brush", typeof(LevelCADustBrushItemHandler), ContentArt.Cocoa, MallShelf.Look.Bar, "157b6dbe-d5c6-4abe-8d37-b2c3515a79fe"),
        ("Spray Cleaner", typeof(LevelCACleaningItemHandler), ContentArt.Sky, MallShelf.Look.Bottle, "a71262e7-7905-4cdb-801c-a81e87f9b731"),
        ("Keychain", typeof(LevelCAKeychainItemHandler), ContentArt.Lemon, MallShelf.Look.Ball, "8f60cd00-e6ef-43c1-bad4-738f2b399775"),
        ("Key Card", typeof(LevelCAKeyCardItemHandler), ContentArt.Teal, MallShelf.Look.Book, "7b5d3a0a-bd30-40c2-878e-aaf9abc7078b"),
        ("Parcel", typeof(LevelCADeliveryBoxItemHandler), ContentArt.Sand, MallShelf.Look.Book, "34e007dd-3d5f-4151-92c2-22a416c3311f"),
        ("Document", typeof(LevelCADocumentItemHandler), ContentArt.Cream, MallShelf.Look.Book, "57caa9d2-9320-4741-8b05-0908a443c28a"),
        ("Drawing Paper", typeof(LevelCADrawingPaperItemHandler), ContentArt.Cream, MallShelf.Look.Book, "191a2c40-26d9-4a6d-b20e-b4b22b9f3d4a"),
        ("Eraser", typeof(LevelCAEraserItemHandler), ContentArt.Berry, MallShelf.Look.Disc, "84e37e85-ff49-48e9-b6d1-6b59037d8e8e"),
        ("Ink Quill", typeof(LevelCAInkQuillItemHandler), ContentArt.Ink, MallShelf.Look.Bar, "b6fbb966-d6d9-455c-a0aa-1a981c10c0e6"),
        ("Chewing Gum", typeof(LevelCAGumItemHandler), ContentArt.Berry, MallShelf.Look.Book, "fc8bd462-2b93-48e9-8274-468344eadcef"),
        ("Coin", typeof(LevelCACoinItemHandler), ContentArt.Lemon, MallShelf.Look.Disc, "ea2a7284-9665-4510-a0cd-ab3759b128e0"),
        ("Credit Card", typeof(LevelCACreditCardItemHandler), ContentArt.Sky, MallShelf.Look.Book, "f077498e-5810-45b5-9b09-02eec66427df"),
        ("Contract", typeof(LevelCAFiredContractItemHandler), ContentArt.Cream, MallShelf.Look.Book, "b7068204-1182-4e07-a7c7-ebfa3884703d"),
    ];

    /// <summary>
    /// The beach ball and the bouncing ball share one handler type, so a handler does not identify
    /// a row; the name and Guid do. "Dice" is looked up by name in Build.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] SportsThings =
    [
        ("Exercise Ball", typeof(LevelCAExcerciseBallItemHandler), ContentArt.Teal, MallShelf.Look.Ball, "f6f39138-bd90-4310-9071-782535e4d954"),
        ("Beach Ball", typeof(LevelCABallBouncingItemHandler), ContentArt.Lilac, MallShelf.Look.Ball, "1e2dd1c9-4540-44cd-83c1-a7984a871f4b"),
        ("Kettlebell", typeof(LevelCAKettleBellItemHandler), ContentArt.Ink, MallShelf.Look.Ball, "95eb1587-1a9a-4ab0-9495-076cc9e60bb5"),
        ("Hula Hoop", typeof(LevelCAHulaHoopItemHandler), ContentArt.Berry, MallShelf.Look.Disc, "e91b4532-d3b6-43c8-b3de-d0f023c55021"),
        ("Bouncing Ball", typeof(LevelCABallBouncingItemHandler), ContentArt.Coral, MallShelf.Look.Ball, "d8b8d21f-e2d3-48b7-a3f3-61e61edbcecb"),
        ("Hockey Striker", typeof(LevelCAHockeyStrikerItemHandler), ContentArt.Sky, MallShelf.Look.Disc, "904ed9ec-321c-47af-81e5-1e483f409931"),
        ("Cheering Flag", typeof(LevelCACheeringFlagItemHandler), ContentArt.Lemon, MallShelf.Look.Sign, "5343162a-8239-4e63-b982-c6e466f5aaa3"),
        ("Cheering Sign", typeof(LevelCACheeringSignItemHandler), ContentArt.Coral, MallShelf.Look.Sign, "de3fde3e-d2ca-4440-9bf7-89b7d9d724c5"),
        ("Foam Finger", typeof(LevelCAFingerGloveItemHandler), ContentArt.Lemon, MallShelf.Look.Sign, "f996ffa1-1909-4a6f-8b72-ab73800aa5e7"),
        ("Game Controller", typeof(LevelCAGamingControllerItemHandler), ContentArt.Slate, MallShelf.Look.Book, "8ff4c984-d386-4847-896c-86be2eb9e097"),
        ("Action Camera", typeof(LevelCAGoProItemHandler), ContentArt.Ink, MallShelf.Look.Book, "f7512364-99e7-42a0-a31c-71aeb0c8a904"),
        ("Dice", typeof(LevelCADiceItemHandler), ContentArt.Cream, MallShelf.Look.Book, "8aa82ce0-8a8c-4d3c-81aa-eb557c47a478"),
        ("Capsule Toy", typeof(LevelCAGachaponCapsuleItemHandler), ContentArt.Berry, MallShelf.Look.Ball, "ec4f974c-5903-42ec-a9d1-4f9085d546c7"),
        ("Spray Paint", typeof(LevelCAGraffitiColorSprayItemHandler), ContentArt.Leaf, MallShelf.Look.Bottle, "3a2c7adc-2d50-402a-a476-eb250224826b"),
    ];

    /// <summary>
    /// Nothing in Build refers to these rows by name or position, so they can be reordered or
    /// renamed without touching the wiring there.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] BeautyThings =
    [
        ("Comb", typeof(LevelCACombItemHandler), ContentArt.Lilac, MallShelf.Look.Bar, "5cce76e3-ea05-49cd-8899-cbb4459bb3fe"),
        ("Face Cream", typeof(LevelCAFaceCreamItemHandler), ContentArt.Cream, MallShelf.Look.Disc, "1d3b83d2-562d-4324-b2f3-217067ac6ad6"),
        ("Foundation", typeof(LevelCAFoundationItemHandler), ContentArt.Sand, MallShelf.Look.Bottle, "ac0a180b-fba7-4efb-ba48-0f50c6030eed"),
        ("Hair Spray", typeof(LevelCAHairWaterSprayItemHandler), ContentArt.Sky, MallShelf.Look.Bottle, "e282306e-2555-4ec8-af39-c8dd8905fd50"),
        ("Hair Dryer", typeof(LevelCAAppliancesHairDryerItemHandler), ContentArt.Coral, MallShelf.Look.Sign, "df328c9b-07ea-4bbc-9acb-a48e4b8564b1"),
        ("Hair Clipper", typeof(LevelCABarberClipperItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "5a2dbae1-9cff-4100-8561-1ea2049786b2"),
        ("Make-up Box", typeof(LevelCAMakeUpContainerItemHandler), ContentArt.Berry, MallShelf.Look.Book, "4f036cd7-2f96-433e-a52a-b9f2e65bc5a6"),
        ("Jewellery Box", typeof(LevelCAJewelryBoxItemHandler), ContentArt.Lilac, MallShelf.Look.Book, "6b5a29f9-f2d2-40b5-ace8-4df52e2a94a7"),
        ("Fancy Egg", typeof(LevelCAFabregeEggItemHandler), ContentArt.Lemon, MallShelf.Look.Ball, "9a6b2ab0-a479-49ea-9374-7d7e0a9be596"),
        ("Bubble Bath", typeof(LevelCABabyBubbleSerumItemHandler), ContentArt.Teal, MallShelf.Look.Bottle, "74a85278-d2f1-4df0-97ab-a7cdcfcc5653"),
        ("Baby Carrier", typeof(LevelCABabyCarrierItemHandler), ContentArt.Sand, MallShelf.Look.Book, "03545ba0-eeaa-4460-be64-3df603b02f84"),
        ("Crystal Ball", typeof(LevelCACrystalBallItemHandler), ContentArt.Lilac, MallShelf.Look.Ball, "f4921ec3-6242-424d-97bf-0d3eef70df19"),
        ("Magic Wand", typeof(LevelCAMagicianWandItemHandler), ContentArt.Ink, MallShelf.Look.Bar, "51d2bec1-e6ab-4311-9e9a-38a2b1a0c7b3"),
        ("Pouring Jug", typeof(LevelCAPouringItemHandler), ContentArt.Sky, MallShelf.Look.Bottle, "d7b1c88e-ff34-411d-b564-e00f12578a9b"),
    ];
    /// <summary>
    /// Creates everything anew on each call and does not look for an earlier result, so a second
    /// call would repeat the same objects with the same ids. Only the height varies; the x
    /// positions are constants.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The returned list is dropped, as no kitchen thing gets an extra component. The home and
        // sports lists are kept for that purpose.
        MallShelf.Build("Kitchen Aisle", new Vector2(KITCHEN_SHELF_X, groundTop), "68324176-0b8c-48af-ad0e-1323ab7d8732", "fa056b01-483e-4b5d-b7b2-d6a9df13ae7f", KitchenThings);
        var home = MallShelf.Build("Home Aisle", new Vector2(HOME_SHELF_X, groundTop), "1452a03a-5559-4ae1-86c1-edbdf9f54669", "5e6efb1f-3e55-4d48-827b-e96784fdb3cf", HomeThings);
        // Picks by position, not by name. If another row came first in HomeThings, the foam would
        // be parented to that thing and, finding no extinguisher handler there, stay unconnected.
        AddFoam(home[0]);
        // The type argument decides which gesture makes the sound: a click for the coin, a pick-up
        // for the keychain, a pointer press for the dice. The name must match a table row exactly,
        // as First throws when nothing matches and would stop the rest of Build.
        AddSound<LevelClickSoundItemHandler>(home, "Coin", SupermarketSounds.COIN_CLINK);
        // Goes on the same object that just received the clink sound. The text is the toy corner's
        // own constant, so a change made there carries over to the coin.
        home.First(t => t.Name == "Coin").AddComponent<LevelLabelHandler>().Label = SupermarketToyCorner.COIN_LABEL;
        AddSound<LevelPickUpSoundItemHandler>(home, "Keychain", SupermarketSounds.KEYS_JINGLE);
        var sports = MallShelf.Build("Sports Aisle", new Vector2(SPORTS_SHELF_X, groundTop), "3a0a9a9c-5baa-4f16-8c30-dc02aef01d37", "607ca386-0801-4403-836a-ddbcd5c0a7d2", SportsThings);
        AddSound<LevelPointerDownSoundItemHandler>(sports, "Dice", SupermarketSounds.DICE_RATTLE);
        MallShelf.Build("Beauty Aisle", new Vector2(BEAUTY_SHELF_X, groundTop), "64b1efbb-2f8d-4a10-a0b1-2a9bbd2b4f5d", "acee250d-2583-4ceb-b364-d51625675a05", BeautyThings);
        SupermarketFruitStand.Build(groundTop);
        SupermarketToyCorner.Build(groundTop);
        WelcomeChime(groundTop);
        // The null-conditional covers the whole chain: if Person returns null, no look component
        // is added and the colours are skipped, while everything built above stays in place.
        if (PlacePeople.Person("Aisle Shopper", SHOPPER_GUID, SHOPPER_ID, new Vector2(SHOPPER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Cocoa;
            look.Shirt = ContentArt.Leaf;
        }
    }

    // Bars hung over the way into the aisles that chime once as the shop opens.
    private static void WelcomeChime(float groundTop)
    {
        var chime = new SceneObject("Welcome Chime");
        // Shares its x with the shopper, so the bars hang straight above that person.
        chime.Transform.Position = new Vector3(SHOPPER_X, groundTop + CHIME_HEIGHT, 0f);
        var view = chime.AddComponent<Engine.Rendering.SpriteView>();
        // Offsets are from the centre c, with y growing downwards. The crossbar spans -28 to -20.
        // The outer bars (centre 0, height 36) and the middle one (centre 4, height 44) all start
        // at -18, two below the crossbar, and the middle one reaches 26 against 18. Changing a
        // bar's height therefore needs its centre moved by half as much to keep the tops level.
        view.Sprite = ContentArt.Sprite("supermarket/welcome-chime", 70, 60, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -24f), new Vector2(66f, 8f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-20f, 0f), new Vector2(8f, 36f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(8f, 44f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(20f, 0f), new Vector2(8f, 36f), ContentArt.Lemon)),
        ]);
        view.SortingOrder = -6;
        var sound = chime.AddComponent<LevelSoundWhileEnabled>();
        sound._soundName = HeldPropSounds.SERVICE_BELL;
        // The player is added to the chime's own object and handed over by field, so the sound
        // component has both its name and its player once this method ends.
        sound._soundPlayer = chime.AddComponent<GameSoundPlayer>();
    }

    // A tap, a press or a lift of the thing makes its own sound in place of the usual one.
    private static void AddSound<T>(List<SceneObject> things, string name, string sound)
        where T : LevelSoundItemHandlerBase, new() => things.First(t => t.Name == name).AddComponent<T>().SoundName = sound;

    // The extinguisher's white foam, which its handler switches on while a person sprays.
    private static void AddFoam(SceneObject extinguisher)
    {
        // Parented to the extinguisher, with the offset below given in its local space, so the
        // foam's source travels with the extinguisher when it is carried.
        var foam = new SceneObject("Fire Extinguisher Foam", extinguisher.Transform);
        foam.Transform.LocalPosition = new Vector3(0.2f, 0.3f, 0f);
        var emitter = foam.AddComponent<ParticleEmitter>();
        // A circle of radius 10 is 20 across, leaving 2 free on each side of the 24 wide image.
        // The outline is set to zero so that overlapping puffs blend into one cloud instead of
        // showing rings.
        emitter.Sprite = ContentArt.Sprite("supermarket/foam-puff", 24, 24, c => [VectorShape.Circle(c, 10f, Color.White) with { OutlineWidth = 0f }], margin: 2);
        // Looping lets a spray last longer than the 0.6 second cycle; it goes on until it is
        // switched off.
        emitter.Main.Looping = true;
        // Together with the disabled emission below, this keeps the extinguisher from foaming as
        // soon as it is put on the shelf.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = FOAM_SECONDS;
        emitter.Main.StartLifetime = FOAM_SECONDS;
        // Over a 0.6 second life, these speeds carry a puff about 0.72 to 1.08 units from the
        // source.
        emitter.Main.StartSpeed = new MinMaxValue(1.2f, 1.8f);
        emitter.Main.StartSize = new MinMaxValue(0.12f, 0.24f);
        // At 30 puffs a second living 0.6 seconds each, about 18 are in the air at once during a
        // steady spray.
        emitter.Emission.RateOverTime = 30f;
        emitter.Emission.Enabled = false;
        // Fades each puff from 0.9 to fully clear by the end of its life, so it does not vanish
        // abruptly.
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 0.9f;
        emitter.AlphaOverLifetime.End = 0f;
        // The handler comes from the Handler type in the extinguisher's table row. Without it the
        // foam object still exists, but nothing here would ever start it.
        if (extinguisher.GetComponent<LevelCAFireExtinguisherItemHandler>() is { } handler)
        {
            handler._particleSystem = emitter;
        }
    }
}
