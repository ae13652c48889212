/*
 * Describes four shelves of hand-held things as plain tables and has MallShelf.Build turn each
 * table into a shelf. A row holds everything that sets one thing apart: its name, the handler type
 * for its animations, a colour, a simple shape and a fixed id. Build only pairs each table with a
 * shelf name, a floor position and two ids of its own, so there is no state or logic here beyond
 * that. To add a thing, add a row with a new id; the rest of the class stays as it is.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.Mall;

/// <summary>The mall's far end, past the fast-food corner: four more shelves of everyday things, each with its own animations for whoever holds it.</summary>
public static class MallEverydayShelves
{
    /// <summary>
    /// The shelves stand 3.9 apart: 18, 21.9, 25.8 and 29.7. Moving one alone changes the gap on
    /// both of its sides, so shift the following ones by the same amount to keep the row even.
    /// </summary>
    public const float FIRST_SHELF_X = 18f;
    public const float SECOND_SHELF_X = 21.9f;
    public const float THIRD_SHELF_X = 25.8f;
    public const float FOURTH_SHELF_X = 29.7f;

    /// <summary>
    /// The handler is stored as a Type, so one table can mix unrelated classes, and typeof lets the
    /// compiler catch a handler that has been renamed or removed. Shapes are shared between quite
    /// different things: the handbag, basket, big camera and binder all use Book and differ by
    /// colour. The id must be unique for each row; when copying a row to make a new thing, replace
    /// the id as well as the name.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] FirstThings =
    [
        ("Air Freshener", typeof(LevelCAAirFreshnerItemHandler), ContentArt.Sky, MallShelf.Look.Bottle, "6230a431-6455-45ab-92a7-fa1cd4d5ceb9"),
        ("Alarm Clock", typeof(LevelCAAlarmClockItemHandler), ContentArt.Coral, MallShelf.Look.Disc, "c88b5288-cc4e-45fe-90cc-16bffc7455de"),
        ("Hand Gel", typeof(LevelCAAlcogelItemHandler), ContentArt.Teal, MallShelf.Look.Bottle, "775fd175-2ac4-41fe-83bc-83608df7108d"),
        ("Arrow Sign", typeof(LevelCAArrowSignItemHandler), ContentArt.Lemon, MallShelf.Look.Sign, "79030347-b2e2-4bb8-8da0-d1ce34a190e0"),
        ("Baby Bottle", typeof(LevelCABabyBottleCharacterItemHandler), ContentArt.Cream, MallShelf.Look.Bottle, "10e26251-0ad7-4e04-9499-b37ffd80780f"),
        ("Badge", typeof(LevelCABadgeItemHandler), ContentArt.Berry, MallShelf.Look.Disc, "7c1492ae-17ae-4ecc-aed7-66a66ba0014b"),
        ("Handbag", typeof(LevelCABagItemHandler), ContentArt.Lilac, MallShelf.Look.Book, "8dce5ae4-7259-454c-9d68-f3267fcd847c"),
        ("Shopping Basket", typeof(LevelCABasketItemHandler), ContentArt.Coral, MallShelf.Look.Book, "b8c876ed-f744-4078-9d88-acba9708fd43"),
        ("Big Camera", typeof(LevelCABigCameraItemHandler), ContentArt.Slate, MallShelf.Look.Book, "52bc9f87-3ca0-40e3-aefc-eee4aef17fc5"),
        ("Binder", typeof(LevelCABinderItemHandler), ContentArt.Teal, MallShelf.Look.Book, "c87daf2b-8b41-4cb3-9d83-b9c433a1e8e4"),
        ("Teething Ring", typeof(LevelCABiteToyItemHandler), ContentArt.Leaf, MallShelf.Look.Ball, "90ee12dc-6e64-422f-96f1-dd035cbbd5b1"),
        ("Blush Brush", typeof(LevelCABlushItemHandler), ContentArt.Berry, MallShelf.Look.Bar, "8fffab92-bb55-4ded-a20a-1c801fe48f62"),
    ];

    /// <summary>
    /// Name and handler are independent, and the name need not echo the class: Leaflet uses the
    /// brochure search handler and Dummy the baby pacifier one. Look and colour may repeat within a
    /// table too. The broken skateboard, brow pencil and seat cane are all cocoa bars, so the name,
    /// handler and id are what tell them apart.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] SecondThings =
    [
        ("Bouquet", typeof(LevelCABouquetItemHandler), ContentArt.Berry, MallShelf.Look.Sign, "60f372fe-f45a-4213-b8cf-a30697bb1593"),
        ("Brochure", typeof(LevelCABrochureItemHandler), ContentArt.Sky, MallShelf.Look.Book, "fda43788-3eda-4f49-860f-0983a26021c1"),
        ("Leaflet", typeof(LevelCABrochureSearchItemHandler), ContentArt.Lemon, MallShelf.Look.Book, "5ff91cbb-acdb-4819-b03c-d71f22b9020c"),
        ("Broken Skateboard", typeof(LevelCABrokenSkateboardItemHandler), ContentArt.Cocoa, MallShelf.Look.Bar, "90397d93-5801-49ed-9fb2-816914e9ee17"),
        ("Brow Pencil", typeof(LevelCABrowPenItemHandler), ContentArt.Cocoa, MallShelf.Look.Bar, "b0340fc3-d1a2-4c5b-9b72-a31958879b87"),
        ("Calendar", typeof(LevelCACalendarItemHandler), ContentArt.Cream, MallShelf.Look.Book, "472c0421-ae50-4ed3-8a97-fe6f42ca3ef7"),
        ("Camera", typeof(LevelCACameraItemHandler), ContentArt.Slate, MallShelf.Look.Disc, "5eb72cd8-9797-47a9-9451-5c4118ccd48a"),
        ("Candle", typeof(LevelCACandleItemHandler), ContentArt.Cream, MallShelf.Look.Bottle, "0ec33427-2126-4804-97cd-437a74de3143"),
        ("Statue Cane", typeof(LevelCACaneItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "a32381e4-9667-4317-a7b6-924b35ed1e46"),
        ("Seat Cane", typeof(LevelCACaneSeatItemHandler), ContentArt.Cocoa, MallShelf.Look.Bar, "4dee5f4f-9b59-49f8-975f-af1b4d47042a"),
        ("Toy Airplane", typeof(LevelCAAirplaneToyItemHandler), ContentArt.Sky, MallShelf.Look.Bar, "7bd6ebb5-e774-4e66-be5b-fb163d3b5d7d"),
        ("Dummy", typeof(LevelCABabyPacifierCharacterItemHandler), ContentArt.Coral, MallShelf.Look.Ball, "ad1a6ed6-e718-4750-8734-0eafe50bf61a"),
    ];

    /// <summary>
    /// The fullest table, with sixteen rows against twelve in each of the first two. All of them go
    /// to a single shelf, so check how they fit before adding more. Some handler names are spelled
    /// oddly, such as LevelCAPaparWeightItemHandler, and must be copied exactly as the classes are
    /// named.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] ThirdThings =
    [
        ("Marker", typeof(LevelCAMarkerItemHandler), ContentArt.Teal, MallShelf.Look.Bar, "fd944656-13a6-4a54-8126-147cec44abe3"),
        ("Measuring Cup", typeof(LevelCAMeasuringCupItemHandler), ContentArt.Sky, MallShelf.Look.Bottle, "dc67d8fc-b206-4da9-9604-f78e48cb6300"),
        ("Measuring Spoon", typeof(LevelCAMeasuringSpoonItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "42b2a820-bc56-4630-838a-9ae2fc6529a2"),
        ("Medal", typeof(LevelCAMedalItemHandler), ContentArt.Lemon, MallShelf.Look.Disc, "7d343fc2-770d-43af-9c08-1f89584bc960"),
        ("Microscope", typeof(LevelCAMicroscopeItemHandler), ContentArt.Slate, MallShelf.Look.Bottle, "f5e807b4-d7ca-4a22-a01a-e2ec322680e4"),
        ("Desk Lamp", typeof(LevelCAMobileLampItemHandler), ContentArt.Lemon, MallShelf.Look.Sign, "71dc6005-d744-4f58-84eb-ecc2f6b461d9"),
        ("Napkin", typeof(LevelCANapkinItemHandler), ContentArt.Cream, MallShelf.Look.Book, "669e2c29-088e-4817-8930-7981615e6bc7"),
        ("Nozzle", typeof(LevelCANozzleItemHandler), ContentArt.Leaf, MallShelf.Look.Bar, "90a237e7-54ac-482e-9fc3-75f263a99454"),
        ("Paintbrush", typeof(LevelCAPaintingBrushItemHandler), ContentArt.Berry, MallShelf.Look.Bar, "cac2f286-9047-4669-9dd0-05a328ca57ef"),
        ("Paperweight", typeof(LevelCAPaparWeightItemHandler), ContentArt.Sky, MallShelf.Look.Ball, "c6a58c8f-1d2b-4850-a679-5d94d3938bd3"),
        ("Paper Ball", typeof(LevelCAPaperBallItemHandler), ContentArt.Cream, MallShelf.Look.Ball, "890b754b-0521-468c-908a-99587a58e8a0"),
        ("Pet Treats", typeof(LevelCAPetTreatsItemHandler), ContentArt.Cocoa, MallShelf.Look.Book, "5fcfc66e-b86a-4f74-9df1-628538649051"),
        ("Picture", typeof(LevelCAPictureItemHandler), ContentArt.Lilac, MallShelf.Look.Book, "5f519ed1-8415-4adb-b609-cb6ac2c83935"),
        ("Pillow", typeof(LevelCAPillowItemHandler), ContentArt.Lilac, MallShelf.Look.Disc, "127b4f5f-80f0-4fcc-9473-41c64cb93f79"),
        ("Pencil", typeof(LevelCAPencilItemHandler), ContentArt.Lemon, MallShelf.Look.Bar, "2830c613-8ef6-4ec3-b6c1-8f6bc00fa636"),
        ("Pencil Sharpener", typeof(LevelCAPencilSharpnerItemHandler), ContentArt.Coral, MallShelf.Look.Disc, "5481e69f-b50b-499c-8587-1b13203d43ef"),
    ];

    /// <summary>
    /// Only six rows, so this shelf carries the fewest things. The field is readonly, but that
    /// protects just the reference: code elsewhere could still overwrite a row of this public
    /// array, and a shelf built afterwards would show the change.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] FourthThings =
    [
        ("Microphone", typeof(LevelCAMicrophoneItemHandler), ContentArt.Slate, MallShelf.Look.Sign, "bd65190c-aff7-4664-8974-f68d33a709f6"),
        ("Security Wand", typeof(LevelCAMetalDetectorWandItemHandler), ContentArt.Ink, MallShelf.Look.Bar, "315febd9-91fd-423a-8ebe-3e0ed3696378"),
        ("Office Phone", typeof(LevelCAOfficePhoneItemHandler), ContentArt.Coral, MallShelf.Look.Book, "0e923aca-a133-4165-9e67-803e01178b7a"),
        ("Pet Toy", typeof(LevelCAPetToyItemHandler), ContentArt.Berry, MallShelf.Look.Ball, "643ac0c1-c684-4e29-a917-f071b8ba0bcd"),
        ("Mop", typeof(LevelCAMopItemHandler), ContentArt.Teal, MallShelf.Look.Sign, "3cd7b11a-e722-418e-bc95-4a3ab1a1c69f"),
        ("Pinata Stick", typeof(LevelCAPinataStickItemHandler), ContentArt.Cocoa, MallShelf.Look.Bar, "4a8f81ac-3aa4-456f-a648-2425299cd8db"),
    ];

    /// <summary>
    /// Each call stands on its own and the four could run in any order. They share groundTop, so
    /// all shelves stand on the same floor line.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The two ids belong to this shelf and are separate from the ids of the things on it. They
        // are written only here, so a fifth shelf needs a new pair as well as its own table and
        // position.
        MallShelf.Build("Everyday Shelf", new Vector2(FIRST_SHELF_X, groundTop), "709d476a-8eb9-4832-a9b2-e8fb52e91d15", "00d3a862-347c-4898-be98-0b3f16cd4597", FirstThings);
        MallShelf.Build("Second Everyday Shelf", new Vector2(SECOND_SHELF_X, groundTop), "5807cfdf-8832-44ef-847b-a7a61832cedd", "28c78bca-55d6-4027-96a6-36abad75b245", SecondThings);
        MallShelf.Build("Third Everyday Shelf", new Vector2(THIRD_SHELF_X, groundTop), "d7dcb255-5b0a-4d25-bd0c-d0a057b11029", "b6fb49ce-fd8f-4d49-8d35-807993f2324a", ThirdThings);
        MallShelf.Build("Fourth Everyday Shelf", new Vector2(FOURTH_SHELF_X, groundTop), "383e86f4-9bec-41e3-8feb-e1de6c5c9950", "b2a963a2-7754-4b22-82f4-3b27ac2bbe1d", FourthThings);
    }
}
