using System.Numerics;
using Engine;
using Engine.Storage;
using Lumora.Content;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>
/// What a person wears is saved in the scene's file with the pieces lying about; a start after a kill takes the records
/// back from the files written after the preferences, and only from those.
/// </summary>
public sealed class WornPiecesSaveTests
{
    public static TheoryData<string, string> Starts() => new()
    {
        // How the run after the room's save ended, and the shirt the person has at the next start.
        { "killed", "Shirt_Casual/2_Color" },
        { "quit", "Shirt_Casual/2_Color" },
        { "record changed outside the room, then quit", "Shirt_Casual/7" },
        { "record changed outside the room, then killed", "Shirt_Casual/2_Color" },
        { "file of an older build without records, then killed", "Shirt_Casual/1" },
        { "record unreadable in the preferences, then quit", "Shirt_Casual/2_Color" },
        { "record of the wrong shape in the preferences, then quit", "Shirt_Casual/2_Color" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_takes_the_record_from_the_scene_file_only_when_the_file_was_written_after_the_preferences(string ending, string shirt)
    {
        var t = TestEngine.Create();
        Look("Shirt_Casual/1");
        Preferences.Save();
        var manager = Room(t);
        Look("Shirt_Casual/2_Color");
        Assert.True(manager.SaveDataForScene(t.Engine.Scenes.ActiveScene));
        var file = SaveFile(t);
        var saved = JObject.Parse(File.ReadAllText(file));
        Assert.Contains("Shirt_Casual/2_Color", saved[PersistentDataManager.AVATARS_KEY]![ID.ToString()]!.Value<string>());
        if (ending.StartsWith("file of an older build", StringComparison.Ordinal))
        {
            saved.Remove(PersistentDataManager.AVATARS_KEY);
            File.WriteAllText(file, saved.ToString());
        }

        if (ending.StartsWith("record unreadable", StringComparison.Ordinal) || ending.StartsWith("record of the wrong shape", StringComparison.Ordinal))
        {
            // The preferences are saved after the room, so only the record's own damage can send the start to the room's copy.
            Preferences.SetString(AvatarSpineDataManager.AVATAR_DATA_KEY_PREFIX + ID, ending.Contains("unreadable", StringComparison.Ordinal) ? "{\"ID\":25" : "[1,2,3]");
        }

        if (ending.StartsWith("record changed outside", StringComparison.Ordinal))
        {
            Objects.DestroyImmediate(Objects.FindAll<LevelCharacter>().Single().SceneObject);
            Look("Shirt_Casual/7");
        }

        using var next = ending.EndsWith("quit", StringComparison.Ordinal) ? t.Relaunch() : t.RelaunchAfterKill();
        LevelUserData.Init();
        AvatarSpineDataManager.Init();
        PersistentDataManager.RecoverAvatarRecordsFromSavedScenes();

        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(ID, out var record));
        Assert.Equal(shirt, record!.SkinsData.Single(s => s.CategoryType == (int)CharacterCategoryType.Shirt_Casual).SkinName);

        // Taken back once: the start after this one, even killed at once, finds the same.
        Preferences.Save();
        Assert.Equal(0, PersistentDataManager.RecoverAvatarRecordsFromSavedScenes());
        Assert.All(next.Errors, e => Assert.Contains(nameof(AvatarSpineData), e.Message));
        Assert.Equal(ending.Contains("preferences", StringComparison.Ordinal), next.Errors.Any());
    }

    private const int ID = 259_811;

    private static void Look(string shirt) => AvatarSpineDataManager.SaveCharacter(ID,
        [new SkinData((int)CharacterCategoryType.Shirt_Casual, shirt, Color.White, Color.White)], AvatarSizeType.Big, new AvatarSpineConfig(), SpineType.Character);

    // A room with one person in it and the saved-data manager.
    private static PersistentDataManager Room(TestEngine t)
    {
        var host = new SceneObject("Persistent Data");
        host.KeepAlive();
        var manager = host.AddComponent<PersistentDataManager>()!;
        t.Engine.Scenes.Register("WornRoom", _ => PlacePeople.Person("Ida", "0d3c9a51-7e2b-4f86-a1c4-5b9e2d7f3a60", ID, Vector2.Zero));
        t.Engine.Scenes.LoadImmediate("WornRoom");
        t.Frames();
        return manager;
    }

    private static string SaveFile(TestEngine t) => Path.Combine(t.DataFolder, "PersistantData", "Levels", "Regular", "WornRoom");
}
