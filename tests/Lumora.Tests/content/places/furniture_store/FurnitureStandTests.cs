using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.FurnitureStore;
using Trov.LevelMaker;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.furniture_store;

public sealed class FurnitureStandTests
{
    /// <summary>
    /// Boxes pulled from a stand of three: its tag counts the boxes left down from 3, after the second the last-one star
    /// shows, after the third the sold-out sign instead of the furniture and the tag, and a fourth drag pulls nothing;
    /// the count is the stand's global record.
    /// </summary>
    [Fact]
    public void A_stand_of_three_shows_its_last_one_star_after_two_pulls_and_is_sold_out_after_three()
    {
        using var t = Load();
        var stand = FurnitureStoreTests.Stand("Table");
        var aside = PointerGestures.ToScreen(new Vector2(stand.Transform.Position.X - 2f, FurnitureStoreScene.GROUND_TOP + 0.5f));
        Assert.Equal("3", FurnitureStoreTests.StockTag("Table"));
        var shown = new List<(bool Last, bool SoldOut, bool Stock, string Tag)>();
        for (var pull = 1; pull <= 3; pull++)
        {
            FurnitureStoreTests.PullBox(t, stand, aside);
            t.Frames(60);
            shown.Add((stand._lastItemSign!.SceneObject.ActiveSelf, stand._soldOutSign!.SceneObject.ActiveSelf, stand._stockSpriteRenderer!.SceneObject.ActiveSelf, FurnitureStoreTests.StockTag("Table")));
        }

        Assert.Equal([(false, false, true, "2"), (true, false, true, "1"), (false, true, false, "")], shown);
        var from = PointerGestures.ToScreen(new Vector2(stand.Transform.Position.X, stand.Transform.Position.Y + FurnitureStoreStands.PODIUM_HEIGHT + 0.4f));
        t.Drag(from, aside, 10);
        Assert.Equal(3, stand._spawner!.GetInstancesCount());
        Assert.True(LevelFurnitureSpawner.TryGetTakenCount(stand.GlobalSpawnerGUID, out var saved));
        Assert.Equal(3, saved);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A pull another player makes comes out here too, but not from a stand whose stock is spent here: the count never
    /// passes the stock.
    /// </summary>
    [Fact]
    public void A_pull_from_another_player_is_ignored_once_the_stand_is_sold_out()
    {
        using var t = Load();
        var stand = FurnitureStoreTests.Stand("Lamp");
        for (var pull = 0; pull < stand._maxNumberOfSpawnedFurnitures + 1; pull++)
        {
            stand.Multiplayer_ReceiveMessage(default!, null);
        }

        t.Frames(60);
        Assert.Equal(stand._maxNumberOfSpawnedFurnitures, stand.NumberOfSpawnedFurnitures);
        Assert.True(stand.IsSoldOut);
        Assert.True(LevelFurnitureSpawner.TryGetTakenCount(stand.GlobalSpawnerGUID, out var saved));
        Assert.Equal(stand._maxNumberOfSpawnedFurnitures, saved);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A box pulled from a stand on one device is pulled from the same stand on the other: both stands count one taken
    /// and hold one box of the same furniture.
    /// </summary>
    [Fact]
    public void A_pull_on_one_device_is_a_pull_from_the_same_stand_on_the_other()
    {
        var sent = string.Empty;
        var messages = Lumora.Tests.game_framework.multiplayer.ReplaySession.Record(t => Load(t), t =>
        {
            var stand = FurnitureStoreTests.Stand("Sofa");
            FurnitureStoreTests.PullBox(t, stand, PointerGestures.ToScreen(new Vector2(stand.Transform.Position.X - 2f, FurnitureStoreScene.GROUND_TOP + 0.5f)));
            t.Frames(30);
            sent = Pulled(stand);
        });

        Assert.NotEmpty(messages);
        using var t = TestEngine.Create();
        using var session = Lumora.Tests.game_framework.multiplayer.ReplaySession.Enter(Lumora.Tests.game_framework.multiplayer.ReplaySession.RECEIVER_UID);
        Load(t);
        session.ShareActiveScene(Lumora.Tests.game_framework.multiplayer.ReplaySession.SENDER_UID);
        foreach (var message in messages)
        {
            message.CallHandleReceviedData();
            t.Frames();
        }

        t.Frames(30);
        Assert.Equal("1 1 " + FurnitureStoreTemplates.Furnitures[0].Guid, sent);
        Assert.Equal(sent, Pulled(FurnitureStoreTests.Stand("Sofa")));
    }

    // How many the stand counts taken, how many boxes it holds, and the furniture of its last box.
    private static string Pulled(LevelFurnitureSpawner stand) =>
        $"{stand.NumberOfSpawnedFurnitures} {stand._spawner!.GetInstancesCount()} {stand._spawner.Instances.LastOrDefault()?.GetComponent<LevelBoxedFurnitureSpawn>()?.PDPrefabGUID}";

    /// <summary>Furniture given back lowers its stand's record though the store is not loaded; the stand shows the new count on the next visit.</summary>
    [Fact]
    public void Furniture_given_back_elsewhere_lowers_the_stand_count_seen_on_the_next_visit()
    {
        var t = Load();
        try
        {
            var stand = FurnitureStoreTests.Stand("Sofa");
            var key = stand.GlobalSpawnerGUID;
            GlobalPD.SaveData(key, "3");
            t.Engine.Scenes.LoadImmediate(Lumora.Content.Places.StreetMain.StreetMainScene.NAME);
            t.Frames(5);
            var sofa = PDUtils.Spawn(FurnitureStoreTemplates.Furnitures[0].Guid, Vector2.Zero, null, null, true)!;
            var returnable = sofa.GetComponent<LevelMakerFurnitureSpawnItemHandler>()!;
            returnable.SpawnerGlobalGUID = key;
            Assert.True(returnable.TryReturnToSpawner());
            Assert.True(LevelFurnitureSpawner.TryGetTakenCount(key, out var left));
            Assert.Equal(2, left);

            t = Load(t.Relaunch());
            stand = FurnitureStoreTests.Stand("Sofa");
            Assert.Equal(2, stand.NumberOfSpawnedFurnitures);
            Assert.True(stand._lastItemSign!.SceneObject.ActiveSelf);
            Assert.False(stand.IsSoldOut);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A box's record is read only when it holds its three strings; otherwise the box keeps what it had.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void A_box_reads_its_record_only_with_exactly_three_strings(int count, bool isRead)
    {
        using var t = Load();
        var box = PDUtils.Spawn(FurnitureStoreTemplates.BOX_GUID, Vector2.Zero, null, null, true)!.GetComponent<LevelBoxedFurnitureSpawn>()!;
        var values = new[] { "FurnitureSpawner_x", FurnitureStoreTemplates.Furnitures[1].Guid, "Lamp", "extra" }.Take(count).ToArray();
        var record = new Dictionary<string, string>();
        PDUtils.AddData(record, new StringArrayPD { values = values }, LevelBoxedFurnitureSpawn.PD_KEY);
        box.SetPersistentData(record, null);
        Assert.Equal(isRead ? "FurnitureSpawner_x" : string.Empty, box.SpawnerGlobalGUID);
        Assert.Equal(isRead ? FurnitureStoreTemplates.Furnitures[1].Guid : string.Empty, box.PDPrefabGUID);
        Assert.Equal(isRead, box._iconLogoSpriteRenderer!.Sprite is not null);
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(FurnitureStoreScene.NAME, 0f, engine);
}
