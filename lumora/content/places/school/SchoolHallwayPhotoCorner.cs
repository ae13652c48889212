using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Trov.PersistentData;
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
    public const float SCREEN_X = 33f;
    public const float SCREEN_WIDTH = 4f;
    public const float SCREEN_HEIGHT = 3f;
    public const float ARROW_HEIGHT = 1.4f;
    public const float TILES_HEIGHT = 3.5f;
    public const float TILE_SPACING = 0.8f;
    public const string SCREEN_GUID = "9d2c7e41-3b8f-4a06-b5e9-1f0a6c3d8e72";
    public const string TEXTURES_FOLDER = "Level_SchoolHallway_L12/GreenScreen/";

    /// <summary>Backdrops dimmed while another one shows.</summary>
    public const float DIM_ALPHA = 0.35f;

    public static readonly string[] Labels = ["Beach", "Space", "Forest"];

    private const int SCREEN_ORDER = -25;

    public static void Build(float groundTop)
    {
        var data = new GreenScreenTexturesData
        {
            _greenScreenTextures = [.. Labels.Select((label, i) =>
            {
                var path = TEXTURES_FOLDER + label;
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
            screen._texturesData = data;
            Arrow("Previous Backdrop", new Vector2(SCREEN_X - (SCREEN_WIDTH / 2f) - 0.5f, groundTop + ARROW_HEIGHT), pointsRight: false).AddListener(screen.SetPreviousTexture);
            Arrow("Next Backdrop", new Vector2(SCREEN_X + (SCREEN_WIDTH / 2f) + 0.5f, groundTop + ARROW_HEIGHT), pointsRight: true).AddListener(screen.SetNextTexture);
            var events = obj.AddComponent<LevelGreenScreenEventsHandler>()!;
            events._greenScreenLabelEvents = [.. Labels.Select((label, i) => Tile(screen, label, i, groundTop))];
        }
    }

    // A little picture of one backdrop above the screen: a tap shows that backdrop, and it is lit while it shows.
    private static GreenScreenTextureLabelEngineEvent Tile(LevelGreenScreenSpriteRenderer screen, string label, int index, float groundTop)
    {
        var tile = new SceneObject(label + " Tile");
        tile.Transform.Position = new Vector3(SCREEN_X + ((index - 1) * TILE_SPACING), groundTop + TILES_HEIGHT, 0f);
        tile.Transform.LocalScale = new Vector3(0.15f, 0.15f, 1f);
        var view = tile.AddComponent<SpriteView>()!;
        view.Sprite = BackdropSprite(index);
        view.SortingOrder = SCREEN_ORDER;
        view.Color = view.Color.WithAlpha(DIM_ALPHA);
        tile.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SCREEN_WIDTH, height = SCREEN_HEIGHT };
        tile.AddComponent<LevelOnPointerClickEvent>()!._onClickEvent.AddListener(() => screen.SetTextureByIndex(index));
        var lit = new SceneEvent();
        lit.AddListener(() => view.Color = view.Color.WithAlpha(1f));
        var dimmed = new SceneEvent();
        dimmed.AddListener(() => view.Color = view.Color.WithAlpha(DIM_ALPHA));
        return new GreenScreenTextureLabelEngineEvent { Label = label, OnRecievedLabel = lit, OnRecievedOtherLabel = dimmed };
    }

    private static SceneEvent Arrow(string name, Vector2 position, bool pointsRight)
    {
        var arrow = new SceneObject(name);
        arrow.Transform.Position = new Vector3(position, 0f);
        var side = pointsRight ? 1f : -1f;
        var view = arrow.AddComponent<SpriteView>()!;
        view.SortingOrder = SCREEN_ORDER;
        view.Sprite = ContentArt.Sprite(pointsRight ? "school/green-screen-next" : "school/green-screen-previous", 60, 60, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 28f, ContentArt.Lemon)) with { Shadow = true },
            VectorShape.Polygon([c + new Vector2(side * 14f, 0f), c + new Vector2(-side * 8f, -14f), c + new Vector2(-side * 8f, 14f)], ContentArt.Ink, 3f) with { OutlineWidth = 0f },
        ]);
        arrow.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.35f };
        return arrow.AddComponent<LevelOnPointerClickEvent>()!._onClickEvent;
    }

    private static Sprite? FrameSprite() => ContentArt.Sprite("school/green-screen-frame", (int)(SCREEN_WIDTH * 100f) + 20, (int)(SCREEN_HEIGHT * 100f) + 20, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2((SCREEN_WIDTH * 100f) + 20f, (SCREEN_HEIGHT * 100f) + 20f), ContentArt.Leaf, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
    ]);

    // The three backdrops, drawn the screen's size at 100 pixels a unit.
    private static Sprite? BackdropSprite(int index)
    {
        var size = new Vector2(SCREEN_WIDTH * 100f, SCREEN_HEIGHT * 100f);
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
