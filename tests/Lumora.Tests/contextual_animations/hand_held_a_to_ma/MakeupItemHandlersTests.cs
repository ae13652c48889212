/*
 * Tests makeup items held in the hand: whom an animation makes up, how a remover undoes it, and
 * how a hand mirror opens and stays open. The first two tests ask the partner search directly,
 * after Face and plain positions have set the scene. The others put an item in a person's hand,
 * run an animation to its end through Play, and read the skins the people wear. The mirror test
 * also saves, relaunches the engine and loads the room again. Person and item names come from the
 * shop's makeup table.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FashionShop;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.fashion_shop.FashionShopMakeupTableTests;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>The held makeup things of the dressing room's table: who their animations make up, and the mirror that opens.</summary>
public sealed class MakeupItemHandlersTests
{
    /// <summary>
    /// The partner stands in front of the holder and faces it, nearer than the reach: Lou holds, Noor stands
    /// <paramref name="noorOffset"/> along x; a flipped person faces right.
    /// </summary>
    [Theory]
    [InlineData(true, 2.74f, false, true)]
    [InlineData(true, 2.75f, false, false)]
    [InlineData(true, 1f, true, false)]
    [InlineData(true, -1f, false, false)]
    [InlineData(false, -2.74f, true, true)]
    [InlineData(false, -1f, false, false)]
    [InlineData(false, 1f, true, false)]
    public void The_partner_is_the_friend_in_front_facing_the_holder_within_reach(bool louFlipped, float noorOffset, bool noorFlipped, bool found)
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        Face(lou, louFlipped);
        Face(noor, noorFlipped);
        // In the first row Lou faces right and Noor, 2.74 to the right, faces left, so she is
        // found; at 2.75 she is just out of reach. The third row turns her away, and the fourth
        // puts her behind Lou. The rows with Lou facing left mirror these cases.
        noor.Transform.Position = lou.Transform.Position + new Vector3(noorOffset, 0f, 0f);

        Assert.Equal(found ? noor : null, LevelCAFacingPartner.FindInReach(lou));
    }

    /// <summary>
    /// Both friends stand at the same spot and face Lou, so distance can't decide between them; the
    /// order of the avatar list does.
    /// </summary>
    [Fact]
    public void Of_two_facing_friends_at_one_distance_the_first_is_the_partner()
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        var ada = Person(FashionShopScene.PERSON_ID)!;
        Face(lou, true);
        Face(noor, false);
        Face(ada, false);
        noor.Transform.Position = lou.Transform.Position + new Vector3(1f, 0f, 0f);
        ada.Transform.Position = lou.Transform.Position + new Vector3(1f, 0f, 0f);
        // The expected friend is read from the avatar list itself, so the test doesn't depend on
        // who happens to be registered first.
        var first = LevelAvatars.ListIncludeInactive.OfType<LevelCharacter>().First(c => c == noor || c == ada);

        Assert.Same(first, LevelCAFacingPartner.FindInReach(lou));
    }

    [Fact]
    public void Eye_shadow_given_to_a_friend_paints_the_friend_facing_her_or_herself_and_nobody_behind()
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        var ada = Person(FashionShopScene.PERSON_ID)!;
        noor.Transform.Position = lou.Transform.Position + new Vector3(2f, 0f, 0f);
        // Ada stands 1 behind Lou and Noor 2 in front. Ada is the nearer one, so painting Noor
        // shows that the side counts before the distance. Face isn't called here: the test relies
        // on the facing the room gives them.
        ada.Transform.Position = lou.Transform.Position - new Vector3(1f, 0f, 0f);
        var shadow = Item(FashionShopMakeupTable.EYE_SHADOW);
        lou.PutInHand(shadow, AvatarHandType.RightHand, true);
        t.Frames(2);
        var handler = shadow.GetComponent<LevelCAEyeShadowItemHandler>()!;

        // The animation for the other person goes first, while Lou's own brows are still bare;
        // after the self animation, Lou could no longer be shown to have been left out.
        Play(t, lou, handler, "Put_EyeShadow_Other");
        Assert.Equal(("Eyebrows/2_Color", FashionShopMakeupTable.EyeShadowColor), Worn(noor, CharacterCategoryType.Eyebrows));
        Assert.False(Skins(lou).IsCategoryTypeActive((int)CharacterCategoryType.Eyebrows));
        Assert.False(Skins(ada).IsCategoryTypeActive((int)CharacterCategoryType.Eyebrows));

        Play(t, lou, handler, "Put_Eye_Shadow_Self");
        Assert.Equal(("Eyebrows/2_Color", FashionShopMakeupTable.EyeShadowColor), Worn(lou, CharacterCategoryType.Eyebrows));
        Assert.False(Skins(ada).IsCategoryTypeActive((int)CharacterCategoryType.Eyebrows));
        Assert.Empty(t.Errors);
    }

    /// <summary>The lipstick and the brush make up their holder at "Add_Skin"; the brush's other animation reaches the facing friend.</summary>
    [Theory]
    [InlineData(FashionShopMakeupTable.LIPSTICK, AvatarHandType.RightHand, "Put_On_Lipstick_And_Like_It", false, CharacterCategoryType.Mouth)]
    [InlineData(FashionShopMakeupTable.BRUSH, AvatarHandType.LeftHand, "Makeup_Brush_Self", false, CharacterCategoryType.Face_Cheeks)]
    [InlineData(FashionShopMakeupTable.BRUSH, AvatarHandType.LeftHand, "Makeup_Brush_Other", true, CharacterCategoryType.Face_Cheeks)]
    public void A_held_lipstick_or_brush_makes_up_whom_its_animation_says(string thing, AvatarHandType hand, string animation, bool onPartner, CharacterCategoryType category)
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        noor.Transform.Position = lou.Transform.Position + new Vector3(2f, 0f, 0f);
        var item = Item(thing);
        // The row gives the hand: the lipstick is held in the right and the brush in the left.
        lou.PutInHand(item, hand, true);
        var handler = item.GetComponent<LevelCAItemHandlerBase>()!;
        t.Frames(2);

        Play(t, lou, handler, animation);

        var madeUp = onPartner ? noor : lou;
        var other = onPartner ? lou : noor;
        // The skin name is the category's enum name plus a suffix, so Mouth gives "Mouth/2_Color"
        // and Face_Cheeks gives "Face_Cheeks/2_Color".
        Assert.Equal(category + "/2_Color", Worn(madeUp, category).Skin);
        // The one not meant must stay without the colour, which catches an animation that makes up
        // both people or the wrong one.
        Assert.NotEqual(category + "/2_Color", Worn(other, category).Skin);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_make_up_remover_wiped_over_the_face_takes_the_lipstick_off_at_its_event()
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var lipstick = Item(FashionShopMakeupTable.LIPSTICK);
        lou.PutInHand(lipstick, AvatarHandType.RightHand, true);
        t.Frames(2);
        // Puts the lipstick on through its real animation and confirms it, since wiping a bare
        // mouth would prove nothing.
        Play(t, lou, lipstick.GetComponent<LevelCAItemHandlerBase>()!, "Put_On_Lipstick_And_Like_It");
        Assert.Equal(CharacterCategoryType.Mouth + "/2_Color", Worn(lou, CharacterCategoryType.Mouth).Skin);
        // The pad goes into this same hand next, so the lipstick has to leave it first.
        lou.FreeHand(AvatarHandType.RightHand);

        var pad = new SceneObject("Remover Pad");
        pad.Transform.Position = lou.Transform.Position;
        LevelCAMakeupRemoverItemHandler handler;
        // The remover's categories and the handler's link to the remover are set inside the build
        // scope, so both are in place by the time it closes.
        using (Objects.BeginBuild())
        {
            pad.AddComponent<Engine.Rendering.SpriteView>();
            pad.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.3f, height = 0.3f };
            var item = pad.AddComponent<LevelItem>();
            var remover = pad.AddComponent<LevelMakeupRemoverItemHandler>();
            // Lists the categories the pad wipes off; here it is the mouth alone, where the
            // lipstick sits.
            remover._categoryTypes = [CharacterCategoryType.Mouth];
            handler = pad.AddComponent<LevelCAMakeupRemoverItemHandler>();
            handler._levelMakeupRemoverItemHandler = remover;
        }

        lou.PutInHand(pad.GetComponent<LevelItem>()!, AvatarHandType.RightHand, true);
        t.Frames(2);
        Play(t, lou, handler, "Wiping_Face");

        Assert.NotEqual(CharacterCategoryType.Mouth + "/2_Color", Worn(lou, CharacterCategoryType.Mouth).Skin);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_hand_mirror_opens_at_the_first_moment_of_its_animation_and_stays_open_after_a_relaunch()
    {
        // Not a using declaration, because the variable is given the relaunched engine further
        // down, which C# forbids for a using variable. The finally block disposes whichever engine
        // it holds at the end.
        var t = Load(TestEngine.Create());
        try
        {
            var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
            var item = Item(FashionShopMakeupTable.HAND_MIRROR);
            var mirror = (LevelFoldableItem)item;
            var handler = item.GetComponent<LevelCAHandMirrorItemHandler>()!;
            lou.PutInHand(item, AvatarHandType.LeftHand, true);
            t.Frames(2);
            Assert.True(mirror.IsFolded);

            // Index 1 has to be "Check_Mirror_Kiss", the name the wait below looks for. With
            // another animation at that place, that wait would end at once.
            lou.PlayContextualAnimation(handler, handler.GetAnimations()[1]);
            Assert.True(RunUntil(t, () => !mirror.IsFolded, 120));
            Assert.Same(mirror._unfoldedSprite, ((Engine.Rendering.SpriteView)mirror.MyRenderer!).Sprite);
            // Waits for the animation to finish, to show that the mirror doesn't fold again when
            // it ends.
            Assert.True(RunUntil(t, () => Track0(lou) != "CA/Hand_Mirror/Check_Mirror_Kiss", 300));
            Assert.False(mirror.IsFolded);
            // Writes the open state before the relaunch; the check on the reloaded mirror depends
            // on it.
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            // The room has been built anew, so the mirror must be looked up again; the earlier
            // reference belongs to the previous run.
            mirror = (LevelFoldableItem)Item(FashionShopMakeupTable.HAND_MIRROR);
            Assert.False(mirror.IsFolded);
            Assert.Same(mirror._unfoldedSprite, ((Engine.Rendering.SpriteView)mirror.MyRenderer!).Sprite);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Once through, as a tap on its picture in the menu plays it.
    private static void Play(TestEngine t, LevelCharacter person, LevelCAItemHandlerBase handler, string animation)
    {
        person.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == animation));
        t.Frames(2);
        // Confirms that the animation really started. Without this, the wait for its end would
        // succeed immediately if it had never played.
        Assert.EndsWith(animation, Track0(person));
        Assert.True(RunUntil(t, () => !Track0(person)!.EndsWith(animation, StringComparison.Ordinal), 300));
    }

    /// <summary>
    /// The facing is the sign of the x scale: negative faces right. Taking the absolute value first
    /// makes the result independent of the current facing, so a scale of -1 stays -1 when flipped
    /// is asked for again.
    /// </summary>
    private static void Face(LevelCharacter person, bool flipped)
    {
        var scale = person.Transform.LocalScale;
        person.Transform.LocalScale = new Vector3(flipped ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
    }
}
