using Engine;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.scenes.TestLevelPeopleTests;

namespace Lumora.Tests.game_framework.contextual_animation;

public sealed class LevelCAGenericHandlersTests
{
    [Fact]
    public void A_secret_in_the_right_hand_moves_to_the_left_when_one_of_its_animations_begins()
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register("GenericTrial", _ =>
        {
            Lumora.Tests.content.scenes.TestLevelFurnitureTests.BuildTrial(TestLevel2Scene.FURNITURE_X);
            TestLevelPeople.Build(TestLevelScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        t.Engine.Scenes.LoadImmediate("GenericTrial");
        t.Frames(2);
        var tomo = Person("Tomo");
        var books = Item("Lilac Books");
        var secret = books.SceneObject.AddComponent<LevelCASecretItemHandler>()!;
        DropOnHand(t, books, tomo, AvatarHandType.RightHand);
        Assert.Equal(ItemOnAvatarType.RightHand, books.MyItemOnAvatarType);
        Assert.Contains(secret, tomo.CAHandlers);

        Slot(LevelContextualAnimationMenu.Instance!, "Look_Investigate_Meh").Press();
        t.Frames(2);

        Assert.Equal("CA/General/Look_Investigate_Meh", Track0(tomo));
        Assert.Equal(ItemOnAvatarType.LeftHand, books.MyItemOnAvatarType);
        Assert.Contains(secret, tomo.CAHandlers);
        Assert.Empty(t.Errors);
    }
}
