/*
 * Checks that GlobalPD keeps each record in a file placed by its key, refuses an empty text, and
 * deletes on request, with either JSON setting.
 */
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class GlobalPDTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Records_are_kept_one_file_per_key_and_an_empty_text_leaves_the_old_file(bool useTrovJson)
    {
        using var t = TestEngine.Create();
        Assert.True(GlobalPD.SaveData("Secrets/Room", new IntArrayPD { values = [3, 1] }, useTrovJson));
        // The slash in the key becomes a folder, so the file is Room inside Secrets.
        Assert.True(File.Exists(SavedScenes.DataPath(t, "Levels", "Regular", "GlobalPD", "Secrets", "Room")));

        Assert.False(GlobalPD.SaveData("Secrets/Room", string.Empty));
        Assert.Contains(t.Errors, e => e.Message == "GlobalPD: dataString is null or empty!");
        Assert.True(GlobalPD.TryLoadData<IntArrayPD>("Secrets/Room", out var read, useTrovJson));
        Assert.Equal([3, 1], read!.values);

        Assert.True(GlobalPD.DeleteData("Secrets/Room", logErrorIfNotExist: false));
        Assert.False(GlobalPD.TryLoadData("Secrets/Room", out _));
        var errors = t.Errors.Count();
        // The record is already gone, so this returns false, and with the flag off it must not add
        // to the error count.
        Assert.False(GlobalPD.DeleteData("Secrets/Room", logErrorIfNotExist: false));
        Assert.Equal(errors, t.Errors.Count());
    }
}
