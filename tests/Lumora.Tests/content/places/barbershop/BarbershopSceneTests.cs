/*
 * Plays the barbershop's hair machine, sprays, scissors and makeup corner, mostly by finger. Tests
 * of the place alone go through Load, which sets up saving and sound around an engine the caller
 * made; those that enter by the map or restart the whole game use StartupDriver. Results are read
 * from what a person's skins manager wears and, where a look must last, from the saved avatar
 * record or after a relaunch. MistOnHead does the steering for the spray tests and leaves the
 * finger down.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.BarbershopMachine;
using Lumora.Content;
using Lumora.Content.Places.Barbershop;
using Lumora.Content.Places.FashionShop;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.fashion_shop;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.barbershop;

/// <summary>The barbershop, played with the finger: the hair machine, the sprays, the scissors and the makeup corner.</summary>
public sealed class BarbershopSceneTests
{
    private const int FRONT = (int)CharacterCategoryType.Hair_Front;
    private const int BACK = (int)CharacterCategoryType.Hair_Back;
    /// <summary>
    /// Pixels the finger moves a frame in the mist test, the same slow pace as the row of the spray
    /// test that does colour.
    /// </summary>
    private const float STEP_PIXELS = 12f;
    /// <summary>
    /// The level Load gives the makeup box's two sounds. The others there are at 0, so a peak in
    /// the captured audio comes from the box.
    /// </summary>
    private const float BOX_LEVEL = 0.07f;
    private const int PRECISION = 3;

    [Fact]
    public void The_maps_barbershop_opens_on_its_machine_and_Go_gives_the_seated_customer_the_tablets_hairstyle()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(BarbershopScene.NAME);
        var machine = Objects.FindFirst<LevelBarbershopMachine>()!;
        var zia = Person(BarbershopScene.FIRST_CUSTOMER_ID)!;
        GameCamera.Current!.FocusOnXPosition(BarbershopScene.CHAIR_X + 2f);
        t.Frames(2);
        DropOnRestArea(t, zia, Objects.Find("Barber Chair Seat")!.GetComponent<LevelSitArea>()!);
        Assert.True(machine.IsGoLit);
        launch.Tap(PointerGestures.ToScreen(Flat(Objects.Find("Tablet Right Arrow")!.Transform.Position)));
        launch.Seconds(0.1f);
        launch.Tap(PointerGestures.ToScreen(Flat(Objects.Find("Go Button")!.Transform.Position)));
        // The machine is still at work right after the tap, so the hair is read only after the
        // wait below.
        Assert.True(machine.IsInProgress);
        launch.Seconds(1.2f);
        // Front and back are compared as a pair, so a change of only one layer fails.
        Assert.Equal(("Hair_Front/2_Color", "Hair_Back/2_Color"), (Worn(zia.GetSkinsManager()!, FRONT), Worn(zia.GetSkinsManager()!, BACK)));
        Assert.Empty(launch.Errors);
    }

    [Theory]
    // Where the finger holds the customer, in portrait and landscape: wherever that leaves the body hanging, the finger
    // let go on the seat seats her, and the machine lights Go.
    [InlineData("head", 720, 1280)]
    [InlineData("waist", 720, 1280)]
    [InlineData("head", 1280, 720)]
    public void A_customer_let_go_with_the_finger_on_the_barber_seat_sits_there_however_she_was_held(string grip, int width, int height)
    {
        using var t = Load(TestEngine.Create(width, height));
        var zia = Person(BarbershopScene.FIRST_CUSTOMER_ID)!;
        var seat = Objects.Find("Barber Chair Seat")!.GetComponent<LevelSitArea>()!;
        // Halfway between the chair and the customer, so that both are on screen for the drag.
        GameCamera.Current!.FocusOnXPosition((BarbershopScene.CHAIR_X + BarbershopScene.FIRST_CUSTOMER_X) / 2f);
        t.Frames(2);
        var grab = grip == "head" ? FashionShopMakeupTableTests.Head(zia) : zia.Position2D + new Vector2(0f, 1f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        // The finger, not her body, is led to the middle of the seat's shape. The "is var" pattern
        // matches whatever it gets and only names the middle, so the default is not used.
        StepFinger(t, grab, seat.MyGameShape!.GetWorldBounds().Center is var middle ? new Vector2(middle.X, middle.Y) : default);
        // The finger rests on the seat before it lets go, so she is dropped from a standstill and
        // not from a swing.
        t.Frames(20);
        t.Backend.PointerUp();
        t.Frames(60);

        Assert.Same(seat, zia.CurrentRestArea);
        Assert.True(Objects.FindFirst<LevelBarbershopMachine>()!.IsGoLit);
        Assert.Empty(t.Errors);
    }

    [Theory]
    // How far the finger moves a frame and how long it rests with the mist on the head: a quick sweep changes nothing.
    [InlineData(70f, 0, false)]
    [InlineData(12f, 40, true)]
    public void A_spray_held_half_a_second_on_a_head_colours_both_hair_layers_and_the_look_is_kept_a_quick_pass_does_not(float stepPixels, int restFrames, bool colours)
    {
        using var t = Load(TestEngine.Create());
        var bea = Person(BarbershopScene.SECOND_CUSTOMER_ID)!;
        GameCamera.Current!.FocusOnXPosition((BarbershopScene.SHELF_X + BarbershopScene.SECOND_CUSTOMER_X) / 2f);
        t.Frames(2);
        var finger = MistOnHead(t, Item(BarbershopScene.PINK_SPRAY), bea, stepPixels);
        // In the slow row 40 frames at 60 a second are about 0.67 seconds, past the half second a
        // colour needs; the quick row rests for none.
        t.Frames(restFrames);
        // Takes the mist off the head before the finger lets go, so the result comes from the time
        // spent over the head and not from the release.
        t.Backend.PointerMove(finger + new Vector2(0f, 400f));
        t.Frames(2);
        t.Backend.PointerUp();
        t.Frames(60);

        foreach (var layer in new[] { FRONT, BACK })
        {
            bea.GetSkinsManager()!.TryGetSkinColor(layer, out var worn);
            // Serves both rows: the layer must wear the can's colours after the slow pass and must
            // not after the quick one.
            Assert.Equal(colours, worn == (BarbershopScene.PinkTop, BarbershopScene.PinkBottom));
        }

        var saved = AvatarSpineDataManager.TryLoadAvatarSpineData(BarbershopScene.SECOND_CUSTOMER_ID, out var record) ? record : null;
        // Without a saved record the comparison with true gives false, so "nothing saved" counts
        // as not coloured, as the quick pass expects.
        Assert.Equal(colours, saved?.SkinsData.Any(s => s.CategoryType == FRONT && s.ColorA == BarbershopScene.PinkTop) == true);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_cans_two_bands_wear_its_colours_and_its_mist_on_a_head_shows_both_stopping_when_the_finger_lets_go_there()
    {
        using var t = Load(TestEngine.Create());
        var bea = Person(BarbershopScene.SECOND_CUSTOMER_ID)!;
        GameCamera.Current!.FocusOnXPosition((BarbershopScene.SHELF_X + BarbershopScene.SECOND_CUSTOMER_X) / 2f);
        t.Frames(2);
        var can = Item(BarbershopScene.PINK_SPRAY);
        var spray = (LevelHairColorSpray)can;
        Assert.Equal(BarbershopScene.PinkTop, WembSpriteUtils.GetWembSpriteColor(spray._topColorSprite));
        Assert.Equal(BarbershopScene.PinkBottom, WembSpriteUtils.GetWembSpriteColor(spray._bottomColorSprite));

        // A good part of a loop of mist on the head: its drawn puffs are shades from the bottom colour towards the top one.
        var mist = spray._particleSystem!;
        MistOnHead(t, can, bea, STEP_PIXELS);
        // 24 frames are 0.4 seconds: time for puffs to be drawn, yet short of the half second that
        // would colour the hair and spoil the last check.
        t.Frames(24);
        Assert.True(mist.Playing);
        // The source's id picks this emitter's puffs out of everything drawn in the frame. Alpha
        // is set to 1, as only red, green and blue are compared.
        var puffs = t.Backend.LastFrame.Where(c => c.Kind == Engine.Rendering.DrawCommandKind.Quad && c.SourceId == mist.InstanceId).Select(c => c.Color with { A = 1f }).ToArray();
        Assert.NotEmpty(puffs);
        // A puff must lie between the two colours and also close to the straight mix at its own
        // share: one at 0.4 is held against the blend 40% of the way from bottom to top.
        Assert.All(puffs, c => Assert.True(Along(c) is >= 0f and <= 1f && Near(c, Color.LerpUnclamped(BarbershopScene.PinkBottom, BarbershopScene.PinkTop, Along(c))), $"{c} is no shade between the can's colours"));
        Assert.True(puffs.Max(Along) - puffs.Min(Along) > 0.15f, "the puffs are all one shade");

        // Let go with the mist still on the head, before its half second: the mist and its sound stop, the hair stays.
        bea.GetSkinsManager()!.TryGetSkinColor(FRONT, out var before);
        t.Backend.PointerUp();
        t.Frames(40);
        Assert.False(mist.Emitting);
        // The can was not moved off the head, so letting go must itself clear the target.
        Assert.Equal(0, spray.TargetCounter);
        Assert.False(spray._gameSoundPlayer!.IsPlaying());
        bea.GetSkinsManager()!.TryGetSkinColor(FRONT, out var after);
        Assert.Equal(before, after);
        Assert.Empty(t.Errors);

        // The limit is on the three differences together: 0.01, 0.01 and 0.02 add up to 0.04 and
        // fail.
        static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.03f;

        // Where a colour lies from the bottom colour (0) to the top colour (1), by its largest change.
        static float Along(Color c)
        {
            var (from, to) = (BarbershopScene.PinkBottom, BarbershopScene.PinkTop);
            var span = new[] { to.R - from.R, to.G - from.G, to.B - from.B };
            var at = new[] { c.R - from.R, c.G - from.G, c.B - from.B };
            // The channel that changes most is the divisor, as one that hardly changes would give
            // a wild share. With spans of -0.1, 0.4 and 0.2 green is used, and a green 0.1 above
            // the bottom colour's gives 0.1 / 0.4 = 0.25. A falling channel works too, as both
            // signs turn.
            var i = Array.IndexOf(span, span.MaxBy(MathF.Abs));
            return at[i] / span[i];
        }
    }

    [Theory]
    // What another player's can sent: a person here in this can's mist is coloured; anything else is logged and ignored.
    [InlineData("in mist", true, false)]
    [InlineData("not in mist", false, false)]
    [InlineData("unknown", false, true)]
    [InlineData("not text", false, true)]
    public void A_received_spray_message_colours_only_a_person_of_this_place_in_the_cans_own_mist(string sent, bool colours, bool logged)
    {
        using var t = Load(TestEngine.Create());
        var bea = Person(BarbershopScene.SECOND_CUSTOMER_ID)!;
        var can = Objects.Find(BarbershopScene.PINK_SPRAY)!.GetComponent<LevelHairColorSpray>()!;
        if (sent == "in mist")
        {
            // Puts her in the mist without a finger. The row "not in mist" skips this but sends
            // the same guid, so the mist is the only difference between the two.
            can.ForceEnterTarget(bea);
        }

        object message = sent switch
        {
            "unknown" => "no-such-guid",
            "not text" => 42,
            _ => bea.GetComponent<PDSceneObject>()!.SceneGuid,
        };
        // Carries the can's own component index, so the message is addressed to this spray.
        can.Multiplayer_ReceiveMessage(new Trov.Multiplayer.MPEventIdentifierData(can.Multiplayer_ComponentIndex, string.Empty, null), message);
        bea.GetSkinsManager()!.TryGetSkinColor(FRONT, out var worn);
        Assert.Equal(colours, worn == (BarbershopScene.PinkTop, BarbershopScene.PinkBottom));
        // A known person outside the mist is passed over without a log entry; only the unknown
        // guid and the number are logged.
        Assert.Equal(logged, t.Errors.Any());
    }

    [Fact]
    public void Scissors_on_a_head_drop_bits_in_its_front_hair_colours_and_keep_theirs_over_a_head_without_front_hair()
    {
        using var t = Load(TestEngine.Create());
        var zia = Person(BarbershopScene.FIRST_CUSTOMER_ID)!;
        var bea = Person(BarbershopScene.SECOND_CUSTOMER_ID)!;
        // One customer gets two known front colours to look for in the bits, and the other loses
        // her front hair.
        zia.GetSkinsManager()!.ColorSkin(FRONT, ContentArt.Sky, ContentArt.Lilac);
        bea.GetSkinsManager()!.RemoveSkin(FRONT, false);
        GameCamera.Current!.FocusOnXPosition(BarbershopScene.SHELF_X);
        t.Frames(2);
        var scissors = Item(BarbershopScene.SCISSORS);
        var bits = scissors.SceneObject.GetComponentInChildren<Engine.Particles.ParticleEmitter>()!;
        var before = bits.Main.StartColor;

        // The head without front hair comes first, while the bits still have their own colour;
        // after the other head that colour would already be replaced.
        t.Carry(scissors, () => FashionShopMakeupTableTests.Head(bea));
        Assert.Equal(before, bits.Main.StartColor);

        t.Carry(scissors, () => FashionShopMakeupTableTests.Head(zia));
        // The hair's two colours become the two ends of the bits' start colour.
        Assert.Equal((ContentArt.Sky, ContentArt.Lilac), (bits.Main.StartColor.Min, bits.Main.StartColor.Max));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_makeup_box_clicks_open_on_a_tap_and_comes_back_open_without_a_sound_the_table_opens_its_lights_and_shelves()
    {
        // The same device goes on recording through the relaunch, so each check of a sound starts
        // from a mark set just before it.
        var capture = new CaptureAudioDevice();
        var t = Load(TestEngine.CreateWithAudio(capture));
        try
        {
            GameCamera.Current!.FocusOnXPosition(BarbershopMakeupCorner.TABLE_X);
            t.Frames(2);
            var box = Objects.Find(BarbershopMakeupCorner.BOX)!.GetComponent<LevelMakeupBox>()!;
            var table = Objects.Find(BarbershopMakeupCorner.TABLE)!.GetComponent<LevelMakeupTable>()!;
            Assert.False(box.IsOpen);

            // A press on the brush on the table takes the brush, not the table.
            var brush = Objects.Find(FashionShopMakeupTable.BRUSH)!.GetComponent<LevelItem>()!;
            // Noted before the brush is carried off, to show that the press did not drag the table
            // along.
            var tableAt = table.Transform.Position;
            var aside = PointerGestures.DrawnMiddle(brush) + new Vector2(0.6f, 0f);
            t.Carry(brush, () => aside);
            Assert.Equal(tableAt, table.Transform.Position);
            // Set after the brush was handled, so the peak below belongs to the tap on the box.
            var mark = capture.Samples.Count;
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(box)), 20);
            Assert.True(box.IsOpen);
            Assert.Equal(box._openedState, box._frontSpriteRenderer!.Sprite);
            Assert.Equal(BOX_LEVEL, capture.PeakSince(mark), PRECISION);

            // Tapped low down, 0.3 above the floor, away from the brush and the box.
            t.Click(PointerGestures.ToScreen(new Vector2(BarbershopMakeupCorner.TABLE_X, BarbershopScene.GROUND_TOP + 0.3f)), 20);
            Assert.True(table.IsOpen);
            Assert.True(table._lights!.ActiveSelf);
            Assert.All(table._sideContainerAreas, a => Assert.True(a.SceneObject.ActiveSelf));
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            // A fresh mark in the same recording: the box must come back open with silence over
            // the next 20 frames.
            mark = capture.Samples.Count;
            t.Frames(20);
            box = Objects.Find(BarbershopMakeupCorner.BOX)!.GetComponent<LevelMakeupBox>()!;
            Assert.True(box.IsOpen);
            Assert.Equal(box._openedState, box._frontSpriteRenderer!.Sprite);
            Assert.Equal(0f, capture.PeakSince(mark), PRECISION);
            Assert.True(Objects.Find(BarbershopMakeupCorner.TABLE)!.GetComponent<LevelMakeupTable>()!._lights!.ActiveSelf);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_glitter_star_does_nothing_on_an_empty_stool_puts_glitter_on_whoever_sits_there_and_the_puff_wipes_it()
    {
        using var t = Load(TestEngine.Create());
        GameCamera.Current!.FocusOnXPosition(BarbershopMakeupCorner.STOOL_X);
        t.Frames(2);
        var bea = Person(BarbershopScene.SECOND_CUSTOMER_ID)!;
        // Both buttons' screen points are worked out once and used to the end, so the camera must
        // stay where it is from here on.
        var star = PointerGestures.ToScreen(Flat(Objects.Find(BarbershopMakeupCorner.STAR_BUTTON)!.Transform.Position));
        var puff = PointerGestures.ToScreen(Flat(Objects.Find(BarbershopMakeupCorner.PUFF_BUTTON)!.Transform.Position));
        // Tapped first with nobody on the stool, so glitter on her cheeks now would mean that the
        // button reaches people who are not seated.
        t.Click(star, 10);
        Assert.False(bea.GetSkinsManager()!.IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));

        DropOnRestArea(t, bea, Objects.Find(BarbershopMakeupCorner.STOOL_SEAT)!.GetComponent<LevelSitArea>()!);
        t.Click(star, 10);
        Assert.Equal(("Face_Cheeks/2_Color", BarbershopMakeupCorner.GlitterColor), FashionShopMakeupTableTests.Worn(bea, CharacterCategoryType.Face_Cheeks));
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(BarbershopScene.SECOND_CUSTOMER_ID, out var saved));
        Assert.Contains(saved!.SkinsData, s => s.SkinName == "Face_Cheeks/2_Color");

        t.Click(puff, 10);
        Assert.False(bea.GetSkinsManager()!.IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));
        // The record is loaded again, as the one read above is from before the puff.
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(BarbershopScene.SECOND_CUSTOMER_ID, out saved));
        Assert.DoesNotContain(saved!.SkinsData, s => s.SkinName == "Face_Cheeks/2_Color");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_glitter_stool_keeping_the_worn_colours_paints_the_new_skin_in_them()
    {
        using var t = Load(TestEngine.Create());
        var bea = Person(BarbershopScene.SECOND_CUSTOMER_ID)!;
        DropOnRestArea(t, bea, Objects.Find(BarbershopMakeupCorner.STOOL_SEAT)!.GetComponent<LevelSitArea>()!);
        var stool = Objects.FindFirst<LevelSkinDataDropAreaHandler>()!;
        bea.GetSkinsManager()!.AddSkin((int)CharacterCategoryType.Face_Cheeks, "Face_Cheeks/2_Color");
        // Gives the cheeks a known pair of colours in the same skin the stool puts on, so it shows
        // whether they survive.
        bea.GetSkinsManager()!.ColorSkin((int)CharacterCategoryType.Face_Cheeks, ContentArt.Leaf, ContentArt.Teal);
        stool._shouldKeepExistingColor = true;
        // Called directly instead of through the star, right after the switch is set on the stool.
        stool.AddSkin();
        bea.GetSkinsManager()!.TryGetSkinColor((int)CharacterCategoryType.Face_Cheeks, out var worn);
        Assert.Equal((ContentArt.Leaf, ContentArt.Teal), worn);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_mannequin_first_stands_in_the_barbershops_own_outfit_and_again_once_its_kept_outfit_is_gone()
    {
        const string DEFAULT_PIECE = "Onepiece_Casual/19_Color";
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        try
        {
            launch.EnterFromMap(BarbershopScene.NAME);
            var mannequin = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!;
            Assert.Equal(DEFAULT_PIECE, Worn(mannequin.SkinsManager!, (int)CharacterCategoryType.Onepiece_Casual));

            // Its outfit is kept apart from the place's file; with that gone, the place's own outfit comes back.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            // Must come after the save above: the outfit's own entry has to exist for the delete
            // to succeed, and the assert makes sure that it did.
            Assert.True(GlobalPD.DeleteData(mannequin.GetComponent<LevelCrossAllLevelMannequinHandler>()!.GetBulkDataKey(), logErrorIfNotExist: true));
            t.Engine.Lifecycle.Quit();
            launch = StartupDriver.LaunchAfterKill(launch);
            t = launch.T;
            launch.EnterFromMap(BarbershopScene.NAME);
            mannequin = Objects.Find(FashionShopMannequin.NAME)!.GetComponent<LevelMannequin>()!;
            // Shows that the mannequin itself was kept, so the outfit below is worn by a restored
            // mannequin and not by one newly placed.
            Assert.True(mannequin.HasPersistentData);
            Assert.Equal(DEFAULT_PIECE, Worn(mannequin.SkinsManager!, (int)CharacterCategoryType.Onepiece_Casual));
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Sets up an engine the caller made, so screen size, audio device or a relaunch are chosen
    /// there and the same engine is handed back. The preference and the save manager come before
    /// the place is loaded, so both are there when its objects start.
    /// </summary>
    private static TestEngine Load(TestEngine t)
    {
        Engine.Storage.Preferences.SetInt(Trov.ContextualAnimation.LevelContextualAnimationMenu.MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY, 1);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        // Lets the manager outlive the change of scene below; the tests reach it later through its
        // Instance.
        saves.KeepAlive();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(BarbershopScene.NAME);
        TestSoundManager.Create((LevelMakeupBox.OPEN_SOUND, BOX_LEVEL, 0.2f), (LevelMakeupBox.CLOSE_SOUND, BOX_LEVEL, 0.2f), (LevelMakeupUtils.DATA_PAINT_SOUND, 0f, 0.2f), (LevelHairColorSpray.SPRAY_SOUND, 0f, 0.2f), (LevelMakeupBrushItemHandler.LOOP_SOUND, 0f, 0.2f), ("Button_Click_1", 0f, 0.1f),

            (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f));
        t.Frames(5);
        return t;
    }

    // Where the mist's box stands now, the lifted can's growth included.
    // The finger takes the can and goes until the mist stands on the head, wherever the lifted can hangs from it.
    private static Vector2 MistOnHead(TestEngine t, LevelItem can, LevelCharacter person, float stepPixels)
    {
        // The child's shape, not the can's picture, is what has to reach the head.
        var mist = can.SceneObject.Transform.Find("Mist")!.SceneObject.GetComponent<CShape>()!;
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(can));
        t.Backend.PointerDown(finger);
        t.Frames();
        // At most 200 steps, which at 12 pixels a frame is 2400 pixels of travel.
        for (var i = 0; i < 200; i++)
        {
            // Measured anew each frame from where the mist is now, so the can's lag, its hang
            // under the finger and its growth when lifted correct themselves.
            var way = PointerGestures.ToScreen(FashionShopMakeupTableTests.Head(person)) - PointerGestures.ToScreen(Center(mist));
            if (way.Length() < 2f)
            {
                break;
            }

            // Full steps while far off, then just the rest so as not to overshoot: at 100 pixels
            // with a step of 12 it moves 12, at 5 pixels it moves 5.
            finger += way.Length() > stepPixels ? Vector2.Normalize(way) * stepPixels : way;
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        // In screen pixels and with the finger still down: the caller decides how long it rests
        // and has to lift it.
        return finger;
    }

    private static Vector2 Center(CShape shape)
    {
        var p = shape.Transform.Position;
        var scale = shape.Transform.LossyScale;
        // The offset is in the shape's own units, so it grows with the scale: 0.5 at a scale of
        // 1.2 lies 0.6 from the position.
        return new Vector2(p.X, p.Y) + (shape.cShapeModel!.offset * new Vector2(scale.X, scale.Y));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Null when nothing is worn in that category, so a bare one compares as unequal to a skin's
    /// name instead of throwing.
    /// </summary>
    private static string? Worn(ZankSpineSkinsManagerBase skins, int category) => skins.TryGetSkinName(category, out var name) ? name : null;
}
