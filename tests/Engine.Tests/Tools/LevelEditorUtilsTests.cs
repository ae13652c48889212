/*
 * These tests check that a polygon's downward side is flattened onto y = 0, first through
 * LevelEditorUtils on points in memory and then through FlattenColliderCommand on JSON files. The
 * same seven-point shape is used throughout and comes out with five points.
 */
using System.Numerics;
using Lumora.Tools.LevelEditor;

namespace Engine.Tests.Tools;

public sealed class LevelEditorUtilsTests
{
    // A shape drawn counter-clockwise with a bumpy bottom from its left end (-2, 0.5) to its right end (2, 0.3).
    private static readonly Vector2[] s_bumpy = [new(-2f, 0.5f), new(-1f, -1f), new(0f, -1.5f), new(1f, -0.8f), new(2f, 0.3f), new(1f, 2f), new(-1f, 2f)];

    [Fact]
    public void The_side_facing_down_goes_onto_the_floor_keeping_only_its_two_ends()
    {
        // The flattened side runs from (-1, -1) to (2, 0.3): both ends keep x and get y = 0, and
        // the two points between them are dropped. (-2, 0.5) keeps its height.
        var offset = Vector2.Zero;
        var flat = LevelEditorUtils.FlattenPolygonCollider2DBottom(s_bumpy, ref offset);

        Assert.Equal([new(-2f, 0.5f), new(-1f, 0f), new(2f, 0f), new(1f, 2f), new(-1f, 2f)], flat);
    }

    [Fact]
    public void The_offset_goes_into_the_points_before_the_bottom_is_found()
    {
        // Subtracting the offset stores (-2, 0.5) as (-3, -0.5), and the call must add it back.
        // Flattening first and adding the offset later would leave the floor at y = 1.
        var offset = new Vector2(1f, 1f);
        var shifted = s_bumpy.Select(point => point - offset).ToList();

        var flat = LevelEditorUtils.FlattenPolygonCollider2DBottom(shifted, ref offset);

        Assert.Equal(Vector2.Zero, offset);
        Assert.Equal([new(-2f, 0.5f), new(-1f, 0f), new(2f, 0f), new(1f, 2f), new(-1f, 2f)], flat);
    }

    [Fact]
    public void A_shape_file_is_written_back_flattened_and_an_unreadable_one_is_left_alone()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-flatten-").FullName;
        try
        {
            var shape = Path.Combine(folder, "shape.json");
            File.WriteAllText(shape, "{\"offset\":[0,0],\"points\":[[-2,0.5],[-1,-1],[0,-1.5],[1,-0.8],[2,0.3],[1,2],[-1,2]]}");
            var broken = Path.Combine(folder, "broken.json");
            // The JSON is cut off, so parsing fails; the command must return 1 and leave this text
            // as it is.
            File.WriteAllText(broken, "{\"points\":");

            Assert.Equal(0, FlattenColliderCommand.Run([shape], TextWriter.Null, TextWriter.Null));
            Assert.Equal(1, FlattenColliderCommand.Run([broken], TextWriter.Null, TextWriter.Null));

            Assert.Contains("\"points\"", File.ReadAllText(shape));
            Assert.Equal(5, System.Text.Json.JsonDocument.Parse(File.ReadAllText(shape)).RootElement.GetProperty("points").GetArrayLength());
            Assert.Equal("{\"points\":", File.ReadAllText(broken));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
