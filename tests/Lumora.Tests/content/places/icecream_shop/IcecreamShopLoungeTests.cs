/*
 * Loads the lounge with the camera near one named thing, puts its guest to use on it, and checks
 * what the thing then reports: a tune, a worn item, a set of poses, a machine's animation or a
 * skin. One theory covers the things, with a switch branch for each and a shared check that the
 * engine logged no errors. The headphones and photo branches also save and relaunch, which
 * replaces the engine held in `t`. Objects found before a relaunch belong to the earlier engine,
 * so those branches look them up again before the last check.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.IcecreamShop;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Content.Places.IcecreamShop.IcecreamShopLounge;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.icecream_shop;

/// <summary>The lounge played by the finger: each row carries a guest or a thing where a child would, and plays it.</summary>
public sealed class IcecreamShopLoungeTests
{
    /// <summary>
    /// Called without an engine for the first visit and with the relaunched one for the second, so
    /// both visits open the same place at the same focus.
    /// </summary>
    private static TestEngine Load(float focusX, TestEngine? engine = null) => LoadSavedPlace(IcecreamShopScene.NAME, focusX, engine);

    [Theory]
    [InlineData(DANCE_FLOOR)]
    [InlineData(MICROPHONE)]
    [InlineData(HEADPHONES)]
    [InlineData(SUNGLASSES)]
    [InlineData(SUNDAE_HAT)]
    [InlineData(PHOTO_SPOT)]
    [InlineData(ARMCHAIR_SEAT)]
    [InlineData(ESPRESSO_SPOT)]
    [InlineData(MIRROR_SPOT)]
    public void A_thing_of_the_lounge_does_what_a_child_expects(string thing)
    {
        // Neighbouring spots share a view: the photo spot and the armchair are seen from 1.5 right
        // of PHOTO_X, the espresso machine and the mirror from 1 right of ESPRESSO_X. The rest,
        // the dance floor included, are played from the shelf.
        var focus = thing switch
        {
            PHOTO_SPOT or ARMCHAIR_SEAT => PHOTO_X + 1.5f,
            ESPRESSO_SPOT or MIRROR_SPOT => ESPRESSO_X + 1f,
            _ => SHELF_X,
        };
        // Two branches assign a new engine to `t`, which a `using` variable would not allow. The
        // `finally` block therefore disposes whichever engine is current at the end.
        var t = Load(focus);
        try
        {
            var guest = Person(GUEST_ID)!;
            switch (thing)
            {
                case DANCE_FLOOR:
                    // Dancing on the floor plays the jukebox's tune; done, the tune stops.
                    var floor = Area(DANCE_FLOOR);
                    LetGoOnSpot(t, guest, floor);
                    var tune = Objects.Find(JUKEBOX)!.GetComponent<GameSoundPlayer>()!;
                    // Standing on the floor is not yet dancing. Without this silence first, a tune
                    // heard later would not show that the dance started it.
                    Assert.False(tune.IsPlaying());
                    PlayFirstAnimationOf(t, guest, typeof(LevelCADropAreaWithSoundHandler));
                    Assert.True(tune.IsPlaying(), "no tune while she dances");
                    // The wait ends as soon as the tune stops; 600 is the ceiling after which
                    // RunUntil reports failure.
                    Assert.True(RunUntil(t, () => !tune.IsPlaying(), 600), "the tune played on after the dance");
                    break;
                case MICROPHONE:
                    // The microphone sings only on the dance floor.
                    var microphone = Item(MICROPHONE);
                    var sing = microphone.GetComponent<LevelCAItemHandlerWithSearchWithData>()!;
                    DropOnHand(t, microphone, guest, AvatarHandType.RightHand);
                    Assert.True(microphone.InAvatar == guest, "the guest does not hold the microphone");
                    // The same handler is asked twice about the same guest with the microphone in
                    // hand, so the floor under her is what changes the answer from no to yes.
                    Assert.False(sing.IsRelevantForTarget(guest), "singing is offered off the dance floor");
                    LetGoOnSpot(t, guest, Area(DANCE_FLOOR));
                    Assert.True(sing.IsRelevantForTarget(guest), "singing is not offered on the dance floor");
                    PlayFirstAnimationOf(t, guest, typeof(LevelCAItemHandlerWithSearchWithData));
                    break;
                case HEADPHONES:
                    // Worn on the head while they play; a tap on the jukebox changes their songs, kept over a relaunch.
                    var headphones = Item(HEADPHONES);
                    var listen = headphones.GetComponent<LevelCAItemOnBoneHandlerWithSwappableData>()!;
                    DropOnHand(t, headphones, guest, AvatarHandType.RightHand);
                    PlayFirstAnimationOf(t, guest, typeof(LevelCAItemOnBoneHandlerWithSwappableData));
                    // A bone follower is present while the headphones ride on her head, so it
                    // shows they are worn and not just held.
                    Assert.NotNull(listen.CurrentBoneFollower);
                    Assert.Equal(HEADPHONES_CALM, listen.Data?.Name);
                    // One tap on the jukebox moves the data from HEADPHONES_CALM to
                    // HEADPHONES_PARTY. The calm name is checked first so that the change is seen
                    // to come from the tap.
                    t.Click(PointerGestures.ToScreen(Middle(Objects.Find(JUKEBOX)!)), settleFrames: 10);
                    Assert.Equal(HEADPHONES_PARTY, listen.Data?.Name);
                    // Progress must be written before the relaunch, or the second visit would have
                    // no swapped songs to read back.
                    PersistentDataManager.Instance!.SaveProgressInAllScenes();
                    t = Load(focus, t.Relaunch());
                    // The handler is fetched anew because `listen` still points into the engine
                    // from before the relaunch.
                    Assert.Equal(HEADPHONES_PARTY, Item(HEADPHONES).GetComponent<LevelCAItemOnBoneHandlerWithSwappableData>()!.Data?.Name);
                    break;
                case SUNGLASSES:
                    // Held, the sunglasses go on the face for the pose.
                    var sunglasses = Item(SUNGLASSES);
                    DropOnHand(t, sunglasses, guest, AvatarHandType.RightHand);
                    PlayFirstAnimationOf(t, guest, typeof(LevelCAItemWithSkinHandlerWithData));
                    Assert.True(sunglasses.GetComponent<LevelCAItemWithSkinHandlerWithData>()!.IsSkinOn, "the sunglasses are not worn");
                    break;
                case SUNDAE_HAT:
                    var hat = Item(SUNDAE_HAT);
                    DropOnHand(t, hat, guest, AvatarHandType.RightHand);
                    PlayFirstAnimationOf(t, guest, typeof(LevelCAItemOnBoneHandlerWithData));
                    Assert.NotNull(hat.GetComponent<LevelCAItemOnBoneHandlerWithData>()!.CurrentBoneFollower);
                    break;
                case PHOTO_SPOT:
                    // The sign swaps the poses: whoever stood there steps off, and the new poses are kept.
                    var spot = Area(PHOTO_SPOT);
                    var poses = spot.GetComponent<LevelCADropAreaHandlerWithSwappableData>()!;
                    LetGoOnSpot(t, guest, spot);
                    PlayFirstAnimationOf(t, guest, typeof(LevelCADropAreaHandlerWithSwappableData));
                    // The guest is on the spot and has played a pose by now, so the tap on the
                    // sign has somebody to move off.
                    t.Click(PointerGestures.ToScreen(Middle(Objects.Find(PHOTO_SIGN)!)), settleFrames: 30);
                    Assert.Equal(PHOTO_BIRTHDAY, poses.GetData()?.Name);
                    // This holds whether she ends on no spot at all or on another one; what
                    // matters is that she left this one.
                    Assert.NotSame(spot, guest.CurrentDropArea);
                    PersistentDataManager.Instance!.SaveProgressInAllScenes();
                    t = Load(focus, t.Relaunch());
                    Assert.Equal(PHOTO_BIRTHDAY, Area(PHOTO_SPOT).GetComponent<LevelCADropAreaHandlerWithSwappableData>()!.GetData()?.Name);
                    break;
                case ARMCHAIR_SEAT:
                    // The armchair offers the sofa's sitting, never its lying down.
                    var seat = Objects.Find(ARMCHAIR_SEAT)!.GetComponent<LevelSitArea>()!;
                    DropOnRestArea(t, guest, seat);
                    Assert.Same(seat, guest.CurrentRestArea);
                    var sitting = seat.GetComponent<LevelCADropAreaHandlerWithDataAndOverrides>()!;
                    // The comparison covers order and count as well as names, so a lying-down clip
                    // added to the list, or the two sitting clips swapped, fails here.
                    Assert.Equal(["Sit_Casually", "Sit_Comfy"], sitting.GetAnimations().Select(c => c.name));
                    Assert.True(sitting.IsForceToSitWhenPossible());
                    PlayFirstAnimationOf(t, guest, typeof(LevelCADropAreaHandlerWithDataAndOverrides));
                    break;
                case ESPRESSO_SPOT:
                    // The machine works while she makes coffee, and closes when she is done.
                    LetGoOnSpot(t, guest, Area(ESPRESSO_SPOT));
                    var machine = Objects.Find(ESPRESSO_MACHINE)!.GetComponent<RigPlayer>()!;
                    PlayFirstAnimationOf(t, guest, typeof(LevelCADropAreaWithSpineObjectHandlerWithData));
                    // Track 0 carries the machine's main animation. It is read right after the
                    // guest's own animation starts, then watched until it returns to idle.
                    Assert.Equal(ESPRESSO_WORKING, machine.Tracks!.CurrentAnimationName(0));
                    Assert.True(RunUntil(t, () => machine.Tracks!.CurrentAnimationName(0) == ESPRESSO_IDLE, 300), "the machine kept working");
                    break;
                case MIRROR_SPOT:
                    // A look in the mirror ends with the rack's hat on.
                    LetGoOnSpot(t, guest, Area(MIRROR_SPOT));
                    PlayFirstAnimationOf(t, guest, typeof(LevelCADropAreaHandlerWithData));
                    var skins = guest.GetSkinsManager()!;
                    // The skin name comes back with its category in front, so the expected text is
                    // "Hat/" followed by HAT_SKIN. The hat arrives during the look in the mirror,
                    // hence the wait instead of a single check.
                    Assert.True(
                        RunUntil(t, () => skins.TryGetSkinName((int)CharacterCategoryType.Hat, out var worn) && worn == CharacterCategoryType.Hat + "/" + HAT_SKIN, 300),
                        "no hat after the look in the mirror");
                    break;
            }

            // Joining the messages lets a failure print what went wrong; with no errors the joined
            // text is empty.
            Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The `!` marks do no checking: a name missing from the scene fails here, while an object
    /// without a drop area gives null and fails where the result is first used.
    /// </summary>
    private static LevelDropArea Area(string name) => Objects.Find(name)!.GetComponent<LevelDropArea>()!;

    // Carried by the chest and let go with the finger over the spot's mat.
    private static void LetGoOnSpot(TestEngine t, LevelCharacter person, LevelDropArea spot)
    {
        // She is gripped 1 above her own position and released 1 above the spot's, so the two
        // offsets cancel. For a spot at (5, 2) the finger lets go at (5, 3), which brings her own
        // position to the spot.
        t.Carry(person, person.Position2D + new Vector2(0f, 1f), () => new Vector2(spot.Transform.Position.X, spot.Transform.Position.Y + 1f));
        Assert.Same(spot, person.CurrentDropArea);
    }

    /// <summary>
    /// Aims at the middle of the drawn picture, since an object's position need not lie at its
    /// centre. It needs a SpriteView on the object itself, not on a child.
    /// </summary>
    private static Vector2 Middle(SceneObject thing)
    {
        var bounds = thing.GetComponent<Engine.Rendering.SpriteView>()!.Bounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }
}
