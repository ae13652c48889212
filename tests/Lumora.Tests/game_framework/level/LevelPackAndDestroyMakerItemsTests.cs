/*
 * Checks that maker pieces left in a level are turned into boxed furniture when the place is
 * ready. The build callback registers the two box templates, lays out three pieces and adds the
 * packer; the packing then happens over the following frames, and the test counts what is left and
 * where it lies.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelPackAndDestroyMakerItemsTests
{
    private const string PIECE_TEMPLATE = "3f9d2b6e-1a7c-4e48-b5d0-8c2e6a9f1b73";
    /// <summary>
    /// Clear of the pieces, which stand at x = -2, -1 and 0, so the big box can only have got this
    /// place from the packer.
    /// </summary>
    private static readonly Vector3 s_boxPlace = new(2f, LevelTestScene.FLOOR_TOP, 0f);

    /// <summary>
    /// Three maker pieces, one of them a furniture spawner: once the place is ready all three are gone and two furniture
    /// boxes, each naming its piece's template, lie in the opened big box at the packer's place.
    /// </summary>
    [Fact]
    public void Maker_pieces_are_packed_into_furniture_boxes_in_one_opened_big_box()
    {
        using var scene = new LevelTestScene([], () =>
        {
            // Both templates have to be registered before the packer runs, as it makes its boxes
            // from them.
            PlaceResetBox.RegisterTemplate();
            PlaceFurnitureBox.RegisterTemplate();
            for (var i = 0; i < 3; i++)
            {
                var piece = new SceneObject($"Piece {i}");
                piece.Transform.Position = new Vector3(i - 2f, LevelTestScene.FLOOR_TOP, 0f);
                using (Objects.BeginBuild())
                {
                    piece.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f };
                    // Each piece needs a guid of its own; the index fills the last twelve digits,
                    // so piece 2 ends in 000000000002.
                    piece.AddComponent<PDSceneObject>().SetSceneGuid($"00000000-0000-4000-8000-{i:D12}");
                    piece.AddComponent<PDPrefab>().PrefabGuid = PIECE_TEMPLATE;
                    piece.AddComponent<LevelMakerItem>();
                    if (i == 2)
                    {
                        // The third piece is removed like the others but gets no box, which is why
                        // three pieces leave only two boxes.
                        piece.AddComponent<LevelMakerFurnitureSpawnItemHandler>();
                    }
                }
            }

            var packer = new SceneObject("Packer");
            packer.Transform.Position = s_boxPlace;
            using (Objects.BeginBuild())
            {
                packer.AddComponent<LevelPackAndDestroyMakerItems>();
            }
        });
        scene.Test.Frames(3);

        Assert.Empty(LevelMakerItem.List);
        var big = Assert.Single(Objects.FindAll<LevelBox>());
        Assert.True(big.IsOpen);
        Assert.Equal(s_boxPlace.X, big.Transform.Position.X, 2);
        var boxes = Objects.FindAll<LevelBoxedFurnitureSpawn>().ToList();
        Assert.Equal(2, boxes.Count);
        Assert.All(boxes, box =>
        {
            Assert.Equal(PIECE_TEMPLATE, box.GetPDPRefabReferenceGuid());
            // The boxes must be registered in the big box's drop area, not merely lie at the same
            // spot.
            Assert.Same(big.DropArea, box.GetComponent<LevelItem>()!.CurrentDropArea);
        });
        Assert.Empty(scene.Test.Errors);
    }
}
