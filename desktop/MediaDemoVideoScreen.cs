/*
 * Generates a small clip on disk, plays it and passes its frames to the quad on the same object.
 * OnStart writes the files, loads them as a clip and starts the player; OnUpdate then copies the
 * player's current texture reference to the mesh view. If writing or loading fails, _video stays
 * null and the quad keeps the texture it was created with.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Engine.Video;

namespace Lumora.Desktop;

/// <summary>
/// Writes a three-frame clip of generated PNGs into a temporary folder under the data folder, plays it looping in a
/// video view and keeps the quad mesh on the same object showing the current frame.
/// </summary>
public sealed class MediaDemoVideoScreen : Component
{
    private const int FRAME_SIZE = 64;
    private const string FOLDER = "tmp/media-demo-clip";

    /// <summary>
    /// One frame is written per colour, so adding a colour lengthens the clip.
    /// </summary>
    private static readonly string[] s_frameColors = ["#FF7F6E", "#FFE066", "#3FB8AF"];

    private VideoView? _video;
    private MeshView? _screen;

    protected override void OnStart()
    {
        _screen = GetComponent<MeshView>();
        var folder = DataFolder.Combine(FOLDER);
        if (folder is null || !WriteFrames(folder))
        {
            Log.Error("MediaDemoVideoScreen: the clip frames could not be written", this);
            return;
        }

        var clip = FrameClip.FromFolder(folder);
        if (clip is null)
        {
            return;
        }

        _video = SceneObject.AddComponent<VideoView>();
        _video.Clip = clip;
        _video.Looping = true;
        _video.Play();
    }

    protected override void OnUpdate()
    {
        // The slot is written only when the player offers a different texture object, not on every
        // update.
        var texture = _video?.Texture;
        if (texture is not null && _screen is not null && _screen.Textures.Count > 0 && !ReferenceEquals(_screen.Textures[0], texture))
        {
            _screen.Textures[0] = texture;
        }
    }

    private static bool WriteFrames(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"MediaDemoVideoScreen: folder[{folder}] could not be made: {ex.Message}");
            return false;
        }

        // At three frames a second, the three frames make a loop of one second.
        if (!AtomicFile.WriteAllText(Path.Combine(folder, FrameClip.SETTINGS_FILE), "{\"frameRate\": 3}"))
        {
            return false;
        }

        for (var i = 0; i < s_frameColors.Length; i++)
        {
            var texture = new Texture2D(FRAME_SIZE, FRAME_SIZE, $"Clip Frame {i}");
            var fill = Color.FromHex(s_frameColors[i]);
            // The dot steps across the picture: x is 16, 32 and 48 for frames 0, 1 and 2, with a
            // radius of 12.8 pixels. A fourth frame would put its centre on the right edge.
            var centre = new Vector2(FRAME_SIZE * (0.25f + 0.25f * i), FRAME_SIZE * 0.5f);
            for (var y = 0; y < FRAME_SIZE; y++)
            {
                for (var x = 0; x < FRAME_SIZE; x++)
                {
                    var inDot = Vector2.Distance(new Vector2(x, y), centre) < FRAME_SIZE * 0.2f;
                    texture.WritePixel(x, y, inDot ? fill.Darken(0.45f) : fill);
                }
            }

            if (!AtomicFile.WriteAllBytes(Path.Combine(folder, $"frame{i:D2}.png"), texture.ToPng()))
            {
                return false;
            }
        }

        return true;
    }
}
