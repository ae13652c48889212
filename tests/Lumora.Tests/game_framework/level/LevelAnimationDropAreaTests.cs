/*
 * Checks how LevelAnimationDropArea hands out animation names to characters and keeps them in its
 * persistent data. Dropping a character adds a record under its scene guid, a tap gives it the
 * next name of a sequence that the whole area shares, and picking it up removes the record. Scene
 * builds one stage and a number of kids, which the tests then look up by name.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelAnimationDropAreaTests
{
    [Fact]
    public void Characters_put_on_the_area_take_the_names_in_turn_and_a_tap_moves_one_on_in_the_shared_sequence()
    {
        // Four kids for three names make the sequence wrap, so the last one gets A again.
        using var scene = Scene(4);
        var area = Area();
        var kids = Enumerable.Range(0, 4).Select(Kid).ToList();

        foreach (var kid in kids)
        {
            Assert.True(area.OverrideAvatarEndDropAnimation(kid));
        }

        Assert.Equal(["A", "B", "C", "A"], area.Data.dataList.Select(entry => entry.animationName));

        // The next name of the sequence is B, not the one after the kid's own A.
        kids[0].Transform.SetParent(area.Transform, keepWorldPose: true);
        // A tap only counts for a character whose current drop area is this one. The kid was never
        // really dropped, so the state is set by hand.
        SetDropArea(kids[0], area);
        area.OnCharacterClick(kids[0], new PointerEvent(null));
        Assert.Equal("B", area.Data.dataList[0].animationName);

        // The record is matched by guid, so only the kid that was picked up loses its entry.
        area.OnItemPickUp(kids[1]);
        Assert.DoesNotContain(area.Data.dataList, entry => entry.sceneGuid == kids[1].GetPDSceneObjectGuid());
    }

    [Fact]
    public void The_record_comes_back_with_the_location_and_a_character_no_longer_on_the_area_stops_listening()
    {
        using var scene = Scene(1);
        var area = Area();
        var kid = Kid(0);
        area.OverrideAvatarEndDropAnimation(kid);
        var saved = area.GetPersistentData();

        // Clearing the live list first proves that the name comes from the saved data, which
        // therefore must not share this list.
        area.Data.dataList.Clear();
        area.SetPersistentData(saved, null);
        Assert.Equal("A", Assert.Single(area.Data.dataList).animationName);

        // Not lying here any more: the tap changes nothing and the area lets go of the kid.
        area.OnCharacterClick(kid, new PointerEvent(null));
        area.OnCharacterClick(kid, new PointerEvent(null));
        Assert.Equal("A", area.Data.dataList[0].animationName);
    }

    private static LevelAnimationDropArea Area() => Objects.Find("Stage")!.GetComponent<LevelAnimationDropArea>()!;

    private static LevelCharacter Kid(int index) => Objects.Find($"Kid {index}")!.GetComponent<LevelCharacter>()!;

    /// <summary>
    /// Sets the property through reflection, which skips the dragging and dropping that would
    /// normally set it.
    /// </summary>
    private static void SetDropArea(LevelItem item, LevelDropArea area) =>
        typeof(LevelItem).GetProperty(nameof(LevelItem.CurrentDropArea))!.SetValue(item, area);

    private static LevelTestScene Scene(int kids) => new([], () =>
    {
        var stage = new SceneObject("Stage");
        // Half the box height above the floor, so the stage rests on it. It spans x from -5.5 to
        // -2.5, while the kids stand at 0, 2, 4 and 6, so none of them starts on it.
        stage.Transform.Position = new Vector3(-4f, LevelTestScene.FLOOR_TOP + 0.05f, 0f);
        using (Objects.BeginBuild())
        {
            stage.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 0.1f };
            stage.AddComponent<PDSceneObject>().SetSceneGuid("57a6e000-0000-4000-8000-000000000001");
            stage.AddComponent<LevelAnimationDropArea>().AnimationsNames = ["A", "B", "C"];
        }

        for (var i = 0; i < kids; i++)
        {
            var kid = new SceneObject($"Kid {i}");
            kid.Transform.Position = new Vector3(2f * i, LevelTestScene.FLOOR_TOP + 1f, 0f);
            // The shape and the guid component are added before the character, all within one
            // build scope, so that they are there when it is created.
            using (Objects.BeginBuild())
            {
                kid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
                kid.AddComponent<PDSceneObject>();
                kid.AddComponent<LevelCharacter>();
            }
        }
    });
}
