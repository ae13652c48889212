using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_maker;

public sealed class LevelMakerCreateItemButtonTests
{
    private const string HOLDER_GUID = "00000000-0000-4000-8000-0000000000b1";
    private const string PIECE_GUID = "00000000-0000-4000-8000-0000000000b2";

    /// <summary>
    /// A template that stands for a set of saved objects shows the first object the set spawns; the spawned objects
    /// leave with the preview. A set that is missing or spawns nothing is logged and the holder itself is shown.
    /// </summary>
    [Theory]
    [InlineData(1, null, true)]
    [InlineData(2, "instances.Count > 1!", true)]
    [InlineData(0, "Failed to spawn BulkData!", false)]
    [InlineData(-1, "bulkData is null!", false)]
    public void A_bulk_data_template_shows_the_object_its_set_spawns(int pieces, string? error, bool showsPiece)
    {
        using var scene = new LevelTestScene([]);
        var holderSprite = LevelTestScene.ItemSprite();
        var pieceSprite = Sprite.Create(new Texture2D(40, 20), new Vector4(0f, 0f, 40f, 20f), new Vector2(0.5f, 0f), 100f);
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = HOLDER_GUID, path = "BulkTest/Holder" }, new() { guid = PIECE_GUID, path = "BulkTest/Piece" }],
        });
        var items = string.Join(",", Enumerable.Range(0, Math.Max(pieces, 0)).Select(i => $$"""{ "prefabGuid": "{{PIECE_GUID}}", "sceneGuid": "00000000-0000-4000-8000-00000000010{{i}}", "items": [{ "prefabGuid": "{{PIECE_GUID}}" }] }"""));
        TemplateRegistry.Register("BulkTest/Holder", root =>
        {
            root.AddComponent<SpriteView>().Sprite = holderSprite;
            root.AddComponent<PDSceneObject>();
            root.AddComponent<PDPrefab>().PrefabGuid = HOLDER_GUID;
            root.AddComponent<BulkHolder>().Data = pieces < 0 ? null : new PDTextBulkData("Set", new TextAsset("Set", $$"""{ "items": [{{items}}] }"""));
        });
        TemplateRegistry.Register("BulkTest/Piece", root =>
        {
            root.AddComponent<SpriteView>().Sprite = pieceSprite;
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.2f };
            root.AddComponent<PDSceneObject>();
            root.AddComponent<PDPrefab>().PrefabGuid = PIECE_GUID;
        });

        var buttonObject = new SceneObject("Create Button");
        buttonObject.AddComponent<Engine.Ui.UiRect>();
        buttonObject.AddComponent<Engine.Ui.UiButton>();
        var button = buttonObject.AddComponent<LevelMakerCreateItemButton>();
        button.Init(null, HOLDER_GUID, new Vector2(300f));
        scene.Test.Frames(2);

        Assert.True(error is not null || !scene.Test.Errors.Any(), string.Join("; ", scene.Test.Errors.Select(e => e.Message)));
        Assert.Same((showsPiece ? pieceSprite : holderSprite)!.Texture, Assert.IsType<Engine.Ui.UiMeshGraphic>(Assert.Single(button.PreviewGraphics)).Texture);
        Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), prefab => prefab.PrefabGuid is PIECE_GUID or HOLDER_GUID);
        if (error is null)
        {
            Assert.Empty(scene.Test.Errors);
        }
        else
        {
            Assert.Contains(scene.Test.Errors, e => e.Message.Contains(error, StringComparison.Ordinal));
        }
    }

    private sealed class BulkHolder : Component, IHasPDTextBulkData
    {
        public PDTextBulkData? Data { get; set; }

        public PDTextBulkData? GetPDTextBulkData() => Data;
    }
}
