/*
 * Checks that living signs offer and play their own contextual animations, with the sounds,
 * pictures and look changes tied to them. ParkSignAt builds one sign by index inside a fixture
 * room, and tests then reach it through Objects.FindFirst and either tap it, play a handler's
 * entries on it or call the handler's callbacks directly. Event builds the skeleton events that
 * the scarecrow's handler is fed. The burger test builds its own robot, because it needs one that
 * changes its look.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Effects;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.MusicStudio;
using Lumora.Content.Places.Park;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.locations.signs;

public sealed class LivingSignsTests
{
    private const string SIGN_GUID = "5167a000-0000-4000-8000-000000000011";
    private static readonly Vector2 s_sign = new(-2f, LevelTestScene.FLOOR_TOP);

    /// <summary>
    /// Indexes into ParkLivingSigns.Signs, matched by the switch in ParkSignAt; a new sign needs an
    /// entry here and an arm there.
    /// </summary>
    public static TheoryData<int> ParkSigns() => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(ParkSigns))]
    public void Each_park_sign_opens_its_own_menu_on_a_tap_and_plays_every_entry_by_its_own_name(int index)
    {
        using var scene = FixtureRoom.Create(() => ParkSignAt(index));
        var sign = Objects.FindFirst<LevelDynamicSignRobot>()!;
        ICATarget? selected = null;
        // A named local function lets the finally block remove the same handler. The event is
        // static, so a handler left on it would outlive this test.
        void OnSelected(ICATarget target, bool isDrag) => selected = target;
        CATargetEvents.OnSelectedAction += OnSelected;
        try
        {
            scene.Test.Frames(5);
            scene.Tap(s_sign + new Vector2(0f, 0.8f));
            Assert.Same(sign, selected);
        }
        finally
        {
            CATargetEvents.OnSelectedAction -= OnSelected;
        }

        // Exactly one handler may apply; a second would mix another sign's entries into this menu.
        var handler = Assert.Single(sign.GetRelevantHandlers());
        Assert.Equal(SpineType.Other, handler.GetSpineType());
        foreach (var config in handler.GetAnimations())
        {
            // Entries are played straight on the sign, without the menu, and the name is read back
            // from track 0 before any frame runs.
            sign.PlayContextualAnimation(handler, config);
            Assert.Equal(config.name, sign._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        }

        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_sign_handler_is_never_offered_to_a_person()
    {
        using var scene = FixtureRoom.Create(() => Lumora.Content.PlacePeople.Person("Mira", "5167a000-0000-4000-8000-000000000012", 250_900, new Vector2(2f, LevelTestScene.FLOOR_TOP)));
        var person = Objects.FindFirst<LevelCharacter>()!;
        // The handlers are made with new and sit on no scene object, so their answer here has to
        // come without a sign around them.
        LevelCAHandlerBase[] handlers = [new LevelCAScarecrowMascotHandler(), new LevelCAShoeShopMascotHandler(), new LevelCASignBurgerHandler(),
            new LevelCASignMascotAirplaneHandler(), new LevelCASnowManHandler()];
        Assert.All(handlers, h => Assert.False(h.IsValidForTarget(person)));
    }

    [Fact]
    public void The_snowman_plays_its_own_tune_for_each_dance_and_shows_its_own_pictures()
    {
        using var scene = FixtureRoom.Create(() => ParkSignAt(1));
        var sign = Objects.FindFirst<LevelDynamicSignRobot>()!;
        var handler = sign.SceneObject.GetComponent<LevelCASnowManHandler>()!;
        var sound = handler._soundPlayer!;
        scene.Test.Frames(2);
        foreach (var config in handler.GetAnimations())
        {
            sign.PlayContextualAnimation(handler, config);
            // One frame passes before the sound is read. Each entry must then have swapped the
            // clip, since the expected name is the prefix plus that entry's own name.
            scene.Test.Frames(1);
            Assert.True(sound.IsPlaying());
            Assert.Equal(LevelCASnowManHandler.SOUND_PREFIX + config.name, sound.GetAudioSource().Clip!.Name);
            Assert.Equal("ContextualAnimationMenu/Other/Snowman/" + config.name, LevelCAConfig.GetAnimationThumbPath(handler, config));
        }

        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_scarecrows_sound_events_play_the_clip_they_name_and_other_events_play_nothing()
    {
        using var scene = FixtureRoom.Create(() => ParkSignAt(0));
        var sign = Objects.FindFirst<LevelDynamicSignRobot>()!;
        var handler = sign.SceneObject.GetComponent<LevelCAScarecrowMascotHandler>()!;
        scene.Test.Frames(1);
        var play = sign._skeletonAnimation!.Tracks!.Play(0, "Boo", false);

        // This event carries a real clip name under the wrong event name, which shows that the
        // name decides and not the text. It goes first, while the room is silent; after the air
        // horn, silence could no longer be checked.
        handler.OnAnimationEvent(sign, play, Event("Barking", MusicStudioSounds.COUNTDOWN));
        Assert.Equal(string.Empty, FixtureRoom.Playing());
        handler.OnAnimationEvent(sign, play, Event(LevelCAScarecrowMascotHandler.PLAY_SOUND_EVENT, MusicStudioSounds.AIR_HORN));
        Assert.Equal(MusicStudioSounds.AIR_HORN, FixtureRoom.Playing());
    }

    [Fact]
    public void A_burger_greeted_twice_within_a_second_takes_off_its_halloween_look_once_a_second_after_the_second_greeting()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            // The vanish effect is registered before the robot that changes its look is built.
            VanishEffectContent.Register();
            var sign = MallSignRobots.Robot<LevelCASignBurgerHandler>("Burger", SIGN_GUID, s_sign, changesLook: true, "Burger");
            // The greeting handler reaches the look through _robot, so it is pointed at the scare
            // handler on the same scene object.
            sign.SceneObject.GetComponent<LevelCASignBurgerHandler>()!._robot = sign.SceneObject.GetComponent<LevelAOScareRobotHandler>();
        });
        var burger = Objects.FindFirst<LevelDynamicSignRobot>()!;
        var scare = Objects.FindFirst<LevelAOScareRobotHandler>()!;
        var handler = burger.SceneObject.GetComponent<LevelCASignBurgerHandler>()!;
        var greeting = handler.GetAnimations().Single(c => c.name == LevelCASignBurgerHandler.GREETING_ANIMATION_NAME);
        scare.Scare();
        // The special look comes some time after the scare, so 90 frames pass before it is
        // expected.
        scene.Test.Frames(90);
        Assert.True(scare.IsSpecialSkin);

        handler.OnAnimationBegin(burger, greeting);
        scene.Test.Frames(30);
        handler.OnAnimationBegin(burger, greeting);
        // At 60 frames a second this is 84 frames after the first greeting but only 54 after the
        // second. The look is still on, so the second greeting restarted the wait.
        scene.Test.Frames(54);
        Assert.True(scare.IsSpecialSkin);
        // Now 66 frames have passed since the second greeting, just over a second, and the look
        // must be off.
        scene.Test.Frames(12);
        Assert.False(scare.IsSpecialSkin);
    }

    private static LevelDynamicSignRobot ParkSignAt(int index)
    {
        var (name, guid, skin) = ParkLivingSigns.Signs[index];
        // The handler type is fixed at compile time, so each switch arm names its own while name,
        // guid and skin come from the table row.
        LevelDynamicSignRobot Make<T>()
            where T : LevelCAHandlerBase, new() => MallSignRobots.Robot<T>(name, guid, s_sign, changesLook: false, skin);
        // Index 4 takes the default arm, and so would a larger one, but the table lookup above
        // throws first if the index is out of range.
        var sign = index switch
        {
            0 => Make<LevelCAScarecrowMascotHandler>(),
            1 => Make<LevelCASnowManHandler>(),
            2 => Make<LevelCASignBurgerHandler>(),
            3 => Make<LevelCAShoeShopMascotHandler>(),
            _ => Make<LevelCASignMascotAirplaneHandler>(),
        };
        // The snowman's handler needs a sound player, found on the sign's own scene object; the
        // other handlers skip this.
        if (sign.SceneObject.GetComponent<LevelCASnowManHandler>() is { } snowman)
        {
            snowman._soundPlayer = sign.SceneObject.GetComponent<Trov.GameSoundPlayer>();
        }

        return sign;
    }

    // A skeleton event carrying a text, as the runtime raises it.
    private static RigEvent Event(string name, string text)
    {
        // Both event types are built through non-public constructors, so reflection is needed. The
        // first constructor found is used, and Invoke throws if its parameters stop matching these
        // arguments in number or type.
        const System.Reflection.BindingFlags INTERNAL = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var data = (RigEventData)typeof(RigEventData).GetConstructors(INTERNAL)[0].Invoke([name, 0, 0f, text]);
        return (RigEvent)typeof(RigEvent).GetConstructors(INTERNAL)[0].Invoke([data, 0f, 0, 0f, text]);
    }
}
