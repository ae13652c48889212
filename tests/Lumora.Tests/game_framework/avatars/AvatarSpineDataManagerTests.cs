/*
 * Exercises AvatarSpineDataManager on top of Preferences, where a record lies under
 * "AvatarSpineData_" plus its id and the known ids lie in a separate list. Some tests go through
 * SaveCharacter and then inspect the text or the list; others use Store to put a record straight
 * into the preferences and watch what loading repairs or deletes. Loading is therefore not a plain
 * read: it can change the size, species and skins, or remove the stored key.
 */
using Engine;
using Engine.Serialization;
using Engine.Storage;
using Trov.Avatars;

namespace Lumora.Tests.GameFramework.Avatars;

/// <summary>The avatar store over the preferences: the saved text, the identifier list and the repairs of old records.</summary>
public sealed class AvatarSpineDataManagerTests : IDisposable
{
    private readonly TestEngine _engine = TestEngine.Create();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_save_keeps_its_id_in_the_list_also_when_the_stored_list_changed_elsewhere()
    {
        static void Save(int id) => AvatarSpineDataManager.SaveCharacter(new AvatarSpineData(id, [], AvatarSizeType.Big, null, SpineType.Character, 120));

        Save(5);
        // The repeated save must not add a second 5 to the list.
        Save(5);
        Save(9);
        Assert.True(AvatarSpineDataManager.TryLoadIDList(out var ids, true));
        Assert.Equal([5, 9], ids);

        // The list rewritten or wiped by someone else: the next save of a listed id puts it back.
        Preferences.DeleteKey(AvatarSpineDataManager.ID_LIST_KEY);
        // Only the id being saved returns. 5 was lost with the deleted list and is not saved
        // again, so the result is [9] and not [5, 9].
        Save(9);
        Assert.True(AvatarSpineDataManager.TryLoadIDList(out ids, true));
        Assert.Equal([9], ids);
        // Here the id leaves through the manager's own method instead of behind its back; saving
        // must restore it in this case too.
        AvatarSpineDataManager.DeleteIDFromList(9);
        Save(9);
        Assert.True(AvatarSpineDataManager.TryLoadIDList(out ids, true));
        Assert.Equal([9], ids);
    }

    [Fact]
    public void A_record_is_saved_with_its_fields_in_order_and_the_list_sorted()
    {
        // The ids are saved out of order, so the ascending list checked below cannot come from the
        // order of saving.
        foreach (var id in new[] { 7, 100_003, 3 })
        {
            AvatarSpineDataManager.SaveCharacter(new AvatarSpineData(id, [new SkinData(46, "Shirt_Casual/1", Color.Red, Color.White)], AvatarSizeType.Big,
                new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character, 120));
        }

        // Saving 3 again replaces its record and must leave the list with a single 3.
        AvatarSpineDataManager.SaveCharacter(new AvatarSpineData(3, [], AvatarSizeType.Big, null, SpineType.Character, 120));
        var text = Preferences.GetString("AvatarSpineData_7");
        var order = new[] { "\"ID\"", "\"SkinsData\"", "\"SizeType\"", "\"Config\"", "\"SpineType\"", "\"BuildNumber\"" }.Select(f => text.IndexOf(f, StringComparison.Ordinal)).ToList();
        // A missing field gives -1, and if that were the first one the sort check below would
        // still pass, so absence is ruled out first.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        // Spaces are stripped so the check holds for compact and indented text alike.
        Assert.Contains("\"r\":1", text.Replace(" ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);

        Assert.True(AvatarSpineDataManager.TryLoadIDList(out var ids, true));
        Assert.Equal([3, 7, 100_003], ids);
        // The new id is one above 7, the highest maker id. The gap at 4 is not filled, and 100,003
        // does not count because it lies in the premade range.
        Assert.Equal(8, AvatarSpineDataManager.GetNewMakerID());

        // With the cache emptied, the load below has to work from the stored text and not from the
        // object that was saved.
        AvatarSpineDataManager.ClearCache();
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(7, out var back));
        Assert.Equal("Shirt_Casual/1", back!.SkinsData.Single().SkinName);
        Assert.Equal(Color.Red, back.SkinsData[0].ColorA);
        Assert.True(back.Config!.isDisplayInPhone);
    }

    [Fact]
    public void Special_identifiers_are_left_out_only_when_asked()
    {
        // The list is written directly and unsorted, so loading must do the sorting. 250,000 is
        // the special one, and the flag decides whether it is dropped.
        Preferences.SetString(AvatarSpineDataManager.ID_LIST_KEY, FieldJson.ToJson(new IDsList { IDs = [7, 100_003, 250_000, 3] }));

        Assert.True(AvatarSpineDataManager.TryLoadIDList(out var without, true));
        Assert.Equal([3, 7, 100_003], without);
        Assert.True(AvatarSpineDataManager.TryLoadIDList(out var with, false));
        Assert.Equal([3, 7, 100_003, 250_000], with);
    }

    /// <summary>
    /// Negative ids go; a toddler's record goes as faulty when a build past the mend reads one written before it, never
    /// when the build reading it is one of the first ones, which wrote it sound.
    /// </summary>
    [Theory]
    [InlineData(-3, SpineType.Character, 200, 120, false)]
    [InlineData(40, SpineType.Toddler, 65, 120, false)]
    [InlineData(41, SpineType.Toddler, 66, 120, true)]
    [InlineData(42, SpineType.Toddler, 1, 1, true)]
    [InlineData(43, SpineType.Toddler, 1, 0, true)]
    public void Negative_and_faulty_records_are_deleted_when_read(int id, SpineType spineType, int buildNumber, int readingBuild, bool kept)
    {
        // A reading build of 0 creates no SettingsManager, so the last case loads a toddler of
        // build 1 without any settings, and the record is kept.
        if (readingBuild > 0)
        {
            using (Objects.BeginBuild())
            {
                new SceneObject("SettingsManager").AddComponent<KelmCore.SettingsManager>()!.SetSettings(new KelmCore.GameSettings { bundleVersionCode = readingBuild }, new KelmCore.GameExtraSettings());
            }
        }

        Store(new AvatarSpineData(id, [], AvatarSizeType.None, null, spineType, buildNumber));

        // With build 120 reading, a toddler written by build 65 is deleted and one written by 66
        // is kept, which fixes the boundary. The negative id goes even though its build is 200.
        Assert.Equal(kept, AvatarSpineDataManager.TryLoadAvatarSpineData(id, out _));
        // A refused record must also vanish from the preferences; returning false is not enough.
        Assert.Equal(kept, Preferences.HasKey("AvatarSpineData_" + id));
    }

    /// <summary>
    /// The limit lies between builds 164 and 165. A cat from 164 loses the skins of categories 1
    /// and 10, keeps 3 and has its size set from None to Big; one from 165 comes back untouched,
    /// with its skins in stored order.
    /// </summary>
    [Theory]
    [InlineData(164, new[] { 3 }, AvatarSizeType.Big)]
    [InlineData(165, new[] { 1, 10, 3 }, AvatarSizeType.None)]
    public void Old_premade_pets_lose_their_old_body(int buildNumber, int[] categories, AvatarSizeType size)
    {
        Store(new AvatarSpineData(900_010, [Skin(1), Skin(10), Skin(3)], AvatarSizeType.None, null, SpineType.Cat, buildNumber));

        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(900_010, out var data));
        Assert.Equal(categories, data!.SkinsData.Select(s => s.CategoryType));
        Assert.Equal(size, data.SizeType);
    }

    [Fact]
    public void A_record_of_an_older_build_reads_as_a_big_person_and_keeps_its_build_when_saved_again()
    {
        // Both size and species are None in the stored text, and loading has to fill in the two
        // values.
        Store(new AvatarSpineData(9, [], AvatarSizeType.None, null, SpineType.None, 120));

        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(9, out var data));
        Assert.Equal(SpineType.Character, data!.SpineType);
        Assert.Equal(AvatarSizeType.Big, data.SizeType);

        // This overload takes no build number, so the 120 read back afterwards must have been
        // carried over from the record already stored under id 9.
        AvatarSpineDataManager.SaveCharacter(9, [], AvatarSizeType.Big, null, SpineType.Character);
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(9, out var saved));
        Assert.Equal(120, saved!.BuildNumber);
    }

    private static SkinData Skin(int category) => new(category, $"C{category}/1", Color.White, Color.White);

    /// <summary>
    /// Writes past the manager, so the id list is not updated and none of the manager's saving code
    /// runs. The key must match the one the manager builds, or the loads in these tests would find
    /// nothing.
    /// </summary>
    private static void Store(AvatarSpineData data) => Preferences.SetString("AvatarSpineData_" + data.ID, FieldJson.ToJson(data));

    [Theory]
    [InlineData(SpineType.Character, AvatarType.Human, true)]
    [InlineData(SpineType.Toddler, AvatarType.Human, true)]
    [InlineData(SpineType.Horse, AvatarType.Pet, true)]
    [InlineData(SpineType.None, AvatarType.None, false)]
    public void A_saved_avatars_kind_comes_from_its_species_and_one_without_a_record_has_none(SpineType species, AvatarType kind, bool known)
    {
        // The same id is saved under each species. With SpineType.None a record exists but the
        // lookup still returns false, just as it does for id 32, which was never saved.
        AvatarSpineDataManager.SaveCharacter(new AvatarSpineData(31, [], AvatarSizeType.Big, null, species, 120));

        Assert.Equal(known, Trov.TrovAvatarsUtils.TryGetAvatarTypeFromAvatarID(31, out var found));
        Assert.Equal(kind, found);
        Assert.False(Trov.TrovAvatarsUtils.TryGetAvatarTypeFromAvatarID(32, out found));
        Assert.Equal(AvatarType.None, found);
    }
}
