/*
 * Checks the dressing room's clothes, hooks, bench visitor and cape by dragging things with a
 * simulated pointer in a launched game. A test enters the room, finds things by id, guid or object
 * name, drags them, and then reads worn skins, hang states, parents and the launch's error list.
 * DragMiddleOnto steers by the thing's measured middle and suits drops on a body, while
 * LiftByMiddleAndRelease puts its base at a point and suits hooks and floor. Tests of saving leave
 * for the map or wait until no save is due, come back or relaunch, and look the things up again
 * before comparing.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopSceneTests
{
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>
    /// Putting on one shirt changes two slots: the old shirt is replaced and the jacket over it is
    /// thrown off, so both the worn skins and the fallen pieces are checked.
    /// </summary>
    [Fact]
    public void A_shirt_dropped_on_the_person_is_worn_and_the_old_shirt_and_the_jacket_fall_beside_it()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var ada = Person();
        Assert.Equal(FashionShopScene.JACKET_SKIN, ada.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Jacket]);
        var shirt = Piece(FashionShopScene.SHIRT_GUID);
        // What already lies by her (the visiting toddler's sun hat) is not what fell off her.
        var lyingBefore = Objects.FindAll<LevelClothingItem>().ToHashSet();

        DragMiddleOnto(t, shirt, () => ada.InteractionHandler!.ClothingAreas[CharacterClothingType.Shirt].GetWorldCenter());

        // The lying shirt stops existing as an item once worn; from here it is only a skin on the
        // person.
        Assert.False(shirt.IsAlive());
        Assert.Equal(FashionShopScene.SHIRT_SKIN, ada.ClothingHandler.CurrentSkins[(int)CharacterClothingType.Shirt]);
        Assert.False(ada.ClothingHandler.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        // The clothing handler's record and the skins shown on the rig are separate, so each is
        // checked for the shirt and for the missing jacket.
        var skins = ada.GetComponent<CharacterSpineSkinsManager>()!;
        Assert.True(skins.IsSkinActive((int)CharacterCategoryType.Shirt_Casual, FashionShopScene.SHIRT_SKIN));
        Assert.False(skins.IsCategoryTypeActive((int)CharacterCategoryType.Jacket));
        // Counts only new pieces less than half a unit to either side of the person, sorted so
        // that the order in which they fell does not matter.
        var fallen = Objects.FindAll<LevelClothingItem>().Where(i => !lyingBefore.Contains(i) && Math.Abs(i.Transform.Position.X - ada.Transform.Position.X) < 0.5f).Select(i => i.GetSkinName()).Order();
        Assert.Equal(["Jacket/1", "Shirt_Casual/1"], fallen);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_jacket_pulled_by_a_sleeve_comes_off_under_the_mouse_and_the_person_stays_where_it_is()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var ada = Person();
        // Kept for an exact comparison at the end: a grab that moved the person even slightly
        // would fail the test.
        var start = ada.Transform.Position;
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        // By a sleeve, beside the chest (a grab on the chest carries the person), pulled away from the body.
        var sleeve = Lumora.Tests.content.places.shared.PlaceGesturesTests.Sleeve(ada);

        t.Backend.PointerDown(Screen(sleeve));
        t.Frames();
        var pointer = sleeve;
        // Fifteen steps of 0.2 pull the pointer 3 units to the right, with frames run after each
        // step so the game sees a drag and not one jump.
        for (var i = 0; i < 15; i++)
        {
            pointer += new Vector2(0.2f, 0f);
            t.Backend.PointerMove(Screen(pointer));
            t.Frames();
        }

        // Must be looked up before the pointer is released, since IsMoving picks out the piece
        // being carried.
        var jacket = Objects.FindAll<LevelClothingItem>().Single(i => i.GetSkinName() == FashionShopScene.JACKET_SKIN && i.IsMoving);
        var bounds = jacket.MyGameShape!.GetWorldBounds();
        // The pointer may be up to half a unit outside the jacket's bounds on each side, so the
        // jacket has to follow the pointer without being centred on it.
        Assert.InRange(pointer.X, bounds.Min.X - 0.5f, bounds.Max.X + 0.5f);
        Assert.InRange(pointer.Y, bounds.Min.Y - 0.5f, bounds.Max.Y + 0.5f);
        t.Backend.PointerUp();
        t.Frames(60);

        Assert.Equal(start, ada.Transform.Position);
        Assert.False(ada.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        Assert.False(ada.GetComponent<CharacterSpineSkinsManager>()!.IsCategoryTypeActive((int)CharacterCategoryType.Jacket));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_shirt_hung_on_the_rail_shows_hung_on_the_floor_folded_and_both_come_back_after_a_restart()
    {
        var launch = StartupDriver.LaunchToHome();
        // Not a using variable: this engine is handed on to the second launch, and the second
        // launch's engine is the one disposed at the end.
        var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var shirt = Piece(FashionShopScene.SHIRT_GUID);
        var trousers = Piece(FashionShopScene.TROUSERS_GUID);
        // Index 0 is the object named "Rail Hook 1".
        var freeHook = Hook(0);

        // The shirt off its hook onto the floor folds; the trousers onto the free hook hang there, moving in a tenth of a second.
        LiftByMiddleAndRelease(t, shirt, new Vector2(FashionShopScene.RAIL_X - 4.5f, GROUND + 1f));
        Assert.Equal(LevelTwoStateHangHandler.StateType.Folded, shirt.HangHandler!.CurrentState);
        Assert.Null(shirt.Transform.Parent?.SceneObject.GetComponent<LevelHangArea>());
        // The helper places the item's base, so the hang point's offset is subtracted to bring the
        // hang point itself onto the hook. With releaseFrames 0 a single frame runs after the
        // release, which shows that the state turns to hanged before the short move has ended.
        LiftByMiddleAndRelease(t, trousers, freeHook.GetHangPosition() - trousers.HangHandler!.HangPoint, releaseFrames: 0);
        Assert.Equal(LevelTwoStateHangHandler.StateType.Hanged, trousers.HangHandler.CurrentState);
        t.Frames(8);
        // The link is checked from both ends: the trousers are parented to the hook, and the hook
        // holds their hang handler as its current item.
        Assert.Same(freeHook.Transform, trousers.Transform.Parent);
        Assert.Same(trousers.HangHandler, freeHook.CurrentItem);
        var shirtColors = shirt.Colors;
        Assert.Empty(launch.Errors);

        // Out to the map saves the room; the next launch finds both as they were.
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        var next = StartupDriver.Launch(launch);
        using var t2 = next.T;
        next.T.Frames(1);
        FashionShopTrip.EnterDressingRoom(next);
        // The variables still point at the first launch's objects, so both pieces are fetched
        // again by their guids, which stay the same across launches.
        shirt = Piece(FashionShopScene.SHIRT_GUID);
        trousers = Piece(FashionShopScene.TROUSERS_GUID);
        Assert.Equal(LevelTwoStateHangHandler.StateType.Folded, shirt.HangHandler!.CurrentState);
        Assert.Equal(shirtColors, shirt.Colors);
        Assert.Equal(LevelTwoStateHangHandler.StateType.Hanged, trousers.HangHandler!.CurrentState);
        Assert.Same(Hook(0).Transform, trousers.Transform.Parent);
        Assert.Empty(next.Errors);
    }

    /// <summary>
    /// The spawner must not bring a second visitor once the first has been moved, so the visitor is
    /// dragged off the bench and the room is left and entered again.
    /// </summary>
    [Fact]
    public void The_benchs_visitor_appears_once_and_not_again_after_it_left_the_bench()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        // Single makes each call a check in itself: it throws when the visitor is missing and when
        // there are two.
        LevelCharacter Visitors() => Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.BENCH_PERSON_ID);
        var visitor = Visitors();
        Assert.True(Objects.FindFirst<LevelAvatarOneTimeSpawner>()!.DidSpawn);
        var bench = Objects.Find("Bench Seat")!.GetComponent<LevelSitArea>()!;
        Assert.True(visitor.Transform.IsChildOf(bench.Transform));
        Assert.Same(bench, visitor.CurrentRestArea);
        // Which sitting animation plays is left open; it only has to be one of those the bench
        // offers.
        Assert.Contains(visitor.CurrentCAConfig?.name, bench.GetComponent<Trov.ContextualAnimation.LevelCADefaultSitAreaHandler>()!.GetAnimations().Select(c => c.name));

        // Taken off the bench and the room left: coming back, there is still one visitor, where it was put.
        LiftByMiddleAndRelease(t, visitor, new Vector2(FashionShopScene.BENCH_X + 2f, GROUND));
        Assert.False(visitor.Transform.IsChildOf(bench.Transform));
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.5f);
        FashionShopTrip.EnterDressingRoom(launch);
        Assert.False(Visitors().Transform.IsChildOf(Objects.Find("Bench Seat")!.Transform));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_cape_dropped_on_the_person_fastens_to_its_root_and_is_still_on_after_coming_back()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var ada = Person();
        var cape = Objects.Find("Star Cape")!.GetComponent<LevelItem>()!;

        // Aims 1.5 units above the person's position, on the body and not at the feet.
        DragMiddleOnto(t, cape, () => ada.Position2D + new Vector2(0f, 1.5f));

        Assert.Equal(ItemOnAvatarType.Root, cape.MyItemOnAvatarType);
        // The cape's parent is an object following the root bone, not the person itself, which is
        // why the check after the return uses IsChildOf.
        Assert.Equal(LevelCharacterAttachmentItemHandler.ROOT_BONE_NAME, cape.Transform.Parent?.SceneObject.GetComponent<Engine.Skeletal.BoneFollow>()?.BoneName);
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.5f);
        FashionShopTrip.EnterDressingRoom(launch);
        // The room was loaded again, so the cape is fetched anew; the old reference belongs to the
        // room that was left.
        cape = Objects.Find("Star Cape")!.GetComponent<LevelItem>()!;
        Assert.Equal(ItemOnAvatarType.Root, cape.MyItemOnAvatarType);
        Assert.True(cape.Transform.IsChildOf(Person().Transform));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_scarf_keeps_its_one_look_off_and_on_its_peg_and_the_hat_is_worn_from_the_floor()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var peg = Objects.Find("Wall Peg Hook")!.GetComponent<LevelHangArea>()!;
        // Single also requires that the room holds exactly one piece of this kind.
        var scarf = Objects.FindAll<LevelHangableClothingSingleStateItem>().Single();

        // The peg brought in from the screen's side, where a carried thing scrolls the room, as a child hangs a thing.
        var doorView = Camera.Main!.Transform.Position.X;
        // The drag helpers turn world points into screen points through the main camera, so the
        // view is moved to the peg before any press. The old position is kept in doorView and
        // restored before the hat is dragged.
        Trov.GameCamera.Current!.FocusOnXPosition(FashionShopScene.PEG_X - 2f);
        t.Frames(2);
        Assert.Same(peg.Transform, scarf.Transform.Parent);
        var look = ((SpriteView)scarf.MyRenderer!).Sprite;
        Assert.EndsWith(LevelClothingItem.HANGED_SUFFIX, look!.Name);

        LiftByMiddleAndRelease(t, scarf, new Vector2(FashionShopScene.PEG_X - 2f, GROUND + 1f));
        Assert.Null(peg.CurrentItem);
        // Same instance, not just an equal name: the sprite seen on the peg must stay when the
        // scarf lies on the floor, unlike the shirt, which folds there.
        Assert.Same(look, ((SpriteView)scarf.MyRenderer!).Sprite);
        LiftByMiddleAndRelease(t, scarf, peg.GetHangPosition() - scarf.HangHandler!.HangPoint);
        Assert.Same(peg.Transform, scarf.Transform.Parent);
        Assert.Same(scarf.HangHandler, peg.CurrentItem);

        // Another device's hang: off the peg here, the replay hangs it again with the short move.
        LiftByMiddleAndRelease(t, scarf, new Vector2(FashionShopScene.PEG_X - 2f, GROUND + 1f));
        // Called directly in place of a drag, so the hang comes from the event data alone; ten
        // frames are enough for the scarf to become the peg's child.
        scarf.Multiplayer_DropInteract(peg, new Trov.Multiplayer.MPEventIdentifierData(scarf.Multiplayer_ComponentIndex, LevelHangableClothingSingleStateItem.MULTIPLAYER_SINGLE_STATE_KEY, null));
        t.Frames(10);
        Assert.Same(peg.Transform, scarf.Transform.Parent);

        var ada = Person();
        Trov.GameCamera.Current!.FocusOnXPosition(doorView);
        t.Frames(2);
        var hat = Objects.FindAll<LevelClothingItem>().Single(i => i.GetSkinName() == PlaceClothes.HAT_SKIN);
        Assert.IsNotType<LevelHangableClothingItem>(hat);
        DragMiddleOnto(t, hat, () => ada.InteractionHandler!.ClothingAreas[CharacterClothingType.Hat].GetWorldCenter());
        Assert.False(hat.IsAlive());
        Assert.Equal(PlaceClothes.HAT_SKIN, ada.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Hat]);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Each row gives a skin, the item type it must spawn as, and the ending of the sprite it first
    /// shows. The jacket can hang but still appears folded when thrown off, while the scarf has
    /// only its hanged look.
    /// </summary>
    [Theory]
    [InlineData(PlaceClothes.HAT_SKIN, typeof(LevelClothingItem), LevelClothingItem.FOLDED_SUFFIX)]
    [InlineData(PlaceClothes.SCARF_SKIN, typeof(LevelHangableClothingSingleStateItem), LevelClothingItem.HANGED_SUFFIX)]
    [InlineData("Jacket/1", typeof(LevelHangableClothingItem), LevelClothingItem.FOLDED_SUFFIX)]
    public void A_piece_thrown_off_comes_from_its_own_template_with_the_looks_it_needs(string skin, Type kind, string shownSuffix)
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        // The category is derived from the skin name and passed on to the spawn, so a name that
        // cannot be resolved fails here first.
        Assert.True(Trov.TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));

        var item = LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skin, Vector2.Zero, null);

        Assert.NotNull(item);
        // Compares the exact run-time type, so an item of a derived type would not pass for its
        // base.
        Assert.Equal(kind, item.GetType());
        Assert.Equal(skin, item.GetSkinName());
        Assert.EndsWith(shownSuffix, ((SpriteView)item.MyRenderer!).Sprite!.Name);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The room is saved by leaving it before either ending, so a killed game and a normally ended
    /// one must come back alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shirt_put_on_is_worn_after_the_next_launch_and_lies_nowhere_and_the_replaced_pieces_lie_once(bool killed)
    {
        var launch = StartupDriver.LaunchToHome();
        FashionShopTrip.EnterDressingRoom(launch);
        DragMiddleOnto(launch.T, Piece(FashionShopScene.SHIRT_GUID), () => Person().InteractionHandler!.ClothingAreas[CharacterClothingType.Shirt].GetWorldCenter());
        Assert.Equal(FashionShopScene.SHIRT_SKIN, Person().ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        // Taken after the drop, so it includes the pieces thrown off. The sorted lists are
        // compared whole, duplicates included: a piece that came back twice or not at all makes
        // them differ.
        var before = LoosePieces();

        // Out to the map saves the room.
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        var next = killed ? StartupDriver.LaunchAfterKill(launch) : StartupDriver.Launch(launch);
        using var t = next.T;
        t.Frames(1);
        FashionShopTrip.EnterDressingRoom(next);

        Assert.Equal(FashionShopScene.SHIRT_SKIN, Person().ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        Assert.False(Person().ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        Assert.Equal(before, LoosePieces());
        Assert.DoesNotContain(FashionShopScene.SHIRT_SKIN, LoosePieces());
        Assert.Empty(next.Errors);
    }

    /// <summary>
    /// Unlike the test above, the room is never left before the kill, so the shirt can only survive
    /// through the save made while playing.
    /// </summary>
    [Fact]
    public void A_shirt_put_on_is_still_worn_when_the_game_is_killed_in_the_room_a_moment_later()
    {
        var launch = StartupDriver.LaunchToHome();
        FashionShopTrip.EnterDressingRoom(launch);
        DragMiddleOnto(launch.T, Piece(FashionShopScene.SHIRT_GUID), () => Person().InteractionHandler!.ClothingAreas[CharacterClothingType.Shirt].GetWorldCenter());
        Assert.Equal(FashionShopScene.SHIRT_SKIN, Person().ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        var before = LoosePieces();
        // Waits until no save is due, for at most 5 seconds; killing the game earlier could lose
        // the change and prove nothing about the save.
        Assert.True(launch.RunUntil(() => !Trov.PersistentData.PersistentDataManager.Instance!.IsSaveDue, 5f));

        var next = StartupDriver.LaunchAfterKill(launch);
        using var t = next.T;
        t.Frames(1);
        FashionShopTrip.EnterDressingRoom(next);

        Assert.Equal(FashionShopScene.SHIRT_SKIN, Person().ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        Assert.Equal(before, LoosePieces());
        Assert.DoesNotContain(FashionShopScene.SHIRT_SKIN, LoosePieces());
        Assert.Empty(next.Errors);
    }

    // The skins of every clothing piece lying in the room, sorted.
    // The hour rail's outfits change by the clock and are left out.
    private static List<string> LoosePieces() => Objects.FindAll<LevelClothingItem>().Where(i => !OnHourRail(i)).Select(i => i.GetSkinName()).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Matches by the parent's name prefix, so it covers all hooks so named. A piece without a
    /// parent gives null, which compared with true is false, so loose pieces count as not on the
    /// rail. FashionShopSaveDamageTests filters with it too.
    /// </summary>
    internal static bool OnHourRail(LevelClothingItem item) => item.Transform.Parent?.SceneObject.Name.StartsWith("Hour Rail Hook", StringComparison.Ordinal) == true;

    /// <summary>From home through the park and the room next door into the dressing room.</summary>


    private static LevelCharacter Person() => Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.PERSON_ID);

    /// <summary>
    /// Finds a piece by its saved guid and not its look, since several pieces may share a skin. It
    /// throws once the piece has been put on, because the item is then gone, so fetch it before the
    /// drop.
    /// </summary>
    private static LevelHangableClothingItem Piece(string guid) =>
        Objects.FindAll<LevelHangableClothingItem>().Single(i => i.GetComponent<Trov.PersistentData.PDSceneObject>()!.SceneGuid == guid);

    /// <summary>
    /// Takes a zero-based index, while the hooks' names count from 1.
    /// </summary>
    private static LevelHangArea Hook(int index) => Objects.Find($"Rail Hook {index + 1}")!.GetComponent<LevelHangArea>()!;

    /// <summary>Picks the thing up by its middle and steers it, as it looks while carried, until its middle is over <paramref name="target"/>; lets go.</summary>
    internal static void DragMiddleOnto(TestEngine t, LevelItem item, Func<Vector2> target)
    {
        var camera = Camera.Main!;
        // Converts with the camera as it stands at each call, so the pointer stays right in world
        // terms when carrying scrolls the room.
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        // Measured afresh each time, because the bounds move with the piece and can change shape
        // when its look changes in the hand.
        Vector2 Middle() => new(item.MyGameShape!.GetWorldBounds().Center.X, item.MyGameShape!.GetWorldBounds().Center.Y);
        var pointer = Middle();
        t.Backend.PointerDown(Screen(pointer));
        t.Frames();
        // The first ten steps always run, lifting the piece 0.5 units in all; after that the loop
        // ends when the middle is within 0.02 of the target. After 200 steps it gives up without
        // failing, and the caller's own checks then show the miss.
        for (var i = 0; i < 200 && (i < 10 || Vector2.Distance(Middle(), target()) > 0.02f); i++)
        {
            // After the lift, each step is the gap still left between middle and target, capped at
            // 0.2. A gap of 1 moves the pointer by 0.2, a gap of 0.15 by the whole 0.15. Because
            // the gap is measured and not assumed, any shift between pointer and piece corrects
            // itself.
            var step = i < 10 ? new Vector2(0f, 0.05f) : target() - Middle();
            pointer += step.Length() > 0.2f ? Vector2.Normalize(step) * 0.2f : step;
            t.Backend.PointerMove(Screen(pointer));
            t.Frames(2);
        }

        // Held still for ten frames so the piece catches up with the pointer before the release;
        // the frames afterwards let the drop and any thrown-off pieces settle.
        t.Frames(10);
        t.Backend.PointerUp();
        t.Frames(120);
    }

    /// <summary>Picks the thing up by its middle, carries it in short steps until its base is at <paramref name="target"/>, and lets go.</summary>
    private static void LiftByMiddleAndRelease(TestEngine t, LevelItem item, Vector2 target, int releaseFrames = 120)
    {
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        var grab = new Vector2(middle.X, middle.Y);
        // The distance from base to grab point, measured once before the press and added to the
        // target. With the base at (3, 1) and the grab at (3, 2) it is (0, 1), so for a target of
        // (5, 0) the pointer ends at (5, 1).
        var offset = grab - item.Position2D;
        t.Backend.PointerDown(Screen(grab));
        t.Frames();
        // A short lift of 0.3 starts the drag before the long way begins.
        var pointer = grab + new Vector2(0f, 0.3f);
        t.Backend.PointerMove(Screen(pointer));
        t.Frames(10);
        StepFinger(t, pointer, target + offset);
        t.Frames(30);
        t.Backend.PointerUp();
        // At least one frame always runs, even for releaseFrames 0, so that the game handles the
        // release before the caller checks anything.
        t.Frames(Math.Max(1, releaseFrames));
    }
}
