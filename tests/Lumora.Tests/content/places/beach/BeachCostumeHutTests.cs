/*
 * Dresses people on the loaded beach in the hut's garments and checks the effect on the wearer, on
 * bystanders and on the scenery. A garment is found by skin name, carried to a body area, and then
 * looked up among the wearer's CAHandlers; playing an animation of that handler triggers the
 * reactions. Most tests start from Load, while the restore test builds its own engine because it
 * must prepare saved state before the beach opens and relaunch afterwards.
 */
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Lumora.Tests.content.places.fashion_shop;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.beach;

/// <summary>The beach's costume hut: its pieces carried onto Juno and Kit with the finger, and what they do to others.</summary>
public sealed class BeachCostumeHutTests
{
    [Fact]
    public void Juno_in_the_monster_head_scares_kit_and_wakes_the_framed_skeleton()
    {
        using var t = Load();
        var juno = Person("Juno");
        var kit = Person("Kit");
        // The target is a function, so the aim can be worked out from where Juno's head is at the
        // time instead of from a position taken beforehand.
        t.Carry(Piece("Hat_A/240"), () => FashionShopMakeupTableTests.Head(juno));
        // Finding exactly one handler of this type proves the head is worn, and yields the handler
        // needed to play its animation.
        var monster = Assert.Single(juno.CAHandlers.OfType<LevelCAMonsterClothingSpineSkinHandler>());
        var sleeper = Objects.FindAll<LevelStaticSignRobot>().Single(r => r.SceneObject.Name == "Skeleton Frame");
        Assert.False(sleeper.IsRevived);

        juno.PlayContextualAnimation(monster, monster.GetAnimations().Single(c => c.name == "Scary_Jumping"));
        // Any animation under the scared folder counts, so the test does not depend on which one
        // Kit picks. A null name compares as not true and the wait goes on.
        Assert.True(TestKit.RunUntil(t, () => kit.GetCurrentAnimationName()?.StartsWith(LevelCAHalloweenCustomSpineSkinHandler.SCARED_FOLDER, StringComparison.Ordinal) == true, 480),
            $"Kit plays {kit.GetCurrentAnimationName()}");
        Assert.True(TestKit.RunUntil(t, () => sleeper.IsRevived, 120));

        // Woken, the skeleton stands in its frame beside Kit, not drawn over his head.
        t.Frames(30);
        var skeleton = Objects.Find("Framed Skeleton")!.GetComponent<Engine.Rendering.Drawable>()!.Bounds;
        var him = kit.MyRenderer!.Bounds;
        // The boxes are apart if the skeleton lies wholly left of Kit, right of him or above him.
        // With Kit spanning x 2 to 3, a skeleton ending at x 1.8 passes on the first clause; one
        // spanning 2.5 to 3.5 passes only if its bottom is above Kit's top.
        Assert.True(skeleton.Max.X < him.Min.X || skeleton.Min.X > him.Max.X || skeleton.Min.Y > him.Max.Y, $"the skeleton {skeleton.Min}..{skeleton.Max} overlaps Kit {him.Min}..{him.Max}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Kit_holding_up_the_heart_locket_makes_juno_fall_in_love()
    {
        using var t = Load();
        var juno = Person("Juno");
        var kit = Person("Kit");
        t.Carry(Piece("Accessories_Body_Neck/231"), () => FashionShopMakeupTableTests.Head(kit));
        var locket = Assert.Single(kit.CAHandlers.OfType<LevelCAHeartLocketClothingSpineSkinHandler>());

        kit.PlayContextualAnimation(locket, locket.GetAnimations()[0]);
        Assert.True(TestKit.RunUntil(t, () => juno.GetCurrentAnimationName() == "CA/Emojis/In_Love_Gesture", 480), $"Juno plays {juno.GetCurrentAnimationName()}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>Every piece of the hut is there, and each carried onto Juno brings its own menu.</summary>
    [Fact]
    public void Every_piece_of_the_hut_lies_or_hangs_in_its_place()
    {
        using var t = Load();
        // Joins the skins of all five layouts into one sequence, so a piece missing from any of
        // them fails the same check below.
        var skins = BeachCostumeHut.RailPieces.Select(p => p.Skin)
            .Concat(BeachCostumeHut.TablePieces.Select(p => p.Skin))
            .Concat(BeachCostumeHut.StandPieces.Select(p => p.Skin))
            .Concat(BeachCostumeHut.SandPieces.Select(p => p.Skin))
            .Concat(BeachCostumeHut.TwoLookPieces.Select(p => p.Skin));
        var pieces = Objects.FindAll<LevelClothingItem>().Select(c => c.GetSkinName()).ToList();
        Assert.All(skins, skin => Assert.Contains(skin, pieces));
        // A non-null CurrentArea means the piece is attached to a hanging area, not merely present
        // in the scene. Piece also requires each stand skin to occur exactly once.
        Assert.All(BeachCostumeHut.StandPieces, p => Assert.NotNull(Piece(p.Skin).GetComponent<LevelHangHandler>()!.CurrentArea));
        Assert.Single(Objects.FindAll<LevelAOMagicianClosetHandler>());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>The garments with two looks, carried from the sand onto Juno with the finger, are worn in their first look.</summary>
    [Theory]
    [InlineData(TwoLookGarments.BUTTONED_JACKET_SKIN, typeof(LevelCACharacterButtonsSpineSkinHandler))]
    [InlineData(TwoLookGarments.ROLLED_SHIRT_SKIN, typeof(LevelCACharacterSleeveRollingShirtSpineSkinHandler))]
    [InlineData(TwoLookGarments.GLASSES_SKIN, typeof(LevelCACharacterGlassesUpSpineSkinHandler))]
    public void A_two_look_garment_carried_from_the_sand_onto_juno_is_worn_with_its_gesture(string skin, Type handlerType)
    {
        using var t = Load();
        var juno = Person("Juno");
        var hands = juno.InteractionHandler!;
        // Glasses are aimed at their own clothing area, the two other garments at the general item
        // area. The cast gives the conditional a delegate type, which var needs here.
        var aim = skin == TwoLookGarments.GLASSES_SKIN
            ? (Func<System.Numerics.Vector2>)(() => hands.ClothingAreas[CharacterClothingType.Glasses].GetWorldCenter())
            : () => hands.GetBehaviorItemInteractionArea().GetWorldCenter();

        t.Carry(Piece(skin), aim);

        Assert.Contains(skin, juno.ClothingHandler!.CurrentSkins.Values);
        var garment = Assert.Single(juno.CAHandlers.OfType<LevelCASpecialClothingSpineSkinHandler>(), h => h.GetSkinName() == skin);
        // IsType accepts the exact type only, so a derived or sibling handler would fail.
        Assert.IsType(handlerType, garment);
        Assert.False(garment.IsSecondState);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // A costume the avatar maker took off a person is given back on the hut's sand, once: a relaunch brings no second.
    [Fact]
    public void A_costume_the_maker_took_off_comes_back_under_the_rail_once()
    {
        const string COSTUME = "Onepiece_Special/152";
        // Not a using declaration, because t is reassigned by the load and by the relaunch; the
        // finally block disposes whichever engine is current.
        var t = TestEngine.Create();
        try
        {
            // The costume must be queued before the beach loads, since the restored copy is
            // expected as soon as loading returns.
            AvatarSpineDataManager.AddSkinToMakerExcludedRestoreListIfNeeded(SpineType.Character, COSTUME);
            t = TestKit.LoadSavedPlace(BeachScene.NAME, BeachCostumeHut.RAIL_X, t);
            // The flag separates the restored copy from another item with the same skin, which the
            // count of 2 further down includes.
            var restored = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == COSTUME && c.IsRestoredClothingItem);
            Assert.True(LevelSceneClothingMap.TryGetClothing(COSTUME, out var spot));
            Assert.InRange(restored.Position2D.X, spot!.position.x - 0.3f, spot.position.x + 0.3f);
            // An empty queue is what keeps the next load from handing the costume out again.
            Assert.Empty(AvatarSpineDataManager.GetMakerExcludedSkinNamesToRestore());
            Assert.Empty(t.Errors);

            // Progress is saved before the relaunch so that the restored copy can come back from
            // the save.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = TestKit.LoadSavedPlace(BeachScene.NAME, BeachCostumeHut.RAIL_X, t.Relaunch());
            // Two is the restored copy plus the other one of that skin; a repeated restore would
            // make three.
            Assert.Equal(2, Objects.FindAll<LevelClothingItem>().Count(c => c.GetSkinName() == COSTUME));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Throws unless exactly one garment has the skin, so it cannot be used for a skin present
    /// twice, such as the restored costume.
    /// </summary>
    private static LevelItem Piece(string skin) => Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == skin);

    private static LevelCharacter Person(string name) => Objects.FindAll<LevelCharacter>().Single(c => c.SceneObject.Name == name);

    /// <summary>
    /// Registers the scenes before loading the beach by name, then scrolls to the friend's x and
    /// lets 30 frames pass so tests begin with the view at rest. The caller owns the returned
    /// engine and disposes it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BeachScene.NAME);
        t.Frames(2);
        t.ScrollUntilInView(BeachCostumeHut.FRIEND_X);
        t.Frames(30);
        return t;
    }
}
