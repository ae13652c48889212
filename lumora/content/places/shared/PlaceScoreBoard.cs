/*
 * Builds a score board in code as one scene object: a panel picture, an optional post as its
 * child, the board component and its two score texts. Build makes the panel first because the
 * post, the picture and the texts all hang on it, then hands the texts to the component and fills
 * them from its scores. Drawing sizes are in pixels while positions in the scene are in world
 * units.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>A two-sided score board of the sports places: a dark panel with each side's score under its colour stripe.</summary>
internal static class PlaceScoreBoard
{
    public const int WIDTH = 230;
    public const int HEIGHT = 110;

    /// <summary>
    /// A board whose panel's middle is at <paramref name="middle"/>, saved under <paramref name="guid"/>; with a
    /// <paramref name="postFoot"/> it stands on a post from that floor height, else it hangs on the wall.
    /// </summary>
    public static T Build<T, TTarget>(string name, Vector2 middle, string guid, Color left, Color right, float? postFoot = null)
        where T : LevelScoreBoardBase<TTarget>, new()
        where TTarget : class
    {
        var panel = new SceneObject(name);
        panel.Transform.Position = new Vector3(middle, 0f);
        panel.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        panel.AddComponent<TrovSortingGroup>().SortingOrder = -22;
        if (postFoot is { } foot)
        {
            var post = new SceneObject(name + " Post", panel.Transform);
            // Units become whole pixels, with the fraction cut off. The length goes into the
            // sprite's name too, so posts of different heights do not go by one name.
            var length = (int)((middle.Y - foot) * ContentArt.PIXELS_PER_UNIT);
            // The post is a child of the panel, so the floor height is given relative to the
            // panel's middle: middle 1 and foot -1.5 give -2.5.
            post.Transform.LocalPosition = new Vector3(0f, foot - middle.Y, 0f);
            var postView = post.AddComponent<SpriteView>();
            postView.Sprite = PlaceFurniture.StandingSprite("sports/score-board-post-" + length, 30, length, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - length / 2f), new Vector2(16f, length), ContentArt.Slate, 6f)),
            ]);
            postView.SortingOrder = -1;
        }

        // The panel is 10 px smaller than the canvas each way, leaving 5 px per side for its
        // outline.
        panel.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("sports/score-board", WIDTH, HEIGHT, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(WIDTH - 10f, HEIGHT - 10f), ContentArt.Ink.Lighten(0.1f), 14f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(-55f, -36f), new Vector2(80f, 10f), left, 4f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(55f, -36f), new Vector2(80f, 10f), right, 4f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(6f, 50f), ContentArt.Cream.WithAlpha(0.5f), 3f) with { OutlineWidth = 0f },
        ]);
        var board = panel.AddComponent<T>();
        board._leftScoreText = PlaceKit.Digits(panel, name + " Left Score", new Vector2(-0.55f, 0.06f), 48f, left.Lighten(0.3f), 1);
        board._rightScoreText = PlaceKit.Digits(panel, name + " Right Score", new Vector2(0.55f, 0.06f), 48f, right.Lighten(0.3f), 1);
        // Both text fields must be set by now; this writes the board's present scores into the new
        // texts.
        LevelScoreBoardBase<TTarget>.SyncScoreText(board.LeftScore, board._leftScoreText);
        LevelScoreBoardBase<TTarget>.SyncScoreText(board.RightScore, board._rightScoreText);
        return board;
    }
}
