/*
 * Checks that MeshSkewPDHandler saves a skewed mesh into a dictionary of records and restores it
 * onto another mesh. Each test builds meshes with SkewedFloor.Create, attaches the handler through
 * Handled, and passes the data from GetPersistentData to SetPersistentData. Borders are saved as
 * scene guids and looked up again on loading, so the panels must exist by then. A mesh marked as
 * spawned at runtime also saves its transform.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.core.meshes;

public sealed class MeshSkewPDHandlerTests
{
    [Fact]
    public void The_record_keeps_its_saved_names_and_order()
    {
        var record = new LevelUGCMeshSkewPD
        {
            panel1Guid = "left",
            angle = 30f,
            pivot = new Vector2(1f, 1f),
            size = new Vector2(6f, 2f),
            textureOffset = new Vector2(0.5f, 0f),
            textureScale = new Vector2(2f, 1f),
            flipUVY = true,
            preventColliderSync = true,
            meshSkewType = MeshSkewType.Wall,
        };

        Assert.True(TrovJson.TrySerialize(record, out var json));
        // Names, order and number format must match saved data exactly. The unset panel2Guid is
        // dropped as null, false flags are still written, and the kind is stored as the number 2.
        // Single quotes stand for double ones to keep the text readable.
        Assert.Equal(
            ("{'panel1Guid':'left','angle':30.0,'pivot':{'x':1.0,'y':1.0},'size':{'x':6.0,'y':2.0},'textureOffset':{'x':0.5,'y':0.0}," +
             "'textureScale':{'x':2.0,'y':1.0},'flipUVX':false,'flipUVY':true,'moveUVWithPositions':false,'preventColliderSync':true,'meshSkewType':2}")
            .Replace('\'', '"'),
            json);
    }

    [Fact]
    public void A_saved_mesh_comes_back_with_its_shape_and_borders_without_moving()
    {
        using var t = TestEngine.Create();
        var left = Panel<LevelMakerFloorPanel>("left-guid");
        var right = Panel<LevelMakerFloorPanel>("right-guid");
        var saved = Handled(SkewedFloor.Create("UGC_Floor", new Vector2(6f, 2f), 30f, new Vector2(1f, 1f), s =>
        {
            s.LeftBorder = left;
            s.RightBorder = right;
            s.TextureOffset = new Vector2(0.5f, 0f);
            s.TextureScale = new Vector2(2f, 1f);
            s.FlipUVX = true;
            s.MoveUVWithPositions = true;
            s.PreventColliderSync = true;
        }));
        var data = saved.GetPersistentData();

        // Differs from the saved mesh in size, angle, pivot and place, so each match below must
        // come from the data.
        var loaded = Handled(SkewedFloor.Create("UGC_Floor", new Vector2(1f, 1f), 0f, Vector2.Zero, position: new Vector3(4f, 2f, 0f)));
        loaded.SetPersistentData(data, PDSceneObject.All);

        var from = saved.GetComponent<MeshSkew>()!;
        var to = loaded.GetComponent<MeshSkew>()!;
        // Without a PDPrefab the mesh saves no transform, just its shape.
        Assert.Equal([nameof(LevelUGCMeshSkewPD)], data.Keys);
        Assert.Same(left, to.LeftBorder);
        Assert.Same(right, to.RightBorder);
        Assert.Equal((from.Angle, from.Pivot, from.GetSize(), from.TextureOffset, from.TextureScale), (to.Angle, to.Pivot, to.GetSize(), to.TextureOffset, to.TextureScale));
        Assert.Equal((true, false, true, true, MeshSkewType.Floor), (to.FlipUVX, to.FlipUVY, to.MoveUVWithPositions, to.PreventColliderSync, to.SkewType));
        Assert.Equal(from.Vertices, to.Vertices);
        Assert.Equal(from.Uv, to.Uv);
        // Loading changes the pivot from (0, 0) to (1, 1), yet the object must stay at the place
        // the scene gave it.
        Assert.Equal(new Vector3(4f, 2f, 0f), to.Transform.Position);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A piece split off during play is spawned afresh at the origin on the next visit, so it saves its place and
    /// comes back there; a mesh the scene placed saves only its shape and keeps the place the scene gives it.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { nameof(LevelUGCMeshSkewPD), nameof(TransformPD) }, 7f, -2.5f)]
    [InlineData(false, new[] { nameof(LevelUGCMeshSkewPD) }, 0f, 0f)]
    public void A_piece_spawned_during_play_comes_back_where_it_stood(bool spawned, string[] keys, float x, float y)
    {
        using var t = TestEngine.Create();
        var saved = Handled(SkewedFloor.Create("MKR_Dynamic_Floor", new Vector2(4f, 2f), 12f, new Vector2(1f, 1f), position: new Vector3(7f, -2.5f, 0f)));
        // This flag alone decides whether TransformPD joins the saved keys.
        saved.SceneObject.AddComponent<PDPrefab>()!.isRuntimeSpawn = spawned;
        var corners = SkewedFloor.WorldCorners(saved.GetComponent<MeshSkew>()!);
        var data = saved.GetPersistentData();

        // Created without a position, like a fresh spawn at the origin. It is marked as spawned in
        // both cases, so the outcome depends on the saved data: with no TransformPD it stays at
        // the origin.
        var loaded = Handled(SkewedFloor.Create("MKR_Dynamic_Floor", Vector2.One, 12f, Vector2.Zero));
        loaded.SceneObject.AddComponent<PDPrefab>()!.isRuntimeSpawn = true;
        loaded.SetPersistentData(data, PDSceneObject.All);

        Assert.Equal(keys, data.Keys);
        Assert.Equal(new Vector3(x, y, 0f), loaded.Transform.Position);
        // World corners can match only when the position was saved; otherwise the loaded mesh
        // stands elsewhere.
        if (spawned)
        {
            SkewedFloor.AssertClose(corners, SkewedFloor.WorldCorners(loaded.GetComponent<MeshSkew>()!));
        }

        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("nobody")]
    [InlineData("wall-guid")]
    public void A_border_guid_that_names_no_floor_panel_gives_no_border(string? guid)
    {
        using var t = TestEngine.Create();
        // This guid does exist in the scene but belongs to a wall panel, so the lookup has to
        // check the kind of panel as well.
        Panel<TestWallPanel>("wall-guid");
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelUGCMeshSkewPD { panel1Guid = guid, panel2Guid = guid, size = new Vector2(4f, 2f) });
        // Starting with a left border shows that an unresolved guid clears the old one instead of
        // leaving it.
        var handler = Handled(SkewedFloor.Create("Floor", Vector2.One, 0f, Vector2.Zero, s => s.LeftBorder = Panel<LevelMakerFloorPanel>("old")));

        handler.SetPersistentData(data, PDSceneObject.All);

        var skew = handler.GetComponent<MeshSkew>()!;
        Assert.Null(skew.LeftBorder);
        Assert.Null(skew.RightBorder);
        // The rest of the record still applies when its borders cannot be found.
        Assert.Equal(new Vector2(4f, 2f), skew.GetSize());
    }

    [Fact]
    public void A_scene_saved_without_the_record_leaves_the_mesh_as_it_is()
    {
        using var t = TestEngine.Create();
        var handler = Handled(SkewedFloor.Create("Floor", new Vector2(3f, 1f), 20f, Vector2.Zero));

        // An empty dictionary is a normal case: the mesh keeps its angle and size, and nothing is
        // logged.
        handler.SetPersistentData(new Dictionary<string, string>(), PDSceneObject.All);

        Assert.Equal((20f, new Vector2(3f, 1f)), (handler.GetComponent<MeshSkew>()!.Angle, handler.GetComponent<MeshSkew>()!.GetSize()));
        Assert.Empty(t.Errors);
    }

    private static MeshSkewPDHandler Handled(MeshSkew skew) => skew.SceneObject.AddComponent<MeshSkewPDHandler>()!;

    /// <summary>
    /// The guid goes onto the PDSceneObject before the panel is added. It doubles as the object's
    /// name, and it is what the saved border refers to.
    /// </summary>
    private static T Panel<T>(string guid)
        where T : LevelMakerPanelBase, new()
    {
        var panel = new SceneObject(guid);
        panel.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
        return panel.AddComponent<T>()!;
    }
}
