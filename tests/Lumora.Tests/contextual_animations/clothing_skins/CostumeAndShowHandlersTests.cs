/*
 * Plays the animations of three worn pieces and checks which bystanders react, pairing a distance
 * just under each limit with one exactly on it, which pins the comparison down as strict. Load,
 * Wear and Handler come from AccessorySkinHandlersTests; each test then places Tomo by hand, plays
 * a config and watches his current clip. The scare test adds a prop that counts its scares, since
 * props follow a different edge rule from people.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using static Lumora.Tests.contextual_animations.clothing_skins.AccessorySkinHandlersTests;

namespace Lumora.Tests.contextual_animations.clothing_skins;

public sealed class CostumeAndShowHandlersTests
{
    /// <summary>
    /// The scare circle lies 4 units in front of the wearer: a person strictly inside it jumps, one on its edge does not,
    /// while a scare-reactive prop on its edge is scared; the wearer itself never is.
    /// </summary>
    [Theory]
    [InlineData(3.99f, true)]
    [InlineData(4f, false)]
    public void The_monster_costumes_scare_reaches_people_strictly_inside_its_circle_and_props_on_its_edge(float fromCenter, bool scared)
    {
        using var t = Load();
        var mira = Wear(t, CharacterCategoryType.Hat_A, "Hat_A/240");
        var monster = (LevelCAHalloweenCustomSpineSkinHandler)Handler(mira, "Hat_A/240");
        var tomo = Person("Tomo");
        var center = monster.GetCircleCenter();
        // The centre follows the way the wearer faces: standing at x = 2, it lies at -2 when not
        // flipped and at 6 when flipped.
        Assert.Equal(mira.Transform.Position.X + (mira.IsFlipped ? 4f : -4f), center.X, 3);
        tomo.Transform.Position = center + new Vector3(0f, fromCenter, 0f);
        var prop = new SceneObject("Scared Prop").AddComponent<CountingScare>()!;
        // The prop stays at exactly 4 units in both rows. In the second row Tomo is at 4 as well,
        // so the same distance must spare him and still scare the prop.
        prop.Transform.Position = center + new Vector3(4f, 0f, 0f);

        mira.PlayContextualAnimation(monster, monster.GetAnimations()[0]);
        // In the row where nobody should jump, this waits out the full 90 frames and yields false.
        var frightened = RunUntil(t, () => tomo.GetCurrentAnimationName()?.StartsWith("CA/Jump_Scare/", StringComparison.Ordinal) == true, 90);

        Assert.Equal(scared, frightened);
        Assert.Equal(1, prop.Scares);
        Assert.False(mira.GetCurrentAnimationName()?.StartsWith("CA/Jump_Scare/", StringComparison.Ordinal));
        Assert.Empty(t.Errors);
    }

    /// <summary>The heart locket puts everyone strictly within 8.5 units into falling in love, at once; never the wearer.</summary>
    [Theory]
    [InlineData(8.49f, true)]
    [InlineData(8.5f, false)]
    public void The_heart_locket_reaches_people_strictly_within_its_radius(float distance, bool inLove)
    {
        using var t = Load();
        var mira = Wear(t, CharacterCategoryType.Accessories_Body_Neck, "Accessories_Body_Neck/231");
        var locket = Handler(mira, "Accessories_Body_Neck/231");
        var tomo = Person("Tomo");
        tomo.Transform.Position = mira.Transform.Position + new Vector3(0f, distance, 0f);

        mira.PlayContextualAnimation(locket, locket.GetAnimations()[0]);
        // A single frame is enough, so a reaction that waited for a later event in the necklace's
        // clip would fail.
        t.Frames(1);

        Assert.Equal(inLove, tomo.GetCurrentAnimationName() == "CA/Emojis/In_Love_Gesture");
        Assert.Equal("CA/Necklace_Magic/Holding_Necklace_Love_Magic", mira.GetCurrentAnimationName());
        Assert.Empty(t.Errors);
    }

    /// <summary>Every trick of the magician's hat ends in applause from those strictly closer than 8.5 units.</summary>
    [Theory]
    [InlineData(8.49f, true)]
    [InlineData(8.5f, false)]
    public void The_magicians_tricks_end_in_applause_from_those_close_enough(float distance, bool applauds)
    {
        using var t = Load();
        var mira = Wear(t, CharacterCategoryType.Hat_A, "Hat_A/352");
        var hat = Handler(mira, "Hat_A/352");
        var tomo = Person("Tomo");
        tomo.Transform.Position = mira.Transform.Position + new Vector3(distance, 0f, 0f);

        mira.PlayContextualAnimation(hat, hat.GetAnimations().Single(c => c.name == "Bow_With_Hat"));
        // The applause follows the trick, so it gets up to 150 frames to appear.
        var clapped = RunUntil(t, () => tomo.GetCurrentAnimationName() == LevelCAAudienceApplause.APPLAUSE_ANIMATION, 150);

        Assert.Equal(applauds, clapped);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Counts the calls and does not run the base behaviour, so a scare has no other effect on the
    /// prop.
    /// </summary>
    private sealed class CountingScare : LevelAOScareItemHandler
    {
        public int Scares { get; private set; }

        public override void Scare() => Scares++;
    }
}
