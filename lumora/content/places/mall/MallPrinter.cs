/*
 * Builds a toy printer out of a shelf, a body and the moving parts a Level3DPrinter drives, and
 * registers the toys it can spawn. RegisterTemplates must run before a print, since the printer
 * refers to its toys by guid alone. Build assembles the body, bed, seam, mask and handle, then
 * adds the printer component and hands it each part and limit; Screen and Button supply the
 * controls and wire their clicks to the components. The index in TemplateGuids ties a toy's guid,
 * its spawned picture and its picture on the screen together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// A 3D printer on a wall shelf above the packing belt: arrows on its screen choose one of four toys, the green button
/// prints it. A toy left on the bed falls onto the belt when the next print starts.
/// </summary>
public static class MallPrinter
{
    public const string FOLDER = "Places/Printer/";
    public const string SOUND = "Printer_Working";
    public const float PRINTER_X = -50.05f;
    /// <summary>
    /// This and the other heights are measured from different origins: the shelf height from the
    /// ground, and the bed, handle and button heights from the printer's foot on the shelf.
    /// </summary>
    public const float SHELF_HEIGHT = 2.1f;
    public const float BED_HEIGHT = 0.62f;
    /// <summary>
    /// The handle's travel is tied to the bed, so raising the bed moves both ends along. With the
    /// bed at 0.62 it runs from 0.74 to 1.40.
    /// </summary>
    public const float HANDLE_LOW = BED_HEIGHT + 0.12f;
    public const float HANDLE_HIGH = BED_HEIGHT + 0.78f;
    public const float HEAD_LEFT = -0.36f;
    public const float HEAD_RIGHT = 0.36f;
    /// <summary>
    /// The limit passed to the printer as _maxSpawns. It is separate from the number of toy kinds,
    /// which is four.
    /// </summary>
    public const int MAX_TOYS = 3;
    public const string SPAWNER_GUID = "7cf6e9df-b18a-44d8-94e6-95fec07b5e51";
    public const string BED_GUID = "d48ccf0c-167e-41b9-b946-e7b7f5cff3a3";

    /// <summary>
    /// Used for both the picture and the item's size, so the two grow together: 56 pixels times
    /// 1.45 gives 81 after the cast drops the fraction.
    /// </summary>
    private const float TOY_GROW = 1.45f;

    /// <summary>The printable toys, in the screen's order: a duck, a star, a bear and a rocket.</summary>
    public static readonly string[] TemplateGuids =
    [
        "04f0106f-d017-45dd-ac3f-41f12d4cabb5", "10d0ea1e-cf29-4929-8424-ee0ab8ba21a5", "2929eb74-4e44-4f03-b585-818f3b48220b", "fb8df510-0c57-4cd4-8f64-6db1a28b71f2",
    ];

    public const float PANEL_BUTTON_X = 0.68f;
    public static readonly Vector2 StartButtonPosition = new(0.95f, 1.3f);

    private const int BODY_WIDTH = 190;
    private const int BODY_HEIGHT = 200;

    /// <summary>
    /// Registers one template per guid, named Toy1 to Toy4 because the names and drawings count
    /// from one while the array counts from zero. Moving a guid in the array therefore gives it
    /// another drawing, and a fifth guid needs a fifth shape in MallToyCorner.ToyShapes.
    /// </summary>
    public static void RegisterTemplates()
    {
        for (var i = 0; i < TemplateGuids.Length; i++)
        {
            // The guid and sprite are locals of the loop body, so each callback keeps its own
            // pair. Reading i inside the callback would give 4 for every toy once the loop had
            // ended.
            var guid = TemplateGuids[i];
            var sprite = ToySprite(i);
            TemplateRegistry.Register(FOLDER + "Toy" + (i + 1), root =>
            {
                var sceneObject = MallToyCorner.Dress<LevelItem>(root, (int)(56 * TOY_GROW), (int)(56 * TOY_GROW));
                // The picture goes on after Dress and before Finish, and this line relies on the
                // root having a SpriteView by then.
                root.GetComponent<SpriteView>()!.Sprite = sprite;
                MallToyCorner.Finish(root, sceneObject, guid);
            });
        }
    }

    /// <summary>
    /// Puts the whole printer together and returns its component. The parts come first because the
    /// printer is only given references to them, and the start button comes last because its click
    /// calls a method of the printer.
    /// </summary>
    public static Level3DPrinter Build(float groundTop)
    {
        PlaceFurniture.Furniture("Printer Shelf", new Vector2(PRINTER_X, groundTop + SHELF_HEIGHT - 0.12f), PlaceFurniture.StandingSprite("printer/shelf", 230, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(230f, 16f), ContentArt.Cocoa.Lighten(0.2f), 4f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 90f, bottom - 24f), new Vector2(c.X - 60f, bottom - 24f), new Vector2(c.X - 90f, bottom)], ContentArt.Cocoa, 2f)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 90f, bottom - 24f), new Vector2(c.X + 60f, bottom - 24f), new Vector2(c.X + 90f, bottom)], ContentArt.Cocoa, 2f)),
        ]));

        // Listed from back to front: two posts, the top beam, the base panel, the dark window for
        // the toy's picture and the sand-coloured plate under the bed.
        var body = PlaceFurniture.Furniture("3D Printer", new Vector2(PRINTER_X, groundTop + SHELF_HEIGHT), PlaceFurniture.StandingSprite("printer/body", BODY_WIDTH, BODY_HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 85f, bottom - 100f), new Vector2(16f, 200f), ContentArt.Slate, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 85f, bottom - 100f), new Vector2(16f, 200f), ContentArt.Slate, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 192f), new Vector2(190f, 16f), ContentArt.Slate, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(190f, 60f), ContentArt.Teal, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(84f, 44f), ContentArt.Ink, 6f) with { OutlineWidth = 2f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 64f), new Vector2(130f, 10f), ContentArt.Sand, 3f)),
        ]));
        body.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);

        // The area's upper edge lies at BED_HEIGHT, because its centre is lowered by half the
        // thickness. The seam and mask are children of this bed, so they follow it if it moves.
        var bed = PlaceFurniture.Area<LevelDropArea>("Printer Bed", body, BED_GUID, new Vector2(0f, BED_HEIGHT - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));

        // The print line: a bright seam that rises just ahead of the mask's edge.
        var seam = new SceneObject("Printer Seam", bed.Transform);
        var seamView = seam.AddComponent<SpriteView>()!;
        seamView.Sprite = ContentArt.Sprite("printer/seam", 70, 6, c => [VectorShape.RoundedRectangle(c, new Vector2(64f, 4f), ContentArt.Lemon with { A = 0.85f }, 2f) with { OutlineWidth = 0f }]);
        // Sorting orders climb through the printer: screen picture 1, buttons 2, seam 3, handle 4
        // and head 5. A new part has to find its place in that row.
        seamView.SortingOrder = 3;

        // The mask covers everything above its base edge, so the toy shows from the bed up as it rises.
        var maskObject = new SceneObject("Printer Mask", bed.Transform);
        var mask = maskObject.AddComponent<MaskShape>()!;
        mask.Sprite = PlaceFurniture.StandingSprite("printer/mask", 120, 120, (c, bottom) => [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(120f, 120f), Color.White) with { OutlineWidth = 0f }]);
        // The mask starts switched off, so it hides nothing until something enables it.
        mask.Enabled = false;

        var handle = new SceneObject("Printer Handle", body.Transform);
        // The handle starts at the top of its travel, the same value that is given to the printer
        // as _maxHeight. This is a local position, so the limits count from the body's foot.
        handle.Transform.LocalPosition = new Vector3(0f, HANDLE_HIGH, 0f);
        var handleView = handle.AddComponent<SpriteView>()!;
        handleView.Sprite = ContentArt.Sprite("printer/handle", 160, 14, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(156f, 10f), ContentArt.Ink.Lighten(0.3f), 4f))]);
        handleView.SortingOrder = 4;
        // The head is a child of the handle, so it rides up and down with it and needs only its
        // own sideways movement, 0.36 to either side.
        var head = new SceneObject("Printer Head", handle.Transform);
        var headView = head.AddComponent<SpriteView>()!;
        // Image y grows downwards, so the dark triangle with its tip at +20 is a nozzle pointing
        // at the bed.
        headView.Sprite = ContentArt.Sprite("printer/head", 40, 44, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, 6f), new Vector2(34f, 26f), ContentArt.Coral, 6f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-8f, 7f), c + new Vector2(8f, 7f), c + new Vector2(0f, 20f)], ContentArt.Ink, 2f)),
        ]);
        headView.SortingOrder = 5;

        var printer = body.AddComponent<Level3DPrinter>()!;
        printer._maxSpawns = MAX_TOYS;
        // Keeps the order of TemplateGuids, which must match the pictures in _printablesSprites,
        // or the screen would show one toy and the printer make another.
        printer._printablesPrefabReferences = [.. TemplateGuids.Select(guid => new PDPrefabReference { prefabGuid = guid })];
        printer._dropArea = bed;
        printer._spawner = body.AddComponent<LevelSpawner>();
        printer._soundName = SOUND;
        printer._soundPlayer = body.AddComponent<GameSoundPlayer>();
        printer._screen = Screen(body);
        printer._printerHandle = handle;
        printer._printerHead = head;
        printer._maskMinHeight = 0f;
        printer._minHeight = HANDLE_LOW;
        printer._maxHeight = HANDLE_HIGH;
        printer._maxLeft = HEAD_LEFT;
        printer._maxRight = HEAD_RIGHT;
        printer._mask = mask;
        // Despite the field's name, what goes in here is the bright lemon seam, not something
        // black.
        printer._blackEffectMask = seam;
        printer._maskEffectStartingPosition = 0f;
        printer._startButton = Button(body, "Printer Start", StartButtonPosition, ContentArt.Leaf, ButtonMark.Start, printer.OnCreateButton);
        return printer;
    }

    private enum ButtonMark
    {
        Start,
        Previous,
        Next,
    }

    /// <summary>
    /// Adds the toy picture and the two arrows that change it. The display has no sprite yet; the
    /// screen component gets the view and the list of pictures to put in it.
    /// </summary>
    private static Level3DPrinterScreen Screen(SceneObject body)
    {
        var display = new SceneObject("Printer Screen", body.Transform);
        display.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        // Shrinks the toy to fit the window: 56 times 1.45 times 0.62 is about 50 pixels.
        display.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
        var view = display.AddComponent<SpriteView>()!;
        view.SortingOrder = 1;

        var screen = body.AddComponent<Level3DPrinterScreen>()!;
        screen._screenDisplay = view;
        screen._printablesSprites = [.. TemplateGuids.Select((_, i) => ToySprite(i))];
        screen._prevButton = Button(body, "Printer Previous", new Vector2(-PANEL_BUTTON_X, 0.3f), ContentArt.Lemon, ButtonMark.Previous, screen.OnPrevButtonPressed);
        screen._nextButton = Button(body, "Printer Next", new Vector2(PANEL_BUTTON_X, 0.3f), ContentArt.Lemon, ButtonMark.Next, screen.OnNextButtonPressed);
        return screen;
    }

    /// <summary>
    /// Makes a round button as a child of the body, centred on localCenter, and connects its click.
    /// The mark picks the symbol and also the sprite key, so each button here has its own mark.
    /// </summary>
    private static LevelButton Button(SceneObject body, string name, Vector2 localCenter, Color color, ButtonMark mark, Action onClick)
    {
        var obj = new SceneObject(name, body.Transform);
        obj.Transform.LocalPosition = new Vector3(localCenter, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        var sprite = ContentArt.Sprite("printer/button-" + mark.ToString().ToLowerInvariant(), 56, 56, c => [ContentArt.Styled(VectorShape.Circle(c, 25f, color)), .. Mark(mark, c)]);
        view.Sprite = sprite;
        view.SortingOrder = 2;
        // The touch circle's 0.28 is a little more than the drawn radius of 25 pixels at 100
        // pixels a unit, so a tap just past the rim still counts.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.28f };
        var button = obj.AddComponent<LevelButton>()!;
        button._spriteRenderer = view;
        // On and off share one sprite, so switching between them does not change the picture.
        button._onSprite = sprite;
        button._offSprite = sprite;
        button._isPressedForDuration = true;
        button._onClickEvent.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Gives the triangle for a mark, pointing left for Previous and right for the others. Start
    /// has no arm of its own, so a new ButtonMark value would also get the white start triangle
    /// until it is given one.
    /// </summary>
    private static IEnumerable<VectorShape> Mark(ButtonMark mark, Vector2 c) => mark switch
    {
        ButtonMark.Previous => [VectorShape.Polygon([c + new Vector2(-11f, 0f), c + new Vector2(8f, -12f), c + new Vector2(8f, 12f)], ContentArt.Ink, 0f)],
        ButtonMark.Next => [VectorShape.Polygon([c + new Vector2(11f, 0f), c + new Vector2(-8f, -12f), c + new Vector2(-8f, 12f)], ContentArt.Ink, 0f)],
        _ => [VectorShape.Polygon([c + new Vector2(-7f, -12f), c + new Vector2(12f, 0f), c + new Vector2(-7f, 12f)], Color.White, 0f)],
    };

    // A printed toy comes out bigger than the toy corner's, a whole toy for a child's hand.
    private static Sprite? ToySprite(int index) => GrownArt.Standing("printer/toy-" + (index + 1), 56, 56, TOY_GROW, (c, bottom) => MallToyCorner.ToyShapes(index + 1, new Vector2(c.X, bottom - 28f)));
}
