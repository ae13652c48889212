/*
 * Builds a card with a dotted picture over it and gives a LevelDrawSketchArea what it needs to
 * show the full drawing in its place. Build makes the card with its box shape and guid, then a
 * child object for the picture, while Rocket supplies both versions of the picture from one
 * outline. The class keeps no state of its own: what it makes lives on the scene objects.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.School;

/// <summary>
/// A dotted sketch card beside the chalkboard: the first touch of the chalk draws the whole rocket, which stays drawn.
/// </summary>
public static class SchoolHallwaySketch
{
    public const float CARD_X = -19.9f;
    public const float CARD_HEIGHT = 1.3f;
    public const string CARD_GUID = "c41f7a2e-8b3d-4e95-a6c0-2d9e5b1f7a38";

    private const int WIDTH = 90;
    private const int HEIGHT = 110;
    private const int CARD_ORDER = 2;

    public static void Build(float groundTop)
    {
        var card = new SceneObject("Sketch Card");
        card.Transform.Position = new Vector3(CARD_X, groundTop + CARD_HEIGHT, 0f);
        using (Objects.BeginBuild())
        {
            var back = card.AddComponent<SpriteView>()!;
            back.Sprite = ContentArt.Sprite("school/sketch-card", WIDTH, HEIGHT, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(WIDTH, HEIGHT), ContentArt.Ink.Lighten(0.1f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true }]);
            back.SortingOrder = CARD_ORDER;
            var sketch = new SceneObject("Sketch", card.Transform);
            var view = sketch.AddComponent<SpriteView>()!;
            view.Sprite = Rocket("school/sketch-dots", dotted: true);
            // One above the card's own order, 3 against 2, so the dots are not hidden behind the
            // card.
            view.SortingOrder = CARD_ORDER + 1;
            card.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH / ContentArt.PIXELS_PER_UNIT, height = HEIGHT / ContentArt.PIXELS_PER_UNIT };
            card.AddComponent<PDSceneObject>()!.SetSceneGuid(CARD_GUID);
            var area = card.AddComponent<LevelDrawSketchArea>()!;
            // The renderer handed over is the child's, so a change of its sprite leaves the card
            // behind it as it is.
            area._spriteRenderer = view;
            area._spriteToDraw = Rocket("school/sketch-rocket", dotted: false);
        }
    }

    // A rocket in chalk: only its corners dotted before it is drawn, its lines and window once drawn.
    private static Sprite? Rocket(string key, bool dotted) => ContentArt.Sprite(key, WIDTH, HEIGHT, c =>
    {
        // y grows downwards, so the nose is at -44 and the fins end at 42. The points span 60 by
        // 86 pixels and so fit the 90 by 110 canvas. Both versions use them, which puts the seven
        // dots exactly on the corners of the finished lines.
        Vector2[] outline = [c + new Vector2(0f, -44f), c + new Vector2(18f, -14f), c + new Vector2(18f, 26f), c + new Vector2(30f, 42f), c + new Vector2(-30f, 42f), c + new Vector2(-18f, 26f), c + new Vector2(-18f, -14f)];
        var chalk = Color.White with { A = 0.9f };
        return dotted
            ? outline.Select(p => VectorShape.Circle(p, 2.5f, chalk) with { OutlineWidth = 0f })
            : [VectorShape.Polygon(outline, Color.Clear) with { OutlineWidth = 3f, Outline = chalk }, VectorShape.Circle(c + new Vector2(0f, 2f), 8f, Color.Clear) with { OutlineWidth = 3f, Outline = chalk }];
    });
}
