using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.storage;
using Trov;

namespace Lumora.Tests.game_framework.core.signed_data;

public sealed class SignedDataFilesTests
{
    private const string FILE_NAME = "Skiv_Data_Painting";
    private const string HEADER = "eyJ0eXAiOiJKV1QiLCJhbGciOiJIUzI1NiJ9";

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_record_saved_with_the_install_key_loads_back_equal(bool useTrovJson, bool isPrivate)
    {
        using var t = TestEngine.Create();
        var (files, api) = Start(t);

        Assert.True(TrovDeviceDataUtils.SaveData(FILE_NAME, Sample(), useTrovJson, isPrivate));

        Assert.True(files.TryLoadTextFile(FILE_NAME, out var text, isPrivate));
        var parts = text.Split('.');
        Assert.Equal(3, parts.Length);
        Assert.Equal(HEADER, parts[0]);
        Assert.True(TrovDeviceDataUtils.TryLoadData<Progress>(FILE_NAME, out var back, useTrovJson, isPrivate));
        Assert.Equal((7, "Mia"), (back!.coins, back.name));
        Assert.Equal([1, 4], back.levels);

        // The key is made once, kept in the keychain, and never written to the log.
        var key = api.Store[TrovDeviceDataUtils.FILE_KEY_KEYCHAIN_KEY];
        Assert.Equal(key, TrovDeviceDataUtils.GetToken());
        Assert.Equal(1, api.WriteCount);
        Assert.DoesNotContain(t.Logged, e => e.Message.Contains(key));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(0)] // header
    [InlineData(1)] // payload
    [InlineData(2)] // signature
    public void One_changed_character_is_refused_and_the_file_is_kept_aside_from_the_next_save(int part)
    {
        using var t = TestEngine.Create();
        var (files, _) = Start(t);
        TrovDeviceDataUtils.SaveData(FILE_NAME, Sample(), useTrovJson: true);
        files.TryLoadTextFile(FILE_NAME, out var text);
        var tampered = ChangeOneCharacter(text, part);
        files.SaveTextFile(FILE_NAME, tampered);

        Assert.False(TrovDeviceDataUtils.TryLoadData<Progress>(FILE_NAME, out var refused, useTrovJson: true));

        Assert.Null(refused);
        Assert.Contains(t.Errors, e => e.Message.StartsWith("Invalid token specified: ", StringComparison.Ordinal));
        Assert.False(files.TryLoadTextFile(FILE_NAME, out _));
        var aside = Assert.Single(Refused(files));
        Assert.Equal(tampered, File.ReadAllText(aside));

        var fresh = TrovDeviceDataUtils.LoadDataOrDefault<Progress>(FILE_NAME, useTrovJson: true);
        Assert.Equal(0, fresh.coins);
        Assert.True(TrovDeviceDataUtils.SaveData(FILE_NAME, fresh, useTrovJson: true));
        Assert.Equal(tampered, File.ReadAllText(Assert.Single(Refused(files))));
    }

    [Fact]
    public void A_file_signed_with_another_key_is_refused_and_kept_aside()
    {
        using var t = TestEngine.Create();
        var (files, _) = Start(t);
        TrovSecuredDataUtils.SaveData(FILE_NAME, "other-install", Sample(), useTrovJson: false);

        Assert.False(TrovDeviceDataUtils.TryLoadData<Progress>(FILE_NAME, out _, useTrovJson: false));

        Assert.Contains(t.Errors, e => e.Message.StartsWith("Invalid token specified: Signature verification failed!", StringComparison.Ordinal));
        Assert.Single(Refused(files));
    }

    [Fact]
    public void Without_a_key_saving_writes_nothing_and_loading_leaves_the_file_where_it_is()
    {
        using var t = TestEngine.Create();
        var (files, _) = Start(t);
        TrovSecuredDataUtils.SaveData(FILE_NAME, "k", Sample(), useTrovJson: true);
        files.TryLoadTextFile(FILE_NAME, out var before);

        Assert.False(TrovSecuredDataUtils.SaveData(FILE_NAME, "", new Progress(), useTrovJson: true));
        Assert.False(TrovSecuredDataUtils.TryLoadData<Progress>(FILE_NAME, null, out var data, useTrovJson: true));

        Assert.Null(data);
        Assert.Contains(t.Errors, e => e.Message == $"Trying to save file[{FILE_NAME}]: token is null or empty!");
        Assert.Contains(t.Errors, e => e.Message == $"Trying to load file[{FILE_NAME}]: token is null or empty!");
        files.TryLoadTextFile(FILE_NAME, out var after);
        Assert.Equal(before, after);
        Assert.Empty(Refused(files));
    }

    [Fact]
    public void A_missing_file_loads_as_a_new_record_quietly()
    {
        using var t = TestEngine.Create();
        Start(t);

        Assert.NotNull(TrovDeviceDataUtils.LoadDataOrDefault<Progress>("Extra_Animations_Data", useTrovJson: false));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Account_files_need_a_signed_in_account_and_read_only_for_that_account()
    {
        using var t = TestEngine.Create();
        Start(t);
        try
        {
            TrovUserDataUtils.SignedInAccountId = null;
            Assert.False(TrovUserDataUtils.SaveData(FILE_NAME, Sample(), useTrovJson: true));
            Assert.Contains(t.Errors, e => e.Message == $"Trying to save file[{FILE_NAME}]: token is null or empty!");

            TrovUserDataUtils.SignedInAccountId = "account-1";
            Assert.NotEqual(TrovDeviceDataUtils.GetToken(), TrovUserDataUtils.GetToken());
            Assert.True(TrovUserDataUtils.SaveData(FILE_NAME, Sample(), useTrovJson: true));
            Assert.Equal(7, TrovUserDataUtils.LoadDataOrDefault<Progress>(FILE_NAME, useTrovJson: true).coins);

            TrovUserDataUtils.SignedInAccountId = "account-2";
            Assert.False(TrovUserDataUtils.TryLoadData<Progress>(FILE_NAME, out _, useTrovJson: true));
        }
        finally
        {
            TrovUserDataUtils.SignedInAccountId = null;
        }
    }

    /// <summary>The refused copies kept beside the file, oldest first.</summary>
    private static List<string> Refused(FileManager files) =>
        DamagedFiles.GetKeptAside(files.GetTextFilePath(FILE_NAME)).Where(path => path.Contains(".refused-", StringComparison.Ordinal)).ToList();

    private static Progress Sample() => new() { coins = 7, name = "Mia", levels = [1, 4] };

    /// <summary>Replaces the middle character of one part by another character of the base64url alphabet.</summary>
    private static string ChangeOneCharacter(string token, int part)
    {
        var parts = token.Split('.');
        var chars = parts[part].ToCharArray();
        var middle = chars.Length / 2;
        chars[middle] = chars[middle] == 'A' ? 'B' : 'A';
        parts[part] = new string(chars);
        return string.Join('.', parts);
    }

    private static (FileManager Files, FakeKelmApi Api) Start(TestEngine t)
    {
        var api = new FakeKelmApi();
        KelmApi.Use(api);
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        var files = new SceneObject("FileManager").AddComponent<FileManager>();
        t.Frames(1);
        Assert.True(KeychainManager.IsReady);
        return (files, api);
    }

    [Serializable]
    public sealed class Progress
    {
        public int coins;
        public string name = string.Empty;
        public List<int> levels = new();
    }
}
