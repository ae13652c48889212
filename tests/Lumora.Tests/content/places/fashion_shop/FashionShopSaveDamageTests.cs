using System.Text;
using Engine.Storage;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.World;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>
/// The shop's save or the preferences damaged between two launches: whatever the damage, every piece of the dressed
/// person's outfit is worn or lying exactly once after the relaunch, and the damaged file is kept beside itself.
/// </summary>
public sealed class FashionShopSaveDamageTests
{
    private const string FILE = "Level_Fashionshop_L2";

    // The shirt put on from the rail, and the two pieces it threw off.
    private static readonly string[] s_pieces = [FashionShopScene.SHIRT_SKIN, FashionShopScene.JACKET_SKIN, "Shirt_Casual/1"];

    public static TheoryData<string> Damages() =>
        ["truncated", "empty", "zero-filled", "random", "{}", "wrong types", "huge numbers", "deep", "partly bad records", "over the cap", "too many instances"];

    public static TheoryData<string> PreferencesDamages() => ["truncated", "empty", "zero-filled", "random", "wrong types", "deep", "over the cap"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void After_the_shops_save_is_damaged_every_piece_is_worn_or_lying_once_and_a_copy_is_kept(string damage) =>
        DressDamageAndReturn(data => Path.Combine(data, "PersistantData", "Levels", "Regular", FILE), preferences: false, damage);

    [Theory]
    [MemberData(nameof(PreferencesDamages))]
    public void After_the_preferences_are_damaged_every_piece_is_worn_or_lying_once_and_a_copy_is_kept(string damage) =>
        DressDamageAndReturn(data => Path.Combine(data, "preferences.json"), preferences: true, damage);

    // Dresses the person, leaves for the map and ends the run; damages the file; relaunches and goes back in by the map's door.
    private static void DressDamageAndReturn(Func<string, string> file, bool preferences, string damage)
    {
        var first = StartupDriver.LaunchToHome();
        first.EnterFromMap(FashionShopScene.NAME);
        FashionShopSceneTests.DragMiddleOnto(first.T, Piece(FashionShopScene.SHIRT_GUID),
            () => Person().InteractionHandler!.ClothingAreas[CharacterClothingType.Shirt].GetWorldCenter());
        Assert.Equal(FashionShopScene.SHIRT_SKIN, Person().ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        AssertEachPieceOnce("before the damage");
        first.Tap("Back");
        Assert.True(first.RunUntil(() => first.ActiveScene == WorldMapScene.NAME, 5f));

        var path = file(first.T.DataFolder);
        StartupDriver next;
        if (preferences)
        {
            // The preferences are read as the next launch starts: the run ends as a quit does, then the damage comes.
            Engine.Storage.Preferences.Save();
            Damage(path, damage);
            next = StartupDriver.LaunchAfterKill(first);
        }
        else
        {
            next = StartupDriver.Launch(first);
            Damage(path, damage);
        }

        using var t = next.T;
        t.Frames(1);
        if (next.ActiveScene == Lumora.Content.Startup.ConsentScene.NAME)
        {
            // The consent was kept in the lost preferences.
            next.Tap(StartupDriver.ACCEPT_BUTTON);
        }

        next.EnterFromMap(FashionShopScene.NAME);
        next.Seconds(1f);

        AssertEachPieceOnce(damage);
        Assert.NotEmpty(DamagedFiles.GetKeptAside(path));
    }

    private static void Damage(string path, string damage)
    {
        var text = File.ReadAllText(path);
        switch (damage)
        {
            case "truncated":
                File.WriteAllText(path, text[..(text.Length / 2)]);
                break;
            case "empty":
                File.WriteAllText(path, string.Empty);
                break;
            case "zero-filled":
                File.WriteAllBytes(path, new byte[text.Length]);
                break;
            case "random":
                var bytes = new byte[text.Length];
                new Random(91).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "{}":
                File.WriteAllText(path, "{}");
                break;
            case "wrong types":
                File.WriteAllText(path, $"{{\"{PersistentDataManager.PREFABS_KEY}\":[1,2],\"{PersistentDataManager.SCENE_OBJECTS_KEY}\":\"none\"}}");
                break;
            case "huge numbers":
                File.WriteAllText(path, $"{{\"{PersistentDataManager.PREFABS_KEY}\":{{}},\"{PersistentDataManager.SCENE_OBJECTS_KEY}\":{{}},\"{PersistentDataManager.BUILD_NUMBER_KEY}\":1e400}}");
                break;
            case "deep":
                File.WriteAllText(path, new string('[', 200_000));
                break;
            case "partly bad records":
                // Every instance made during play (the pieces thrown off) becomes a number, and so do the records of one
                // object the place was built with. (Both the instance and its own records lost would leave nothing to
                // tell which piece it was.)
                var data = JObject.Parse(text);
                var spawned = new List<string>();
                foreach (var instances in ((JObject)data[PersistentDataManager.PREFABS_KEY]!).Properties().Select(p => (JArray)p.Value))
                {
                    for (var i = 0; i < instances.Count; i++)
                    {
                        spawned.Add(instances[i].Value<string>()!);
                        instances[i] = 7;
                    }
                }

                var records = (JObject)data[PersistentDataManager.SCENE_OBJECTS_KEY]!;
                var authored = records.Properties().Select(p => p.Name).Order(StringComparer.Ordinal).First(guid => !spawned.Any(text => text.Contains(guid, StringComparison.Ordinal)));
                records[authored] = 5;
                File.WriteAllText(path, data.ToString());
                break;
            case "over the cap":
                // Valid JSON past every cap: the scene's and the preferences'.
                var padded = new StringBuilder(text.TrimEnd().TrimEnd('}'));
                padded.Append(",\"padding\":\"").Append('x', 2 * (int)PersistentDataManager.MAX_SAVE_FILE_BYTES + 1).Append("\"}");
                File.WriteAllText(path, padded.ToString());
                break;
            case "too many instances":
                var crowded = JObject.Parse(text);
                var first = ((JObject)crowded[PersistentDataManager.PREFABS_KEY]!).Properties().First();
                first.Value = new JArray(Enumerable.Repeat(((JArray)first.Value)[0], PersistentDataManager.MAX_SPAWNED_INSTANCES + 1));
                File.WriteAllText(path, crowded.ToString());
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    // Each piece is worn by the person or lies in the shop, once (the shop's other people wear pieces of the same looks).
    private static void AssertEachPieceOnce(string when)
    {
        var worn = Person().ClothingHandler!.CurrentSkins.Values.ToList();
        var lying = Engine.Objects.FindAll<LevelClothingItem>().Where(i => !FashionShopSceneTests.OnHourRail(i)).Select(i => i.GetSkinName()).ToList();
        foreach (var piece in s_pieces)
        {
            Assert.True(worn.Count(s => s == piece) + lying.Count(s => s == piece) == 1,
                $"{when}: piece[{piece}] worn {worn.Count(s => s == piece)} and lying {lying.Count(s => s == piece)} times");
        }
    }

    private static LevelCharacter Person() => Engine.Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.PERSON_ID);

    private static LevelHangableClothingItem Piece(string guid) =>
        Engine.Objects.FindAll<LevelHangableClothingItem>().Single(i => i.GetComponent<PDSceneObject>()!.SceneGuid == guid);
}
