/*
 * Downloads a texture from an HTTP server on the same machine and checks what is left on disk for
 * a whole answer, a path with no file and a dropped connection. The file manager is made before
 * the asset manager, and frames are then run until the callback reports. Result, requested paths,
 * saved file and logged errors must all agree.
 */
using Engine;
using Engine.Net;
using Engine.Rendering;
using KelmCore;
using KelmCore.RemoteAssetsGC;

namespace Lumora.Tests.app_framework.storage.remote_assets;

/// <summary>Remote assets fetched through the real HTTP stack from a server on this machine.</summary>
public class RemoteAssetsOverNetworkTests
{
    private static readonly byte[] s_png = TextureExport.ToPng(new Texture2D(2, 2));

    [Theory]
    [InlineData("/icon.png", RemoteAssetsManager.ResultType.Success)]
    [InlineData("/missing.png", RemoteAssetsManager.ResultType.Failure)]
    [InlineData("/dropped.png", RemoteAssetsManager.ResultType.Failure)]
    public void A_texture_is_saved_only_when_the_server_answers_it_whole(string path, RemoteAssetsManager.ResultType expected)
    {
        using var t = TestEngine.Create();
        using var server = new LoopbackHttpServer();
        server.Serve("/icon.png", s_png);
        server.Drop("/dropped.png");
        // Null leaves no substitute transport in place, so the request really reaches the server
        // above.
        Http.Transport = null;
        var files = new SceneObject("FileManager").AddComponent<FileManager>()!;
        t.Frames(1);
        RemoteAssetsGCManager.UnloadData();
        var assets = new SceneObject("RemoteAssetsManager").AddComponent<RemoteAssetsManager>()!;
        var results = new List<RemoteAssetsManager.ResultType>();

        // BaseUrl already ends in a slash, so the path loses its own: a double slash would show up
        // in Requested as a different path.
        var name = assets.DownloadTextureIfNeeded(server.BaseUrl + path.TrimStart('/'), results.Add);
        TestSounds.RunUntil(t, () => results.Count > 0, maxFrames: 3000);

        Assert.Equal([expected], results);
        // The HTTP client may send a request again on a connection that died unanswered; every try asks for the same path.
        Assert.NotEmpty(server.Requested);
        Assert.All(server.Requested, requested => Assert.Equal(path, requested));
        var saved = files.GetTexturePathFromName(name);
        Assert.Equal(expected == RemoteAssetsManager.ResultType.Success, File.Exists(saved));
        if (expected == RemoteAssetsManager.ResultType.Success)
        {
            Assert.Equal(s_png, File.ReadAllBytes(saved));
            Assert.Empty(t.Errors);
        }
        else
        {
            Assert.NotEmpty(t.Errors);
        }
    }
}
