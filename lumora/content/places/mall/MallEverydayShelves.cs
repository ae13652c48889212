using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.Mall;

/// <summary>The mall's far end: two more shelves of everyday things, each with its own animations for whoever holds it.</summary>
public static class MallEverydayShelves
{
    public const float FIRST_SHELF_X = 14f;
    public const float SECOND_SHELF_X = 17.9f;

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

    public static void Build(float groundTop)
    {
        MallShelf.Build("Everyday Shelf", new Vector2(FIRST_SHELF_X, groundTop), "709d476a-8eb9-4832-a9b2-e8fb52e91d15", "00d3a862-347c-4898-be98-0b3f16cd4597", FirstThings);
        MallShelf.Build("Second Everyday Shelf", new Vector2(SECOND_SHELF_X, groundTop), "5807cfdf-8832-44ef-847b-a7a61832cedd", "28c78bca-55d6-4027-96a6-36abad75b245", SecondThings);
    }
}
