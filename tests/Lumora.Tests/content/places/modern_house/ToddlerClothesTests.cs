/*
 * Covers how the toddler puts on, throws off and gives back clothes. Most tests use a trial scene
 * from Load with furniture, people, beings and the toddler's clothes; the last opens the real room
 * to check the folded pieces. Clothes go on either by dragging a loose piece over the belly, which
 * destroys that piece, or straight through the clothing handler with Put. What is worn is read
 * from the handler's current skins, and what was thrown off from the clothing items that are still
 * alive in the scene.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.modern_house;

public sealed class ToddlerClothesTests
{
    private const string TRIAL = "ToddlerClothesTrial";

    [Fact]
    public void Shorts_dropped_on_the_toddler_are_worn_a_one_piece_after_them_throws_them_off_and_the_thrown_shorts_are_worn_again()
    {
        using var t = Load();
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
        var shorts = Piece("Toddler Bottom");
        var onepiece = Piece("Toddler Onepiece");
        // The piece must be of the toddler's own spine type before the drop means anything; the
        // thrown-off shorts are checked for the same type later.
        Assert.Equal(SpineType.Toddler, shorts.GetSpineType());

        DropOnToddler(t, shorts, toddler);
        Assert.True(shorts.IsDestroyed);
        Assert.Contains(ToddlerClothes.SHORTS_SKIN, toddler.ClothingHandler!.CurrentSkins.Values);
        // Shorts do not replace the diaper: both skins are worn together.
        Assert.Contains(ToddlerClothes.DIAPER_SKIN, toddler.ClothingHandler.CurrentSkins.Values);

        DropOnToddler(t, onepiece, toddler);
        // Throwing off and falling take time, so the scene runs on before the loose pieces are
        // counted.
        t.Frames(60);
        Assert.True(onepiece.IsDestroyed);
        var skins = toddler.ClothingHandler.CurrentSkins.Values;
        Assert.Contains(ToddlerClothes.ONEPIECE_SKIN, skins);
        Assert.DoesNotContain(ToddlerClothes.SHORTS_SKIN, skins);
        // The first shorts were destroyed when worn, so destroyed pieces are filtered out. What is
        // left can only be the pair thrown off, a new piece found by its skin and not by its name.
        var thrown = Objects.FindAll<LevelClothingItem>().Where(piece => !piece.IsDestroyed && piece.GetSkinName() == ToddlerClothes.SHORTS_SKIN).ToList();
        Assert.Single(thrown);
        Assert.Equal(SpineType.Toddler, thrown[0].GetSpineType());
        Assert.Null(thrown[0].Transform.Parent);
        // Both hands must be active again after the change of clothes.
        Assert.Equal((true, true), toddler.GetHandsActive());

        // The thrown-off shorts are the toddler's own again: worn, they throw the one-piece off.
        // They fall where the toddler sits, behind it: it is carried a step aside, by its belly, to reach them.
        var aside = toddler.Position2D + new Vector2(1.5f, 0f);
        // The target is worked out once before the drag. Reading the toddler's position inside the
        // function would move the goal along with the toddler being dragged.
        DragAndRelease(t, toddler, () => aside, grabHeight: 0.6f);
        DropOnToddler(t, thrown[0], toddler);
        t.Frames(60);
        Assert.Contains(ToddlerClothes.SHORTS_SKIN, toddler.ClothingHandler.CurrentSkins.Values);
        // One live one-piece in the scene shows that it was thrown off as a loose item and did not
        // just vanish from the toddler.
        Assert.Single(Objects.FindAll<LevelClothingItem>(), piece => !piece.IsDestroyed && piece.GetSkinName() == ToddlerClothes.ONEPIECE_SKIN);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_firefighter_suit_dropped_on_the_toddler_brings_flexing_and_straightening_the_suit_with_hands_free()
    {
        using var t = Load();
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
        DropOnToddler(t, Piece(ToddlerClothes.FIREFIGHTER_NAME), toddler);
        t.Frames(5);

        Assert.Contains(ToddlerClothes.FIREFIGHTER_SKIN, toddler.ClothingHandler!.CurrentSkins.Values);
        // Wearing the suit adds one handler to the toddler, and that handler offers the two
        // animations, in this order.
        var suit = Assert.Single(toddler.CAHandlers.OfType<Game.Level.ContextualAnimation.LevelCAToddlerFireFighterSpineSkinHandler>());
        Assert.Equal(["Flexing", "Adjusting_Suite"], suit.GetAnimations().Select(c => c.name));
        Assert.Equal(0, suit.GetAnimations()[0].repetitions);
        Assert.True(suit.CanTargetHoldItems());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The premade toddler drops both pieces put on here, while for the other id the empty list
    /// means that nothing may fall.
    /// </summary>
    [Theory]
    [InlineData(ToddlerClothes.PREMADE_TODDLER_ID, new[] { ToddlerClothes.OTHER_SHIRT_SKIN, ToddlerClothes.SHORTS_SKIN })]
    [InlineData(Beings.TODDLER_ID, new string[0])]
    public void A_premade_toddler_leaving_gives_back_the_clothes_it_was_dressed_in_here_and_another_keeps_them(int id, string[] thrown)
    {
        using var t = Load();
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
        // Gives the toddler of the scene the id under test before it is dressed, so one scene
        // serves both cases.
        toddler.Init(id);
        var clothing = toddler.ClothingHandler!;
        Put(clothing, ToddlerClothes.OTHER_SHIRT_SKIN);
        Put(clothing, ToddlerClothes.SHORTS_SKIN);
        // Loose pieces already lie in the scene, some perhaps with the same skins. Remembering
        // them lets the later count see only what fell when the toddler left.
        var before = Objects.FindAll<LevelClothingItem>().Where(piece => !piece.IsDestroyed).ToList();

        toddler.DestroyAvatar(true);
        t.Frames(5);

        // Skin names are sorted on both sides, because the order in which pieces fall or are found
        // does not matter.
        var fallen = Objects.FindAll<LevelClothingItem>().Where(piece => !piece.IsDestroyed && !before.Contains(piece)).Select(piece => piece.GetSkinName()).Order();
        Assert.Equal(thrown.Order(), fallen);
        if (id == ToddlerClothes.PREMADE_TODDLER_ID)
        {
            // The shirt slot is back to the premade shirt in place of the other one put on above,
            // and the bottom slot has no entry at all, as no shorts belong to the premade look.
            Assert.Equal(ToddlerClothes.SHIRT_SKIN, clothing.CurrentSkins[(int)Trov.Behaviours.ToddlerClothingType.Shirt]);
            Assert.False(clothing.CurrentSkins.ContainsKey((int)Trov.Behaviours.ToddlerClothingType.Bottom));
            // Taking the shorts off took the diaper with them from the skeleton: it is on again.
            Assert.Contains(ToddlerClothes.DIAPER_SKIN, toddler.GetSkinsManager()!.GetSkinNameByCategoryType().Values);
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Dresses the toddler without a loose piece, so nothing in the scene is used up. The category
    /// comes from the skin name; if none is found the test fails with that name.
    /// </summary>
    private static void Put(LevelAvatarClothingHandler clothing, string skin)
    {
        Assert.True(Trov.TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Toddler, skin, out var category, true, null), skin);
        clothing.PutClothing(category, skin, 0, (Color.White, Color.White), false);
    }

    [Fact]
    public void The_room_shows_the_toddlers_pieces_in_their_folded_looks()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ModernHouseScene.NAME);
        t.Frames(5);

        foreach (var (name, skin) in new[] { ("Toddler Onepiece", ToddlerClothes.ONEPIECE_SKIN), ("Toddler Bottom", ToddlerClothes.SHORTS_SKIN) })
        {
            var piece = Piece(name);
            Assert.Equal(skin, piece.GetSkinName());
            // A looked-up skin name alone would not show that the piece can be seen, so its sprite
            // must be there too.
            Assert.NotNull(piece.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Finds a piece by object name, which suits those the scene builds; thrown-off pieces are
    /// searched by skin instead.
    /// </summary>
    private static LevelClothingItem Piece(string name) => Objects.Find(name)!.GetComponent<LevelClothingItem>()!;

    /// <summary>Carries the piece over the toddler's belly and lets go.</summary>
    private static void DropOnToddler(TestEngine t, LevelItem piece, LevelToddler toddler) =>
        DragAndRelease(t, piece, () => toddler.Position2D + new Vector2(0f, 0.45f));

    /// <summary>
    /// Clothes are registered before the scene is built from them. The builder runs inside
    /// LoadImmediate, and two frames follow so the objects are running when a test starts.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        PlaceClothes.Register();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Beings.Build(ParkScene.GROUND_TOP);
            ToddlerClothes.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
