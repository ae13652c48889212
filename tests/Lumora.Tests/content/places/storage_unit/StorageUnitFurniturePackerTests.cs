using Engine;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.StorageUnit;
using Lumora.Tests.game_framework.persistent_data;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.storage_unit;

/// <summary>Furniture sent to the storage unit waits there packed in furniture boxes, never standing as furniture.</summary>
public sealed class StorageUnitFurniturePackerTests
{
    private const string CHAIR = "sent-chair";

    /// <summary>
    /// A chair saved in the unit (sent there by a deleted place), with the unit due for its reset or not: once the unit
    /// is ready the chair is gone and a furniture box naming it lies in an open box (the reset's own box, or the one
    /// left of the first shelf). Without furniture nothing is packed.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Furniture_in_the_storage_unit_waits_packed_in_a_furniture_box(bool withChair, bool dueForReset)
    {
        var t = TestEngine.Create();
        try
        {
            var prefabs = withChair ? $"{{\"{MakerCataloguePieces.CHAIR_GUID}\":[\"{{\\\"sceneObjects\\\":[\\\"{CHAIR}\\\"]}}\"]}}" : "{}";
            var folder = SavedScenes.DataPath(t, "Levels", "Regular");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, StorageUnitScene.NAME), $"{{\"Prefabs\":{prefabs},\"SceneObjects\":{{}}}}");
            LevelUserData.Init();
            if (dueForReset)
            {
                LevelUpgradeTracker.MarkSceneForResetByUser(StorageUnitScene.NAME);
            }

            LoadSavedPlace(StorageUnitScene.NAME, StorageUnitFurniturePacker.X, t);
            t.Frames(60);

            Assert.Empty(LevelMakerItem.List);
            var boxes = Objects.FindAll<LevelBoxedFurnitureSpawn>().ToList();
            if (!withChair)
            {
                Assert.Empty(boxes);
                Assert.Empty(t.Errors);
                return;
            }

            var box = Assert.Single(boxes);
            Assert.Equal(MakerCataloguePieces.CHAIR_GUID, box.GetPDPRefabReferenceGuid());
            var holder = box.GetComponent<LevelItem>()!.CurrentDropArea?.GetComponentInParent<LevelBox>();
            Assert.NotNull(holder);
            Assert.True(holder!.IsOpen);
            if (!dueForReset)
            {
                Assert.Equal(StorageUnitFurniturePacker.X, holder.Transform.Position.X, 1);
            }

            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
