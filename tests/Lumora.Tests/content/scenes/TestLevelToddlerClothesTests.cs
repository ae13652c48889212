/*
 * Dresses the toddler by dragging clothes onto it and checks what is worn and what is thrown off.
 * Load registers the clothes and builds the room, then the test drops shorts, a one-piece and the
 * thrown shorts again, in that order. Each drop relies on the outfit left by the one before, so
 * the steps cannot be swapped. Worn clothes are read as skins from the toddler's clothing handler,
 * while loose clothes are found as items in the scene.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.scenes;

public sealed class TestLevelToddlerClothesTests
{
    private const string TRIAL = "ToddlerClothesTrial";

    [Fact]
    public void Shorts_dropped_on_the_toddler_are_worn_a_one_piece_after_them_throws_them_off_and_the_thrown_shorts_are_worn_again()
    {
        using var t = Load();
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
        var shorts = Piece("Toddler Bottom");
        var onepiece = Piece("Toddler Onepiece");
        Assert.Equal(SpineType.Toddler, shorts.GetSpineType());

        // The drop target is passed as a function of the toddler's position, so it is not fixed at
        // the moment of the call.
        DropOnToddler(t, shorts, toddler);
        Assert.True(shorts.IsDestroyed);
        Assert.Contains(TestLevelToddlerClothes.SHORTS_SKIN, toddler.ClothingHandler!.CurrentSkins.Values);
        // The diaper skin must remain beside the shorts: putting on a bottom does not replace it.
        Assert.Contains(TestLevelToddlerClothes.DIAPER_SKIN, toddler.ClothingHandler.CurrentSkins.Values);

        DropOnToddler(t, onepiece, toddler);
        t.Frames(60);
        Assert.True(onepiece.IsDestroyed);
        var skins = toddler.ClothingHandler.CurrentSkins.Values;
        Assert.Contains(TestLevelToddlerClothes.ONEPIECE_SKIN, skins);
        Assert.DoesNotContain(TestLevelToddlerClothes.SHORTS_SKIN, skins);
        // The first shorts object was destroyed when worn, so the thrown pair is another object
        // and has to be found by its skin. Destroyed pieces are filtered out because they must not
        // count as thrown.
        var thrown = Objects.FindAll<LevelClothingItem>().Where(piece => !piece.IsDestroyed && piece.GetSkinName() == TestLevelToddlerClothes.SHORTS_SKIN).ToList();
        Assert.Single(thrown);
        Assert.Equal(SpineType.Toddler, thrown[0].GetSpineType());
        // Having no parent shows that the shorts lie loose in the scene and do not hang on the
        // toddler.
        Assert.Null(thrown[0].Transform.Parent);
        Assert.Equal((true, true), toddler.GetHandsActive());

        // The thrown-off shorts are the toddler's own again: worn, they throw the one-piece off.
        DropOnToddler(t, thrown[0], toddler);
        t.Frames(60);
        Assert.Contains(TestLevelToddlerClothes.SHORTS_SKIN, toddler.ClothingHandler.CurrentSkins.Values);
        // The dropped one-piece was destroyed as well, so a single living piece with its skin can
        // only be the one thrown off just now.
        Assert.Single(Objects.FindAll<LevelClothingItem>(), piece => !piece.IsDestroyed && piece.GetSkinName() == TestLevelToddlerClothes.ONEPIECE_SKIN);
        Assert.Empty(t.Errors);
    }

    private static LevelClothingItem Piece(string name) => Objects.Find(name)!.GetComponent<LevelClothingItem>()!;

    /// <summary>Carries the piece over the toddler's belly and lets go.</summary>
    private static void DropOnToddler(TestEngine t, LevelItem piece, LevelToddler toddler) =>
        TestLevelPeopleTests.DragAndRelease(t, piece, () => toddler.Position2D + new Vector2(0f, 0.45f));

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        // Clothes are registered before the scene loads, since its builder creates pieces of
        // clothing.
        TestLevelClothes.Register();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            TestLevelFurnitureTests.BuildTrial(TestLevel2Scene.FURNITURE_X);
            TestLevelPeople.Build(TestLevelScene.GROUND_TOP, SceneUi.CreateCanvas());
            TestLevelBeings.Build(TestLevelScene.GROUND_TOP);
            TestLevelToddlerClothes.Build(TestLevelScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
