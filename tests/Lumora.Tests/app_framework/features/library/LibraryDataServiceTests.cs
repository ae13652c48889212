using Engine;
using KelmCore;
using Lumora.Tests.app_framework.cloud;

namespace Lumora.Tests.app_framework.features.library;

/// <summary>The catalogue the device keeps: the built-in one at first, the cloud's once it came, up to date while its stamp holds.</summary>
public sealed class LibraryDataServiceTests : IDisposable
{
    private readonly CloudClientFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_clouds_catalogue_is_kept_up_to_date_leaves_it_and_a_new_build_starts_from_the_built_in_one()
    {
        _f.RunUntilReady();
        var library = LibraryServices.Create();
        _f.Test.Frames(1);
        // The built-in catalogue is there at once, before any answer.
        Assert.Equal(string.Empty, library.CurrentLibraryData?.dateModified);
        Assert.True(library.IsReady);

        _f.RunUntil(() => !library.IsDownloadEverythingInProgress);
        var stamp = _f.Cloud.Operations.LibraryStamp;
        Assert.False(string.IsNullOrEmpty(stamp));
        var downloaded = library.CurrentLibraryData!;
        Assert.Equal(stamp, downloaded.dateModified);
        var cacheName = LibraryDataManager.GetKey(LibraryDataManager.Keys.DATA);
        Assert.True(FileManager.Instance!.TryLoadTextFile(cacheName, out var cached));
        Assert.Contains(stamp!, cached);
        // The cloud's pictures are its own addresses; clips stay the game's files.
        Assert.StartsWith("http://", downloaded.GetGame(3)!.coverPhotoUrl);
        Assert.StartsWith("file://", downloaded.GetGame(3)!.videoUrl);

        // Asked again with the same stamp: "up to date", and nothing changes.
        library.StartRoutine(library.DownloadEverythingIfNeeded());
        _f.RunUntil(() => !library.IsDownloadEverythingInProgress);
        var asks = _f.Cloud.Posts.Where(post => post.Op == LibraryDataManager.OPERATION).ToList();
        Assert.Equal(2, asks.Count);
        Assert.Equal(stamp, (asks[1].Payload["library_data"] as Dictionary<string, object?>)?["date_modified"]);
        Assert.Same(downloaded, library.CurrentLibraryData);
        Assert.True(FileManager.Instance.TryLoadTextFile(cacheName, out var after));
        Assert.Equal(cached, after);

        // The next launch of the same build reads the kept catalogue; a new build starts from the built-in one.
        _f.Relaunch();
        var again = LibraryServices.Create();
        _f.Test.Frames(1);
        Assert.Equal(stamp, again.CurrentLibraryData?.dateModified);
        _f.Relaunch(CloudClientFixture.BUILD_NUMBER + 1);
        var newer = LibraryServices.Create();
        _f.Test.Frames(1);
        Assert.Equal(string.Empty, newer.CurrentLibraryData?.dateModified);
        Assert.False(FileManager.Instance!.TryLoadTextFile(cacheName, out _));
    }
}
