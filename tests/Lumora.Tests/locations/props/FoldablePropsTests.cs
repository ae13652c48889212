/*
 * Drives a foldable chair through taps in a small test room: folding must release a ball lying on
 * it, disable its drop area and swap its sprite, and that state must survive leaving the scene and
 * coming back. Chair() builds the prop and is handed to FixtureRoom.Create, after which the tests
 * find the component by type. A theory on sound names reuses the same builder and sets the names
 * on the chair before its single tap.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.locations.props;

public sealed class FoldablePropsTests
{
    private const string CHAIR_GUID = "f01d0000-0000-4000-8000-000000000001";
    private const string SEAT_GUID = "f01d0000-0000-4000-8000-000000000002";
    private const string TOP_GUID = "f01d0000-0000-4000-8000-000000000003";
    private static readonly Vector2 s_chair = new(-2f, LevelTestScene.FLOOR_TOP);

    [Fact]
    public void Folding_lets_go_of_what_lies_on_the_seat_and_shuts_its_areas_and_a_reload_shows_it_folded_dropping_nothing()
    {
        using var scene = FixtureRoom.Create(Chair, [("Ball", new Vector2(3f, LevelTestScene.FLOOR_TOP + 0.3f))]);
        var chair = Objects.FindFirst<LevelFoldableChair>()!;
        var ball = scene.Item("Ball");
        ball.SnapToDropArea(chair._dropArea!, null);
        scene.Test.Frames(5);
        Assert.Same(chair._dropArea!.Transform, ball.Transform.Parent);

        // The point is 0.3 right of and 0.4 above the chair's origin: inside its box, which spans
        // -0.5 to 0.5 across and 0 to 1 up, and below the seat placed at 0.8.
        scene.Tap(s_chair + new Vector2(0.3f, 0.4f));
        scene.Test.Frames(90);
        Assert.True(chair.IsFolded);
        Assert.False(chair._dropArea.Enabled);
        Assert.Same(chair._foldedSprite, chair.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
        Assert.NotSame(chair._dropArea.Transform, ball.Transform.Parent);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The component found earlier belongs to the scene that was left, so the chair has to be
        // looked up again before its restored state is read.
        chair = Objects.FindFirst<LevelFoldableChair>()!;
        Assert.True(chair.IsFolded);
        Assert.False(chair._dropArea!.Enabled);
        Assert.Same(chair._foldedSprite, chair.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);

        scene.Tap(s_chair + new Vector2(0.3f, 0.4f));
        Assert.False(chair.IsFolded);
        Assert.True(chair._dropArea.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// With an empty unfold name the fold sound must stay silent too, although its own name is set
    /// and the tap only folds.
    /// </summary>
    [Theory]
    [InlineData("Foldable_Fold", "", false)]
    [InlineData("Foldable_Fold", "Foldable_Unfold", true)]
    public void A_chair_sounds_only_with_both_its_sound_names(string close, string open, bool isHeard)
    {
        using var scene = FixtureRoom.Create(Chair);
        var chair = Objects.FindFirst<LevelFoldableChair>()!;
        chair._closeSoundName = close;
        chair._openSoundName = open;
        scene.Tap(s_chair + new Vector2(0.3f, 0.4f));
        Assert.Equal(isHeard, FixtureRoom.Playing() == close);
    }

    private static void Chair()
    {
        var chair = LevelTestScene.CreateItem<LevelFoldableChair>("Chair", s_chair, CHAIR_GUID);
        chair.GetComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 1f, height = 1f, offset = new Vector2(0f, 0.5f) };
        var seat = FixtureRoom.Shaped("Seat", s_chair + new Vector2(0f, 0.8f), new Vector2(1f, 0.4f), chair.SceneObject);
        seat.AddComponent<PDSceneObject>().SetSceneGuid(SEAT_GUID);
        var rest = seat.AddComponent<LevelSitArea>();
        var top = FixtureRoom.Shaped("Seat Top", s_chair + new Vector2(0f, 0.9f), new Vector2(0.9f, 0.1f), chair.SceneObject);
        top.AddComponent<PDSceneObject>().SetSceneGuid(TOP_GUID);
        var surface = top.AddComponent<LevelDropArea>();
        chair._restArea = rest;
        chair._dropArea = surface;
        chair._unfoldedAreas = [rest, surface];
        chair._unfoldedSprite = LevelTestScene.ItemSprite();
        // A separate name sets this sprite apart from the unfolded one, so the sprite checks can
        // tell the two states apart.
        chair._foldedSprite = LevelTestScene.ItemSprite("level-tests/folded");
    }
}
