/*
 * Builds the upper floor's furnishing parts as scene objects in code, along two paths. Register
 * hands five dressing methods to the template registry through Template, which also gives the
 * dressed root its prefab identity. SkewFloor, SideWall, BackWallpaper and Line instead build one
 * object in place and stamp it with a fixed scene GUID. DressFloor serves both paths, so a floor
 * made from the template and the room's own floor carry the same components. A wall area has to
 * exist, with its angle set, before Line can be called for it. Apart from constants no state is
 * held here; textures are fetched by name from the sprite factory.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Flat3D;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The upper floor's furnishing parts: a tiled skewed floor that floor panels divide, the floor lines along the back
/// and the side wall, the side wall itself, and wall shelves (front and side, one turning into the other when dragged
/// onto the other wall) whose board is a floor line of its own, and a window seat that lines up on the floor lines.
/// </summary>
public static class MakerRoomParts
{
    /// <summary>
    /// Goes into PDPrefab.PrefabGuid through Register, as do the panel, shelf and window seat
    /// GUIDs; it names a kind of part, not one object in the room.
    /// </summary>
    public const string DYNAMIC_FLOOR_GUID = "84f67dc0-bc5b-4719-9979-e5754f880232";
    public const string FLOOR_PANEL_GUID = "8bdbe349-71c4-44e3-a7f0-25f598b5d284";
    public const string SHELF_FRONT_GUID = "6aac21d9-d48f-4536-b40e-5bd98134b826";
    public const string SHELF_SIDE_GUID = "d5c261f4-7c98-441b-82a0-f11e8215b515";
    /// <summary>
    /// Set on the PDSceneObject of the one floor SkewFloor builds, so unlike the template GUIDs it
    /// marks a single object. The side wall and back wallpaper GUIDs are used the same way.
    /// </summary>
    public const string SKEW_FLOOR_GUID = "bade7e86-c945-4466-8309-6b7b93d63f17";
    public const string SIDE_WALL_GUID = "deeb3d34-5f50-4868-bc1d-18ed02076d1c";
    public const string BACK_LINE_GUID = "7f5f1f1d-cb04-4f88-844b-f3dec443a41c";
    public const string SIDE_LINE_GUID = "b9e9cb62-ef76-408e-aadd-dcb1e173626c";
    public const string WINDOW_SEAT_GUID = "3c1e6f0a-5d2b-4b8e-9a47-0f6d2c8b51e3";
    public const string BACK_WALLPAPER_GUID = "e2b7c4d9-8f16-4a35-b0e1-6c9d3f72a845";

    /// <summary>The back wallpaper's tile, one unit square, laid side by side across the wall.</summary>
    public const float WALLPAPER_TILE = 1f;
    /// <summary>
    /// Matches the 240 by 100 pixel picture in WindowSeatSprite at a hundred pixels to the unit.
    /// The collider, wall box, seat and side board are computed from this width but the picture is
    /// not, so change both together.
    /// </summary>
    public const float WINDOW_SEAT_WIDTH = 2.4f;
    public const float WINDOW_SEAT_HEIGHT = 1f;
    public const float SHELF_WIDTH = 2f;

    /// <summary>
    /// Lists the GUIDs of the five templates in Register. A template added or removed there has to
    /// be added or removed here too.
    /// </summary>
    public static readonly string[] TemplateGuids = [DYNAMIC_FLOOR_GUID, FLOOR_PANEL_GUID, SHELF_FRONT_GUID, SHELF_SIDE_GUID, WINDOW_SEAT_GUID];
    /// <summary>
    /// The height of the box, and also where the board line and drop area sit, so things stand on
    /// the shelf's top edge. The front picture is 120 pixels high to match.
    /// </summary>
    public const float SHELF_HEIGHT = 1.2f;
    public const float SIDE_WALL_WIDTH = 3f;
    public const float SIDE_WALL_FOOT = 0.3f;
    /// <summary>
    /// In degrees. The floor mesh takes it as it is, while FloorPanel adds it to a right angle and
    /// converts to radians, so the strips keep following the floor's slant if it changes.
    /// </summary>
    public const float FLOOR_ANGLE = 12f;
    /// <summary>
    /// Shared by the floor and the side wall; being negative, it puts them behind the panel strips
    /// and the floor line groups, which use 1.
    /// </summary>
    public const int FLOOR_SORTING_ORDER = -6;

    public static void Register()
    {
        // The template is dressed at one unit square; SkewFloor calls the same method with the
        // room's real size. The name comes from MeshSkewUtils, so the registered path follows that
        // constant.
        Template(MeshSkewUtils.DYNAMIC_FLOOR_TEMPLATE, DYNAMIC_FLOOR_GUID, root => DressFloor(root, Vector2.One));
        Template("MakerFloorPanel", FLOOR_PANEL_GUID, FloorPanel);
        Template("MakerShelf", SHELF_FRONT_GUID, root => Shelf(root, side: false));
        Template("MakerShelfSide", SHELF_SIDE_GUID, root => Shelf(root, side: true));
        Template("MakerWindowSeat", WINDOW_SEAT_GUID, WindowSeat);
    }

    /// <summary>The tiled floor across the room, from the back wall's foot down to the front, slanted a little.</summary>
    public static MeshSkew SkewFloor(Vector2 topLeft, Vector2 size)
    {
        var floor = new SceneObject("Upper Floor Tiles");
        using (Objects.BeginBuild())
        {
            // Has to come before the GUID is set, because DressFloor adds the PDSceneObject and
            // MeshSkew that are fetched with a null-forgiving operator here and below.
            DressFloor(floor, size);
            floor.GetComponent<PDSceneObject>()!.SetSceneGuid(SKEW_FLOOR_GUID);
        }

        var skew = floor.GetComponent<MeshSkew>()!;
        // The top left corner works as the position because DressFloor puts the pivot at (0, 1).
        // Only the width is passed here; the height has already gone in through SetSize.
        skew.UpdateMesh(new Vector3(topLeft, 0f), size.X);
        return skew;
    }

    /// <summary>A wall at the room's right end, seen from the side; wall pieces hang on it turned.</summary>
    public static LevelWallArea SideWall(float leftX, float bottom, float top)
    {
        var wall = new SceneObject("Side Wall");
        // Centres the wall between its edges. With leftX 5, bottom 0 and top 3 it stands at (6.5,
        // 1.5); the box below is then 3.3 high and shifted down 0.15, so it spans -0.3 to 3: the
        // foot is added below and the top edge stays put.
        wall.Transform.Position = new Vector3(leftX + SIDE_WALL_WIDTH / 2f, (bottom + top) / 2f, 0f);
        var shape = wall.AddComponent<CShape>();
        // Its foot reaches a little below the line along it, so a piece standing on that line lies wholly inside it.
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SIDE_WALL_WIDTH, height = top - bottom + SIDE_WALL_FOOT, offset = new Vector2(0f, -SIDE_WALL_FOOT / 2f) };
        wall.AddComponent<PDSceneObject>().SetSceneGuid(SIDE_WALL_GUID);
        var area = wall.AddComponent<LevelWallArea>();
        // Line copies this value into the floor line it makes, so it must be set before the wall
        // is passed there.
        area.WallAngle = LevelWallArea.WallAngleType.Side;
        var view = wall.AddComponent<SpriteView>();
        // The picture leaves out the foot, which belongs to the collider alone. Its left edge runs
        // 40 pixels further than the right at both top and bottom, which gives the wall its
        // side-on slant.
        view.Sprite = ContentArt.Sprite("modernhouse/side-wall", (int)(SIDE_WALL_WIDTH * 100), (int)((top - bottom) * 100), c =>
            [VectorShape.Polygon([c + new Vector2(-150f, -(top - bottom) * 50f - 40f), c + new Vector2(150f, -(top - bottom) * 50f), c + new Vector2(150f, (top - bottom) * 50f), c + new Vector2(-150f, (top - bottom) * 50f + 40f)], ContentArt.Peach.Lighten(0.35f)) with { OutlineWidth = 0f }], margin: 0);
        view.SortingOrder = FLOOR_SORTING_ORDER;

        // In edit mode a tap on the wall opens its colours and wallpapers.
        var paper = wall.AddComponent<LevelMakerCustomizationSpriteRenderer>();
        paper._spriteRenderer = view;
        // The same config name as the back wallpaper uses, so both walls offer the same set of
        // choices.
        paper._configName = MakerCustomization.WALL_CONFIG;
        wall.AddComponent<LevelMakerCustomizationStaticElementHandler>()._handlers = [paper];
        return area;
    }

    /// <summary>
    /// The back wall's paper from <paramref name="leftX"/> to <paramref name="rightX"/>, <paramref name="height"/>
    /// high from <paramref name="bottom"/>: one plane laying a tile side by side, soft dots as shipped. In edit mode a
    /// tap on it opens the wall's colours and wallpapers; whatever hangs on the wall is drawn, and pressed, in front.
    /// </summary>
    public static Flat3DPlane BackWallpaper(float leftX, float rightX, float bottom, float height, int sortingOrder)
    {
        // The edges must come in order, left before right, or the width turns negative and spoils
        // the plane, the tiling and the collider alike.
        var width = rightX - leftX;
        var wall = new SceneObject("Back Wallpaper");
        wall.Transform.Position = new Vector3((leftX + rightX) / 2f, bottom + (height / 2f), 0f);
        using (Objects.BeginBuild())
        {
            var view = wall.AddComponent<MeshView>()!;
            view.SortingOrder = sortingOrder;
            view.SharedMaterial = FlatPlaneShader.CreateMaterial();
            var plane = wall.AddComponent<Flat3DPlane>()!;
            plane.useOrthographicCamera = true;
            plane.size = new Vector2(width, height);
            plane.texture = DottedWallpaperTile();
            // Counts tiles, not units: a wall 10 by 3 with a tile of 1 gives (10, 3), ten tiles
            // across and three up. A width of 10.5 ends in half a tile.
            plane.textureScale = new Vector2(width, height) / WALLPAPER_TILE;
            // Comes after the size, texture and scale are set, so that the mesh and the applied
            // values are made from them.
            plane.CreateNewMesh();
            plane.Apply(true, true, true, true);
            // Covers the whole plane and, unlike the floor lines' shapes, is not taken out of
            // pointer targeting, since a tap has to land on it.
            wall.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };
            wall.AddComponent<PDSceneObject>()!.SetSceneGuid(BACK_WALLPAPER_GUID);
            var paper = wall.AddComponent<LevelMakerCustomizationFlat3DPlane>()!;
            paper._flat3DPlane = plane;
            paper._configName = MakerCustomization.WALL_CONFIG;
            wall.AddComponent<LevelMakerCustomizationStaticElementHandler>()!._handlers = [paper];
            return plane;
        }
    }

    // Lilac dots on the room's peach, two to a tile and offset, so the laid tiles read as one dotted paper.
    private static Texture2D? DottedWallpaperTile()
    {
        // The dots sit a quarter of the tile in from two opposite corners and stay clear of its
        // edges, so no dot is cut at a seam. The gradient runs between two equal colours and is
        // simply a flat fill.
        var drawing = new VectorDrawing(100, 100);
        drawing.Add(VectorShape.VerticalGradient(new Vector2(50f), new Vector2(100f), PlaceSetting.Wall, PlaceSetting.Wall));
        drawing.Add(VectorShape.Circle(new Vector2(25f), 16f, ContentArt.Lilac.Lighten(0.62f)) with { OutlineWidth = 0f });
        drawing.Add(VectorShape.Circle(new Vector2(75f), 16f, ContentArt.Lilac.Lighten(0.62f)) with { OutlineWidth = 0f });
        // The texture is looked up by this name, so the name must stay unique to this drawing. If
        // no sprite comes back the method returns null, and the plane is left without a texture.
        var tile = SpriteFactory.GetOrCreate("modernhouse/upper-wallpaper-dots", drawing, Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT)?.Texture;
        if (tile is not null)
        {
            // The plane's texture scale runs past one tile, so the texture must repeat; clamped,
            // its edge pixels would be smeared over the rest of the wall.
            tile.Wrap = TextureWrap.Repeat;
        }

        return tile;
    }

    /// <summary>A floor line along a wall's foot, under a drawing group so its things order among themselves.</summary>
    public static LevelMakerSnappableFloorLine Line(string name, LevelWallArea wall, float y, float left, float right, string guid)
    {
        // The holder carries the sorting group and the line is its child. The caller gets the
        // line's component back, and reaches the group through its parent.
        var holder = new SceneObject(name + " Group");
        holder.AddComponent<TrovSortingGroup>().SortingOrder = 1;
        var line = new SceneObject(name, holder.Transform);
        // The line is centred between its ends: left -4 and right 6 put it at x 1 with a width of
        // 10. Its shape is 0.1 high, so it reaches 0.05 above and below y.
        line.Transform.Position = new Vector3((left + right) / 2f, y, 0f);
        var shape = line.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = right - left, height = 0.1f };
        // Keeps the thin strip from taking taps meant for the wall or the things standing on it.
        shape.IsPointerTarget = false;
        line.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var component = line.AddComponent<LevelMakerSnappableFloorLine>();
        component._wallArea = wall;
        // A copy taken now; changing the wall's angle later does not reach the line.
        component._angleType = wall.WallAngle;
        return component;
    }

    /// <summary>
    /// Wraps a dressing method so that the finished root also gets its prefab GUID and the list of
    /// its persistent objects.
    /// </summary>
    private static void Template(string name, string guid, Action<SceneObject> dress) => TemplateRegistry.Register(MakerCatalogue.FOLDER + name, root =>
    {
        // Must run first: the list below gathers the PDSceneObjects present at that moment, on the
        // root and its children, inactive ones included. One added afterwards would be missing
        // from the prefab.
        dress(root);
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [.. root.GetComponentsInChildren<PDSceneObject>(includeInactive: true)];
    });

    /// <summary>
    /// Puts the mesh, collider, persistence and customization on a floor object. It leaves the mesh
    /// update to the caller, as SkewFloor does once it has set the GUID.
    /// </summary>
    private static void DressFloor(SceneObject floor, Vector2 size)
    {
        var view = floor.AddComponent<MeshView>();
        view.SortingOrder = FLOOR_SORTING_ORDER;
        view.SharedMaterial = TileMaterial();
        floor.AddComponent<PolygonShape2D>();
        var shape = floor.AddComponent<CShape>();
        // The collider takes its outline from the polygon added above instead of a box, since a
        // slanted floor is not a rectangle.
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.PolygonCollider2DPolygon };
        floor.AddComponent<PDSceneObject>();
        var skew = floor.AddComponent<MeshSkew>();
        skew.SetSize(size);
        skew.SetAngle(FLOOR_ANGLE);
        skew.SkewType = MeshSkewType.Floor;
        // Top left corner, with y pointing up; SkewFloor relies on this when it passes topLeft as
        // the position.
        skew.RestorePivot(new Vector2(0f, 1f));
        skew.CShape = shape;
        floor.AddComponent<MeshSkewPDHandler>();

        // In edit mode a tap on the floor opens its colours and boards; a piece cut from it keeps its look.
        var tiles = floor.AddComponent<LevelMakerCustomizationMeshSkew>();
        tiles._meshRenderer = view;
        tiles._meshSkew = skew;
        tiles._configName = MakerCustomization.FLOOR_CONFIG;
        floor.AddComponent<LevelMakerCustomizationStaticElementHandler>()._handlers = [tiles];
    }

    private static void FloorPanel(SceneObject root)
    {
        // The strip is a child so that it can be turned without turning the root, whose collider
        // and footprint stay upright. It is drawn lying flat and then rotated by 90 + 12 = 102
        // degrees, so it stands almost upright with its top leaning left.
        var strip = new SceneObject("Strip", root.Transform);
        var view = strip.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("modernhouse/floor-panel", 100, 24, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 20f), ContentArt.Cocoa.Lighten(0.2f), 6f))], margin: 0);
        view.SortingOrder = 1;

        // The strip's length runs across the floor, along its slant.
        strip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (90f + FLOOR_ANGLE) * MathF.PI / 180f);
        // Box for pressing the panel, taller than the footprint below, which is the small 0.3
        // square the panel uses as its floor area.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 1.6f };
        root.AddComponent<PDSceneObject>();
        var area = new SceneObject("Footprint", root.Transform);
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.3f };
        var panel = root.AddComponent<LevelMakerFloorPanel>();
        panel._area = area.AddComponent<LevelObjectFloorArea>();
        panel._area.MyItemAreaLayer = 3;
        // A panel lies on the floor and belongs to neither the front nor the side wall.
        panel._wallAngleType = LevelWallArea.WallAngleType.None;
    }

    /// <summary>
    /// Builds both shelf variants. The flag picks the width, the picture, the wall angle and the
    /// GUID of the twin; everything else is shared, so a change here affects both.
    /// </summary>
    private static void Shelf(SceneObject root, bool side)
    {
        // The side view is 1.2 wide, matching its 120 pixel picture; the front one is 2, matching
        // 200 pixels.
        var width = side ? 1.2f : SHELF_WIDTH;
        root.AddComponent<SpriteView>().Sprite = side ? ShelfSideSprite() : ShelfSprite();
        var group = root.AddComponent<TrovSortingGroup>();
        // Raised by half its height, so the root's origin lies at the shelf's bottom edge and the
        // box spans 0 to 1.2 above it.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = SHELF_HEIGHT, offset = new Vector2(0f, SHELF_HEIGHT / 2f) };
        root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelEntity>();
        // Covers the same rectangle as the root's shape but serves the snapping: the handler and
        // the wall item use this one, while presses go to the root's shape, so this one is no
        // pointer target.
        var box = new SceneObject("Wall Box", root.Transform);
        box.Transform.LocalPosition = new Vector3(0f, SHELF_HEIGHT / 2f, 0f);
        var boxShape = box.AddComponent<CShape>();
        boxShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = SHELF_HEIGHT };
        boxShape.IsPointerTarget = false;
        var wallArea = box.AddComponent<LevelObjectWallArea>();
        // Makes the shelf's top a floor line of its own. It is 0.1 narrower than the shelf,
        // leaving 0.05 free at each end, and faces the same way as the wall the shelf hangs on.
        var board = new SceneObject("Shelf Board Line", root.Transform);
        board.Transform.LocalPosition = new Vector3(0f, SHELF_HEIGHT, 0f);
        var boardShape = board.AddComponent<CShape>();
        boardShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width - 0.1f, height = 0.1f };
        boardShape.IsPointerTarget = false;
        board.AddComponent<LevelMakerSnappableFloorLine>()._angleType = side ? LevelWallArea.WallAngleType.Side : LevelWallArea.WallAngleType.Front;
        PlaceFurniture.Area<LevelDropArea>("Shelf Top", root, null, new Vector2(0f, SHELF_HEIGHT), new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        var handler = root.AddComponent<LevelMakerSnappableItemHandler>();
        handler._cShape = boxShape;
        handler._soritngGroup = group;
        handler._bodySoritngGroup = group;
        var item = root.AddComponent<LevelMakerSnappableWallItem>();
        // A wall piece takes up room on its wall only, so both fields get the same area; the
        // window seat, which stands on the floor, uses two different ones.
        item._area = wallArea;
        item._wallArea = wallArea;
        item._wallAngleType = side ? LevelWallArea.WallAngleType.Side : LevelWallArea.WallAngleType.Front;
        // The GUIDs are crossed on purpose: the front shelf refers to the side one and the side
        // shelf to the front one, so dragging can swap them in either direction. Both templates
        // must be registered.
        root.AddComponent<LevelMakerRotatingByDragItemHandler>()._prefabReference = new PDPrefabReference { prefabGuid = side ? SHELF_FRONT_GUID : SHELF_SIDE_GUID };
    }

    // A cushioned seat with a little side board for a cup; on a floor line the seat and the board draw in front of the
    // line's room, so a person sitting is never hidden by what stands behind.
    private static void WindowSeat(SceneObject root)
    {
        // Seat width is 2.4 - 0.6 = 1.8. Centred at -0.2 it spans -1.1 to 0.7, while the side
        // board, centred at 0.9 and 0.6 wide, spans 0.6 to 1.2. They overlap by 0.1, and the board
        // ends flush with the piece's right edge.
        var seatWidth = WINDOW_SEAT_WIDTH - 0.6f;
        // The seat reaches under the side board, so the board joins the seat's drawing group.
        root.AddComponent<SpriteView>().Sprite = WindowSeatSprite();
        var group = root.AddComponent<TrovSortingGroup>();
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WINDOW_SEAT_WIDTH, height = WINDOW_SEAT_HEIGHT, offset = new Vector2(0f, WINDOW_SEAT_HEIGHT / 2f) };
        root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelEntity>();
        var box = new SceneObject("Wall Box", root.Transform);
        box.Transform.LocalPosition = new Vector3(0f, WINDOW_SEAT_HEIGHT / 2f, 0f);
        var boxShape = box.AddComponent<CShape>();
        boxShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WINDOW_SEAT_WIDTH, height = WINDOW_SEAT_HEIGHT };
        boxShape.IsPointerTarget = false;
        var wallArea = box.AddComponent<LevelObjectWallArea>();
        PlaceFurniture.Area<LevelSitArea>("Seat", root, null, new Vector2(-0.2f, 0.55f), new Vector2(seatWidth, 0.3f));
        PlaceFurniture.Area<LevelDropArea>("Side Board", root, null, new Vector2(WINDOW_SEAT_WIDTH / 2f - 0.3f, 0.7f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS));
        var handler = root.AddComponent<LevelMakerSnappableItemHandler>();
        handler._cShape = boxShape;
        handler._soritngGroup = group;
        handler._bodySoritngGroup = group;
        var item = root.AddComponent<LevelMakerSnappableFloorItem>();
        // The footprint is raised by half its depth, so it starts at the root's origin and reaches
        // back from there. It is the floor area; the wall box above is kept for the wall behind.
        item._area = MakerCatalogue.Footprint<LevelObjectFloorArea>(root, new Vector2(0f, MakerCatalogue.FOOT_DEPTH / 2f), new Vector2(WINDOW_SEAT_WIDTH, MakerCatalogue.FOOT_DEPTH));
        item._wallArea = wallArea;
        // The seat exists in the front view alone, so it has no twin and gets no rotating handler.
        item._wallAngleType = LevelWallArea.WallAngleType.Front;
    }

    /// <summary>
    /// Subtracting from bottom moves up the picture. The cushion comes after the base so that it is
    /// painted over it. Measured from c.X, the base spans -118 to 58 and the side board 60 to 116,
    /// so both fit the 240 pixel width.
    /// </summary>
    private static Sprite? WindowSeatSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-window-seat", 240, 100, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 36f), new Vector2(176f, 68f), ContentArt.Sky.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 62f), new Vector2(172f, 22f), ContentArt.Coral.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 88f, bottom - 36f), new Vector2(56f, 68f), ContentArt.Cocoa.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// Draws one floor tile and puts it on a new material. The cream square of 92 in a tile of 100
    /// leaves 4 pixels of sand on each side, which become joints 8 pixels wide once tiles lie next
    /// to each other.
    /// </summary>
    private static Material TileMaterial()
    {
        var drawing = new VectorDrawing(100, 100);
        var center = new Vector2(50f);
        drawing.Add(VectorShape.VerticalGradient(center, new Vector2(100f), ContentArt.Sand.Lighten(0.3f), ContentArt.Sand.Lighten(0.3f)));
        drawing.Add(VectorShape.RoundedRectangle(center, new Vector2(92f), ContentArt.Cream.Darken(0.04f), 6f) with { OutlineWidth = 0f });
        // Falls back to the default shader when the game's sprite shader is not found.
        var material = new Material(Shaders.Get(GameShaders.WEMB_SPRITE) ?? Shaders.Default) { Name = "Upper Floor Tiles" };
        var tile = SpriteFactory.GetOrCreate("modernhouse/upper-floor-tile", drawing, Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT)?.Texture;
        // Without a texture the material is still returned, just untiled. Repeat is needed because
        // the floor lays this one tile many times.
        if (tile is not null)
        {
            tile.Wrap = TextureWrap.Repeat;
            material.MainTexture = tile;
        }

        return material;
    }

    /// <summary>
    /// The body reaches from 2 to 118 pixels above the bottom, leaving room for the outline within
    /// 120. The dark upright is listed second so that it is painted over the body.
    /// </summary>
    private static Sprite? ShelfSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-cabinet", 200, 120, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(196f, 116f), ContentArt.Lilac.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(6f, 100f), ContentArt.Lilac.Darken(0.2f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Ten pixels taller than the front view because of the slant: the left edge runs from 0 to 120
    /// and the right from 10 to 130. The collider ignores the slant and stays 1.2 high.
    /// </summary>
    private static Sprite? ShelfSideSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-cabinet-side", 120, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 58f, bottom), new Vector2(c.X + 58f, bottom - 10f), new Vector2(c.X + 58f, bottom - 130f), new Vector2(c.X - 58f, bottom - 120f)], ContentArt.Lilac.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
    ]);
}
