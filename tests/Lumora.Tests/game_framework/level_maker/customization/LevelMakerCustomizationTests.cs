/*
 * Exercises the customization of furniture parts: choosing colours and tiles, saving them, copying
 * them, receiving them from a peer and carrying them between levels. Most tests get a piece from
 * Piece, which registers small colour, tile and group tables and builds three sprite parts under
 * one item. The plane, skeleton and carried parts are built inside their own tests, since they
 * need other views or another level. Resources, global saved data and the scene are shared state,
 * so a test creates its scene first and registers or stores data before the code that reads it.
 */
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Tests.game_framework.level;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.LevelMaker.Customization.Config;
using Trov.PersistentData;
using static Trov.LevelMaker.Customization.LevelMakerCustomizationObjectHandlerBase;

namespace Lumora.Tests.game_framework.level_maker.customization;

public sealed class LevelMakerCustomizationTests
{
    private const string TILE = "Tile_Test_Check_01";
    /// <summary>
    /// The folders repeat the second and third parts of the tile's name, which is how a tile table
    /// turns a name into a path.
    /// </summary>
    private const string TILE_PATH = "LevelMaker/Tiles/Test/Check/" + TILE;
    /// <summary>
    /// Registered as a texture but listed in no table, so it can be loaded and yet is not offered.
    /// That separates a refusal from a failed load.
    /// </summary>
    private const string OTHER_TILE_PATH = "LevelMaker/Tiles/Test/Check/Tile_Test_Check_99";

    private static readonly Color s_red = new(1f, 0f, 0f, 1f);
    private static readonly Color s_blue = new(0f, 0f, 1f, 1f);

    // A piece with a body and a floor part (tiled) and an untiled floor part, over small tables of its own.
    private static (LevelMakerCustomizationItemHandler Piece, LevelMakerCustomizationSpriteRenderer Body, LevelMakerCustomizationSpriteRenderer Floor, LevelMakerCustomizationSpriteRenderer Untiled) Piece()
    {
        // The group named CustTest lists the colour table and the tile table of the same name.
        // Configurations ending in CustTest lead to this group and from there to red, blue and one
        // tile.
        Resources.Register(LevelMakerCCMap.CONFIGS_FOLDER + "/MKR_Colors_CustTest", new TextAsset("MKR_Colors_CustTest", "PaletteRow,CustTest\n,#FF0000\n,#0000FF"));
        Resources.Register(LevelMakerCCMap.CONFIGS_FOLDER + "/MKR_Tiles_CustTest", new TextAsset("MKR_Tiles_CustTest", "PaletteRow,CustTest\n," + TILE));
        Resources.Register(LevelMakerCCMap.CONFIGS_FOLDER + "/MKR_Groups_CustTest", new TextAsset("MKR_Groups_CustTest", "PaletteRow,CustTest\n,Colors_CustTest\n,Tiles_CustTest"));
        Resources.Register(TILE_PATH, new Texture2D(4, 4, TILE));
        Resources.Register(OTHER_TILE_PATH, new Texture2D(4, 4, "other"));
        var root = new SceneObject("Custom Piece");
        root.AddComponent<PDSceneObject>();
        var item = root.AddComponent<LevelMakerItem>();
        var body = Part(root, "Body", "X_Body_CustTest");
        var floor = Part(root, "Floor", "X_Floor_CustTest");
        // The middle part of the configuration name sets the category. FloorUntiled is a category
        // of its own when a choice arrives, but shares the main category Floor when options are
        // listed.
        var untiled = Part(root, "Untiled", "X_FloorUntiled_CustTest");
        var piece = root.AddComponent<LevelMakerCustomizationItemHandler>();
        // The parts are handed over explicitly, and their order matches the order of the returned
        // tuple.
        piece._handlers = [body, floor, untiled];
        Assert.Same(item, piece.Item);
        return (piece, body, floor, untiled);
    }

    /// <summary>
    /// Builds one child with the sprite, the saved identity and the handler. The configuration name
    /// is set before the handler is used, because the category and the options both derive from it.
    /// </summary>
    private static LevelMakerCustomizationSpriteRenderer Part(SceneObject root, string name, string config)
    {
        var part = new SceneObject(name, root.Transform);
        part.AddComponent<SpriteView>().Sprite = Sprite.Create(new Texture2D(8, 8), new System.Numerics.Vector4(0f, 0f, 8f, 8f), new System.Numerics.Vector2(0.5f, 0f), 100f);
        part.AddComponent<PDSceneObject>();
        var handler = part.AddComponent<LevelMakerCustomizationSpriteRenderer>();
        handler._configName = config;
        return handler;
    }

    /// <summary>A colour after a tile clears the tile, a tile after a colour clears the colour; two of a kind leave the other alone.</summary>
    [Fact]
    public void The_later_of_a_colour_and_a_tile_wins_and_the_record_keeps_it()
    {
        using var scene = new LevelTestScene();
        var (_, body, _, _) = Piece();
        var tile = KelmCore.Utils.LoadFromResources<Texture2D>(TILE_PATH);

        // Two colours in a row only replace each other. The tile that follows resets the colour to
        // zero, and the last colour empties the tile path, so at most one of the two is held at a
        // time.
        body.SetColor(s_red);
        body.SetColor(s_blue);
        Assert.Equal(s_blue, body.GetColor());
        body.SetTexture(tile, TILE_PATH);
        Assert.True(LevelMakerCustomizationHandlerBase.IsZero(body.GetColor()));
        Assert.Equal(TILE_PATH, body.GetTexturePath());
        body.SetColor(s_red);
        Assert.Equal(string.Empty, body.GetTexturePath());

        var saved = body.GetPersistentData();
        // The whole choice is stored under a single key, so a record cannot hold the colour and
        // lose the kind of choice that was made last.
        Assert.Equal([LevelMakerCustomizationHandlerBase.PD_KEY], saved.Keys);
        var (_, copy, _, _) = Piece();
        // A fresh piece receives the record. Restoring has to bring back LastSetType as well as
        // the colour, because it tells which of the two choices is in force.
        copy.SetPersistentData(saved, null);
        Assert.Equal(s_red, copy.GetColor());
        Assert.Equal(LevelMakerCustomizationHandlerBase.SetType.Color, copy.LastSetType);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>A default colour and tile: the tile wins and neither is stored, so both come again on the next load.</summary>
    [Fact]
    public void Defaults_apply_only_while_nothing_was_chosen_and_are_never_saved()
    {
        using var scene = new LevelTestScene();
        var (_, body, _, _) = Piece();
        body._defaultColor = s_red;
        body._defaultTile = new Texture2D(4, 4);

        body.ApplyDefaultColorIfExists();
        // The default tile is applied, as LastSetType shows, but the stored colour stays zero and
        // the stored path empty. The record therefore still reads as nothing chosen.
        Assert.True(LevelMakerCustomizationHandlerBase.IsZero(body.GetColor()));
        Assert.Equal(string.Empty, body.GetTexturePath());
        Assert.Equal(LevelMakerCustomizationHandlerBase.SetType.Texture, body.LastSetType);

        body.SetColor(s_blue);
        // A chosen colour now exists, so applying the defaults again must leave it alone.
        body.ApplyDefaultColorIfExists();
        Assert.Equal(s_blue, body.GetColor());
    }

    /// <summary>A category's options unite its parts' tables once: the floor page offers the tiled and the untiled floor the same tables.</summary>
    [Fact]
    public void Options_of_a_main_category_are_resolved_once_for_all_its_parts()
    {
        using var scene = new LevelTestScene();
        var (piece, _, _, _) = Piece();

        var floor = piece.GetConfigs("Floor");
        // Floor and FloorUntiled both lead to the same two tables, and each table is listed once.
        // The second request returns the same list instance, so the union is not built again.
        Assert.Equal(["Colors_CustTest", "Tiles_CustTest"], floor.Select(t => t.name));
        Assert.Same(floor, piece.GetConfigs("Floor"));
        // The piece has no part of this category, which gives an empty list and no error.
        Assert.Empty(piece.GetConfigs("Lamp"));
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// A peer's colour reaches the parts of exactly its category; a tile only when the category offers it, otherwise it
    /// is logged and ignored.
    /// </summary>
    [Theory]
    [InlineData(Multiplayer_EventData.Type.Color, "Floor", null, true, false)]
    [InlineData(Multiplayer_EventData.Type.Texture, "FloorUntiled", TILE_PATH, true, false)]
    [InlineData(Multiplayer_EventData.Type.Texture, "Floor", OTHER_TILE_PATH, false, true)]
    [InlineData(Multiplayer_EventData.Type.Texture, "Floor", "Level/Anything", false, true)]
    [InlineData(Multiplayer_EventData.Type.Texture, "Floor", "", false, true)]
    public void A_received_choice_changes_only_its_category_and_only_to_an_offered_tile(Multiplayer_EventData.Type type, string category, string? path, bool applied, bool logs)
    {
        using var scene = new LevelTestScene();
        var (piece, body, floor, untiled) = Piece();
        piece.Multiplayer_ReceiveMessage(new Multiplayer_EventData
        {
            type = type,
            category = category,
            texturePath = path,
            color = type == Multiplayer_EventData.Type.Color ? new Trov.Json.YelvColor32(new Color32(0, 0, 255, 255)) : null,
        });

        // The match is on the exact category. A message for Floor must not touch the untiled
        // floor, although both share one page of options.
        var target = category == "Floor" ? floor : untiled;
        var other = category == "Floor" ? untiled : floor;
        // The empty path needs its own check: an untouched part also reports an empty path, so
        // plain equality would count the refused empty tile as applied.
        var changed = type == Multiplayer_EventData.Type.Color ? target.GetColor() == s_blue : !string.IsNullOrEmpty(path) && target.GetTexturePath() == path;
        Assert.Equal(applied, changed);
        Assert.True(LevelMakerCustomizationHandlerBase.IsZero(other.GetColor()) && other.GetTexturePath().Length == 0);
        Assert.True(LevelMakerCustomizationHandlerBase.IsZero(body.GetColor()) && body.GetTexturePath().Length == 0);
        Assert.Equal(logs, scene.Test.Errors.Any());
    }

    /// <summary>A copy gives each part of the same configuration the source's colour and tile; other parts keep theirs.</summary>
    [Fact]
    public void A_copy_carries_the_choices_to_parts_of_the_same_configuration()
    {
        using var scene = new LevelTestScene();
        var (from, fromBody, fromFloor, _) = Piece();
        var (to, toBody, toFloor, toUntiled) = Piece();
        fromBody.SetColor(s_red);
        fromFloor.SetTexture(KelmCore.Utils.LoadFromResources<Texture2D>(TILE_PATH), TILE_PATH);

        // Parts are paired by configuration name. Body takes the red and Floor the tile, while the
        // untiled floor, whose source has no choice, stays empty.
        LevelMakerCustomizationUtils.CopyCustomizationObjectHandler(from, to);

        Assert.Equal(s_red, toBody.GetColor());
        Assert.Equal(TILE_PATH, toFloor.GetTexturePath());
        Assert.Equal(string.Empty, toUntiled.GetTexturePath());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>A piece given back to its stand lowers the count taken, never below none, and goes; a count that is no number changes nothing.</summary>
    [Theory]
    [InlineData("3", "2", true)]
    [InlineData("0", "0", true)]
    [InlineData("-2", "0", true)]
    [InlineData("many", "many", false)]
    public void A_returned_piece_lowers_its_stand_count_never_below_zero(string stored, string expected, bool goes)
    {
        using var scene = new LevelTestScene();
        var (piece, _, _, _) = Piece();
        var spawn = piece.SceneObject.AddComponent<LevelMakerFurnitureSpawnItemHandler>();
        // The count is kept in global data under the prefixed guid of the stand, as text. The same
        // full key is used to store it here and to read it back below.
        spawn.SpawnerGlobalGUID = LevelMakerFurnitureSpawnItemHandler.KEY_PREFIX + "stand-guid";
        GlobalPD.SaveData(spawn.SpawnerGlobalGUID, stored);

        spawn.ReturnItem();
        // One frame lets the removal of the piece take effect before it is checked. From 3 the
        // count goes to 2, while 0 and -2 both end at 0. Text that is no number leaves both the
        // count and the piece as they were.
        scene.Test.Frames(1);

        Assert.True(GlobalPD.TryLoadData(spawn.SpawnerGlobalGUID, out var count));
        Assert.Equal(expected, count);
        Assert.Equal(goes, !piece.IsAlive());
    }

    /// <summary>
    /// A plane's tile keeps its proportions against the plane's own texture scale, and a colour after it tints the
    /// plane's own material and leaves the plain white texture.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 3f, 3f)]
    [InlineData(8, 4, 1.5f, 3f)]
    [InlineData(4, 8, 3f, 1.5f)]
    public void A_plane_lays_a_tile_in_its_proportions_and_a_colour_tints_its_own_material(int width, int height, float scaleX, float scaleY)
    {
        using var scene = new LevelTestScene();
        var obj = new SceneObject("Plane Part");
        obj.AddComponent<PDSceneObject>();
        var view = obj.AddComponent<MeshView>();
        var plane = obj.AddComponent<Flat3D.Flat3DPlane>();
        // Set before any tile is applied, this is the scale that tiles are fitted against and that
        // returns once a colour replaces the tile.
        plane.textureScale = new System.Numerics.Vector2(3f, 3f);
        plane.CreateNewMesh();
        // Remembered so that the later check can prove the handler gave the plane a material of
        // its own. Tinting this one would also colour other planes that use it.
        var shared = view.SharedMaterial;
        var handler = obj.AddComponent<LevelMakerCustomizationFlat3DPlane>();
        var tile = new Texture2D(width, height, "plane tile");

        handler.SetTexture(tile, TILE_PATH);
        Assert.Same(tile, plane.texture);
        Assert.Same(tile, view.SharedMaterial.MainTexture);
        // The longer side has its scale divided by the ratio of the sides. A tile of 8 by 4 has
        // ratio 2, so x becomes 3 / 2 = 1.5 and y stays 3; a square tile keeps 3 on both.
        Assert.Equal(new System.Numerics.Vector2(scaleX, scaleY), plane.textureScale);
        Assert.NotSame(shared, view.SharedMaterial);

        handler.SetColor(s_red);
        Assert.Equal(s_red, view.SharedMaterial.GetColor(Trov.WembSpriteUtils.WEMB_COLOR));
        // White leaves the tint unchanged when multiplied with it, so no trace of the earlier tile
        // shows through the colour.
        Assert.Same(Texture2D.White, plane.texture);
        Assert.Equal(new System.Numerics.Vector2(3f, 3f), plane.textureScale);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// A skeleton part tints only its copies of the texture page it names, switching them to the tint shader; without
    /// its lighting it logs that once and tints the copies it has all the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skeleton_part_tints_only_its_named_page(bool lit)
    {
        using var scene = new LevelTestScene();
        var obj = new SceneObject("Skeleton Part");
        obj.AddComponent<PDSceneObject>();
        var view = obj.AddComponent<Engine.Skeletal.RigMeshView>()!;
        var copies = Trov.Avatars.AvatarSpineCustomMaterials.For(view)!;
        // The two materials differ in the name of their texture, and that name is what the handler
        // compares with its own setting to find the page it may tint.
        var named = new Material(Shaders.Default) { MainTexture = new Texture2D(4, 4, "Drapes") { Name = "Drapes" } };
        var other = new Material(Shaders.Default) { MainTexture = new Texture2D(4, 4, "Rail") { Name = "Rail" } };
        copies.Set(new Engine.Skeletal.RigAtlasPage("Drapes", 4, 4), named);
        copies.Set(new Engine.Skeletal.RigAtlasPage("Rail", 4, 4), other);
        // The lighting component is added before the handler, so it is already there when the
        // handler looks for it.
        if (lit)
        {
            obj.AddComponent<Trov.LightSystem.LitSpine>();
        }

        var handler = obj.AddComponent<LevelMakerCustomizationSpine>()!;
        handler._textureName = "Drapes";
        // Read before any tint, so the last comparison shows that the other page kept its value
        // whatever that was.
        var untouched = other.GetColor(Trov.WembSpriteUtils.SINGLE_COLOR);

        handler.SetColor(s_red);
        // The second colour replaces the first and also gives a second chance to log, so the exact
        // list of messages below proves that the complaint comes once.
        handler.SetColor(s_blue);
        Assert.Equal(s_blue, named.GetColor(Trov.WembSpriteUtils.SINGLE_COLOR));
        Assert.Equal(Lumora.Content.GameShaders.SKELETON_SINGLE_COLOR, named.Shader.Name);
        Assert.Equal(untouched, other.GetColor(Trov.WembSpriteUtils.SINGLE_COLOR));
        Assert.Equal(s_blue, handler.GetColor());
        // Only messages about the lighting are compared. With it the list must be empty, without
        // it exactly one entry long.
        Assert.Equal(lit ? [] : ["Skeleton Part: LevelMakerCustomizationSpine requires LitSpine!"], scene.Test.Errors.Select(e => e.Message).Where(m => m.Contains("LitSpine", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A part's choice goes through the global store to the part of the same guid in another level, and overrides what
    /// that level saved; a carrier missing its guid, its saved identity or its part logs why on leaving and on arriving
    /// and carries nothing.
    /// </summary>
    [Theory]
    [InlineData("7c1f0b9e-2d4a-4e63-9f18-0a5b6c7d8e91", true, true, null)]
    [InlineData("", true, true, "SceneGuid is null or empty!")]
    [InlineData(null, false, true, "No sceneObject found!")]
    [InlineData("7c1f0b9e-2d4a-4e63-9f18-0a5b6c7d8e91", true, false, "customizationHandler is null!")]
    public void A_part_choice_is_carried_to_the_same_part_in_another_level(string? guid, bool withIdentity, bool withPart, string? error)
    {
        const string COPY = "LevelTestCopy";
        // The builder serves both the first level and its copy, so the part has the same guid in
        // each and the carried value can find it. Each row removes one thing the carrier needs.
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var obj = new SceneObject("Carried Part");
            obj.AddComponent<SpriteView>();
            if (withIdentity)
            {
                obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
            }

            if (withPart)
            {
                obj.AddComponent<LevelMakerCustomizationSpriteRenderer>();
            }

            // Added last, so the identity and the part are already on the object when the carrier
            // arrives.
            obj.AddComponent<LevelMakerCustomizationCrossLevelHandler>();
        });
        scene.RegisterCopyAs(COPY);
        scene.Test.Engine.Scenes.LoadImmediate(LevelTestScene.NAME);
        scene.Test.Frames(30);
        // The choice is made only after the level has loaded and run for 30 frames. The
        // conditional call covers the row without a part, where there is nothing to colour.
        Objects.Find("Carried Part")!.GetComponent<LevelMakerCustomizationSpriteRenderer>()?.SetColor(s_red);

        scene.ChangeScene(COPY);
        // Looked up again, because the scene change replaces the objects. It is null in the row
        // without a part, which also satisfies the check that no red arrived.
        var carried = Objects.Find("Carried Part")!.GetComponent<LevelMakerCustomizationSpriteRenderer>();
        var messages = scene.Test.Errors.Select(e => e.Message).ToList();
        if (error is null)
        {
            Assert.Equal(s_red, carried!.GetColor());
            Assert.DoesNotContain(messages, m => m.Contains("SceneGuid", StringComparison.Ordinal) || m.Contains("sceneObject", StringComparison.Ordinal) || m.Contains("customizationHandler", StringComparison.Ordinal));
        }
        else
        {
            Assert.NotEqual(s_red, carried?.GetColor());
            // The reason must appear at least twice, once when the first level is left and once
            // when the copy is entered.
            Assert.True(messages.Count(m => m.Contains(error, StringComparison.Ordinal)) >= 2, string.Join("\n", messages));
            // Nothing may be stored under the carrier's key either. In the row without an identity
            // the guid is null, so the key checked is the bare prefix.
            Assert.False(GlobalPD.TryLoadData(LevelMakerCustomizationCrossLevelHandler.KEY_PREFIX + guid, out _));
        }
    }
}
