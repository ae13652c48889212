/*
 * Plays altar and seesaw animations on people in a loaded test scene and checks what they do to
 * the actor, the partner and a guest. The altar tests get their pair from Couple, which links two
 * side handlers and puts Mira and Tomo under them, while the seesaw test builds its one seat
 * itself. Each test starts a config with PlayContextualAnimation and then reads animation names,
 * worn skins or recorded calls. Time moves only as the test steps frames, so the frame counts
 * decide what has happened by each check.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.contextual_animations.clothing_skins.AccessorySkinHandlersTests;

namespace Lumora.Tests.contextual_animations.places;

public sealed class WeddingAndSeesawHandlersTests
{
    /// <summary>
    /// Giving the ring makes the partner hold out a hand, and the ring event puts the theme's ring on the partner, the
    /// ring it wore before thrown to the floor.
    /// </summary>
    [Theory]
    [InlineData(LevelCAAlterSideDropAreaHandler.WeddingTheme.Wedding, 7, 8)]
    [InlineData(LevelCAAlterSideDropAreaHandler.WeddingTheme.Beach, 21, 22)]
    public void Giving_the_ring_puts_the_themes_ring_on_the_partner_and_throws_the_old_one_off(LevelCAAlterSideDropAreaHandler.WeddingTheme theme, int ring, int otherRing)
    {
        using var t = Load();
        var (mira, tomo, side, _) = Couple(t, theme);
        // Tomo needs a ring on beforehand: its skin name is what the wait below sees disappear and
        // what must turn up again as a loose item.
        tomo.ClothingHandler!.PutClothing((int)CharacterCategoryType.Accessories_Body_Rings, "Accessories_Body_Rings/2_Color", 0, default, false);
        t.Frames(2);

        mira.PlayContextualAnimation(side, side.GetAnimations().Single(c => c.name == LevelCAAlterSideDropAreaHandler.GIVE_WEDDING_RING));
        t.Frames(2);
        Assert.Equal(LevelCAAlterSideDropAreaHandler.HOLD_THE_HAND_ANIMATION, tomo.GetCurrentAnimationName());
        Assert.True(side.IsInitiator);

        // The swap comes partway through the animation, so this polls for up to 90 frames until
        // the slot holds anything but the old skin.
        Assert.True(RunUntil(t, () => tomo.ClothingHandler.CurrentSkins[(int)CharacterClothingType.Rings] != "Accessories_Body_Rings/2_Color", 90));
        // Either ring of the theme passes, for example 7 or 8 for Wedding, so the test does not
        // depend on which one is picked.
        Assert.Contains(tomo.ClothingHandler.CurrentSkins[(int)CharacterClothingType.Rings], new[] { $"Accessories_Body_Rings/{ring}", $"Accessories_Body_Rings/{otherRing}" });
        Assert.Contains(Objects.FindAll<LevelClothingItem>(), item => item.GetSkinName() == "Accessories_Body_Rings/2_Color");
        // The giver must end with no ring entry at all, which shows the ring went to the partner
        // and not to the one playing the animation.
        Assert.False(mira.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Rings));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The partner kisses back each kiss; two kisses within two seconds give one crowd reaction, two seconds after the
    /// second, in which the guest claps and the couple does not; the guest goes back to idling 5 to 7 seconds later.
    /// </summary>
    [Fact]
    public void Two_kisses_within_two_seconds_make_the_guests_applaud_once_and_idle_again_five_to_seven_seconds_later()
    {
        using var t = Load();
        var (mira, tomo, side, _) = Couple(t, LevelCAAlterSideDropAreaHandler.WeddingTheme.Wedding);
        var guest = Person(GUEST);
        var smooch = side.GetAnimations().Single(c => c.name == LevelCAAlterSideDropAreaHandler.SMOOCH_ANIMATION_NAME);

        mira.PlayContextualAnimation(side, smooch);
        t.Frames(15);
        Assert.Equal("CA/Altar_Left/Smooch", tomo.GetCurrentAnimationName());
        // At 60 frames a second the second kiss comes 15 + 65 = 80 frames after the first, about
        // 1.3 seconds, inside the two-second window.
        t.Frames(65);
        mira.PlayContextualAnimation(side, smooch);
        // This is 110 frames after the second kiss but 190 after the first, so a reaction still
        // timed from the first kiss would already show here. The next 15 frames cross the
        // 120-frame mark.
        t.Frames(110);
        Assert.False(IsClapping(guest));
        t.Frames(15);
        Assert.True(IsClapping(guest));
        Assert.False(IsClapping(mira));
        Assert.False(IsClapping(tomo));

        // Now 415 frames after the second kiss, about 295 into the applause and just short of five
        // seconds. The further 140 frames bring it to about 435, past the seven-second limit.
        t.Frames(290);
        Assert.True(IsClapping(guest));
        t.Frames(140);
        Assert.False(IsClapping(guest));
        Assert.Empty(t.Errors);
    }

    /// <summary>Every swing that begins tells each listener once per subscription, in order; removing one subscription leaves the other.</summary>
    [Fact]
    public void A_swing_beginning_on_a_seesaw_seat_tells_every_listener()
    {
        using var t = Load();
        var mira = Person("Mira");
        var seat = new SceneObject("Seesaw Seat").AddComponent<LevelCASeesawCharacterSitAreaHandler>()!;
        seat.Transform.Position = mira.Transform.Position;
        // The seat was moved to Mira first and her world pose is kept, so parenting her does not
        // shift her.
        mira.Transform.SetParent(seat.Transform, keepWorldPose: true);
        var heard = new List<string>();
        void First() => heard.Add("first");
        void Second() => heard.Add("second");
        seat.OnBeginSwingAction += First;
        seat.OnBeginSwingAction += Second;
        // First is subscribed twice on purpose, to show that a repeated listener is called again
        // in its own place in the order.
        seat.OnBeginSwingAction += First;
        mira.AddCAHandlerAndUpdateGame(seat);

        mira.PlayContextualAnimation(seat, seat.GetAnimations()[0]);
        // No frame is stepped after the play call, so the listeners must have been told during it.
        Assert.Equal(["first", "second", "first"], heard);
        Assert.Equal("CA/Seesaw/Swing_Happily", mira.GetCurrentAnimationName());

        // Removing a delegate takes out its last matching entry, so first, second, first becomes
        // first, second and not second, first.
        seat.OnBeginSwingAction -= First;
        heard.Clear();
        mira.PlayContextualAnimation(seat, seat.GetAnimations()[0]);
        Assert.Equal(["first", "second"], heard);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Either of two crowd animations counts as applause, so the checks hold whichever one the
    /// guest plays.
    /// </summary>
    private static bool IsClapping(LevelCharacter person) =>
        person.GetCurrentAnimationName() is LevelCAAlterSideDropAreaHandler.CLAPPING_ANIMATION_NAME or LevelCAAlterSideDropAreaHandler.WISTLE_ANIMATION_NAME;

    /// <summary>Mira and Tomo on the two altar sides, each side knowing the other.</summary>
    private static (LevelCharacter Mira, LevelCharacter Tomo, LevelCAAlterSideDropAreaHandler MiraSide, LevelCAAlterSideDropAreaHandler TomoSide) Couple(
        TestEngine t, LevelCAAlterSideDropAreaHandler.WeddingTheme theme)
    {
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        var left = new SceneObject("Altar Left").AddComponent<LevelCAAlterSideDropAreaHandler>()!;
        var right = new SceneObject("Altar Right").AddComponent<LevelCAAlterSideDropAreaHandler>()!;
        // The links must run both ways, because a kiss or ring started on one side has to reach
        // the person on the other.
        left._otherPerson = right;
        right._otherPerson = left;
        left._weddingTheme = right._weddingTheme = theme;
        left.InitIfNeeded();
        right.InitIfNeeded();
        left.Transform.Position = mira.Transform.Position;
        right.Transform.Position = tomo.Transform.Position;
        mira.Transform.SetParent(left.Transform, keepWorldPose: true);
        tomo.Transform.SetParent(right.Transform, keepWorldPose: true);
        mira.AddCAHandlerAndUpdateGame(left);
        tomo.AddCAHandlerAndUpdateGame(right);
        t.Frames(2);
        // Checked here so that a failed setup shows up at once and not later as a wrong animation.
        Assert.Same(mira, left.CurrentCharacter);
        Assert.Same(tomo, right.CurrentCharacter);
        return (mira, tomo, left, right);
    }
}
