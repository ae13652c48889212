/*
 * Plays two devices in one process by switching a single CloudClientFixture between two data
 * folders and two keychains, while one InProcessCloud keeps its store across the switches. Link,
 * Upload and Download turn callbacks into plain results: they start an operation, run frames until
 * the callback has answered, then assert or return the outcome. Read and Write go straight to the
 * files of whichever device is current. A device is linked before a transfer is expected to
 * succeed, and RunUntilReady follows each switch before the cloud is used.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.storage;
using Trov;
using Trov.CloudProgress;
using Trov.ZankCloud;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>
/// The cloud save between devices against the cloud's own operations: a sign-up with the code the cloud sent ends in
/// the first upload (the changed files, the path list, device-bound files as plain JSON); another device signing in
/// restores it into an empty data folder and signs those files for itself; two devices saving in turn each load the
/// other's latest; a refused restore leaves the local progress as it was.
/// </summary>
public sealed class CloudSaveTests : IDisposable
{
    private const string EMAIL = "mia@example.org";
    private const string ROOM = "PersistantData/Levels/Regular/GirlsRoom";
    private const string EXTRA = CPExtraFilesToSaveList.EXTRA_ANIMATIONS;

    private readonly InProcessCloud _cloud = new();
    private readonly string _folderB = Directory.CreateTempSubdirectory("lumora-device-b-").FullName;
    private readonly string _folderA;
    private readonly FakeKelmApi _keychainB = new();
    private readonly CloudClientFixture _device;
    private readonly FakeKelmApi _keychainA;

    public CloudSaveTests()
    {
        // The fixture starts on its engine's own folder, so device A is moved at once to a folder
        // this class creates and deletes, which lets a test come back to A's files after a spell
        // on B. The keychain stays the same object, so A keeps its identity.
        _folderA = Directory.CreateTempSubdirectory("lumora-device-a-").FullName;
        _device = new CloudClientFixture(_cloud);
        _keychainA = _device.Keychain;
        _device.SwitchDevice(_folderA, _keychainA);
        _device.RunUntilReady();
    }

    public void Dispose()
    {
        // The device stops first, while its cloud still exists. The fixture was handed the cloud
        // and so does not dispose it; that happens here. The folders go last, when no engine runs
        // on them.
        _device.Dispose();
        _cloud.Dispose();
        Directory.Delete(_folderA, true);
        Directory.Delete(_folderB, true);
    }

    [Fact]
    public void A_sign_up_uploads_the_progress_and_another_device_signing_in_restores_it()
    {
        // One ordinary file and one device-bound file: SaveData stores the second in signed form,
        // and its decoded text is kept to compare with what the archive carries.
        Write(ROOM, "lamp left");
        Assert.True(TrovDeviceDataUtils.SaveData(EXTRA, new Unlocked { names = ["wave"] }, useTrovJson: true));
        var plain = TrovDeviceDataUtils.DecodeSignedText(Read(EXTRA))!;

        Link(ZankCloudUserLinkMethods.LinkType.SignUp);
        Assert.True(KelmCloud.User.DidRegisterToMorvane);
        Assert.True(Upload());

        var save = _cloud.Posts.Last(p => p.Op == CPManager.SAVE_OPERATION);
        // The checksum the client announced must be the lowercase hex SHA-256 of the very bytes it
        // then put to the upload address.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(_cloud.Puts[^1])), save.Payload["checksum"]);
        var entries = Entries(_cloud.Puts[^1]);
        // The archive's order does not matter: the keys are sorted ordinally, so the expected
        // names must be listed in ordinal order too.
        Assert.Equal([EXTRA, ROOM, CPUtils.FILE_PATHS_ENTRY], entries.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(plain, entries[EXTRA]);
        Assert.Equal("lamp left", entries[ROOM]);

        // Nothing changed since: the next upload carries only the path list, which still names every file.
        Assert.True(Upload());
        var second = Entries(_cloud.Puts[^1]);
        Assert.Equal([CPUtils.FILE_PATHS_ENTRY], second.Keys);
        Assert.Contains(ROOM, second[CPUtils.FILE_PATHS_ENTRY]);
        // Checked before the switch, because SwitchDevice replaces both the engine whose log is
        // read and the keychain the secrets come from.
        AssertNoSecretLogged();

        _device.SwitchDevice(_folderB, _keychainB);
        _device.RunUntilReady();
        // B holds no progress before it signs in, so whatever is read below came from the cloud.
        Assert.False(Directory.Exists(Path.Combine(_folderB, "PersistantData")));
        Link(ZankCloudUserLinkMethods.LinkType.SignIn);
        var loaded = 0;
        void OnLoaded() => loaded++;
        // The event is static and would outlive this test, hence the removal in the finally block.
        CPManager.OnGameProgressLoadedFromCloudAction += OnLoaded;
        try
        {
            // The pair is (succeeded, taken from the last-save copy): B has no copy yet, so this
            // is a real transfer.
            Assert.Equal((true, false), Download());
        }
        finally
        {
            CPManager.OnGameProgressLoadedFromCloudAction -= OnLoaded;
        }

        Assert.Equal(1, loaded);
        Assert.Equal("lamp left", Read(ROOM));
        // The archive held plain JSON, yet the file on B differs from it and still loads through
        // TryLoadData under B's keychain: the restore signed it again.
        Assert.NotEqual(plain, Read(EXTRA));
        Assert.True(TrovDeviceDataUtils.TryLoadData<Unlocked>(EXTRA, out var unlocked, useTrovJson: true));
        Assert.Equal(["wave"], unlocked!.names);
        AssertNoSecretLogged();
    }

    [Fact]
    public void Two_devices_saving_in_turn_each_load_the_others_latest()
    {
        Write(ROOM, "lamp left");
        Link(ZankCloudUserLinkMethods.LinkType.SignUp);
        Assert.True(Upload());

        _device.SwitchDevice(_folderB, _keychainB);
        _device.RunUntilReady();
        Link(ZankCloudUserLinkMethods.LinkType.SignIn);
        Assert.Equal((true, false), Download());
        Write(ROOM, "lamp right");
        Assert.True(Upload());

        // A returns with its old folder and keychain, so it is still linked and needs no new code.
        // Its own last-save copy holds "lamp left", so B's newer save has to be transferred.
        _device.SwitchDevice(_folderA, _keychainA);
        _device.RunUntilReady();
        Assert.Equal((true, false), Download());
        Assert.Equal("lamp right", Read(ROOM));
        Write(ROOM, "lamp by the bed");
        Assert.True(Upload());

        // B's last-save copy is of an older save: B downloads A's newest.
        _device.SwitchDevice(_folderB, _keychainB);
        _device.RunUntilReady();
        Assert.Equal((true, false), Download());
        Assert.Equal("lamp by the bed", Read(ROOM));

        // Loading the save just loaded again takes the last-save copy, without a transfer.
        var gets = _cloud.Gets.Count;
        // Both halves matter: the flag says the copy was used, and the unchanged count of GET
        // requests proves that nothing was fetched.
        Assert.Equal((true, true), Download());
        Assert.Equal(gets, _cloud.Gets.Count);
    }

    [Fact]
    public void Without_the_cloud_a_save_fails_once_and_the_world_stays_as_it_was()
    {
        Write(ROOM, "lamp left");
        Link(ZankCloudUserLinkMethods.LinkType.SignUp);
        Assert.True(Upload());
        Write(ROOM, "lamp right");
        // The cloud goes down only after the sign-up and first upload, which need it. From here
        // each request gets a connection error.
        _cloud.IsDown = true;

        // A list rather than a single value, so a callback that came twice would show. The ten
        // extra frames give a late second answer time to arrive.
        var outcomes = new List<bool>();
        CPManager.Instance.UploadProgress(outcomes.Add);
        _device.RunUntil(() => outcomes.Count > 0);
        _device.Test.Frames(10);

        Assert.Equal([false], outcomes);
        Assert.Equal("lamp right", Read(ROOM));
    }

    [Fact]
    public void A_log_out_unlinks_the_device_and_a_log_in_links_it_again()
    {
        Write(ROOM, "lamp left");
        Link(ZankCloudUserLinkMethods.LinkType.SignUp);
        Assert.True(Upload());

        bool? done = null;
        // The client state is asked for once the log-out has answered, and the wait ends with that
        // second reply, so the checks below see the state after both.
        _device.Manager.Logout(_ => _device.Manager.GetClientState(_ => done = true));
        _device.RunUntil(() => done is not null);

        Assert.False(KelmCloud.User.DidRegisterToMorvane);
        Assert.False(CPManager.Instance.HasCurrentProfileID);
        Assert.Equal((false, false), Download());
        Link(ZankCloudUserLinkMethods.LinkType.SignIn);
        // The upload before the log-out left a last-save copy that is still usable after logging
        // in again, hence true for cached without any earlier download.
        Assert.Equal((true, true), Download());
    }

    [Theory]
    [InlineData("an entry leading outside")]
    [InlineData("a truncated archive")]
    public void A_refused_archive_leaves_the_local_progress_untouched(string what)
    {
        Write(ROOM, "lamp left");
        var zip = Path.Combine(_folderA, "bad.zip");
        // Both bad archives start from a valid one whose room entry differs from the local file.
        // An extraction that wrote entries before finding the fault would leave "lamp right"
        // behind.
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
        {
            using var writer = new StreamWriter(archive.CreateEntry(ROOM).Open());
            writer.Write("lamp right");
        }

        if (what == "a truncated archive")
        {
            // A zip keeps its directory of entries at the end, so half of the bytes has lost it.
            var bytes = File.ReadAllBytes(zip);
            File.WriteAllBytes(zip, bytes[..(bytes.Length / 2)]);
        }
        else
        {
            using var archive = ZipFile.Open(zip, ZipArchiveMode.Update);
            // From the data folder, "PersistantData/.." leads back to the folder itself and the
            // next ".." to its parent, so the entry would land beside the folder, where the last
            // assertion looks.
            using var writer = new StreamWriter(archive.CreateEntry("PersistantData/../../outside").Open());
            writer.Write("x");
        }

        Assert.False(CPManager.Instance.ExtractZipToData(_folderA, zip, shouldSaveAsCopy: false, 0, shouldDeleteZipOnFinish: false));
        Assert.Equal("lamp left", Read(ROOM));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folderA)!, "outside")));
    }

    // Neither a code nor a transfer address (its ticket or signature) reaches the game's log.
    private void AssertNoSecretLogged()
    {
        var secrets = _device.Secrets().Append("ticket=").Append("sig=").ToList();
        Assert.All(_device.Test.Logged, entry => Assert.DoesNotContain(secrets, secret => entry.Message.Contains(secret, StringComparison.Ordinal)));

        // A code is six digits: only a number of its own counts, not six digits inside a longer one.
        Assert.All(_device.Test.Logged, entry => Assert.DoesNotContain(_cloud.Codes, c => System.Text.RegularExpressions.Regex.IsMatch(entry.Message, $@"(?<!\d){c.Code}(?!\d)")));
    }

    private static Dictionary<string, string> Entries(byte[] zip)
    {
        // Everything is read before the archive is disposed, since ToDictionary runs at once. It
        // throws on a repeated key, so an archive naming a file twice fails the test.
        using var archive = new ZipArchive(new MemoryStream(zip));
        return archive.Entries.ToDictionary(e => e.FullName, e => new StreamReader(e.Open()).ReadToEnd());
    }

    /// <summary>
    /// Looked up on each use, because switching devices replaces the engine and with it the folder.
    /// </summary>
    private string Folder => _device.Test.DataFolder;

    private void Write(string relative, string text)
    {
        var path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private string Read(string relative) => File.ReadAllText(Path.Combine(Folder, relative));

    /// <summary>Asks for a code for the address and types the one the cloud sent.</summary>
    private void Link(ZankCloudUserLinkMethods.LinkType linkType)
    {
        // Null means no answer yet, which keeps a refusal apart from a callback still to come. The
        // code is read after this wait, as the newest entry exists only once the cloud has sent
        // it.
        bool? sent = null;
        ZankCloudUserLinkMethods.Link(linkType, EMAIL, ok => sent = ok);
        _device.RunUntil(() => sent is not null);
        Assert.True(sent);
        bool? verified = null;
        ZankCloudUserLinkMethods.VerifyEmail(linkType, EMAIL, _cloud.Codes[^1].Code, ok => verified = ok);
        _device.RunUntil(() => verified is not null);
        Assert.True(verified);
        Assert.True(CPManager.Instance.HasCurrentProfileID);
    }

    /// <summary>
    /// Gives false both for a failed upload and when no answer came within the fixture's 600
    /// frames.
    /// </summary>
    private bool Upload()
    {
        bool? outcome = null;
        CPManager.Instance.UploadProgress(ok => outcome = ok);
        _device.RunUntil(() => outcome is not null);
        return outcome ?? false;
    }

    /// <summary>
    /// Gives (succeeded, from the last-save copy), or (false, false) if no answer came in time.
    /// </summary>
    private (bool, bool) Download()
    {
        (bool, bool)? outcome = null;
        CPManager.Instance.DownloadProgress((ok, cached) => outcome = (ok, cached));
        _device.RunUntil(() => outcome is not null);
        return outcome ?? (false, false);
    }

    private sealed class Unlocked
    {
        public List<string> names = new();
    }
}
