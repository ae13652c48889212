/*
 * Checks that the weather records keep their contents when they are copied from a mesh and when
 * they are written to text. The first test takes a record from a mesh, alters the mesh and
 * rebuilds one from the record. The second sends a filled LevelWeatherData through FieldJson and
 * back, then compares the fields and looks at the text of an empty one.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Serialization;
using Trov.Level;

namespace Lumora.Tests.game_framework.world.weather;

public sealed class WeatherDataTests
{
    [Fact]
    public void A_mesh_record_is_its_own_copy_and_turns_back_into_the_same_mesh()
    {
        using var t = TestEngine.Create();
        var source = new RuntimeMesh();
        source.SetVertices([new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f)]);
        source.SetNormals([-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);
        source.SetTriangles([0, 2, 1, 1, 2, 3]);

        var record = MeshData.FromMesh(source);
        // Moves the source's corners after the record was taken. If the record shared the vertices
        // with the mesh, the rebuilt one would start at 5, 5 and not at 0, 0.
        source.SetVertices([new(5f, 5f, 0f), new(6f, 5f, 0f), new(5f, 6f, 0f), new(6f, 6f, 0f)]);
        var mesh = new VFXAreaData { meshData = record }.ToMesh();

        Assert.Equal([new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f)], mesh.Vertices.ToArray());
        Assert.Equal(record.normals, mesh.Normals.ToArray());
        Assert.Equal([0, 2, 1, 1, 2, 3], mesh.Triangles.ToArray());
    }

    [Fact]
    public void Weather_data_goes_to_its_stored_text_and_back_and_an_empty_one_is_an_empty_array()
    {
        var data = new LevelWeatherData
        {
            vfxAreaDataArray =
            [
                new VFXAreaData
                {
                    meshData = new MeshData { vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(0f, 1f, 0f)], normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], triangles = [0, 1, 2] },
                    positionOffset = new Vector3(3f, -1f, 0f),
                    vfxAreaEffectType = VFXAreaEffectType.WaterSurface,
                    supportedWeatherTypes = [1],
                    parentSceneGuid = "pool",
                    sortingOrder = 4,
                    emissionRateMultiplier = 0.5f,
                },
            ],
        };

        var text = FieldJson.ToJson(data);
        // The effect type is stored as its number, 2 for WaterSurface, so renumbering the enum
        // would change the meaning of stored files. Spaces are stripped so that the check does not
        // depend on the layout.
        Assert.Contains("\"vfxAreaEffectType\":2", text.Replace(" ", string.Empty));
        Assert.True(FieldJson.TryFromJson(text, out LevelWeatherData? back, out _));
        var area = Assert.Single(back!.vfxAreaDataArray);
        Assert.Equal(data.vfxAreaDataArray[0].meshData.vertices, area.meshData.vertices);
        Assert.Equal([0, 1, 2], area.meshData.triangles);
        Assert.Equal((new Vector3(3f, -1f, 0f), VFXAreaEffectType.WaterSurface, "pool", 4, 0.5f), (area.positionOffset, area.vfxAreaEffectType, area.parentSceneGuid, area.sortingOrder, area.emissionRateMultiplier));
        Assert.Equal([1], area.supportedWeatherTypes);

        // Without any areas the array is written as empty, not as null or left out. Line breaks
        // are removed too, so only the content is compared.
        Assert.Equal("{\"vfxAreaDataArray\":[]}", FieldJson.ToJson(new LevelWeatherData()).Replace(" ", string.Empty).Replace("\n", string.Empty).Replace("\r", string.Empty));
    }
}
