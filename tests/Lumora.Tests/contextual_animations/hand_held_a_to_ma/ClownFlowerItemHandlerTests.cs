/*
 * Checks whom the squirting flower aims at and how its spray is switched on, turned and reset. The
 * aiming tests call Apart to isolate three people, place two of them around Lou and ask
 * FindNearestOther directly, without a flower. The squirt test builds a small flower in code
 * through the Flower helper, puts it in Lou's hand and hands it the particle event itself, then
 * steps frames past the spray's duration.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FashionShop;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.content.places.fashion_shop.FashionShopMakeupTableTests;
using static Lumora.Tests.game_framework.contextual_animation.LevelCAEventHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>The squirting flower: whose eye it goes for, and the spray turned there and back.</summary>
public sealed class ClownFlowerItemHandlerTests
{
    /// <summary>
    /// Lou's spot in the aiming tests. Three times this offset is added to everyone's position,
    /// which leaves a wide gap between him and the rest.
    /// </summary>
    private static readonly Vector3 s_away = new(-60f, 0f, 0f);

    /// <summary>Noor and Ada stand <paramref name="noorDistance"/> and <paramref name="adaDistance"/> from Lou, far from everyone else.</summary>
    [Theory]
    [InlineData(3f, 4f, FashionShopMakeupTable.RIGHT_FRIEND)]
    [InlineData(4f, 3f, "Ada")]
    [InlineData(10f, 11f, FashionShopMakeupTable.RIGHT_FRIEND)]
    [InlineData(10.5f, 11f, null)]
    public void The_flower_goes_for_the_nearest_other_being_within_reach(float noorDistance, float adaDistance, string? aimed)
    {
        // Nearest wins in the first two cases, whichever side that person is on. The last two
        // bracket the reach: someone at 10 units is still found, while at 10.5 and 11 nobody is.
        using var t = Load(TestEngine.Create());
        var (lou, noor, ada) = Apart();
        noor.Transform.Position = lou.Transform.Position + new Vector3(noorDistance, 0f, 0f);
        ada.Transform.Position = lou.Transform.Position - new Vector3(adaDistance, 0f, 0f);

        // When nobody is in reach the null passes through the whole chain, so the same comparison
        // serves the case that expects null.
        Assert.Equal(aimed, (LevelCAClownFlowerItemHandler.FindNearestOther(lou)?.GetLevelItem() as LevelCharacter)?.Name);
    }

    [Fact]
    public void Of_beings_at_one_distance_the_last_of_the_level_is_aimed_at()
    {
        using var t = Load(TestEngine.Create());
        var (lou, noor, ada) = Apart();
        noor.Transform.Position = lou.Transform.Position + new Vector3(3f, 0f, 0f);
        ada.Transform.Position = lou.Transform.Position - new Vector3(3f, 0f, 0f);
        // The expected person is taken from the level's own list, so the test does not depend on
        // whether Noor or Ada happens to come later in it. Both stand exactly 3 units from Lou,
        // one on each side.
        var last = LevelAvatars.ListIncludeInactive.Last(a => ReferenceEquals(a, noor) || ReferenceEquals(a, ada));

        Assert.Same(last, LevelCAClownFlowerItemHandler.FindNearestOther(lou));
    }

    [Fact]
    public void The_self_squirt_turns_the_spray_to_the_holders_eye_for_its_time_and_back_to_zero()
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var (flower, spray, emitter) = Flower();
        lou.PutInHand(flower.GetComponent<LevelItem>()!, AvatarHandType.RightHand, true);
        t.Frames(2);
        var play = lou.Animator!.SetAnimation("CA/Squirting_Flower/Squirt_Flower_Self", false, 0)!;

        // The event is passed in by hand with the entry just started, so the test need not wait
        // for the moment at which the animation would raise it.
        flower.OnAnimationEvent(lou, play, Event(LevelCAClownFlowerItemHandler.PLAY_PARTICLES_EVENT));
        Assert.True(emitter.Emitting);
        Assert.NotEqual(Vector3.Zero, spray.Transform.EulerAnglesWorld);

        // Forty-five frames are three quarters of a second at sixty a second, beyond the half
        // second set on the toggle in Flower, so the spray must have ended and turned back.
        t.Frames(45);
        Assert.False(emitter.Emitting);
        Assert.Equal(Vector3.Zero, spray.Transform.EulerAnglesWorld);
        Assert.Empty(t.Errors);
    }

    // Everyone but the three is taken far away, so only they are within the flower's reach.
    private static (LevelCharacter Lou, LevelCharacter Noor, LevelCharacter Ada) Apart()
    {
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        var ada = Person(FashionShopScene.PERSON_ID)!;
        // The shift also moves Lou, Noor and Ada. Someone who stood at x = 5 ends at -175, which
        // is 115 units from Lou at -60. Noor and Ada are out there too until the calling test
        // places them beside Lou.
        foreach (var avatar in LevelAvatars.ListIncludeInactive)
        {
            avatar.GetLevelItem().Transform.Position += s_away * 3f;
        }

        lou.Transform.Position = s_away;
        return (lou, noor, ada);
    }

    /// <summary>
    /// Builds a flower with a child object for the spray. The links between handler, toggle and
    /// emitter are set inside one build scope, so they are all in place when the scope closes.
    /// </summary>
    private static (LevelCAClownFlowerItemHandler Flower, SceneObject Spray, ParticleEmitter Emitter) Flower()
    {
        var obj = new SceneObject("Trial Flower");
        var spray = new SceneObject("Spray", obj.Transform);
        LevelCAClownFlowerItemHandler flower;
        ParticleEmitter emitter;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<Engine.Rendering.SpriteView>();
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.3f, offset = new Vector2(0f, 0.15f) };
            obj.AddComponent<PDSceneObject>().SetSceneGuid("4e6a8c0b-2d4f-4a71-9b35-c7e9f1a3d528");
            obj.AddComponent<LevelItem>();
            emitter = spray.AddComponent<ParticleEmitter>()!;
            // The emitter must be silent at first; otherwise finding it emitting after the event
            // would prove nothing.
            emitter.Main.PlayOnCreate = false;
            var toggle = spray.AddComponent<LevelToggleableParticleSystem>()!;
            toggle._particleSystem = emitter;
            toggle._duration = 0.5f;
            flower = obj.AddComponent<LevelCAClownFlowerItemHandler>()!;
            // The handler gets both the spray's scene object, whose rotation the test reads, and
            // the toggle that runs the emitter for its duration.
            flower._particleSystem = spray;
            flower._toggleableParticleSystem = toggle;
        }

        return (flower, spray, emitter);
    }
}
