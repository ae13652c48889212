/*
 * Checks what items held in a person's hand do: the animation, thumbnail and panel paths of their
 * handlers, and the effect on person and item while an animation runs. The path theory needs a
 * bare engine, while the other tests start from Load, which builds a trial room with people, two
 * tables of things and a hoop, and then creates the sounds. A scene test finds a person and an
 * item by name, drops the item on a hand, lets the menu settle, taps a slot and runs some frames.
 * It then reads the person's track 0 and the item's hand, skin, sound or particles. The drop has
 * to come before the tap, since the tapped slots are those of the held item.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

public sealed class HandHeldItemHandlersTests
{
    /// <summary>
    /// Load registers and loads the trial room under this one name.
    /// </summary>
    private const string TRIAL = "HandHeldTrial";
    /// <summary>
    /// Ties the object that Hoop builds to the lookup by name in the hoop test.
    /// </summary>
    private const string HOOP = "Hula Hoop";

    /// <summary>
    /// The nth animation name belongs to the nth thumbnail, and both lists are compared in order,
    /// so reordering a handler's animations breaks its row. The folders need not agree: the key
    /// card plays "CA/General/Checks_The_Product", shows the thumbnail
    /// "Locker_Key/Checks_The_Product" and takes its panel picture from "Credit_Card".
    /// </summary>
    [Theory]
    [InlineData(typeof(LevelCAHandFanItemHandler), "CA/Hand_Fan/Use_Self_Relief,CA/Hand_Fan/Fan_Not_Working,CA/General/Look_Investigate",
        "Hand_Fan/Use_Self_Relief,Hand_Fan/Fan_Not_Working,General/Look_Investigate", "Hand_Fan/Hand_Fan_Thumb")]
    [InlineData(typeof(LevelCAKeyCardItemHandler), "CA/General/Checks_The_Product,CA/Credit_Card/CreditCard_Jump_With_Excitement,CA/Credit_Card/CreditCard_Paying",
        "Locker_Key/Checks_The_Product,Locker_Key/CreditCard_Jump_With_Excitement,Locker_Key/CreditCard_Paying", "Credit_Card/Credit_Card_Thumb")]
    [InlineData(typeof(LevelCAGraffitiColorSprayItemHandler), "CA/Water_Spray/Spray_Table,CA/Water_Spray/Spray_Window,CA/General/Throw_Up_And_Catch,CA/General/Shakes_Item",
        "Spray_Paint/Spray_Table,Spray_Paint/Spray_Window,Spray_Paint/Throw_Up_And_Catch,Spray_Paint/Shakes_Item", "Water_Spray/Water_Spray_Thumb")]
    [InlineData(typeof(LevelCAGumItemHandler), "CA/Poop_Bag_Full/Poop_Is_Gross,CA/General/Look_At_Look_Around",
        "Poop_Bag_Full/Poop_Is_Gross,General/Look_At_Look_Around", "General/General_Thumb")]
    [InlineData(typeof(LevelCAJewelryBoxItemHandler), "CA/Bag/Look_At_And_Jump_With_Excitement,CA/General/Looks_At_And_Gets_Excited,CA/General/Showing_Off_Item",
        "Bag/Look_At_And_Jump_With_Excitement,General/Looks_At_And_Gets_Excited,General/Showing_Off_Item", "General/General_Thumb")]
    [InlineData(typeof(LevelCAKettleItemHandler), "CA/Pouring/Pouring_L,CA/Pouring/Pouring_To_Cup_Mistake_R,CA/Pouring/Pouring_To_Cup_R,CA/General/Touching_It_Is_Hot",
        "Pouring/Pouring_L,Pouring/Pouring_To_Cup_Mistake_R,Pouring/Pouring_To_Cup_R,General/Touching_It_Is_Hot", "Pouring/Pouring_Thumb")]
    [InlineData(typeof(LevelCAHulaHoopItemHandler), "CA/Hula_Hoop/Hoop_On_Arms,CA/Hula_Hoop/Hoop_On_Waist",
        "Hula_Hoop/Hoop_On_Arms,Hula_Hoop/Hoop_On_Waist", "Hula_Hoop/Hula_Hoop_Thumb")]
    public void A_held_thing_lists_its_full_animation_names_and_thumbnails(Type handlerType, string names, string thumbs, string panel)
    {
        using var t = TestEngine.Create();
        // The handler sits alone on a new object, with no item, person or room, so its paths have
        // to come out right without being held.
        var handler = (LevelCAHandlerBase)new SceneObject("Thing").AddComponent(handlerType)!;

        Assert.Equal(names.Split(','), handler.GetAnimations().Select(c => LevelCAConfig.CreateAnimationName(handler, c)));
        // The rows leave out the folder that the thumbnails and the panel picture share; it is put
        // in front here.
        Assert.Equal(thumbs.Split(',').Select(p => "ContextualAnimationMenu/Character/" + p), handler.GetAnimations().Select(c => LevelCAConfig.GetAnimationThumbPath(handler, c)));
        Assert.Equal("ContextualAnimationMenu/Character/" + panel, handler.GetPanelMainThumbPath());
    }

    /// <summary>
    /// Compares the names the handlers build with the animations Mira's skeleton data really holds,
    /// so a misspelt folder or animation name shows up without playing anything.
    /// </summary>
    [Fact]
    public void Every_animation_a_held_thing_offers_is_in_the_persons_skeleton()
    {
        using var t = Load();
        var data = Person("Mira").GetSkeletonAnimation()!.Data!;
        // Handlers are found by reflection in the fan handler's namespace and assembly, so a new
        // one there is covered without touching this test. Abstract types can't be added to an
        // object, and handlers for another spine type are dropped because their names are not
        // meant for a person's skeleton.
        var handlers = typeof(LevelCAHandFanItemHandler).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(LevelCAHandFanItemHandler).Namespace && !type.IsAbstract && typeof(LevelCAHandlerBase).IsAssignableFrom(type))
            .Select(type => (LevelCAHandlerBase)new SceneObject(type.Name).AddComponent(type)!)
            .Where(handler => handler.GetSpineType() == SpineType.Character).ToList();

        // A handler without a locked animation contributes an empty string, which the length check
        // in the last assertion skips.
        var names = handlers.SelectMany(h => h.GetAnimations().Select(c => LevelCAConfig.CreateAnimationName(h, c)).Append(h.GetLockedAnimationName() ?? string.Empty));

        // Two known handlers must have come through the filter. Were the list empty, the check for
        // missing names would pass without having looked at anything.
        Assert.Contains(handlers, h => h is LevelCAMagnetItemHandler);
        Assert.Contains(handlers, h => h is LevelCAHoverboardItemHandler);
        Assert.DoesNotContain(names, name => name.Length > 0 && !data.HasAnimation(name));
    }

    /// <summary>
    /// The rows drop each thing on the hand opposite to the one its animation uses, so the final
    /// hand shows that starting the animation moved it. The fan, for instance, is dropped on the
    /// right hand and has to be in the left once "Use_Self_Relief" plays.
    /// </summary>
    [Theory]
    [InlineData(GirlsLivingRoomTable.FAN, "Use_Self_Relief", AvatarHandType.RightHand, ItemOnAvatarType.LeftHand)]
    [InlineData(GirlsLivingRoomTable.GIFT_BOX, "Shake_Gift", AvatarHandType.LeftHand, ItemOnAvatarType.RightHand)]
    [InlineData(GirlsLivingRoomTable.LAPTOP, "Typing_Noob", AvatarHandType.RightHand, ItemOnAvatarType.LeftHand)]
    public void A_thumb_plays_its_animation_with_the_thing_in_its_rows_hand(string thing, string config, AvatarHandType droppedOn, ItemOnAvatarType playedIn)
    {
        using var t = Load();
        var mira = Person("Mira");
        var item = Item(thing);
        DropOnHand(t, item, mira, droppedOn);
        // Pins the starting hand first; otherwise an item that had landed in the expected hand
        // straight away would pass as well.
        Assert.Equal(droppedOn == AvatarHandType.LeftHand ? ItemOnAvatarType.LeftHand : ItemOnAvatarType.RightHand, item.MyItemOnAvatarType);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, config).Tap();
        t.Frames(3);

        var handler = item.GetComponent<LevelCAItemHandlerBase>()!;
        // The expected track name is built from the handler's own config. Single throws if the
        // config name is missing or occurs twice in the handler's list.
        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, handler.GetAnimations().Single(c => c.name == config)), Track0(mira));
        Assert.Equal(playedIn, item.MyItemOnAvatarType);
        Assert.Same(mira, item.InAvatar);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The drop by itself starts the locked idle animation, before any slot is tapped. The tapped
    /// trick then replaces it on the same track and must loop as well.
    /// </summary>
    [Fact]
    public void A_locked_hoop_loops_its_idle_as_a_skin_and_its_tricks_loop_too()
    {
        using var t = Load();
        var mira = Person("Mira");
        var hoop = Item(HOOP);
        var handler = hoop.GetComponent<LevelCAHulaHoopItemHandler>()!;
        DropOnHand(t, hoop, mira, AvatarHandType.RightHand);

        Assert.Equal(LevelCAHulaHoopItemHandler.LOCKED_ANIMATION, Track0(mira));
        Assert.True(mira.GetSkeletonAnimation()!.Tracks!.Current(0)!.Looping);
        Assert.True(handler.IsSkinOn);
        // While the skin draws the hoop on the body, the item's own renderer has to be off, or the
        // hoop would be seen twice. The item stays attached at a fixed local position.
        Assert.False(hoop.MyRenderer!.Enabled);
        Assert.Equal(LevelCAHulaHoopItemHandler.ON_BODY_LOCAL_POSITION, hoop.Transform.LocalPosition);

        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Hoop_On_Arms").Tap();
        t.Frames(3);
        Assert.Equal("CA/Hula_Hoop/Hoop_On_Arms", Track0(mira));
        Assert.True(mira.GetSkeletonAnimation()!.Tracks!.Current(0)!.Looping);

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Names the outcome a row of the theory below checks. The two fan steps share one case, as do
    /// the two vacuum steps, and part ways inside it. A new step needs its own case in the switch,
    /// because without one the test would check nothing but the absence of errors.
    /// </summary>
    public enum SpecialStep
    {
        GlovesAreWorn,
        FanWhirrsWhileFanning,
        FanStopsForTheNextAnimation,
        GiftBoxIsPutDown,
        JugglingBallsBecomeASkin,
        VacuumDustsAndHums,
        VacuumEmptiesItsDustSilently,
    }

    [Theory]
    [InlineData(SpecialStep.GlovesAreWorn)]
    [InlineData(SpecialStep.FanWhirrsWhileFanning)]
    [InlineData(SpecialStep.FanStopsForTheNextAnimation)]
    [InlineData(SpecialStep.GiftBoxIsPutDown)]
    [InlineData(SpecialStep.JugglingBallsBecomeASkin)]
    [InlineData(SpecialStep.VacuumDustsAndHums)]
    [InlineData(SpecialStep.VacuumEmptiesItsDustSilently)]
    public void The_special_steps_of_the_table_things(SpecialStep step)
    {
        using var t = Load();
        var mira = Person("Mira");
        var menu = LevelContextualAnimationMenu.Instance!;
        switch (step)
        {
            case SpecialStep.GlovesAreWorn:
                {
                    var gloves = Item(GirlsLivingRoomTable.GLOVES);
                    DropOnHand(t, gloves, mira, AvatarHandType.RightHand);
                    // Being dropped on the hand is enough to wear the gloves, with no slot tapped.
                    // The item is used up: after a few frames it is dead and can't be found by
                    // name, and what remains is its skin among the person's clothes.
                    t.Frames(5);
                    Assert.False(gloves.IsAlive());
                    Assert.Null(Objects.Find(GirlsLivingRoomTable.GLOVES));
                    Assert.Contains(GirlsLivingRoomTable.GLOVES_SKIN, mira.GetLevelAvatarClothingHandler()!.CurrentSkins.Values);
                    break;
                }

            case SpecialStep.FanWhirrsWhileFanning:
            case SpecialStep.FanStopsForTheNextAnimation:
                {
                    DropOnHand(t, Item(GirlsLivingRoomTable.FAN), mira, AvatarHandType.LeftHand);
                    Settle(t, menu);
                    Slot(menu, "Use_Self_Relief").Tap();
                    t.Frames(3);
                    // The fan's sound comes from the player on the person, unlike the vacuum's hum
                    // further down, which comes from the player on the item.
                    var player = mira.GetComponent<GameSoundPlayer>()!;
                    Assert.True(player.IsPlaying());
                    Assert.Equal(LevelCAHandFanItemHandler.FAN_SOUND, player.GetAudioSource().Clip!.Name);
                    Assert.True(player.GetAudioSource().Loop);
                    // The sound loops, so it would not run out by itself; the next animation has
                    // to stop it. The assertions above have shown it playing, which gives the
                    // silence below its meaning.
                    if (step == SpecialStep.FanStopsForTheNextAnimation)
                    {
                        Settle(t, menu);
                        Slot(menu, "Fan_Not_Working").Tap();
                        t.Frames(3);
                        Assert.Equal("CA/Hand_Fan/Fan_Not_Working", Track0(mira));
                        Assert.False(player.IsPlaying());
                    }

                    break;
                }

            case SpecialStep.GiftBoxIsPutDown:
                {
                    var box = Item(GirlsLivingRoomTable.GIFT_BOX);
                    DropOnHand(t, box, mira, AvatarHandType.RightHand);
                    Settle(t, menu);
                    Slot(menu, "Put_On_Floor_And_Leave").Tap();
                    // The box leaves the hand at some point during the animation, so the test
                    // polls for up to 120 frames instead of counting on an exact one.
                    Assert.True(RunUntil(t, () => box.InAvatar is null, 120));
                    // A box that has been put down must also leave the person's handlers, or the
                    // person would go on offering or playing its animations.
                    Assert.DoesNotContain(box.GetComponent<LevelCAGiftBoxItemHandler>()!, mira.CAHandlers);
                    // Another 120 frames show that the box stays down and isn't taken back into a
                    // hand afterwards.
                    t.Frames(120);
                    Assert.Equal(ItemOnAvatarType.None, box.MyItemOnAvatarType);
                    break;
                }

            case SpecialStep.JugglingBallsBecomeASkin:
                {
                    var balls = Item(GirlsLivingRoomTable.JUGGLING_BALLS);
                    DropOnHand(t, balls, mira, AvatarHandType.RightHand);
                    Settle(t, menu);
                    Slot(menu, "Juggling_Cross").Tap();
                    t.Frames(3);
                    var handler = balls.GetComponent<LevelCAJugglingItemHandler>()!;
                    // With the skin on, the person's skeleton shows the balls, so the item's own
                    // renderer is off.
                    Assert.True(handler.IsSkinOn);
                    Assert.Equal("Objects/Juggling_Balls_1", handler.GetSkin()!.Name);
                    Assert.False(balls.MyRenderer!.Enabled);
                    break;
                }

            case SpecialStep.VacuumDustsAndHums:
            case SpecialStep.VacuumEmptiesItsDustSilently:
                {
                    var vacuum = Item(GirlsLivingRoomWritingTable.VACUUM);
                    DropOnHand(t, vacuum, mira, AvatarHandType.RightHand);
                    var dust = vacuum.GetComponent<LevelParticleSystemOnDragItemHandler>()!.GetParticleSystem()!;
                    var hum = vacuum.GetComponent<GameSoundPlayer>()!;
                    // Dust counts as running when the system is emitting and its emission module
                    // is enabled; either one being off is enough for none. Picking the vacuum up
                    // must start neither dust nor hum, so whatever runs later comes from the
                    // tapped animation.
                    Assert.False(dust.Emitting && dust.Emission.Enabled);
                    Assert.False(hum.IsPlaying());
                    Settle(t, menu);
                    var config = step == SpecialStep.VacuumDustsAndHums ? "Vacuum_And_Whistle" : LevelCAHandVacuumeItemHandler.EMPTY_DUST_ANIMATION_NAME;
                    Slot(menu, config).Tap();
                    t.Frames(3);
                    Assert.Equal("CA/Vacuum_Cleaner_Hand/" + config, Track0(mira));
                    // The vacuum was dropped on the right hand, and both of its animations move it
                    // to the left.
                    Assert.Equal(ItemOnAvatarType.LeftHand, vacuum.MyItemOnAvatarType);
                    var running = step == SpecialStep.VacuumDustsAndHums;
                    Assert.Equal(running, dust.Emitting && dust.Emission.Enabled);
                    Assert.Equal(running, hum.IsPlaying());
                    if (running)
                    {
                        Assert.Equal(GirlsLivingRoomWritingTable.VACUUM_SOUND, hum.GetAudioSource().Clip!.Name);
                        // The flags say that dust may come out; the extra frames give particles
                        // time to appear, so that the count proves it.
                        t.Frames(20);
                        Assert.True(dust.Count > 0);
                    }

                    break;
                }
        }

        Assert.Empty(t.Errors);
    }

    public enum PaperPlace
    {
        RightHand,
        LeftHand,
        NotHeld,
    }

    /// <summary>
    /// Ink lands on the sheet when the paper is held and the flick animation is the one played. The
    /// third row holds the paper but just dips the pen, and the last flicks with the paper left
    /// lying, so both end without a drawing.
    /// </summary>
    [Theory]
    [InlineData(PaperPlace.RightHand, true, true)]
    [InlineData(PaperPlace.LeftHand, true, true)]
    [InlineData(PaperPlace.RightHand, false, false)]
    [InlineData(PaperPlace.NotHeld, true, false)]
    public void A_flick_of_ink_draws_on_the_sheet_in_the_right_hand(PaperPlace place, bool flick, bool drawn)
    {
        using var t = Load();
        var mira = Person("Mira");
        var menu = LevelContextualAnimationMenu.Instance!;
        var paper = Item(GirlsLivingRoomWritingTable.PAPER);
        // The handler that keeps the drawing sits on the paper's first child, not on the paper
        // item itself.
        var sheet = paper.Transform.GetChild(0).SceneObject.GetComponent<LevelNotSpawnedPaperItemHandler>()!;
        var pen = Item(GirlsLivingRoomWritingTable.INK_PEN);
        if (place != PaperPlace.NotHeld)
        {
            DropOnHand(t, paper, mira, place == PaperPlace.RightHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand);
        }

        // The pen goes into the left hand for its animations; a sheet held there moves over to the right.
        DropOnHand(t, pen, mira, place == PaperPlace.RightHand ? AvatarHandType.LeftHand : AvatarHandType.RightHand);
        // The sheet has to start blank, so that a drawing found at the end can come from nothing
        // but the played animation.
        Assert.Null(sheet.DrawingSprite);

        Settle(t, menu);
        Slot(menu, flick ? LevelCAInkPenItemHandler.WRITE_FLICK_INK_ANIMATION_NAME : "Dipping_In_Ink").Tap();
        t.Frames(3);
        // Remembers the animation the tap started; the wait below ends when track 0 changes to
        // another, which means this one has run its course. It fails after 600 frames.
        var name = Track0(mira);
        Assert.True(RunUntil(t, () => Track0(mira) != name, 600));

        Assert.Equal(drawn, sheet.DrawingSprite is not null);
        if (drawn)
        {
            Assert.Equal(ItemOnAvatarType.RightHand, paper.MyItemOnAvatarType);
            // The drawing must be the shape that the sheet's index points at, not just some
            // sprite.
            Assert.Same(sheet._shapes[sheet.Index], sheet.DrawingSprite);
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Registers a scene whose builder lays out the room, loads it at once and hands back a running
    /// engine, which the caller has to dispose.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            // Room and people come first, then the things, spread along x from FURNITURE_X: the
            // writing table at 1, the living room table at 4 and the hoop at 6.4, with the
            // ground's top as their height.
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            GirlsLivingRoomTable.Furnish(new Vector2(ModernHouseScene.FURNITURE_X + 4f, ParkScene.GROUND_TOP));
            Hoop(new Vector2(ModernHouseScene.FURNITURE_X + 6.4f, ParkScene.GROUND_TOP));
            GirlsLivingRoomWritingTable.Build(new Vector2(ModernHouseScene.FURNITURE_X + 1f, ParkScene.GROUND_TOP));
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // The sounds are created under the same constants the handlers and tables use, which is
        // why the tests can compare clip names with those constants.
        TestSoundManager.Create((LevelCAHandFanItemHandler.FAN_SOUND, 0.1f, 0.5f), (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f),
            (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.1f),
            (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0.1f, 0.1f), (GirlsLivingRoomWritingTable.VACUUM_SOUND, 0.1f, 0.5f), (GirlsLivingRoomWritingTable.DRAWING_SOUND, 0.1f, 0.2f));
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// Puts a hoop together by hand from the parts a holdable item needs: picture, shape, saved
    /// identity, sorting, item and animation handler. The build scope lasts until the method
    /// returns, so all parts are on the object when it closes.
    /// </summary>
    private static void Hoop(Vector2 position)
    {
        using var build = Objects.BeginBuild();
        var obj = new SceneObject(HOOP);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("test/hoop", 50, 50, c => [ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 24f, ContentArt.Lemon))]);
        // The box is 0.5 high and shifted up by 0.25, half its height.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f, offset = new Vector2(0f, 0.25f) };
        // A constant guid gives the hoop the same saved identity each time the room is built.
        obj.AddComponent<PDSceneObject>().SetSceneGuid("0b9d3f52-7e1a-4c68-a2f4-9e5c1d8b3a70");
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        obj.AddComponent<LevelCAHulaHoopItemHandler>();
    }
}
