using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Tests.contextual_animations.animals;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.contextual_animations.toddlers;

/// <summary>The room's toddler's own emotes follow its posture, and its posture handlers move it into the other one.</summary>
public sealed class ToddlerPostureHandlersTests
{
    /// <summary>The emotes are drawn once per posture: the name is built from the posture the toddler has.</summary>
    [Theory]
    [InlineData(PostureType.Sitting, "CA/Emojis_Sitting/Hello_Sitting", typeof(LevelCAToddlerSittingHandler))]
    [InlineData(PostureType.Standing, "CA/Emojis_Standing/Hello_Standing", typeof(LevelCAToddlerStandingHandler))]
    public void The_toddlers_emotes_and_its_one_posture_handler_follow_its_posture(PostureType posture, string hello, Type postureHandler)
    {
        using var t = HeldBeingsTests.Load();
        var toddler = Toddler();
        toddler.SetPostureType(posture);
        var emotes = toddler.CAHandlers.OfType<LevelCAToddlerHandler>().Single();

        toddler.PlayContextualAnimation(emotes, emotes.GetAnimations()[0]);
        t.Frames(2);

        Assert.Equal(hello, HeldBeingsTests.Track(toddler, 0));
        var offered = toddler.CAHandlers.Where(h => h.IsRelevantForTarget(toddler)).OrderBy(h => h.GetPriority()).Select(h => h.GetType()).ToList();
        Assert.Equal([typeof(LevelCAToddlerHandler), postureHandler], offered.Where(type => type.Name.StartsWith("LevelCAToddler", StringComparison.Ordinal) && type != typeof(LevelCAToddlerOnCharacterHandler)));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// "Sit_To_Stand" and "Fall_On_Butt" end in the other posture, with its idle and a rebuilt menu; the two others end
    /// in the posture they began in, and the menu is left as it was. Seated, the toddler is drawn on its bottom: its head
    /// is lower by about its legs' length than standing.
    /// </summary>
    [Theory]
    [InlineData(PostureType.Sitting, "Sit_To_Stand", PostureType.Standing, "General/Stand_Idle", true)]
    [InlineData(PostureType.Sitting, "Try_To_Stand_Up", PostureType.Sitting, "General/Sit_Idle", false)]
    [InlineData(PostureType.Standing, "Fall_On_Butt", PostureType.Sitting, "General/Sit_Idle", true)]
    [InlineData(PostureType.Standing, "Loses_Balance_Falls_And_Stands_Up", PostureType.Standing, "General/Stand_Idle", false)]
    public void A_posture_animation_ends_in_its_posture_and_rebuilds_the_menu_when_that_changed(PostureType from, string config, PostureType to, string idle, bool rebuilt)
    {
        using var t = HeldBeingsTests.Load();
        var toddler = Toddler();
        toddler.SetPostureType(from);
        toddler.ReturnToIdleAnimation();
        t.Frames(2);
        var before = HeadHeight(toddler);
        var handler = toddler.CAHandlers.Single(h => h.IsRelevantForTarget(toddler) && h.GetAnimations().Any(c => c.name == config));
        var updates = 0;
        void Count(ICATarget target, bool added, bool silent) => updates += target == toddler && !silent ? 1 : 0;
        CATargetEvents.OnUpdateCAListAction += Count;
        try
        {
            toddler.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == config));
            t.Frames(2);
            Assert.Equal($"CA/{from}/{config}", HeldBeingsTests.Track(toddler, 0));
            Assert.True(TestKit.RunUntil(t, () => HeldBeingsTests.Track(toddler, 0) == idle, 240));
        }
        finally
        {
            CATargetEvents.OnUpdateCAListAction -= Count;
        }

        Assert.Equal(to, toddler.PostureType);
        Assert.Equal(rebuilt, updates > 0);
        t.Frames(2);
        var rise = HeadHeight(toddler) - before;
        var expected = from == to ? 0f : to == PostureType.Standing ? 1f : -1f;
        Assert.InRange(rise, expected - 0.3f, expected + 0.3f);
        var emotes = toddler.CAHandlers.OfType<LevelCAToddlerHandler>().Single();
        Assert.Equal($"CA/Emojis_{to}/Hello_{to}", LevelCAConfig.CreateAnimationName(emotes, emotes.GetAnimations()[0]));
        Assert.Empty(t.Errors);
    }

    // In the toddler's own units, from its feet.
    private static float HeadHeight(LevelToddler toddler)
    {
        Assert.True(toddler.GetComponent<RigPlayer>()!.Rig!.TryGetBoneWorldPosition("Head", out var head));
        return (head.Y - toddler.Transform.Position.Y) / toddler.Transform.LossyScale.Y;
    }

    private static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
}
