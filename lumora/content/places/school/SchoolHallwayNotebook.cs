/*
 * Builds a table with a notebook that hands out sheets of paper, and registers what the notebook
 * draws on. RegisterTemplates puts four outline sprites under DRAWINGS_FOLDER and the sheet's
 * template under SHEET_GUID. Build stores that folder and GUID in the notebook's handler, so the
 * two halves meet through these constants and not through direct references. The table's top is a
 * drop area whose transform is also the handler's spawn point.
 */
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
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Places.School;

/// <summary>
/// A little table under the chalkboard with a notebook on it: a tap tears out a sheet with the next of its four
/// drawings, pale until the classroom's pencil colours it.
/// </summary>
public static class SchoolHallwayNotebook
{
    public const float TABLE_X = -23f;
    /// <summary>
    /// Used twice: as a local height for the drop area, and added to groundTop for the notebook,
    /// which is not a child of the table.
    /// </summary>
    public const float TABLE_TOP = 0.7f;
    public const string NOTEBOOK = "Notebook";
    public const string SHEET = "Notebook Sheet";
    public const string DRAWINGS_FOLDER = "Level_SchoolHallway_L12/Notebook/";
    public const string SHEET_PATH = "SchoolHallway/NotebookSheet";
    public const string SHEET_GUID = "8ac5e007-b1fc-47dd-9201-99eae9bbffb5";
    public const string NOTEBOOK_GUID = "3e41590e-6177-489a-aec2-ce8f97d56752";
    public const string SPAWNER_GUID = "61973c46-22e5-4f46-951f-bdc893e04581";
    public const int MAX_SHEETS = 6;

    /// <summary>
    /// Taken from the items' own enum, so a change of that value moves the notebook's layer too.
    /// </summary>
    private const int NOTEBOOK_ORDER = (int)LevelItem.SortingOrderType.WithCharacterParent;

    /// <summary>
    /// The tint a sheet's drawing starts with.
    /// </summary>
    private static readonly Color s_pale = ContentArt.Ink.Lighten(0.75f);

    public static void RegisterTemplates()
    {
        // The sheet's template stands for the whole registration: the drawings are registered
        // before it, so once it is found they have been dealt with too, and a second call changes
        // nothing.
        if (TemplateRegistry.Find(SHEET_PATH) is not null)
        {
            return;
        }

        RegisterDrawings();
        PlaceKit.RegisterItem<LevelItem>(SHEET_PATH, SHEET_GUID, 70, 56, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(68f, 54f), Color.White, 2f)) with { Shadow = true }], (root, _) =>
        {
            var drawing = new SceneObject(SHEET + " Drawing", root.Transform);
            // Half of the sheet's 56 pixels, which centres the drawing on the paper.
            drawing.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
            var view = drawing.AddComponent<SpriteView>();
            view.SortingOrder = 1;
            view.Color = s_pale;
            // The view has a tint but no sprite yet; the paper's handler is given the view itself,
            // so it can reach both.
            root.AddComponent<LevelPaperItemHandler>()._drawingShape = view;
        });
    }

    public static void Build(float groundTop)
    {
        // Held until the method returns, so the whole of Build runs inside this scope.
        using var build = Objects.BeginBuild();
        // Wide enough that every sheet the book throws out lands on it.
        var table = PlaceFurniture.Furniture("Notebook Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("school/notebook-table", 250, 74, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 105f, bottom - 32f), new Vector2(12f, 64f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 105f, bottom - 32f), new Vector2(12f, 64f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(250f, 14f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // 2.4 wide on a board of 2.5, which leaves 0.05 free at either end.
        var top = PlaceFurniture.Area<LevelDropArea>("Notebook Table Top", table, SPAWNER_GUID, new Vector2(0f, TABLE_TOP), new Vector2(2.4f, PlaceFurniture.AREA_THICKNESS));

        // The notebook itself stays on the table; only what it gives is carried.
        var notebook = new SceneObject(NOTEBOOK);
        // The book's foot, level with the drop area. The picture stands up from here, and the tap
        // box below reaches from 0.15 under this point to 0.55 over it, since it is 0.7 high
        // around 0.2.
        notebook.Transform.Position = new Vector3(TABLE_X, groundTop + TABLE_TOP, 0f);
        notebook.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("school/notebook", 76, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(72f, 30f), ContentArt.Sky, 5f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(64f, 6f), Color.White, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 16f), new Vector2(6f, 26f), ContentArt.Sky.Darken(0.3f), 2f) with { OutlineWidth = 0f },
        ]);
        notebook.AddComponent<TrovSortingGroup>().SortingOrder = NOTEBOOK_ORDER;
        // A finger wide, though the book is flat.
        notebook.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.7f, offset = new Vector2(0f, 0.2f) };
        notebook.AddComponent<PDSceneObject>().SetSceneGuid(NOTEBOOK_GUID);
        var handler = notebook.AddComponent<LevelNotebookItemHandler>();
        handler._spawner = notebook.AddComponent<LevelSpawner>();
        handler._prefabReference = new PDPrefabReference { prefabGuid = SHEET_GUID };
        // Sheets are aimed at the table's top, although the spawner itself sits on the notebook.
        handler._spawnPoint = top.Transform;
        // The limit of six and the first-in first-out flag below belong together: the flag
        // concerns what happens once the limit is reached.
        handler._maxInstances = MAX_SHEETS;
        handler._useFifo = true;
        handler._isJump = true;
        // The same folder RegisterDrawings writes to. It ends in a slash because names are
        // appended to it directly, as in Level_SchoolHallway_L12/Notebook/1_cat.
        handler._spritesBasePath = DRAWINGS_FOLDER;
        handler._soundPlayer = notebook.AddComponent<GameSoundPlayer>();
    }

    // Four outlines to colour: a cat, a fish, a star and a flower.
    private static void RegisterDrawings()
    {
        (string Name, Func<Vector2, IEnumerable<VectorShape>> Shapes)[] drawings =
        [
            ("1_cat", c => [VectorShape.Circle(c + new Vector2(0f, 4f), 16f, Color.White), VectorShape.Polygon([c + new Vector2(-14f, -6f), c + new Vector2(-8f, -20f), c + new Vector2(-2f, -10f)], Color.White, 1f), VectorShape.Polygon([c + new Vector2(14f, -6f), c + new Vector2(8f, -20f), c + new Vector2(2f, -10f)], Color.White, 1f)]),
            ("2_fish", c => [VectorShape.Ellipse(c, new Vector2(36f, 22f), Color.White), VectorShape.Polygon([c + new Vector2(16f, 0f), c + new Vector2(26f, -10f), c + new Vector2(26f, 10f)], Color.White, 1f)]),
            ("3_star", c => [VectorShape.Polygon([c + new Vector2(0f, -20f), c + new Vector2(6f, -6f), c + new Vector2(20f, -6f), c + new Vector2(9f, 4f), c + new Vector2(13f, 18f), c + new Vector2(0f, 10f), c + new Vector2(-13f, 18f), c + new Vector2(-9f, 4f), c + new Vector2(-20f, -6f), c + new Vector2(-6f, -6f)], Color.White, 2f)]),
            ("4_flower", c => [VectorShape.Circle(c + new Vector2(0f, -9f), 7f, Color.White), VectorShape.Circle(c + new Vector2(9f, 0f), 7f, Color.White), VectorShape.Circle(c + new Vector2(0f, 9f), 7f, Color.White), VectorShape.Circle(c + new Vector2(-9f, 0f), 7f, Color.White), VectorShape.Circle(c, 5f, Color.White)]),
        ];
        // At 56 by 46 pixels a drawing leaves 6 pixels of paper at the sides and 4 above and
        // below. Pixel Y grows downwards: the cat's ears, with tips at -20, stand over its head,
        // whose top is at 4 - 16 = -12.
        foreach (var (name, shapes) in drawings)
        {
            var sprite = ContentArt.Sprite("school/notebook-" + name, 56, 46, c => shapes(c).Select(shape => ContentArt.Styled(shape)));
            // A drawing without a sprite is left out, and the others are still registered.
            if (sprite is not null)
            {
                // The short name, such as 1_cat, is also the last part of the path it is
                // registered under.
                sprite.Name = name;
                EngineResources.Register(DRAWINGS_FOLDER + name, sprite);
            }
        }
    }
}
