/*
 * Builds one root for the board, then hangs on it a child for the rig picture, a holder each for
 * the open and the shut shape, and a drop area that carries the two pieces. Build does this in a
 * single call and keeps nothing in the class; LevelBoardGameBoard is handed the references it
 * needs. HALF_WIDTH and HEIGHT size the shapes and place the drop area and the pieces, so these
 * move together when either value changes.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>A folding game board on the floor left of the tic-tac-toe, lying open with two pieces on it.</summary>
public static class CafeteriaBoardGame
{
    public const float BOARD_X = CafeteriaSecrets.BOARD_X - 3.6f;
    public const string NAME = "Board Game Board";
    public const string RIG = "Skeletons/BoardGame/BoardGame";
    public const string BOARD_GUID = "dafd5a12-b11e-4298-9d6a-b3e594f83edb";
    public const string PLAY_AREA_GUID = "0faa831f-5400-42a8-9c6a-a27357ffefd9";
    /// <summary>
    /// Build makes one piece for each guid and takes its colour by the same index, so a third guid
    /// needs a third colour or the lookup runs past the end of that array.
    /// </summary>
    public static readonly string[] PieceGuids = ["036db9e5-5a07-43f7-b308-ee0bcbc121f4", "3e35c446-0676-45d9-b9f8-607732a6b59f"];

    private const float HALF_WIDTH = 0.73f;
    private const float HEIGHT = 0.5f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var root = new SceneObject(NAME);
        root.Transform.Position = new Vector3(BOARD_X, groundTop, 0f);
        root.AddComponent<PDSceneObject>().SetSceneGuid(BOARD_GUID);
        root.AddComponent<CShape>().cShapeModel = OpenShape();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var look = new SceneObject(NAME + " Look", root.Transform);
        var player = look.AddComponent<RigPlayer>();
        // The rig starts in its open pose to match the open shape on the root and the open holder,
        // which is the one left active.
        player.InitialAnimation = LevelBoardGameBoard.OPEN_IDLE_ANIMATION_NAME;
        player.Data = Resources.Load<RigData>(RIG);
        var view = look.AddComponent<RigMeshView>();
        var board = root.AddComponent<LevelBoardGameBoard>();
        board.SerRenderer(view);
        board._skeletonAnimation = player;
        board._gameSoundPlayer = root.AddComponent<GameSoundPlayer>();
        board._openCShape = ShapeHolder(root, "Open", OpenShape());
        // Shut, the right half lies folded on the left and the picture slides right by half a board.
        board._closeCShape = ShapeHolder(root, "Shut", new CShapeModel { type = CShapeModel.Type.Box, width = HALF_WIDTH, height = HEIGHT, offset = new Vector2(LevelBoardGameBoard.SPINE_CLOSED_X_POSITION - (HALF_WIDTH / 2f), HEIGHT / 2f) });
        board._closeCShape.SetActive(false);
        // Lies at the board's top edge, 0.5 up, and is 1.36 wide: the open 1.46 less 0.05 at
        // either end. The pieces become its children, so it has to exist before the loop.
        var play = PlaceFurniture.Area<LevelDropArea>(NAME + " Play Area", root, PLAY_AREA_GUID, new Vector2(0f, HEIGHT), new Vector2(2f * HALF_WIDTH - 0.1f, PlaceFurniture.AREA_THICKNESS));
        // A piece let go anywhere over the open board lands on it.
        play.LetGoShape = board._openCShape.GetComponent<CShape>();
        board._dropArea = play;

        Color[] colors = [ContentArt.Lemon, ContentArt.Sky];
        for (var i = 0; i < PieceGuids.Length; i++)
        {
            var color = colors[i];
            var piece = PlaceKit.Thing<LevelItem>("Board Game Piece " + (i + 1), PieceGuids[i], Vector2.Zero, "cafeteria/board-piece-" + i, 60, 72, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(52f, 20f), color)) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(22f, 34f), color, 8f)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 56f), 13f, color)),
            ]);
            // The pieces start on the open board, one on each half; the floor beside it is taken by the flower pots.
            piece.Transform.SetParent(play.Transform, keepWorldPose: false);
            // Gives -0.365 and 0.365, the middle of each half, measured from the play area because
            // the piece is already its child.
            piece.Transform.LocalPosition = new Vector3((i - 0.5f) * HALF_WIDTH, 0f, 0f);
        }
    }

    /// <summary>
    /// The offset lifts the box by half its height, so its lower edge rests at the root's ground
    /// level. Each call returns a new model, so the root and the open holder do not share one.
    /// </summary>
    private static CShapeModel OpenShape() =>
        new() { type = CShapeModel.Type.Box, width = 2f * HALF_WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };

    /// <summary>
    /// Each state has an object of its own, so one can be switched off without touching the root's
    /// shape or the other state.
    /// </summary>
    private static SceneObject ShapeHolder(SceneObject root, string state, CShapeModel model)
    {
        var holder = new SceneObject($"{NAME} {state} Shape", root.Transform);
        holder.AddComponent<CShape>().cShapeModel = model;
        return holder;
    }
}
