/*
 * Exercises the saved records of what avatars carry and wear. One test writes small records by
 * hand and checks counts and deletion, one sends a real avatar holding a ball into another scene
 * through its record, and one feeds the store broken or missing data. The records go through
 * static stores that cache what they read, so the caches are cleared after each test, and within a
 * test to force a fresh read.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.modern_house;
using Lumora.Tests.content.places.shared;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.behaviours.avatars;

/// <summary>The store of what avatars carry: counts over all avatars, deleting by scene GUIDs, and unreadable or missing data.</summary>
public sealed class LevelAvatarDataTests : IDisposable
{
    private const string BAG = "bag-template";
    private const string APPLE = "apple-template";
    private const string EMPTY_ROOM = "CarriedThingsTrial";

    private readonly TestEngine _t;

    // The stores belong to the run: each test's new engine starts with them empty.
    public LevelAvatarDataTests() => _t = TestEngine.Create();

    public void Dispose()
    {
        // The caches are static and outlive the engine, so they would otherwise carry this test's
        // avatars into the next one.
        LevelAvatarData.ClearCache();
        AvatarSpineDataManager.ClearCache();
        _t.Dispose();
    }

    [Fact]
    public void Counts_over_all_avatars_follow_their_carried_things_and_worn_skins()
    {
        Carrier(1, "Avatar_1", (BAG, "bag-1"), (APPLE, "apple-1"), (APPLE, "apple-2")).Save();
        Carrier(2, "Avatar_2", (APPLE, "apple-3")).Save();
        AvatarSpineDataManager.SaveCharacter(1, [new SkinData(1, "Tops/3", default, default)], AvatarSizeType.Big, null, SpineType.Character);
        AvatarSpineDataManager.SaveCharacter(2, [new SkinData(1, "Tops/31", default, default)], AvatarSizeType.Big, null, SpineType.Character);

        // Two apples with the first avatar and one with the second make three.
        Assert.Equal(3, LevelAvatarData.GetPrefabCountInAllAvatars(APPLE, null));
        // The set names avatars to leave out: without avatar 1 only the single apple of avatar 2
        // remains. Were it a set to include, the count would be 2.
        Assert.Equal(1, LevelAvatarData.GetPrefabCountInAllAvatars(APPLE, new HashSet<int> { 1 }));
        Assert.True(LevelAvatarData.IsPrefabGuidExistInAnyAvatar(BAG));
        Assert.False(LevelAvatarData.IsPrefabGuidExistInAnyAvatar("none"));
        // Avatar 2 wears "Tops/31", which begins with the same text, so a count of 1 shows that
        // whole names are compared.
        Assert.Equal(1, LevelAvatarData.GetClothingCountInAllAvatars("Tops/3", SpineType.Character));
        Assert.Equal(0, LevelAvatarData.GetClothingCountInAllAvatars("Tops/3", SpineType.Baby));
        var seen = new List<int>();
        LevelAvatarData.RunOnAllData(r => seen.Add(r.characterId));
        Assert.Equal([1, 2], seen);
        Assert.True(LevelAvatarData.TryGetListOfIds(out var ids));
        // Emptying the list handed out must not touch the store, which still returns both records
        // on the next line.
        ids!.Clear();
        Assert.Equal(2, LevelAvatarData.GetAllData().Count);

        // An avatar's own GUID takes its whole record; a carried thing's main GUID takes only that thing.
        LevelAvatarData.DeleteSceneGuidsFromAllAvatars(new HashSet<string> { "Avatar_2", "apple-1" });
        Assert.False(LevelAvatarData.TryGetData(2, out _));
        Assert.True(LevelAvatarData.TryGetData(1, out var kept));
        // The bag and the other apple keep their order; only the thing whose first guid was named
        // is gone.
        Assert.Equal(["bag-1", "apple-2"], kept!.items.Select(i => i.sceneObjectsData[0].sceneGuid));
        // Makes the next read come from what was stored, which shows that the deletion was saved
        // and not only made in memory.
        LevelAvatarData.ClearCache();
        Assert.True(LevelAvatarData.TryGetData(1, out var reread));
        Assert.Equal(2, reread!.items.Count);
        Assert.True(LevelAvatarData.LogData());
    }

    [Fact]
    public void An_avatar_spawned_elsewhere_from_its_record_holds_again_what_it_held()
    {
        // The room entered later builds no people, so Mira has to be spawned there.
        PlacePeople.RegisterAvatarTemplate();
        BeingsTests.Load(_t);
        var mira = Person("Mira");
        var ball = MPDuplicateAvatarsTests.Ball(_t, mira.Position2D + new Vector2(2f, 0f));
        DropOnHand(_t, ball, mira, AvatarHandType.RightHand);
        Assert.Equal(ItemOnAvatarType.RightHand, ball.MyItemOnAvatarType);

        // Skins are kept in a store of their own, so they are saved separately from the record of
        // carried things.
        mira.GetSkinsManager()!.SaveData();
        var record = LevelAvatarData.SaveData(mira, true, null);
        var carried = Assert.Single(record.items);
        Assert.Equal(PlaceToys.Templates[0].PrefabGuid, carried.prefabGuid);
        var ballGuid = ball.MyPDSceneObject!.SceneGuid;
        Assert.Equal(ballGuid, carried.sceneObjectsData[0].sceneGuid);
        // Removes her from the old scene after saving, so what turns up later has to come from the
        // record.
        mira.DestroyAvatar(false);

        _t.Engine.Scenes.Register(EMPTY_ROOM, _ => PlaceFurnitureTests.BuildTrial());
        _t.Engine.Scenes.LoadImmediate(EMPTY_ROOM);
        _t.Frames(2);
        var arrived = (LevelCharacter)LevelUtils.SpawnAvatar(PlacePeople.FIRST_ID, new Vector2(1f, ParkScene.GROUND_TOP), null, null, null, false, null, true)!;
        _t.Frames(30);

        // Looked up by the guid it had before, so a new ball under another guid would not pass.
        var held = PDSceneObject.Find(ballGuid)?.GetComponent<LevelItem>();
        Assert.NotNull(held);
        Assert.Equal(ItemOnAvatarType.RightHand, held!.MyItemOnAvatarType);
        Assert.True(held.Transform.IsChildOf(arrived.Transform));
        Assert.Equal(PlacePeople.FIRST_GUID, arrived.MyPDSceneObject!.SceneGuid);
        Assert.Equal(PlacePeople.FIRST_GUID, held.InAvatarSceneGuid);
        // Exactly one ball of this kind may exist; a second would mean the record was spawned
        // twice.
        Assert.Single(Objects.FindAll<LevelItem>(), i => i.GetComponent<PDPrefab>()?.PrefabGuid == PlaceToys.Templates[0].PrefabGuid);

        // Saved again where it stands, it carries the same thing under the same guid.
        Assert.Equal([ballGuid], LevelAvatarData.SaveData(arrived, true, null).items.Skip(1).Select(i => i.sceneObjectsData[0].sceneGuid));
        // Looks only for errors that mention an instance or a sceneObject; others do not fail this
        // test.
        Assert.DoesNotContain(_t.Errors, e => e.Message.Contains("instance", StringComparison.Ordinal) || e.Message.Contains("sceneObject", StringComparison.Ordinal));
    }

    [Fact]
    public void Unreadable_or_missing_data_is_refused_and_leaves_the_preferences_alone()
    {
        // Written straight to the preferences, past the store, so there is a record under the key
        // but no list of identifiers.
        Preferences.SetString(LevelAvatarData.GetKeyForAvatar(5), "{ not json");
        Assert.False(LevelAvatarData.TryGetData(5, out _));
        // Asked twice on purpose: a failed read must not leave something behind that makes the
        // second one succeed.
        Assert.False(LevelAvatarData.TryGetData(5, out _));

        // Without an identifier list nothing is deleted.
        Assert.False(LevelAvatarData.DeleteData(5));
        Assert.True(Preferences.HasKey(LevelAvatarData.GetKeyForAvatar(5)));
        Assert.False(LevelAvatarData.TryGetListOfIds(out var none));
        Assert.Null(none);
        Assert.False(LevelAvatarData.LogData());

        // A null list is refused with a logged message and no exception, and a proper list can
        // still be set afterwards.
        LevelAvatarData.SetIDsList(null);
        Assert.Contains(_t.Logged, e => e.Message == "idsList is null!");
        LevelAvatarData.SetIDsList([7, 8]);
        Assert.True(LevelAvatarData.TryGetListOfIds(out var restored));
        Assert.Equal([7, 8], restored);
    }

    /// <summary>
    /// Only builds the record; a caller has to save it before the store knows it. Each thing gets
    /// one scene object, whose guid is therefore its main one.
    /// </summary>
    private static LevelAvatarData Carrier(int id, string sceneGuid, params (string Prefab, string Guid)[] things) => new()
    {
        characterId = id,
        sceneGuid = sceneGuid,
        gameSceneId = "Room",
        items = things.Select(t => new LevelAvatarData.ItemData
        {
            prefabGuid = t.Prefab,
            sceneObjectsData = [new LevelAvatarData.SceneObjectData { sceneGuid = t.Guid }],
        }).ToList(),
    };
}
