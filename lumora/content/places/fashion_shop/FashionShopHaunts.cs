/*
 * Sets up two wall fixtures, a haunted mirror and a powder box, through two entry points.
 * RegisterTemplates makes the puff items known under fixed paths and GUIDs; Build places the
 * fixtures. The box's spawner names its puffs by GUID alone, so the templates must be registered
 * by the time it throws one out. PowderGuids and PowderColors run in parallel: one index means the
 * same puff in the templates, on the button and in the spawner. The mirror is a small tree of
 * objects, with webs and ghosts under a scaled-down haunt, which are handed to one handler
 * component.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// Beside the sleeping skeleton, the dressing room's spooky corner: a cursed mirror where spiders drop and ghosts drift
/// (a tap fogs it up and clears it again), and a box of Halloween powder whose button picks the puff's colour.
/// </summary>
public static class FashionShopHaunts
{
    public const float MIRROR_X = -2f;
    /// <summary>
    /// Measured to the mirror's centre, while POWDER_HEIGHT is measured to the box's foot. The
    /// frame reaches 0.88 below its centre, so it ends 3.22 above the ground, clear of the box
    /// drawing, which ends at 1.9 + 0.9 = 2.8.
    /// </summary>
    public const float MIRROR_HEIGHT = 4.1f;
    public const float POWDER_X = -1.1f;
    public const float POWDER_HEIGHT = 1.9f;
    public const float FOG_ALPHA = 0.85f;
    public const string MIRROR = "Cursed Mirror";
    public const string POWDER = "Halloween Powder";
    public const string POWDER_BOX = "Halloween Powder Box";
    public const string POWDER_BUTTON = "Halloween Powder Button";
    public const string POWDER_SHELF = "Halloween Powder Shelf";
    public const string MIRROR_GUID = "5cf51bdb-3828-418a-849f-0da9225b0a6a";
    public const string POWDER_BOX_GUID = "aedbfd14-31b9-40a3-a59d-027bba34b8ec";
    public const string POWDER_BUTTON_GUID = "0fcb0555-48fc-475d-a576-4804a0384712";
    public const string POWDER_SHELF_GUID = "c2d7e1a4-5b3f-4e8a-9d61-7f0a2b4c8e13";
    /// <summary>
    /// Needs an entry for each colour in PowderColors, in the same order, since the template loop
    /// reads both with one index.
    /// </summary>
    public static readonly string[] PowderGuids = ["abc7fd76-f9c2-49e7-bf2d-e562b3762f8f", "5208dd2a-496e-447d-b706-4de655273743", "d608a172-8169-41e9-89a7-5a3891718a11"];
    /// <summary>
    /// The order is also the order in which the button steps through the colours.
    /// </summary>
    public static readonly Color[] PowderColors = [ContentArt.Leaf, ContentArt.Lilac, ContentArt.Coral];

    // The haunting plays in the mirror's own measures, a quarter of the world's, so it stays inside the glass.
    private const float HAUNT_SCALE = 0.25f;
    /// <summary>
    /// The base of the mirror's layers: frame and glass at -50, threads at -49, spiders and ghosts
    /// at -48, fog at -47 over them all.
    /// </summary>
    private const int MIRROR_ORDER = -50;

    // Drawn larger than the haunt's measures, so a child sees them from across the room.
    private const float SPIDER_SCALE = 1.8f;
    /// <summary>
    /// Multiplies with the haunt's own scale: a ghost ends up at 2 x 0.25 = 0.5 of its drawn size,
    /// a spider at 1.8 x 0.25 = 0.45.
    /// </summary>
    private const float GHOST_SCALE = 2f;

    // A powder puff is drawn bigger than its shapes, a puff a child sees in the hand.
    private const float POWDER_GROW = 1.3f;

    /// <summary>
    /// The index goes on the end without a separator: index 1 gives "FashionShop/HalloweenPowder1".
    /// </summary>
    public static string PowderPath(int index) => "FashionShop/HalloweenPowder" + index;

    /// <summary>
    /// May be called again: once the first puff is found in the registry it returns without
    /// registering anything.
    /// </summary>
    public static void RegisterTemplates()
    {
        // The first path stands for the whole set, because the loop below registers index 0 before
        // the others.
        if (TemplateRegistry.Find(PowderPath(0)) is not null)
        {
            return;
        }

        for (var i = 0; i < PowderColors.Length; i++)
        {
            // A local made anew in each round, so each pair of lambdas keeps its own colour. Had
            // they captured i, they would share one variable, which is 3 when the loop ends.
            var color = PowderColors[i];
            // Grown by 1.3, the 48 by 40 drawing comes out at 62.4 by 52.
            PlaceKit.RegisterItem<LevelItem>(PowderPath(i), PowderGuids[i], 48, 40, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(46f, 26f), color)) with { Shadow = true },
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 6f, bottom - 26f), 11f, color.Lighten(0.2f))),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 9f, bottom - 24f), 9f, color.Lighten(0.1f))),
            ], (root, _) =>
            {
                var makeup = root.AddComponent<LevelMakeupDropItemHandler>();
                makeup._categoryType = CharacterCategoryType.Face_Complexion;
                // The puffs all carry the same skin, the first shade; only the colour set on the
                // next line tells them apart on a face.
                makeup._skinName = LevelHalloweenPowderSpawner.FIRST_SHADE + LevelHalloweenPowderSpawner.SHADE_SUFFIX;
                makeup._color = color;
            }, grow: POWDER_GROW);
        }
    }

    /// <summary>
    /// Call it once per scene, since the GUIDs are fixed. Both fixtures are made inside one build
    /// scope, which closes when the method returns.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Mirror(new Vector2(MIRROR_X, groundTop + MIRROR_HEIGHT));
        Powder(new Vector2(POWDER_X, groundTop + POWDER_HEIGHT));
    }

    private static void Mirror(Vector2 center)
    {
        var mirror = new SceneObject(MIRROR);
        mirror.Transform.Position = new Vector3(center, 0f);
        var view = mirror.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("fashionshop/cursed-mirror", 140, 180, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(136f, 176f), ContentArt.Ink.Lighten(0.1f), 30f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(104f, 144f), ContentArt.Slate.Darken(0.2f), 22f) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(0f, -84f), 8f, ContentArt.Berry) with { OutlineWidth = 2f },
        ]);
        view.SortingOrder = MIRROR_ORDER;
        // No offset here, unlike the box below: the mirror's origin is its centre, and the shape
        // matches the 136 by 176 frame.
        mirror.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.36f, height = 1.76f };
        mirror.AddComponent<PDSceneObject>().SetSceneGuid(MIRROR_GUID);

        var haunt = new SceneObject(MIRROR + " Haunt", mirror.Transform);
        // Moves the haunt's origin to the lower edge of the 180 pixel picture, so heights inside
        // it count upwards from there.
        haunt.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        // Children are placed in haunt measures: a web at x -1.2 hangs 0.3 left of the mirror's
        // middle, and one at 1.1 hangs 0.275 to the right.
        haunt.Transform.LocalScale = new Vector3(HAUNT_SCALE, HAUNT_SCALE, 1f);
        var handler = mirror.AddComponent<LevelCursedMirrorItemHandler>();
        // Web and Ghost create their objects as the lists are filled, so the handler only ever
        // receives finished ones.
        handler._webs = [Web(haunt, -1.2f, 0), Web(haunt, 1.1f, 1)];
        handler._ghosts = [Ghost(haunt, 0), Ghost(haunt, 1)];

        // A tap fogs the glass over; the next clears it.
        var fog = new SceneObject(MIRROR + " Fog", mirror.Transform);
        var fogView = fog.AddComponent<SpriteView>();
        // The same 104 by 144 rounded shape as the glass, so the fog covers the glass and leaves
        // the frame free.
        fogView.Sprite = ContentArt.Sprite("fashionshop/cursed-mirror-fog", 104, 144, c => [VectorShape.RoundedRectangle(c, new Vector2(104f, 144f), ContentArt.Cream, 22f) with { OutlineWidth = 0f }]);
        fogView.SortingOrder = MIRROR_ORDER + 3;
        // Starts fully transparent, which is the state that the first toggle event stands for.
        fogView.Color = ContentArt.Cream.WithAlpha(0f);
        var fade = fog.AddComponent<SpriteAlphaSetter>();
        fade._spriteRenderer = fogView;
        // Both fades go through this one setter, so fogging and clearing take the same time.
        fade._changeTime = 1f;
        var toggle = mirror.AddComponent<LevelToggleableEngineEvent>();
        toggle._ignorePD = true;
        var fogUp = new SceneEvent();
        fogUp.Bind(fade, f => f.TransitionToNewAlpha(FOG_ALPHA));
        var clear = new SceneEvent();
        clear.Bind(fade, f => f.TransitionToNewAlpha(0f));
        // The order counts: clear comes first because the glass starts out clear, so the first tap
        // moves on to the fog. Swapped, the list would disagree with what is on show.
        toggle._toggleEvents.Add(clear);
        toggle._toggleEvents.Add(fogUp);
    }

    // A thread hangs from the glass's top down to its spider, which sits at the web's origin.
    private static SceneObject Web(SceneObject haunt, float x, int index)
    {
        var web = new SceneObject($"Mirror Web {index + 1}", haunt.Transform);
        // Only x differs between the webs; the resting height comes from the handler's own
        // constant, so that the two agree.
        web.Transform.LocalPosition = new Vector3(x, LevelCursedMirrorItemHandler.WEB_REST_Y, 0f);
        var thread = web.AddComponent<SpriteView>();
        // Drawn upwards from the web's origin, 240 pixels or 2.4 haunt units, which is 0.6 in the
        // world. Moving the web moves thread and spider together.
        thread.Sprite = PlaceFurniture.StandingSprite("fashionshop/mirror-web", 12, 240, (c, bottom) =>
            [VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 240f), 2f, ContentArt.Cream) with { OutlineWidth = 0f }]);
        thread.SortingOrder = MIRROR_ORDER + 1;
        var spiderObject = new SceneObject($"Mirror Spider {index + 1}", web.Transform);
        // Set on the spider alone, so the thread keeps its thickness and length.
        spiderObject.Transform.LocalScale = new Vector3(SPIDER_SCALE, SPIDER_SCALE, 1f);
        var spider = spiderObject.AddComponent<SpriteView>();
        spider.Sprite = ContentArt.Sprite("fashionshop/mirror-spider", 90, 70, c =>
        [
            VectorShape.Capsule(c + new Vector2(-40f, -20f), c + new Vector2(40f, 20f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(-40f, 20f), c + new Vector2(40f, -20f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Ink.Lighten(0.1f))),
            VectorShape.Circle(c + new Vector2(-8f, -6f), 6f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(8f, -6f), 6f, Color.White) with { OutlineWidth = 0f },
        ]);
        spider.SortingOrder = MIRROR_ORDER + 2;
        return web;
    }

    private static SceneObject Ghost(SceneObject haunt, int index)
    {
        var ghost = new SceneObject($"Mirror Ghost {index + 1}", haunt.Transform);
        // The first ghost starts to the right and higher, the other to the left and lower. In the
        // mirror's measures that is (0.5, -0.15) and (-0.5, -0.4), counted from its centre.
        ghost.Transform.LocalPosition = new Vector3(index == 0 ? 2f : -2f, index == 0 ? 3f : 2f, 0f);
        ghost.Transform.LocalScale = new Vector3(GHOST_SCALE, GHOST_SCALE, 1f);
        var view = ghost.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("fashionshop/mirror-ghost", 130, 150, c =>
        [
            VectorShape.Polygon([c + new Vector2(-55f, -20f), c + new Vector2(55f, -20f), c + new Vector2(55f, 70f), c + new Vector2(28f, 54f), c + new Vector2(0f, 70f), c + new Vector2(-28f, 54f), c + new Vector2(-55f, 70f)], Color.White.WithAlpha(0.85f), 8f) with { OutlineWidth = 3f },
            VectorShape.Circle(c + new Vector2(0f, -20f), 55f, Color.White.WithAlpha(0.85f)) with { OutlineWidth = 3f },
            VectorShape.Ellipse(c + new Vector2(-18f, -22f), new Vector2(14f, 22f), ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(18f, -22f), new Vector2(14f, 22f), ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = MIRROR_ORDER + 2;
        // Turns the second ghost round, so that one sprite serves both without looking like a
        // copy.
        view.FlipX = index == 1;
        return ghost;
    }

    private static void Powder(Vector2 position)
    {
        // The box stands on a shelf wide enough to catch every puff it throws out.
        var box = PlaceFurniture.Furniture(POWDER_BOX, position, PlaceFurniture.StandingSprite("fashionshop/powder-box", 260, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(260f, 12f), ContentArt.Cocoa, 4f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(84f, 70f), ContentArt.Ink.Lighten(0.25f), 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 48f), 20f, ContentArt.Lemon)),
            VectorShape.Circle(new Vector2(c.X - 7f, bottom - 52f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 7f, bottom - 52f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]));
        // Covers the box only, not the 2.6 wide board drawn in the same sprite, so the board
        // beside it does not answer as the box.
        box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.9f, offset = new Vector2(0f, 0.45f) };
        box.AddComponent<PDSceneObject>().SetSceneGuid(POWDER_BOX_GUID);
        // Taking off half the thickness puts the area's upper edge at 0.12, the top of the 12
        // pixel board. Its width of 2.5 stops 0.05 short of the board at either end.
        PlaceFurniture.Area<LevelDropArea>(POWDER_SHELF, box, POWDER_SHELF_GUID, new Vector2(0f, 0.12f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2.5f, PlaceFurniture.AREA_THICKNESS));
        var mouth = new SceneObject(POWDER_BOX + " Mouth", box.Transform);
        // The box is drawn up to 81 pixels, so puffs come out just above its lid.
        mouth.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);

        // The button beside the box shows the colour the next puff comes in; a tap steps it on.
        var buttonObject = new SceneObject(POWDER_BUTTON, box.Transform);
        buttonObject.Transform.LocalPosition = new Vector3(0.85f, 0.45f, 0f);
        var buttonView = buttonObject.AddComponent<SpriteView>();
        // Drawn in white because the colour is multiplied in: white times a colour is that colour,
        // while a tinted button would darken it.
        buttonView.Sprite = ContentArt.Sprite("fashionshop/powder-button", 50, 50, c => [ContentArt.Styled(VectorShape.Circle(c, 22f, Color.White))]);
        buttonView.SortingOrder = 2;
        // The touch circle uses the shared minimum radius and not the drawn 22 pixels, so its size
        // does not follow the picture.
        buttonObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = PlaceKit.MIN_TOUCH_RADIUS };
        buttonObject.AddComponent<PDSceneObject>().SetSceneGuid(POWDER_BUTTON_GUID);
        var selector = buttonObject.AddComponent<LevelChangeColorOnClick>();
        selector._spriteRenderer = buttonView;
        selector._colors = PowderColors;
        selector._colorType = WembSpriteColorType.Multiply;

        var spawner = box.AddComponent<LevelHalloweenPowderSpawner>();
        spawner._spawner = box.AddComponent<LevelSpawner>();
        // The spawner asks the button which puff is next, so the button has to be built before it.
        spawner._toggleableColor = selector;
        // Keeps the order of PowderGuids, so the button's second colour, lilac, goes with the
        // second puff. Sorting or filtering here would break that match.
        spawner._spawns = [.. PowderGuids.Select(guid => new PDPrefabReference { prefabGuid = guid })];
        spawner._spawnPoint = mouth.Transform;
        spawner._maxInstances = 3;
        spawner._useFifo = true;
        spawner._isJump = true;
    }
}
