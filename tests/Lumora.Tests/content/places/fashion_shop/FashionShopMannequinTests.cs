/*
 * Checks how the shop's mannequin is dressed, undressed, carried and remembered. Most tests launch
 * the whole game and enter the dressing room, then act by tap, drag or direct calls on the
 * clothing handler; the last few build only a skins manager or call a naming helper. Outfits are
 * compared as text made by Outfit, which lets a test match one mannequin object against another
 * after a relaunch or in the barbershop. The outfit is shared between places, so the room's own
 * save file must not contain the mannequin.
 */
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Trov.Avatars.Categories;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopMannequinTests
{
    /// <summary>
    /// Categories are kept as numbers because the skins manager takes them so. The three groups let
    /// a test ask whether an outfit has a one-piece, a shirt or trousers, whatever the style.
    /// </summary>
    private static readonly int[] s_onePieces = [(int)CharacterCategoryType.Onepiece_Casual, (int)CharacterCategoryType.Onepiece_Formal, (int)CharacterCategoryType.Onepiece_Special];
    private static readonly int[] s_shirts = [(int)CharacterCategoryType.Shirt_Casual, (int)CharacterCategoryType.Shirt_Formal, (int)CharacterCategoryType.Shirt_Jobs, (int)CharacterCategoryType.Shirt_Special];
    private static readonly int[] s_bottoms = [(int)CharacterCategoryType.Bottom_Casual, (int)CharacterCategoryType.Bottom_Formal, (int)CharacterCategoryType.Bottom_Jobs, (int)CharacterCategoryType.Bottom_Special];

    [Fact]
    public void Each_tap_on_the_mannequin_dresses_a_one_piece_or_a_shirt_and_trousers_and_the_next_launch_shows_the_last()
    {
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var mannequin = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!;
        var skins = mannequin.SkinsManager!;
        Trov.GameCamera.Current!.FocusOnXPosition(FashionShopMannequin.X);
        // The camera needs to settle before the screen point is worked out, since that one point
        // is reused for all the taps.
        t.Frames(2);
        var tap = Camera.Main!.WorldToScreenPoint(mannequin.Transform.Position + new System.Numerics.Vector3(0f, FashionShopMannequin.TapSize.Y / 2f, 0f));
        var kinds = new HashSet<bool>();
        // Enough taps to see both kinds of outfit: if each were equally likely, 24 taps would show
        // only one kind about once in eight million runs.
        for (var i = 0; i < 24; i++)
        {
            launch.Tap(tap);
            var onePiece = s_onePieces.Any(skins.IsCategoryTypeActive);
            var shirtAndBottom = s_shirts.Any(skins.IsCategoryTypeActive) && s_bottoms.Any(skins.IsCategoryTypeActive);
            // Exactly one of the two must hold. A shirt without trousers leaves both false and
            // fails, and a one-piece worn together with a full shirt and trousers makes both true
            // and fails too.
            Assert.True(onePiece != shirtAndBottom, $"tap {i}: one-piece {onePiece}, shirt and bottom {shirtAndBottom}");
            kinds.Add(onePiece);
        }

        Assert.Equal(2, kinds.Count);
        var outfit = Outfit(skins);
        Assert.Empty(launch.Errors);

        // The room is left for the map before the relaunch, and no save is requested by the test,
        // so the outfit has to be kept without one.
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        var next = StartupDriver.Launch(launch);
        using var t2 = next.T;
        next.T.Frames(1);
        FashionShopTrip.EnterDressingRoom(next);
        Assert.Equal(outfit, Outfit(Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!.SkinsManager!));
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void On_a_first_visit_the_mannequin_stands_in_the_sky_one_piece_it_wears_in_the_barbershop()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var skins = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!.SkinsManager!;
        Assert.True(skins.TryGetSkinName((int)CharacterCategoryType.Onepiece_Casual, out var worn));
        // No tap comes before this, so it is the starting outfit that is read and not a dressed
        // one.
        Assert.Equal("Onepiece_Casual/19_Color", worn);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_dressed_mannequin_wears_the_same_outfit_in_the_barbershop_and_stays_out_of_the_dressing_rooms_file()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var mannequin = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!;
        Trov.GameCamera.Current!.FocusOnXPosition(FashionShopMannequin.X);
        t.Frames(2);
        launch.Tap(Camera.Main!.WorldToScreenPoint(mannequin.Transform.Position + new System.Numerics.Vector3(0f, FashionShopMannequin.TapSize.Y / 2f, 0f)));
        var outfit = Outfit(mannequin.SkinsManager!);
        // Guards the comparison in the barbershop: two bare mannequins would have equal, empty
        // outfits and prove nothing.
        Assert.NotEqual(string.Empty, outfit);

        // A save while the room stays open leaves the mannequin standing, out of the room's file.
        Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();
        // The read must succeed first, otherwise the missing identifier would only mean that there
        // was no file to look in.
        Assert.True(Trov.PersistentData.PDFiles.TryRead(Trov.PersistentData.PersistentDataManager.GetFolder(), Trov.GameSceneManager.GetActiveSceneId(), out var file));
        Assert.DoesNotContain(FashionShopMannequin.GUID, file);
        Assert.True(mannequin.IsAlive());

        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));

        launch.EnterFromMap(Lumora.Content.Places.Barbershop.BarbershopScene.NAME);
        // This is another mannequin object, found under the same name in another scene, so equal
        // text means that the outfit itself travelled.
        Assert.Equal(outfit, Outfit(Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!.SkinsManager!));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void Trousers_carried_onto_the_mannequin_are_worn_pulled_off_come_back_into_the_hand_and_the_delete_button_undresses_it()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var mannequin = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!;
        var skins = mannequin.SkinsManager!;
        var handler = mannequin.GetLevelAvatarClothingHandler()!;
        // Picked by scene identifier and not by skin, so it is this pair even if others look the
        // same. Clothes without a saved-object component are passed over by the null check.
        var trousers = Objects.FindAll<Trov.Level.LevelClothingItem>().First(c => c.GetComponent<Trov.PersistentData.PDSceneObject>()?.SceneGuid == FashionShopScene.TROUSERS_GUID);
        t.ScrollUntilInView(FashionShopMannequin.X - 1.5f);
        var legs = mannequin.Transform.Position + new System.Numerics.Vector3(0f, 0.6f, 0f);
        t.Carry(trousers, () => new System.Numerics.Vector2(legs.X, legs.Y));

        // Three sides of one change: the skin is drawn, the loose item is gone, and the handler
        // lists the trousers as worn, which is what pulling them off relies on.
        Assert.True(skins.IsSkinActive((int)CharacterCategoryType.Bottom_Casual, "Bottom_Casual/2_Color"), "the trousers are not on the mannequin");
        Assert.False(trousers.IsAlive());
        Assert.True(handler.CurrentSkins.ContainsKey((int)Trov.Behaviours.CharacterClothingType.Pants));

        // A finger pulling sideways off the legs, towards the rail, takes the trousers off again.
        var from = PointerGestures.ToScreen(new System.Numerics.Vector2(legs.X, legs.Y));
        t.Drag(from, from + new System.Numerics.Vector2(-120f, 20f), settleFrames: 30);
        Assert.False(skins.IsSkinActive((int)CharacterCategoryType.Bottom_Casual, "Bottom_Casual/2_Color"), "the pulled trousers are still worn");
        // The carried item was used up, so the trousers found here were made by the pull; exactly
        // one is expected, neither lost nor doubled.
        var pulled = Objects.FindAll<Trov.Level.LevelClothingItem>().Where(c => c.GetSkinName() == "Bottom_Casual/2_Color").ToList();
        Assert.Single(pulled);

        // Dressed again, any deletion with the maker's delete button throws every worn piece off the mannequin.
        handler.PutClothing((int)CharacterCategoryType.Hat_A, PlaceClothes.HAT_SKIN, 0, (ContentArt.Coral, ContentArt.Coral), true);
        Assert.True(handler.CurrentSkins.ContainsKey((int)Trov.Behaviours.CharacterClothingType.Hat));
        // The click is announced without naming any item, so the mannequin must react to the
        // button itself and not to being selected.
        Trov.LevelMaker.LevelMakerItemDestroyButton.NotifyClick();
        Assert.False(handler.CurrentSkins.ContainsKey((int)Trov.Behaviours.CharacterClothingType.Hat));
        // The hat has to come back as a loose item within two units either side of the mannequin,
        // not just vanish from it.
        Assert.Contains(Objects.FindAll<Trov.Level.LevelClothingItem>(), c => c.GetSkinName() == PlaceClothes.HAT_SKIN && c.Transform.Position.X > FashionShopMannequin.X - 2f && c.Transform.Position.X < FashionShopMannequin.X + 2f);
        Assert.Empty(launch.Errors);
    }

    /// <summary>Pressed at its chin, the middle of its face or its hair, as drawn above the ground.</summary>
    [Theory]
    [InlineData(2.3f)]
    [InlineData(2.6f)]
    [InlineData(3.0f)]
    public void A_finger_on_the_mannequins_bare_head_carries_the_mannequin_away_in_its_outfit(float headHeight)
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var mannequin = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!;
        t.ScrollUntilInView(FashionShopMannequin.X);
        // Taken before the drag, because a finger on the figure could also pull off clothing; the
        // same text afterwards shows that the mannequin moved with its outfit whole.
        var outfit = Outfit(mannequin.SkinsManager!);
        var start = mannequin.Transform.Position;

        // The height is in world units above the mannequin's position and is turned into a screen
        // point only here, after the scroll.
        var head = PointerGestures.ToScreen(new System.Numerics.Vector2(start.X, start.Y + headHeight));
        t.Drag(head, head + new System.Numerics.Vector2(-200f, 0f), settleFrames: 60);

        // The drag goes left, so x falls and the difference is positive; moving right or staying
        // put both fail.
        Assert.True(start.X - mannequin.Transform.Position.X > 1f, $"the mannequin stayed at {mannequin.Transform.Position.X}");
        Assert.Equal(outfit, Outfit(mannequin.SkinsManager!));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_reset_mannequin_stands_bare_and_a_carried_one_is_left_out_of_a_pause_save_but_stays_in_the_hand()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var mannequin = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!;
        // The first reset gives a baseline to compare with, so the test needs no assumption about
        // what a bare mannequin still has on.
        mannequin.ResetMannaquin();
        var bare = Outfit(mannequin.SkinsManager!);
        // Copied into a set of its own, because the keys of the live dictionary would change along
        // with the clothing and the comparison would always agree.
        var bareWorn = mannequin.GetLevelAvatarClothingHandler()!.CurrentSkins.Keys.ToHashSet();
        mannequin.GetLevelAvatarClothingHandler()!.PutClothing((int)CharacterCategoryType.Hat_A, "Hat_A/357", 0, (ContentArt.Coral, ContentArt.Coral), true);
        // Proves that the hat did change the outfit, without which the second reset would have
        // nothing to undo.
        Assert.NotEqual(bare, Outfit(mannequin.SkinsManager!));
        mannequin.ResetMannaquin();
        Assert.Equal(bare, Outfit(mannequin.SkinsManager!));
        Assert.Equal(bareWorn, mannequin.GetLevelAvatarClothingHandler()!.CurrentSkins.Keys.ToHashSet());

        // Carried (under another object) through a save on pause: written nowhere, still held.
        var holder = new SceneObject("Holder");
        mannequin.Transform.SetParent(holder.Transform, true);
        Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();
        Assert.True(Trov.PersistentData.PDFiles.TryRead(Trov.PersistentData.PersistentDataManager.GetFolder(), Trov.GameSceneManager.GetActiveSceneId(), out var file));
        Assert.DoesNotContain(FashionShopMannequin.GUID, file);
        Assert.True(mannequin.IsAlive());
        // Checks for the very same parent object: the save may leave the mannequin out of the file
        // but must not take it from its holder.
        Assert.Same(holder.Transform, mannequin.Transform.Parent);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_mannequin_hides_the_parts_of_a_piece_whose_names_end_in_a_hidden_ending_and_nothing_for_a_piece_without_textures()
    {
        using var t = TestEngine.Create();
        var skins = new SceneObject("Figure").AddComponent<LevelMannequinSkinsManager>()!;
        Trov.AvatarMaker.SUTUtils.RegisterSkinTextures("Character", "Shirt_Casual_88",
            [.. new[] { "ShirtRld", "ShirtFront", "ShirtZip", "ShirtHoo", "ShirtBut", "ShirtUp", "ShirtUpper" }.Select(n => new Texture2D(1, 1, TextureFormat.RGBA32, n))]);

        // The match is on the end of the name: ShirtUp is hidden while ShirtUpper, which merely
        // contains the same letters, stays, as does ShirtFront. The textures are registered as
        // Shirt_Casual_88 but asked for as Shirt_Casual/88, so the slash has to be mapped to an
        // underscore.
        Assert.Equal(new HashSet<string> { "ShirtRld", "ShirtZip", "ShirtHoo", "ShirtBut", "ShirtUp" }, skins.TryGetExcludedSkins("Shirt_Casual/88"));
        // A piece with no registered textures gives null and not an empty set, so callers have to
        // handle both.
        Assert.Null(skins.TryGetExcludedSkins("Shirt_Casual/no_such"));
    }

    [Fact]
    public void A_mannequin_put_back_from_its_record_keeps_its_own_identifier_so_its_next_save_is_kept_too()
    {
        using var t = TestEngine.Create();
        var skins = new SceneObject("Figure").AddComponent<LevelMannequinSkinsManager>()!;
        // A minimal record with a single hat, filed under the mannequin's fixed identifier.
        var record = new Trov.Avatars.AvatarSpineData(LevelMannequinSkinsManager.MANNEQUIN_ID, [new Trov.Avatars.SkinData((int)CharacterCategoryType.Hat_A, "Hat_A/357", ContentArt.Coral, ContentArt.Coral)],
            Trov.Avatars.AvatarSizeType.Big, null, Trov.Avatars.SpineType.Character, 1);

        skins.InitMannequinWithData(record);

        // If restoring gave the figure a new identifier, its next save would be filed under that
        // one and would not be found under the fixed one.
        Assert.Equal(LevelMannequinSkinsManager.MANNEQUIN_ID, skins.GetSpineData().ID);
        // Dressing from a record is only a read: it must not create an entry in the avatar store.
        Assert.False(Trov.Avatars.AvatarSpineDataManager.TryLoadAvatarSpineData(LevelMannequinSkinsManager.MANNEQUIN_ID, out _));
    }

    /// <summary>
    /// The category becomes the folder, and a trailing run of dashes and p's is dropped: 357-p and
    /// 357--pp both give Hat_A/357. A name without that ending, such as 2_Color, only gains the
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(CharacterCategoryType.Hat_A, "357-p", "Hat_A/357")]
    [InlineData(CharacterCategoryType.Hat_A, "357--pp", "Hat_A/357")]
    [InlineData(CharacterCategoryType.Shirt_Casual, "2_Color", "Shirt_Casual/2_Color")]
    public void A_drawn_name_is_dressed_under_its_category_without_its_trailing_p(CharacterCategoryType category, string candidate, string skin) =>
        Assert.Equal(skin, Trov.SceneObjects.LevelSkinsRandomizer.FullSkinName(category, candidate));

    /// <summary>
    /// Sorting by category makes the text independent of the order in which pieces were put on, and
    /// both colours are included, so a recoloured piece counts as a different outfit. With nothing
    /// worn the result is an empty string.
    /// </summary>
    private static string Outfit(LevelMannequinSkinsManager skins) =>
        string.Join(";", skins.GetSkinsData().OrderBy(s => s.CategoryType).Select(s => $"{s.CategoryType}={s.SkinName}:{s.ColorA}/{s.ColorB}"));


}
