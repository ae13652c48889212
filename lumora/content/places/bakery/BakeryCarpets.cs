using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery's left end: a bread-slice carpet that squashes when something lands on it and pops out a treat once a
/// day, and a cookie carpet that gets another bite at each landing; at its last bite the glass dome beside it lifts
/// off the cookie kept under it.
/// </summary>
public static class BakeryCarpets
{
    /// <summary>How far the bakery reaches past its old left end.</summary>
    public const float WIDTH = 8f;
    public const float BREAD_X = -18.4f;
    public const float COOKIE_X = -15.3f;
    public const float DOME_X = -13.2f;
    public const int COOKIE_BITES = 4;
    public const string BREAD_GUID = "1f7c4e92-5a08-4d3b-8e61-b2d9a0c7f534";
    public const string BREAD_AREA_GUID = "9a3d6f15-c2e7-4b80-a4f9-6e1b8d2c5a07";
    public const string COOKIE_GUID = "3e8b0d74-6c19-4f25-9a3e-d71c5b8f0e62";
    public const string COOKIE_AREA_GUID = "c5a27e09-8f46-4d13-b0c8-2e9f7a4d1b36";
    public const string DOME_GUID = "7b0e5c38-d4a1-4e96-8f27-a3c6e9b1d054";
    public const string GIFT_GUID = "e2f96a13-7b5c-4d08-9c41-5a8e0d3f7b29";

    /// <summary>The treats the bread carpet pops out, one a day, each once before any again.</summary>
    public static readonly string[] PresentGuids = [BakeryPastries.MUFFIN_GUID, BakeryPastries.HEART_CAKE_GUID, BakeryPastries.ProductGuids[1, 1], BakeryPastries.ProductGuids[0, 2]];

    private const int ORDER = -30;
    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        BreadCarpet(groundTop);
        CookieCarpet(groundTop);
    }

    private static void BreadCarpet(float groundTop)
    {
        var obj = Carpet("Bread Carpet", BREAD_X, groundTop, BREAD_GUID, BreadSprite(squashed: false));
        var spawn = new SceneObject("Bread Carpet Present Point", obj.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var carpet = obj.AddComponent<LevelBreadCarpet>();
        carpet._renderer = obj.GetComponent<SpriteView>();
        carpet._sprites = [BreadSprite(squashed: false), BreadSprite(squashed: true)];
        carpet._prefabReferences = [.. PresentGuids.Select(guid => new PDPrefabReference { prefabGuid = guid })];
        carpet._spawnPoint = spawn.Transform;
        Landing(obj, BREAD_AREA_GUID, 2.2f).OnItemEndDropAction += _ => carpet.UpdateSpriteOnLanding();
    }

    private static void CookieCarpet(float groundTop)
    {
        var sprites = Enumerable.Range(0, COOKIE_BITES).Select(CookieSprite).ToArray();
        var obj = Carpet("Cookie Carpet", COOKIE_X, groundTop, COOKIE_GUID, sprites[0]);
        var dome = new SceneObject("Cookie Dome");
        dome.Transform.Position = new Vector3(DOME_X, groundTop, 0f);
        var view = dome.AddComponent<SpriteView>();
        view.Sprite = DomeSprite();
        view.SortingOrder = (int)LevelItem.SortingOrderType.Default + 20;
        // In front of the cookie, so a finger finds the glass first; a tap only makes it wobble.
        dome.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f, offset = new Vector2(0f, 0.5f) };
        dome.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default + 20;
        dome.AddComponent<LevelBounceOnClick>()._scaleTo = 1.08f;
        Gift(groundTop);
        var carpet = obj.AddComponent<LevelCookieCarpet>();
        carpet._renderer = obj.GetComponent<SpriteView>();
        carpet._sprites = sprites;
        carpet._giftBlocker = dome;
        Landing(obj, COOKIE_AREA_GUID, 2.2f).OnItemEndDropAction += _ => carpet.UpdateSpriteOnLanding();
    }

    // The cookie under the dome: an instance of the bakery's own, so once taken away it stays taken.
    private static void Gift(float groundTop)
    {
        var guid = BakeryPastries.ProductGuids[2, 2];
        if (PDUtils.GetPrefab(guid, true) is not { } template || Objects.Instantiate(template, null) is not { } gift)
        {
            Log.Error($"BakeryCarpets: no template[{guid}]");
            return;
        }

        gift.Name = "Cookie Dome Gift";
        gift.Transform.Position = new Vector3(DOME_X, groundTop, 0f);
        gift.GetComponent<PDSceneObject>()!.SetSceneGuid(GIFT_GUID);
        gift.AddComponent<PDNewSceneItem>();
    }

    private static SceneObject Carpet(string name, float x, float groundTop, string guid, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, groundTop, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = ORDER;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj;
    }

    // The carpet's top, where what lands on it lies.
    private static LevelDropArea Landing(SceneObject carpet, string guid, float width)
    {
        var area = new SceneObject(carpet.Name + " Top", carpet.Transform);
        area.Transform.LocalPosition = new Vector3(0f, 0.1f - THICKNESS / 2f, 0f);
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = THICKNESS };
        area.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return area.AddComponent<LevelDropArea>();
    }

    private static Sprite? BreadSprite(bool squashed) => PlaceFurniture.StandingSprite(squashed ? "bakery/bread-carpet-squashed" : "bakery/bread-carpet", 250, 40, (c, bottom) =>
    {
        var height = squashed ? 12f : 24f;
        var width = squashed ? 250f : 230f;
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), ContentArt.Cocoa.Lighten(0.2f), height / 2f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f - 1f), new Vector2(width - 24f, height - 8f), ContentArt.Sand.Lighten(0.3f), (height - 8f) / 2f) with { OutlineWidth = 0f },
        ];
    });

    // The round cookie with ever more bites out of its rim; the last has only crumbs of chocolate left.
    private static Sprite? CookieSprite(int bites) => PlaceFurniture.StandingSprite($"bakery/cookie-carpet-{bites}", 240, 40, (c, bottom) =>
    {
        var middle = new Vector2(c.X, bottom - 12f);
        var shapes = new List<VectorShape>
        {
            ContentArt.Styled(VectorShape.Ellipse(middle, new Vector2(230f, 24f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        };
        float[] chipXs = [-70f, -25f, 20f, 65f];
        for (var i = 0; i < chipXs.Length - bites; i++)
        {
            shapes.Add(VectorShape.Ellipse(middle + new Vector2(chipXs[i], (i % 2) * 4f - 2f), new Vector2(16f, 7f), ContentArt.Cocoa) with { OutlineWidth = 0f });
        }

        // Each bite takes a round piece out of the right-hand rim.
        for (var i = 0; i < bites; i++)
        {
            shapes.Add(VectorShape.Circle(middle + new Vector2(112f - i * 26f, -10f), 16f, ContentArt.Cream) with { OutlineWidth = 0f });
        }

        return shapes;
    });

    private static Sprite? DomeSprite() => PlaceFurniture.StandingSprite("bakery/cookie-dome", 100, 100, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(100f, 10f), ContentArt.Slate.Lighten(0.3f), 4f)),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 48f), new Vector2(86f, 84f), ContentArt.Sky.Lighten(0.5f).WithAlpha(0.45f)) with { Outline = ContentArt.Sky.Darken(0.3f) },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 94f), 7f, ContentArt.Slate.Lighten(0.3f))),
    ]);
}
