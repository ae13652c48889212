using System.Numerics;
using System.Text;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The fashion shop's calendar of clothes drops: a new collection on the first of every month, and the shop's icon,
/// a dress, for home's widget.
/// </summary>
public static class FashionShopDrops
{
    public const int FIRST_YEAR = 2026;
    public const int YEARS = 3;

    public static readonly string MAP_PATH = ClothesDropUtils.CLOTHES_DROP_MAP_PATH + LevelType.Fashionshop_L2;

    public static void Register()
    {
        if (Resources.Exists(MAP_PATH))
        {
            return;
        }

        var map = new ClothesDropDataMap { WidgetIconSprite = DressIcon() };
        for (var i = 0; i < YEARS * 12; i++)
        {
            var (year, month) = (FIRST_YEAR + i / 12, 1 + i % 12);
            var name = $"FashionDrop_{year}_{month:00}";

            // The collection's clothes: none yet, so a drop puts nothing new on the displays.
            var clothes = new TextAsset(name, Encoding.UTF8.GetBytes("{\"items\":[]}"));
            map.TimeToClothesData.Add(new ClothesDropDataMap.TimeToClothesDropData { day = 1, month = month, year = year, data = new PDTextBulkData(name, clothes) });
        }

        Resources.Register(MAP_PATH, map);
    }

    private static Sprite? DressIcon() => ContentArt.Sprite("ui/home-clothes-drop", 120, 120, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-16f, -34f), c + new Vector2(16f, -34f), c + new Vector2(22f, -8f), c + new Vector2(42f, 40f), c + new Vector2(-42f, 40f), c + new Vector2(-22f, -8f)], ContentArt.Berry, 8f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(46f, 8f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-12f, -34f), c + new Vector2(-8f, -46f), 3f, ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(12f, -34f), c + new Vector2(8f, -46f), 3f, ContentArt.Berry)),
    ]);
}
