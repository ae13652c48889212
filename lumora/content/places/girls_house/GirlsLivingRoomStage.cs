/*
 * Builds the dance stage and the disco ball that it reveals. The two halves share no reference,
 * only the label DANCE_SECRET: the stage's drop area offers the dances, its solver watches for
 * SOLVING_DANCE and its broadcaster carries the label, while a listener on the ball's holder waits
 * for that same label. The holder's toggle then has an empty object and the ball to switch
 * between. Build opens its own build scope, which covers the ball too.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A little round stage on the floor under the spotlight: a person let go on it may dance, and the first chicken
/// dance there brings a glittering disco ball down from the ceiling, for good.
/// </summary>
public static class GirlsLivingRoomStage
{
    public const string STAGE_GUID = "9a4c2e71-5b08-4d3f-a6e9-0c7b1f8d2e56";
    public const string DISCO_GUID = "3f8b6d14-2e9a-4c57-b0d1-7a5e9c3f4b28";

    /// <summary>The label the stage announces when its dance is danced, and the disco ball waits for.</summary>
    public const string DANCE_SECRET = "living_room_stage_dance";

    /// <summary>
    /// Used both in the list of dances on offer and as the animation the solver waits for, so the
    /// stage offers the dance that solves it.
    /// </summary>
    public const string SOLVING_DANCE = "Chicken_Dance";
    public const string DANCES_FOLDER = "Dancing";
    /// <summary>
    /// The stage covers 4.2 to 6.2, so the ball at DISCO_X, 3.9, hangs a little left of its edge.
    /// </summary>
    public const float STAGE_X = 5.2f;
    public const float STAGE_WIDTH = 2f;
    public const float DISCO_X = 3.9f;
    public const float DISCO_Y = 3.4f;

    /// <summary>
    /// Close to the middle of the upper ellipse, drawn 24 pixels above the bottom, so a dancer's
    /// feet come down on the lit surface and not on its far rim.
    /// </summary>
    private const float STAGE_HEIGHT = 0.25f;
    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;
    private const int STAGE_ORDER = -4;

    /// <summary>Builds the stage and its disco ball into the room being built.</summary>
    public static void Build()
    {
        // Stays open to the end of the method, so the objects made by DiscoBall belong to it as
        // well.
        using var build = Objects.BeginBuild();
        var stage = PlaceFurniture.Furniture("Stage", new Vector2(STAGE_X, GROUND_TOP), StageSprite());
        stage.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = STAGE_ORDER;
        var top = PlaceFurniture.Area<LevelDropArea>("Stage Top", stage, STAGE_GUID, new Vector2(0f, STAGE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(STAGE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // Lets the area take people, not just things; the dances need a person on the stage.
        top.SetCanConsumeCharacters(true);
        var dances = top.SceneObject.AddComponent<LevelCADropActionAreaHandlerWithData>();
        dances.Data = new LevelCAItemHandlerData
        {
            Name = "StageDances",
            FolderName = DANCES_FOLDER,
            Configs = [new(SOLVING_DANCE, 1), new("Dance_Routine_1", 1), new("Dance_Routine_2", 1)],
        };
        top.SceneObject.AddComponent<StageDances>();
        top.SceneObject.AddComponent<LevelSolveSecretWithAnimationOnDropAreaHandler>()._solvingAnimationName = SOLVING_DANCE;
        top.SceneObject.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = DANCE_SECRET;
        DiscoBall();
    }

    /// <summary>Up under the ceiling and hidden until the dance; the listener keeps it shown from then on.</summary>
    private static void DiscoBall()
    {
        var holder = new SceneObject("Disco Ball Holder");
        holder.Transform.Position = new Vector3(DISCO_X, DISCO_Y, 0f);
        // Identity, toggle and listener sit on the holder because the ball itself starts inactive,
        // while the holder stays active to hear the label.
        holder.AddComponent<PDSceneObject>().SetSceneGuid(DISCO_GUID);
        // An empty object that stands for "no ball", giving the toggle a first state in which
        // nothing is seen.
        var none = new SceneObject("Disco Ball Away", holder.Transform);
        var ball = new SceneObject("Disco Ball", holder.Transform);
        var view = ball.AddComponent<SpriteView>();
        view.Sprite = DiscoSprite();
        view.SortingOrder = STAGE_ORDER + 1;
        // Matches the toggle's first entry, the empty object, so the room starts without the ball.
        ball.SetActive(false);
        var toggle = holder.AddComponent<LevelToggleableGameObject>();
        toggle._gameObjects = [none, ball];
        holder.AddComponent<LevelSecretSolvedActionsListenerWithCounter>()._secretLabel = DANCE_SECRET;
        holder.AddComponent<DiscoReveal>()._ball = view;
    }

    private static Sprite? StageSprite() => PlaceFurniture.StandingSprite("livingroom/stage", 220, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(210f, 26f), ContentArt.Berry.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(210f, 26f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 25f), new Vector2(150f, 14f), ContentArt.Lemon with { A = 0.5f }) with { OutlineWidth = 0f },
    ]);

    // A mirror ball on its cord: a grid of bright tiles.
    private static Sprite? DiscoSprite() => ContentArt.Sprite("livingroom/disco-ball", 120, 220, c =>
    {
        // The ball has a radius of 50 around this point, so its top is at the sprite's middle. The
        // cord runs from the sprite's upper edge to 4 pixels inside the ball and is drawn first,
        // so the ball covers its end.
        var centre = c + new Vector2(0f, 50f);
        var shapes = new List<VectorShape>
        {
            VectorShape.Capsule(c + new Vector2(0f, -110f), c + new Vector2(0f, 4f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(centre, 50f, ContentArt.Slate.Lighten(0.5f)), ContentArt.LARGE_OUTLINE),
        };
        for (var row = -2; row <= 2; row++)
        {
            for (var col = -2; col <= 2; col++)
            {
                var at = centre + new Vector2(col * 17f, row * 17f);
                // Leaves out the four corners of the five by five grid, which would stick out of
                // the round ball: a corner is about 48 pixels from the centre, its nearest
                // neighbours about 38. That leaves 21 tiles.
                if (Vector2.Distance(at, centre) < 42f)
                {
                    // Alternates the colours like a chessboard. Negative sums work too: -3 % 2 is
                    // -1 in C#, which is not 0 and so counts as odd.
                    var tile = (row + col) % 2 == 0 ? ContentArt.Sky.Lighten(0.4f) : ContentArt.Lilac.Lighten(0.3f);
                    shapes.Add(VectorShape.RoundedRectangle(at, new Vector2(13f, 13f), tile, 3f) with { OutlineWidth = 0f });
                }
            }
        }

        return shapes;
    });
}
