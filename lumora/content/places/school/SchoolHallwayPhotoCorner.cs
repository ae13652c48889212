/*
 * Builds the green-screen corner and the framed class photo beside it. Build registers the
 * backdrop pictures under resource paths, hands the list of paths to the screen's renderer and
 * ties the controls to it: the arrows step to the previous or next backdrop, a tile asks for one
 * by index. The events handler holds a lit and a dimmed event for each tile, matched by label. The
 * order of Labels joins these parts, as it sets the index for the drawings, the texture list and
 * the tiles. ClassPhoto shares no state with the screen.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.SceneObjects.GreenScreen;
using Trov.Shapes;

namespace Lumora.Content.Places.School;

/// <summary>
/// The class-photo corner at the hallway's far right: a green screen that shows a beach, space or a forest behind
/// whoever stands before it, switched with the arrows beside it or with the little pictures above it, the picture on
/// show lit. The backdrop stays as it was left.
/// </summary>
public static class SchoolHallwayPhotoCorner
{
    /// <summary>
    /// The screen's middle. At 4 units wide it spans 31 to 35, with the arrows at 30.5 and 35.5;
    /// the science stretch begins at 36, so a wider screen would run into it.
    /// </summary>
    public const float SCREEN_X = 33f;
    public const float SCREEN_WIDTH = 4f;
    public const float SCREEN_HEIGHT = 3f;
    public const float ARROW_HEIGHT = 1.4f;
    public const float TILES_HEIGHT = 3.5f;
    /// <summary>
    /// Measured from middle to middle. A tile is the 4-unit backdrop at scale 0.15, so 0.6 wide,
    /// which leaves a gap of 0.2 between neighbours.
    /// </summary>
    public const float TILE_SPACING = 0.8f;
    public const string SCREEN_GUID = "9d2c7e41-3b8f-4a06-b5e9-1f0a6c3d8e72";
    public const string TEXTURES_FOLDER = "Level_SchoolHallway_L12/GreenScreen/";
    public const string CLASS_PHOTO = "Class Photo";
    public const string CLASS_PHOTO_GUID = "2e8a4c17-6d9b-4f53-a0e2-5c7b1d3f9a64";
    public const float CLASS_PHOTO_X = 35.4f;
    public const string ZOOM_IN_SOUND = "Photo_Zoom_In";
    public const string ZOOM_OUT_SOUND = "Photo_Zoom_Out";
    public const int CLOSE_UP_ORDER = 400;

    /// <summary>Backdrops dimmed while another one shows.</summary>
    public const float DIM_ALPHA = 0.35f;

    /// <summary>
    /// The place in this list is the index given to BackdropSprite, Tile and SetTextureByIndex.
    /// Reordering the names without the cases in BackdropSprite would put the wrong picture behind
    /// a label.
    /// </summary>
    public static readonly string[] Labels = ["Beach", "Space", "Forest"];

    /// <summary>
    /// The frame is placed one step lower, at -26, so that it shows as a border behind the backdrop
    /// and doesn't cover it.
    /// </summary>
    private const int SCREEN_ORDER = -25;

    /// <summary>
    /// One shirt for each of the six children in PhotoShapes, which indexes by child number; a
    /// shorter list would throw.
    /// </summary>
    private static readonly Color[] s_shirts = [ContentArt.Coral, ContentArt.Sky, ContentArt.Lemon, ContentArt.Lilac, ContentArt.Teal, ContentArt.Berry];
    /// <summary>
    /// Picked by column, so the two children above each other share a colour: children 1 and 4 both
    /// get Ink.
    /// </summary>
    private static readonly Color[] s_hair = [ContentArt.Cocoa, ContentArt.Ink, ContentArt.Lemon.Darken(0.2f)];

    public static void Build(float groundTop)
    {
        var data = new GreenScreenTexturesData
        {
            _greenScreenTextures = [.. Labels.Select((label, i) =>
            {
                // The same path goes to Resources.Register and into the texture entry, which is
                // how the entry leads to the drawn picture. For "Beach" it is the folder followed
                // by "Beach".
                var path = TEXTURES_FOLDER + label;
                // A backdrop without a sprite isn't registered here, yet its entry stays in the
                // list, so the indexes of the others don't shift.
                if (BackdropSprite(i) is { } sprite)
                {
                    Resources.Register(path, sprite.Texture);
                }

                return new GreenScreenTexture { Label = label, TextureReference = new PDTexture2DReference { Path = path } };
            })],
        };

        var obj = new SceneObject("Green Screen");
        obj.Transform.Position = new Vector3(SCREEN_X, groundTop, 0f);
        using (Objects.BeginBuild())
        {
            PlaceSetting.Place("Green Screen Frame", new Vector3(SCREEN_X, groundTop + (SCREEN_HEIGHT / 2f), 0f), SCREEN_ORDER - 1, FrameSprite());
            obj.AddComponent<SpriteView>()!.SortingOrder = SCREEN_ORDER;
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(SCREEN_GUID);
            var screen = obj.AddComponent<LevelGreenScreenSpriteRenderer>()!;
            // The data, the arrows' listeners and the label events are set while the build scope
            // is open, so the screen is wired up before the scope closes.
            screen._texturesData = data;
            Arrow("Previous Backdrop", new Vector2(SCREEN_X - (SCREEN_WIDTH / 2f) - 0.5f, groundTop + ARROW_HEIGHT), pointsRight: false).AddListener(screen.SetPreviousTexture);
            Arrow("Next Backdrop", new Vector2(SCREEN_X + (SCREEN_WIDTH / 2f) + 0.5f, groundTop + ARROW_HEIGHT), pointsRight: true).AddListener(screen.SetNextTexture);
            var events = obj.AddComponent<LevelGreenScreenEventsHandler>()!;
            // The tiles come after the screen because their click listeners hold on to it. Their
            // labels come from the same array as the texture entries, so the two lists agree name
            // by name.
            events._greenScreenLabelEvents = [.. Labels.Select((label, i) => Tile(screen, label, i, groundTop))];
        }

        ClassPhoto(new Vector2(CLASS_PHOTO_X, groundTop));
    }

    // Last year's class photo in a frame on the floor: a tap shows it big in the middle of the view.
    private static void ClassPhoto(Vector2 position)
    {
        // The picture is 76 by 60 pixels, which at 100 pixels a unit gives the 0.76 by 0.6 passed
        // as the size; change them together.
        var photo = GirlsLivingRoomTable.Thing(CLASS_PHOTO, CLASS_PHOTO_GUID, position, PlaceFurniture.StandingSprite("school/class-photo", 76, 60, (c, bottom) => PhotoShapes(c, bottom, 0.75f)), 0.76f, 0.6f);
        var closeUp = new SceneObject("Class Photo Close-Up", photo.Transform);
        // Half the photo's height of 0.6, so the close-up is centred on the small picture and not
        // on the floor line.
        closeUp.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // The close-up is drawn at 500 by 400 pixels, 5 by 4 units. At 0.15 it measures 0.75 by
        // 0.6, about the size of the photo it belongs to, while keeping the detail for a larger
        // scale.
        closeUp.Transform.LocalScale = new Vector3(0.15f, 0.15f, 1f);
        var closeUpView = closeUp.AddComponent<SpriteView>()!;
        closeUpView.Sprite = ContentArt.Sprite("school/class-photo-close-up", 500, 400, c => PhotoShapes(c, c.Y + 200f, 5f));
        closeUpView.SortingOrder = CLOSE_UP_ORDER;
        // Hidden at first, as it would otherwise cover the small photo; the zoom handler gets this
        // view below.
        closeUpView.Enabled = false;
        var zoom = photo.AddComponent<LevelZoomInItemHandler>()!;
        zoom._levelItem = photo.GetComponent<LevelItem>();
        zoom._spriteRenderer = photo.GetComponent<SpriteView>();
        zoom._zoomedInSprite = closeUpView;
        zoom._gameSoundPlayer = photo.AddComponent<GameSoundPlayer>();
        zoom._openSound = ZOOM_IN_SOUND;
        zoom._closeSound = ZOOM_OUT_SOUND;
    }

    // A framed photo of six smiling children in two rows, drawn <paramref name="unit"/> times a hundred pixels a unit.
    private static IEnumerable<VectorShape> PhotoShapes(Vector2 c, float bottom, float unit) => Enumerable.Range(0, 6).SelectMany(i =>
        {
            // Children 0 to 2 form the back row and 3 to 5 the front. The back row comes first in
            // the sequence, so the front row is painted over it.
            var row = i / 3;
            // Pixel y grows downwards, so heights are taken off the bottom. Child 4 is in row 1,
            // column 1: its head sits at c.X, 28 units above the bottom, and child 0's is 28 units
            // to the left and 48 up.
            var head = new Vector2(c.X + ((i % 3) - 1) * 28f * unit, bottom - (row == 0 ? 48f : 28f) * unit);
            return new[]
            {
                VectorShape.Circle(head + new Vector2(0f, 14f * unit), 11f * unit, s_shirts[i]) with { OutlineWidth = 0f },
                VectorShape.Circle(head, 9f * unit, ContentArt.Peach) with { OutlineWidth = 0f },
                VectorShape.Ellipse(head - new Vector2(0f, 6f * unit), new Vector2(18f * unit, 8f * unit), s_hair[i % 3]) with { OutlineWidth = 0f },
            };
        })
        .Prepend(VectorShape.VerticalGradient(new Vector2(c.X, bottom - 40f * unit), new Vector2(88f * unit, 68f * unit), ContentArt.Sky.Lighten(0.3f), ContentArt.Leaf.Lighten(0.3f)))
        .Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f * unit), new Vector2(100f * unit, 80f * unit), ContentArt.Cocoa, 6f * unit), 3f * unit) with { Shadow = true });

    // A little picture of one backdrop above the screen: a tap shows that backdrop, and it is lit while it shows.
    private static GreenScreenTextureLabelEngineEvent Tile(LevelGreenScreenSpriteRenderer screen, string label, int index, float groundTop)
    {
        var tile = new SceneObject(label + " Tile");
        // Taking 1 from the index centres exactly three tiles on the screen: they stand at 32.2,
        // 33 and 33.8. A fourth label would need another offset.
        tile.Transform.Position = new Vector3(SCREEN_X + ((index - 1) * TILE_SPACING), groundTop + TILES_HEIGHT, 0f);
        tile.Transform.LocalScale = new Vector3(0.15f, 0.15f, 1f);
        var view = tile.AddComponent<SpriteView>()!;
        view.Sprite = BackdropSprite(index);
        view.SortingOrder = SCREEN_ORDER;
        // Each tile starts dimmed, so one lights up when its lit event is raised and not before.
        view.Color = view.Color.WithAlpha(DIM_ALPHA);
        // The size is that of the unscaled backdrop, 4 by 3, because the tile's picture has that
        // size too before the 0.15 scale.
        tile.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SCREEN_WIDTH, height = SCREEN_HEIGHT };
        tile.AddComponent<LevelOnPointerClickEvent>()!._onClickEvent.AddListener(() => screen.SetTextureByIndex(index));
        var lit = new SceneEvent();
        // Both listeners change the alpha of the colour the view has at that moment, so its red,
        // green and blue are kept.
        lit.AddListener(() => view.Color = view.Color.WithAlpha(1f));
        var dimmed = new SceneEvent();
        dimmed.AddListener(() => view.Color = view.Color.WithAlpha(DIM_ALPHA));
        return new GreenScreenTextureLabelEngineEvent { Label = label, OnRecievedLabel = lit, OnRecievedOtherLabel = dimmed };
    }

    /// <summary>
    /// Makes a round button and returns its click event, so that Build can attach the step to the
    /// previous or next backdrop.
    /// </summary>
    private static SceneEvent Arrow(string name, Vector2 position, bool pointsRight)
    {
        var arrow = new SceneObject(name);
        arrow.Transform.Position = new Vector3(position, 0f);
        // Mirrors the arrowhead: pointing right, the tip lies 14 pixels right of the middle and
        // the base 8 pixels left; pointing left, the signs swap. Each direction has its own sprite
        // key because the drawings differ.
        var side = pointsRight ? 1f : -1f;
        var view = arrow.AddComponent<SpriteView>()!;
        view.SortingOrder = SCREEN_ORDER;
        view.Sprite = ContentArt.Sprite(pointsRight ? "school/green-screen-next" : "school/green-screen-previous", 60, 60, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 28f, ContentArt.Lemon)) with { Shadow = true },
            VectorShape.Polygon([c + new Vector2(side * 14f, 0f), c + new Vector2(-side * 8f, -14f), c + new Vector2(-side * 8f, 14f)], ContentArt.Ink, 3f) with { OutlineWidth = 0f },
        ]);
        // A little wider than the drawn circle, whose radius of 28 pixels is 0.28 units, so a near
        // miss still counts.
        arrow.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.35f };
        return arrow.AddComponent<LevelOnPointerClickEvent>()!._onClickEvent;
    }

    /// <summary>
    /// Drawn 20 pixels larger than the screen both ways, which leaves a rim of 10 pixels, or 0.1
    /// units, on each side.
    /// </summary>
    private static Sprite? FrameSprite() => ContentArt.Sprite("school/green-screen-frame", (int)(SCREEN_WIDTH * 100f) + 20, (int)(SCREEN_HEIGHT * 100f) + 20, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2((SCREEN_WIDTH * 100f) + 20f, (SCREEN_HEIGHT * 100f) + 20f), ContentArt.Leaf, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
    ]);

    // The three backdrops, drawn the screen's size at 100 pixels a unit.
    private static Sprite? BackdropSprite(int index)
    {
        var size = new Vector2(SCREEN_WIDTH * 100f, SCREEN_HEIGHT * 100f);
        // The key ends in the label in lower case, such as "school/green-screen-beach". An index
        // outside Labels throws here, so the last case stands for index 2. In the beach, the sea
        // fills 30 to 90 pixels below the middle and the sand 90 to 150, the lower edge.
        return ContentArt.Sprite("school/green-screen-" + Labels[index].ToLowerInvariant(), (int)size.X, (int)size.Y, c => index switch
        {
            0 =>
            [
                VectorShape.VerticalGradient(c, size, ContentArt.Sky.Lighten(0.3f), ContentArt.Sky),
                VectorShape.RoundedRectangle(c + new Vector2(0f, 60f), new Vector2(size.X, 60f), ContentArt.Teal, 0f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(c + new Vector2(0f, 120f), new Vector2(size.X, 60f), ContentArt.Lemon.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(130f, -80f), 36f, ContentArt.Lemon)),
            ],
            1 =>
            [
                VectorShape.VerticalGradient(c, size, ContentArt.Ink, ContentArt.Lilac.Darken(0.3f)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(-110f, -40f), 46f, ContentArt.Coral)),
                VectorShape.Ellipse(c + new Vector2(-110f, -40f), new Vector2(130f, 20f), ContentArt.Lemon.WithAlpha(0.7f)) with { OutlineWidth = 0f },
                VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(90f, -90f), 16f, 7f), ContentArt.Lemon) with { OutlineWidth = 0f },
                VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(150f, 20f), 10f, 4f), ContentArt.Cream) with { OutlineWidth = 0f },
                VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(20f, 70f), 12f, 5f), ContentArt.Cream) with { OutlineWidth = 0f },
            ],
            _ =>
            [
                VectorShape.VerticalGradient(c, size, ContentArt.Leaf.Lighten(0.4f), ContentArt.Leaf.Lighten(0.1f)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(-120f, -10f), 70f, ContentArt.Leaf.Darken(0.1f))),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(10f, -40f), 80f, ContentArt.Leaf)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(140f, 0f), 65f, ContentArt.Leaf.Darken(0.15f))),
                VectorShape.RoundedRectangle(c + new Vector2(0f, 125f), new Vector2(size.X, 50f), ContentArt.Cocoa.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
            ],
        }, margin: 0);
    }
}
