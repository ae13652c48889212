using System.Numerics;
using Engine;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Tests.game_framework.behaviours;

public sealed class LevelAvatarClothingAreaTests
{
    public LevelAvatarClothingAreaTests()
    {
        AvatarSpineDataManager.ResetForNewRun();
        LevelAvatarData.ClearCache();
    }

    [Fact]
    public void The_head_area_is_touchable_only_while_one_of_its_pieces_is_worn()
    {
        using var t = TestEngine.Create();
        var person = Person(t);
        var head = Area(person, CharacterClothingType.Hat);
        Assert.False(head.MyCShape!.Enabled);

        Put(person, TestLevelClothes.HAT_SKIN);
        Assert.True(head.MyCShape.Enabled);
        t.Frames();
        var hatPoint = person.InteractionHandler!.TryGetClothingPickUpArea(CharacterClothingType.Hat, out var pickUp) ? pickUp!.GetWorldCenter() : default;
        Assert.True(head.IsPointOnArea(hatPoint));

        Assert.True(head.TryPullOffClothing(null, hatPoint));
        Assert.False(head.MyCShape.Enabled);
        Assert.False(person.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Hat));
        Assert.Single(Objects.FindAll<LevelClothingItem>(), i => i.GetSkinName() == TestLevelClothes.HAT_SKIN);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void With_pulling_off_forbidden_a_worn_piece_leaves_the_area_untouchable_and_on()
    {
        using var t = TestEngine.Create();
        var person = Person(t);
        var jacket = Area(person, CharacterClothingType.Jacket);
        jacket.SetAllowDragOffClothing(false);

        Put(person, TestLevel3Scene.JACKET_SKIN);

        Assert.False(jacket.MyCShape!.Enabled);
        Assert.False(person.TryPullOffClothing(new Engine.Input.PointerEvent(null), new Vector2(jacket.Transform.Position.X, jacket.Transform.Position.Y)));
        Assert.True(person.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        jacket.SetAllowDragOffClothing(true);
        Assert.True(jacket.MyCShape.Enabled);
    }

    [Theory]
    [InlineData("Jacket/1", true)]
    [InlineData("Shirt_Casual/1", false)]
    [InlineData(TestLevelClothes.HAT_SKIN, false)]
    public void The_jacket_area_puts_on_only_a_piece_of_its_own_kinds_that_touches_it(string skin, bool isWorn)
    {
        using var t = TestEngine.Create();
        var person = Person(t);
        var jacket = Area(person, CharacterClothingType.Jacket);
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));
        var item = LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skin, Vector2.Zero, null)!;
        t.Frames();

        // Far from the chest nothing is put on; on it, only the area's own kinds.
        item.Transform.Position = jacket.Transform.Position + new Vector3(8f, 0f, 0f);
        Assert.False(jacket.TryPutClothing(item));
        item.Transform.Position = jacket.Transform.Position - new Vector3(0f, 0.2f, 0f);
        Assert.Equal(isWorn, jacket.TryPutClothing(item));
        Assert.Equal(isWorn, person.ClothingHandler!.CurrentSkins.TryGetValue((int)CharacterClothingType.Jacket, out var worn) && worn == skin);
    }

    private static LevelCharacter Person(TestEngine t)
    {
        TestLevelClothes.Register();
        LevelCharacter? person;
        using (Objects.BeginBuild())
        {
            new SceneObject("Level Manager").AddComponent<LevelManager>();
            person = TestLevelPeople.Person("Ada", Guid.NewGuid().ToString(), 260_001, new Vector2(0f, -3f));
        }

        t.Frames(3);
        Assert.NotNull(person);
        return person;
    }

    private static LevelCharacterClothingArea Area(LevelCharacter person, CharacterClothingType type) =>
        person.ClothingAreaComponents.Single(a => a.ClothingTypesHashed.Contains((int)type));

    private static void Put(LevelCharacter person, string skin)
    {
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));
        person.ClothingHandler!.PutClothing(category, skin, 0, (Color.White, Color.White), false);
    }
}
