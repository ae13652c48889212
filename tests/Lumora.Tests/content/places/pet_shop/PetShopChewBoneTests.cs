using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.contextual_animations.animals;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The shop dog's chew bone: given to its mouth by the finger, carried along wherever the dog is led.</summary>
public sealed class PetShopChewBoneTests
{
    /// <summary>
    /// The bone let go at the dog's drawn mouth sits in the mouth; led off by the finger, the dog takes it along.
    /// </summary>
    [Fact]
    public void The_bone_let_go_at_the_dogs_mouth_is_carried_along_with_the_dog()
    {
        using var t = PetPlacesTests.Load();
        var dog = PetPlacesTests.Find<LevelDog>(PetShopPets.DOG_NAME);
        var bone = PetPlacesTests.Find<LevelItem>(PetShopChewBone.NAME);
        var mouth = bone.GetComponent<LevelItemOnAnimalMouthHandler>()!;
        Trov.GameCamera.Current!.FocusOnXPosition((dog.Position2D.X + bone.Position2D.X) / 2f);
        t.Frames(30);

        t.Carry(bone, () => PointerGestures.DrawnSlot(dog, "Mouth"));
        Assert.True(mouth.IsOnMouth, $"the bone lies at {bone.Position2D} under {bone.Transform.Parent?.SceneObject.Name}, the mouth at {PointerGestures.DrawnSlot(dog, "Mouth")}");
        Assert.True(bone.Transform.IsChildOf(dog.Transform));

        var before = bone.Position2D;
        var away = dog.Position2D + new Vector2(-1.5f, 0f);
        TestKit.DragAndRelease(t, dog, () => away, grabHeight: 0.5f);
        Assert.True(bone.Position2D.X < before.X - 1f, $"the bone stayed at {bone.Position2D} while the dog went to {dog.Position2D}");
        Assert.True(mouth.IsOnMouth);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// In the real shop, the bone is pressed where it is drawn (a dog in front of it would be taken instead), held by
    /// its middle, one end or the very edge of a knob (the left one beside the rack's dog hat, the top ones), and let go
    /// anywhere over the dog's head picture: it goes into the dog's mouth.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Mouth", 0f, 0f)]
    [InlineData(0f, 0f, "Body_Base_Head", 0f, 0f)]
    [InlineData(0f, 0f, "Body_Base_Head", 0f, 0.3f)]
    [InlineData(0f, 0f, "Body_Base_Head", -0.3f, 0f)]
    [InlineData(-0.4f, 0f, "Mouth", 0f, 0f)]
    [InlineData(0.4f, 0f, "Body_Base_Head", 0f, 0f)]
    [InlineData(-0.62f, 0f, "Mouth", 0f, 0f)]
    [InlineData(0.62f, 0f, "Mouth", 0f, 0f)]
    [InlineData(-0.55f, 0.1f, "Mouth", 0f, 0f)]
    [InlineData(0.55f, 0.1f, "Mouth", 0f, 0f)]
    public void The_bone_let_go_over_the_shop_dogs_head_goes_into_its_mouth(float grabAlong, float grabUp, string aimSlot, float aimRight, float aimUp)
    {
        using var t = LoadPlace(PetShopScene.NAME, PetShopPets.DOG_X + 1.5f);
        var dog = Item(PetShopPets.DOG_NAME);
        var bone = Item(PetShopChewBone.NAME);
        var mouth = bone.GetComponent<LevelItemOnAnimalMouthHandler>()!;
        t.ScrollUntilInView((dog.Position2D.X + bone.Position2D.X) / 2f);
        t.AssertPressedWhereDrawn(bone);

        var grab = DrawnNear(bone, PointerGestures.DrawnMiddle(bone) + new Vector2(grabAlong * PetShopChewBone.WIDTH, grabUp));
        // The dog faces one way or the other: "right" is towards its face.
        var facing = MathF.Sign(PointerGestures.DrawnSlot(dog, "Mouth").X - dog.Position2D.X);
        t.Carry(bone, grab, () => PointerGestures.DrawnSlot(dog, aimSlot) + new Vector2(aimRight * facing, aimUp));

        Assert.True(mouth.IsOnMouth, $"the bone lies at {bone.Position2D} under {bone.Transform.Parent?.SceneObject.Name}, the head at {PointerGestures.DrawnSlot(dog, "Body_Base_Head")}");
        Assert.True(bone.Transform.IsChildOf(dog.Transform));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
