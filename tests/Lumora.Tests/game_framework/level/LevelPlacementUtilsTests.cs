/*
 * Pins down the placement rules an item is judged by: where its clothing resource lies, its offset
 * from a pivot, when it counts as above an area, and whether an area or a person may take it. The
 * path rule is a plain calculation; the others need a scene from LevelTestScene, as they read real
 * shapes, areas and tag handlers.
 */
using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Game.Level;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelPlacementUtilsTests
{
    [Theory]
    [InlineData(CharacterCategoryType.Bottom_Casual, "Pants", "Level/Clothes/Character/Bottom/Casual/Pants")]
    [InlineData(CharacterCategoryType.Hat, "Summer/Straw", "Level/Clothes/Character/Hat/Summer_Straw")]
    public void A_clothing_path_turns_the_categorys_parts_into_folders_and_the_skins_folders_into_one_name(CharacterCategoryType category, string skin, string expected)
    {
        Assert.Equal(expected, LevelUtils.GetResourcesPathForClothing(SpineType.Character, (int)category, skin));
    }

    /// <summary>
    /// The three cases fit a sprite 0.6 units wide and high: x = 0.3 - 0.6 * pivotX and y = -0.6 *
    /// pivotY. Pivot (1, 1) thus gives (-0.3, -0.6).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.3f, 0f)]
    [InlineData(1f, 1f, -0.3f, -0.6f)]
    [InlineData(0.5f, 0.5f, 0f, -0.3f)]
    public void The_offset_from_a_pivot_spans_the_items_sprite(float pivotX, float pivotY, float x, float y)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(0f, 0f))]);

        var offset = LevelUtils.CalculateItemPositionFromPivot(scene.Item("Cup"), new Vector2(pivotX, pivotY));

        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
    }

    /// <summary>
    /// With a gap of 0.49 the cup's centre is at -0.6 + 0.49 - 0.3 = -0.41 and its top at -0.11,
    /// just short of the half unit; 0.51 puts the top at -0.09, just past it.
    /// </summary>
    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.51f, true)]
    public void An_item_is_above_an_area_only_when_its_top_is_more_than_half_a_unit_higher(float gap, bool above)
    {
        // The table top reaches y -0.6; the item's top is 0.3 above its centre.
        using var scene = new LevelTestScene([("Cup", new Vector2(LevelTestScene.TABLE_X, -0.6f + gap - 0.3f))]);
        var cup = scene.Item("Cup");
        // Forces the shape to take over the current transform, so that the top is measured where
        // the cup now stands.
        cup.MyCShape!.UpdateTransformDataIfNeeded(true);

        Assert.Equal(above, LevelUtils.IsItemTopAboveArea(cup, scene.TableTop));
    }

    [Fact]
    public void A_strict_interaction_needs_the_touch_visible_and_an_items_own_areas_never_count()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(LevelTestScene.TABLE_X, -2.9f))], () =>
        {
            var behind = new SceneObject("Behind");
            behind.Transform.Position = new Vector3(LevelTestScene.TABLE_X, -2.5f, 0f);
            using (Objects.BeginBuild())
            {
                behind.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
                behind.AddComponent<LevelHangArea>();
            }
        });
        var cup = scene.Item("Cup");
        var area = Objects.Find("Behind")!.GetComponent<LevelHangArea>()!;

        // With the first flag false the hidden area still counts, whatever the second one says;
        // only the strict check asks whether the point can be seen.
        Assert.True(LevelUtils.CanItemInteractWithConsumer(cup, area, false, false));
        Assert.True(LevelUtils.CanItemInteractWithConsumer(cup, area, false, true));
        Assert.False(LevelUtils.CanItemInteractWithConsumer(cup, area, true, true), "the table's front hides the point");
        // Even the loosest check refuses the cup's own area, otherwise an item could interact with
        // itself.
        Assert.False(LevelUtils.CanItemInteractWithConsumer(cup, cup.MyUndroppableArea!, false, false));
    }

    /// <summary>
    /// Without tags on the area, None refuses as well and only NotContain passes. With the tag
    /// there, Contain passes and NotContain refuses.
    /// </summary>
    [Theory]
    [InlineData(LevelTagTestType.None, false, false)]
    [InlineData(LevelTagTestType.NotContain, false, true)]
    [InlineData(LevelTagTestType.Contain, true, true)]
    [InlineData(LevelTagTestType.NotContain, true, false)]
    public void A_tag_condition_decides_by_the_areas_tags_and_without_tags_lets_only_the_not_tests_pass(LevelTagTestType test, bool areaHasTag, bool allowed)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-4f, LevelTestScene.FLOOR_TOP))]);
        var cup = scene.Item("Cup");
        if (areaHasTag)
        {
            scene.TableTop.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Mattress];
        }

        cup.SceneObject.AddComponent<LevelItemDropTagConditionHandler>().SetTest(test, LevelTagType.Mattress);

        Assert.Equal(allowed, cup.CanBeDroppedOn(scene.TableTop));
        // The question can be put from the item's side or from the area's, and both must give the
        // same answer.
        Assert.Equal(allowed, scene.TableTop.CanConsumeItem(cup));
    }

    [Fact]
    public void A_refusal_stands_whatever_a_later_condition_says_and_no_person_takes_an_item_that_prevents_it()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-4f, LevelTestScene.FLOOR_TOP))]);
        var cup = scene.Item("Cup");
        // The refusal is subscribed first and the tag condition second. On the untagged table
        // NotContain would allow the drop by itself, so a later handler that simply wrote its own
        // result would undo the refusal.
        cup.CanBeDroppedOnAction += (LevelDropArea _, ref bool canDrop) => canDrop = false;
        cup.SceneObject.AddComponent<LevelItemDropTagConditionHandler>().SetTest(LevelTagTestType.NotContain, LevelTagType.Mattress);
        cup.SceneObject.AddComponent<LevelItemPreventPutInCharacterHand>();

        Assert.False(cup.CanBeDroppedOn(scene.TableTop));
        // No character is needed: the component on the item settles the answer by itself.
        Assert.False(cup.CanPutInCharacterHand(null!));
    }
}
