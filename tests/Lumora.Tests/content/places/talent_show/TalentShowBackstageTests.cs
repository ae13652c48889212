/*
 * Carries things to performers in the loaded theatre and checks what follows from the animation
 * they bring. The theory covers the hand-held things, one row for each thing, with the expected
 * effect given as text and turned into a condition to wait for. The two facts start their
 * animations directly on the character: one for leaving the cabinet, one for solving the star's
 * secret, which must also survive a reload of the scene. Helpers from TestKit do the finding,
 * dropping and waiting.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.TalentShow;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using Trov.Secrets;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>Backstage and the dressing room: the show things carried into a performer's hand, the magic cabinet, and the golden star's trophy.</summary>
public sealed class TalentShowBackstageTests
{
    private static TestEngine Load(float focusX = TalentShowBackstage.START + 6f) => LoadPlace(TalentShowScene.NAME, focusX);

    /// <summary>
    /// The effect text picks the condition in the switch below and is also the failure message. A
    /// new effect needs its own arm there, since any unlisted text falls through to the check that
    /// the thing is in the left hand. The last argument names a thing to put in the left hand
    /// beforehand, as the needle needs its cloth.
    /// </summary>
    [Theory]
    [InlineData(TalentShowBackstage.MICROPHONE, TalentShowBackstage.SINGER, AvatarHandType.LeftHand, typeof(LevelCAAudienceReactionItemHandler), "the helper cheers")]
    [InlineData(TalentShowBackstage.KEY, TalentShowBackstage.SINGER, AvatarHandType.LeftHand, typeof(LevelCAToggleGameObjectEventItemHandler), "the chest opens")]
    [InlineData(TalentShowBackstage.BATON, TalentShowBackstage.SINGER, AvatarHandType.RightHand, typeof(LevelCAEventHandlerByAnimationIndexItemHandler), "the lights go on")]
    [InlineData(TalentShowBackstage.STAR, TalentShowBackstage.SINGER, AvatarHandType.RightHand, typeof(LevelCASecretItemHandler), "it is in the left hand")]
    [InlineData("Legs_Shoes 3", TalentShowDressingRoom.DANCER, AvatarHandType.RightHand, typeof(LevelCAShoesClothingItemHandler), "it is in the left hand")]
    [InlineData("Accessories_Body_Bags 3", TalentShowDressingRoom.DANCER, AvatarHandType.LeftHand, typeof(LevelCABagClothingItemHandler), "it is held")]
    [InlineData("Accessories_Body_Neck 3", TalentShowDressingRoom.DANCER, AvatarHandType.RightHand, typeof(LevelCAClothingItemHandlerWithData), "it is in the left hand")]
    [InlineData(TalentShowDressingRoom.NEEDLE, TalentShowDressingRoom.DANCER, AvatarHandType.RightHand, typeof(LevelCASimpleItemCraftingHandler), "the cloth is sewn", TalentShowDressingRoom.CLOTH)]
    public void A_thing_let_go_on_a_performers_hand_plays_its_animation_and_does_its_part(string thing, string holderName, AvatarHandType hand, Type handlerType, string effect, string? leftHandFirst = null)
    {
        using var t = Load(holderName == TalentShowDressingRoom.DANCER ? TalentShowDressingRoom.START + 4f : TalentShowBackstage.START + 6f);
        var holder = Person(holderName);
        var helper = Person(TalentShowBackstage.STAGE_HAND);
        var chest = Objects.Find(TalentShowBackstage.CHEST)!.GetComponent<LevelToggleableGameObject>()!;
        var lit = Child(TalentShowBackstage.LIGHTS, TalentShowBackstage.LIGHTS_LIT);
        // Chest and lights start in the opposite state to the one waited for, so those two effects
        // can't count as done before the animation plays.
        Assert.Equal(TalentShowBackstage.CHEST_CLOSED, chest.Index);
        Assert.False(lit.ActiveSelf);
        var given = Item(thing);
        var cloth = leftHandFirst is null ? null : Item(leftHandFirst);
        // The cloth goes into the left hand before the needle reaches the right, so both are held
        // when the sewing animation is started.
        if (cloth is not null)
        {
            DropOnHand(t, cloth, holder, AvatarHandType.LeftHand);
        }

        // A piece of clothing let go over the body is put on at once: it is taken to the hand as drawn.
        if (given is LevelClothingItem)
        {
            // The target is the drawn bone of the hand's area, worked out by a function; a hand
            // other than the left one is taken as the right.
            t.Carry(given, () => PointerGestures.DrawnBone(holder, holder.InteractionHandler!.GetAreaByType(hand == AvatarHandType.LeftHand ? LevelCharacterInteractionHandler.AreaType.LeftHand : LevelCharacterInteractionHandler.AreaType.RightHand)));
        }
        else
        {
            DropOnHand(t, given, holder, hand);
        }

        // Checked before the animation starts, so that a failed drop is told apart from an
        // animation without effect.
        Assert.True(given.Transform.IsChildOf(holder.Transform), $"{holderName} does not hold the {thing}");
        PlayFirstAnimationOf(t, holder, handlerType);

        // Each arm is a function run again while waiting, so it sees the state of that moment.
        // Sewing needs two things at once: the cloth destroyed, and a different item in the left
        // hand. The default arm wants the given thing itself to have moved to the left hand, as
        // with the star dropped on the right.
        Func<bool> done = effect switch
        {
            "the helper cheers" => () => shared.PlacePeopleTests.Track0(helper) == LevelCAAudienceReactionItemHandler.AUDIENCE_REACTION,
            "the chest opens" => () => chest.Index == TalentShowBackstage.CHEST_OPEN,
            "the lights go on" => () => lit.ActiveSelf,
            "it is held" => () => given.Transform.IsChildOf(holder.Transform),
            "the cloth is sewn" => () => cloth!.IsDestroyed && holder.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var made) && made is not null && made != cloth,
            _ => () => holder.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == given,
        };
        Assert.True(RunUntil(t, done, 240), effect);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void Someone_let_go_in_the_magic_cabinet_steps_out_as_soon_as_she_starts_to_act()
    {
        using var t = Load();
        var helper = Person(TalentShowBackstage.STAGE_HAND);
        var floor = Objects.Find(TalentShowBackstage.CABINET_FLOOR)!;
        DragAndRelease(t, helper, () => new Vector2(TalentShowBackstage.CABINET_X, TalentShowScene.GROUND_TOP + TalentShowBackstage.CABINET_FLOOR_HEIGHT), grabHeight: 1.2f);
        Assert.True(helper.Transform.IsChildOf(floor.Transform), $"the helper is under {helper.Transform.Parent?.SceneObject.Name}");

        // She lands out of it, so her landing takes over from the wave.
        var target = (ICATarget)helper;
        // The first character handler valid for her is enough, and so is its first animation: the
        // test needs her to start acting, whichever act it is.
        var wave = target.CAHandlers.OfType<LevelCACharacterHandler>().First(h => h.IsValidForTarget(target));
        target.PlayContextualAnimation(wave, wave.GetAnimations()[0]);
        t.Frames(60);
        Assert.False(helper.Transform.IsChildOf(floor.Transform), "the helper stayed in the cabinet");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Wondering_at_the_golden_star_and_jumping_for_joy_puts_the_trophy_on_the_shelf_for_good()
    {
        using var t = Load();
        var singer = Person(TalentShowBackstage.SINGER);
        var trophy = Child(TalentShowBackstage.SHELF, TalentShowBackstage.TROPHY);
        DropOnHand(t, Item(TalentShowBackstage.STAR), singer, AvatarHandType.RightHand);
        // The handler comes with the star in her hand, so the drop has to be done first; Single
        // fails if there is none or more than one.
        var star = ((ICATarget)singer).CAHandlers.OfType<LevelCASecretItemHandler>().Single();

        var target = (ICATarget)singer;
        // The animations are played in the order of the list, and the trophy must still be hidden
        // before each of them. It may therefore appear after the last one and no sooner.
        foreach (var name in TalentShowBackstage.StarSolvingAnimations)
        {
            Assert.False(trophy.ActiveSelf, $"the trophy showed before {name}");
            target.PlayContextualAnimation(star, star.GetAnimations().Single(c => c.name == name));
            t.Frames(10);
        }

        Assert.True(trophy.ActiveSelf, "the trophy did not come");
        var shelfGuid = Objects.Find(TalentShowBackstage.SHELF)!.GetComponent<Trov.PersistentData.PDSceneObject>()!.SceneGuid;
        // The solved secret is looked up in two places: the secret manager, which gives back the
        // guid of the shelf it was solved for, and the scene's own map of secrets.
        Assert.True(SecretSystemManager.CheckIsSolved(TalentShowBackstage.StarSecret.secretLeveType, TalentShowBackstage.STAR_SECRET_ID, out var recorded));
        Assert.Equal(shelfGuid, recorded);
        Assert.True(Trov.PersistentData.LevelSceneSecretsMap.TryGetSecrets(TalentShowScene.NAME, out var secrets) && secrets!.Contains(TalentShowBackstage.StarSecret));

        // Back in the theatre later, the solved secret puts the trophy up again.
        t.Engine.Scenes.LoadImmediate(TalentShowScene.NAME);
        t.Frames(10);
        // The shelf and trophy are looked up afresh, because the earlier reference belongs to the
        // scene before the reload.
        Assert.True(Child(TalentShowBackstage.SHELF, TalentShowBackstage.TROPHY).ActiveSelf, "the trophy was gone on the next visit");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Searches the parent's direct children, which also finds one that is switched off, as the
    /// trophy and the lit lights are at first. First throws when no child has the name.
    /// </summary>
    private static SceneObject Child(string parent, string name) =>
        Objects.Find(parent)!.Transform.Children.First(c => c.SceneObject.Name == name).SceneObject;
}
