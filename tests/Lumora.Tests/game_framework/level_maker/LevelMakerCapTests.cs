using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_maker;

public sealed class LevelMakerCapTests
{
    /// <summary>
    /// With one piece over the cap, the oldest piece spawned during play goes (not the room's own first piece) and the
    /// list is back at the cap; a list at the cap loses nothing.
    /// </summary>
    [Fact]
    public void The_1501st_piece_takes_away_the_oldest_spawned_one_and_the_rooms_own_pieces_stay()
    {
        using var scene = new LevelTestScene([], () =>
        {
            new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
            for (var i = 0; i <= LevelMakerManager.MAX_ITEMS; i++)
            {
                var piece = new SceneObject($"Piece {i}");
                piece.Transform.Position = new Vector3(i * 0.01f, 0f, 0f);
                using (Objects.BeginBuild())
                {
                    piece.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f };
                    piece.AddComponent<PDSceneObject>().SetSceneGuid($"00000000-0000-4000-8000-{i:D12}");
                    piece.AddComponent<PDPrefab>().isRuntimeSpawn = i > 0;
                    piece.AddComponent<LevelMakerItem>();
                }
            }
        });
        scene.Test.Frames(2);
        var manager = LevelMakerManager.Instance!;
        Assert.Equal(LevelMakerManager.MAX_ITEMS + 1, LevelMakerItem.List.Count);

        manager.RemoveOldestIfOverCap();
        scene.Test.Frames(2);
        Assert.Equal(LevelMakerManager.MAX_ITEMS, LevelMakerItem.List.Count);
        Assert.NotNull(Objects.Find("Piece 0"));
        Assert.Null(Objects.Find("Piece 1"));

        manager.RemoveOldestIfOverCap();
        scene.Test.Frames(2);
        Assert.Equal(LevelMakerManager.MAX_ITEMS, LevelMakerItem.List.Count);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>Maker mode switches every piece and tells the level once; asking for the mode it is in changes nothing.</summary>
    [Fact]
    public void Maker_mode_switches_every_piece_and_is_announced_once_per_change()
    {
        using var scene = new LevelTestScene([], () =>
        {
            new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
            for (var i = 0; i < 3; i++)
            {
                var piece = new SceneObject($"Piece {i}");
                using (Objects.BeginBuild())
                {
                    piece.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f };
                    piece.AddComponent<LevelMakerItem>();
                }
            }
        });
        scene.Test.Frames(2);
        var changes = new List<bool>();
        void Record(bool mode) => changes.Add(mode);
        LevelMakerManager.OnMakerModeChangedAction += Record;
        try
        {
            var manager = LevelMakerManager.Instance!;
            manager.SetMakerMode(true);
            manager.SetMakerMode(true);
            Assert.All(LevelMakerItem.List, item => Assert.True(item.IsInMakerMode));
            manager.ToggleMakerMode();
            Assert.All(LevelMakerItem.List, item => Assert.False(item.IsInMakerMode));
            Assert.Equal([true, false], changes);
        }
        finally
        {
            LevelMakerManager.OnMakerModeChangedAction -= Record;
        }

        Assert.Empty(scene.Test.Errors);
    }
}
