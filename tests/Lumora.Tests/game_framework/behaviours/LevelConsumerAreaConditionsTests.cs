/*
 * Tests how a drop area decides whether to take an item, through condition handlers added to the
 * area's scene object. `Area` and `Item` build bare boxes with only the parts a case needs, and
 * `Make` builds a cat, dog, person or ball. Most tests attach handlers, let frames run and ask
 * `CanConsumeItem`, which combines the conditions; the last one asks a single handler directly. An
 * item passes only if no condition refuses it.
 */
using Engine;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Game.Level;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.behaviours;

public sealed class LevelConsumerAreaConditionsTests
{
    /// <summary>
    /// Chooses which handlers the test's switch attaches to the area.
    /// </summary>
    public enum Kind
    {
        LabelAndTag,
        Tag,
        DisallowTagInHierarchy,
    }

    [Theory]
    // An area with a label condition and then a tag condition: the label refusal stands whatever the tags.
    [InlineData(Kind.LabelAndTag, "shirt", LevelTagType.None, true)]
    [InlineData(Kind.LabelAndTag, "sock", LevelTagType.None, false)]
    [InlineData(Kind.LabelAndTag, null, LevelTagType.None, false)]
    // A thing without tags fails a Contain test and passes a hierarchy that must hold none of the tags.
    [InlineData(Kind.Tag, null, LevelTagType.None, false)]
    [InlineData(Kind.DisallowTagInHierarchy, null, LevelTagType.None, true)]
    public void An_areas_conditions_combine_and_the_first_refusal_stands(Kind kind, string? label, LevelTagType tag, bool accepted)
    {
        using var t = TestEngine.Create();
        var area = Area();
        var item = Item(label, tag);
        switch (kind)
        {
            case Kind.LabelAndTag:
                area.SceneObject.AddComponent<LevelConsumerAreaLabelConditionHandler>()!.Label = "shirt";
                var tags = area.SceneObject.AddComponent<LevelConsumerAreaTagConditionHandler>()!;
                // An item without tags passes a `NotContain` test, so in these rows the label
                // alone decides: "shirt" is taken, while "sock" and a missing label are refused.
                tags.TestType = LevelTagTestType.NotContain;
                tags.Tags = [FirstTag()];
                break;
            case Kind.Tag:
                var contain = area.SceneObject.AddComponent<LevelConsumerAreaTagConditionHandler>()!;
                contain.TestType = LevelTagTestType.Contain;
                contain.Tags = [FirstTag()];
                break;
            case Kind.DisallowTagInHierarchy:
                area.SceneObject.AddComponent<LevelConsumerAreaDisallowTagInHirarchyConditionHandler>()!.Tags = [FirstTag()];
                break;
        }

        // The handlers were added after the area itself, so frames run before the area is asked.
        t.Frames();
        Assert.Equal(accepted, area.CanConsumeItem(item));
    }

    [Fact]
    public void A_thing_carrying_a_disallowed_tag_deep_in_its_hierarchy_is_refused_and_a_denied_avatar_id_changes_nothing_else()
    {
        using var t = TestEngine.Create();
        var area = Area();
        area.SceneObject.AddComponent<LevelConsumerAreaDisallowTagInHirarchyConditionHandler>()!.Tags = [FirstTag()];
        // Neither item here is an avatar, so this condition must stay out of the decision: the
        // plain item is still accepted at the end.
        area.SceneObject.AddComponent<LevelConsumerAreaConditionDenyID>()!.IDs = [7];
        var tray = Item(null, LevelTagType.None);
        // Only the child carries the tag and the tray has none, so a check limited to the item
        // itself would wrongly let it through.
        var cup = new SceneObject("Cup", tray.Transform);
        cup.AddComponent<LevelTagHandler>()!.Tags = [FirstTag()];
        t.Frames();

        Assert.False(area.CanConsumeItem(tray));
        // The counterpart without a tagged child is taken, which shows that the cup caused the
        // refusal above.
        Assert.True(area.CanConsumeItem(Item(null, LevelTagType.None)));
    }

    [Fact]
    public void A_species_condition_takes_playables_only_when_asked()
    {
        using var t = TestEngine.Create();
        var area = Area();
        var species = area.SceneObject.AddComponent<LevelConsumerAreaSpineTypeConditionHandler>()!;
        t.Frames();
        var ball = Item(null, LevelTagType.None);

        // A plain item counts as a playable, and those are refused unless asked for. Setting the
        // flag takes effect on the next question, without another frame.
        Assert.False(area.CanConsumeItem(ball));
        species.AlsoAcceptPlayables = true;
        Assert.True(area.CanConsumeItem(ball));
    }

    /// <summary>
    /// Chooses what `Make` builds; `Ball` has no case of its own there and falls to the default, a
    /// plain item.
    /// </summary>
    public enum Being
    {
        Cat,
        Dog,
        Person,
        Ball,
    }

    [Theory]
    // Animals only: the listed kinds, or every animal with All; never a person or a thing.
    [InlineData(Being.Cat, new[] { AnimalType.Cat }, true)]
    [InlineData(Being.Dog, new[] { AnimalType.Cat }, false)]
    [InlineData(Being.Dog, new[] { AnimalType.All }, true)]
    [InlineData(Being.Person, new[] { AnimalType.All }, false)]
    [InlineData(Being.Ball, new[] { AnimalType.All }, false)]
    public void An_animals_only_area_takes_the_listed_animals_and_nothing_else(Being being, AnimalType[] kinds, bool accepted)
    {
        using var t = TestEngine.Create();
        var area = Area();
        // Attached before `Make` is called, because the frames that let the handler start are run
        // in there.
        area.SceneObject.AddComponent<LevelConsumerAreaAnimalsOnlyHandler>()!.AnimalTypes = kinds.ToList();
        var item = Make(t, being);

        Assert.Equal(accepted, area.CanConsumeItem(item));
    }

    [Theory]
    // A species condition: a person by species and size; an animal by its kind read as a species, sizes aside, or
    // by accepting all animals; a ball only with playables.
    [InlineData(Being.Person, Trov.Avatars.SpineType.Character, false, true)]
    [InlineData(Being.Person, Trov.Avatars.SpineType.Cat, true, false)]
    [InlineData(Being.Cat, Trov.Avatars.SpineType.Cat, false, true)]
    [InlineData(Being.Dog, Trov.Avatars.SpineType.Cat, false, false)]
    [InlineData(Being.Dog, Trov.Avatars.SpineType.Cat, true, true)]
    [InlineData(Being.Ball, Trov.Avatars.SpineType.Cat, true, false)]
    public void A_species_condition_takes_animals_by_their_kind(Being being, Trov.Avatars.SpineType listed, bool acceptAllAnimals, bool accepted)
    {
        using var t = TestEngine.Create();
        var area = Area();
        var species = area.SceneObject.AddComponent<LevelConsumerAreaSpineTypeConditionHandler>()!;
        species.AcceptAllAnimals = acceptAllAnimals;
        // Listing each size means that a refusal can only come from the species, never from the
        // size of the person.
        species.Conditions = [new SpineTypeCondition { spineType = listed, sizeTypes = Enum.GetValues<Trov.Avatars.AvatarSizeType>().ToList() }];
        var item = Make(t, being);

        // Asks the handler, not the area, so nothing else on the area can affect the result. The
        // ball is refused even with all animals accepted, as it is no animal and
        // `AlsoAcceptPlayables` is left off.
        Assert.Equal(accepted, species.PerformCheck(item));
    }

    /// <summary>
    /// Builds one being and runs the frames it needs before it can be judged. The avatar template
    /// is registered first because the animals and the person are avatars. Each kind has its own
    /// id, so their avatar data stay apart.
    /// </summary>
    private static LevelItem Make(TestEngine t, Being being)
    {
        Lumora.Content.PlacePeople.RegisterAvatarTemplate();
        LevelItem? item;
        using (Objects.BeginBuild())
        {
            item = being switch
            {
                Being.Cat => Lumora.Content.Places.ModernHouse.Beings.Pet<Trov.Avatars.CatSpineSkinsManager, LevelCat>("Cat", Trov.Avatars.SpineType.Cat, Guid.NewGuid().ToString(), 261_001, System.Numerics.Vector2.Zero),
                Being.Dog => Lumora.Content.Places.ModernHouse.Beings.Pet<Trov.Avatars.DogSpineSkinsManager, LevelDog>("Dog", Trov.Avatars.SpineType.Dog, Guid.NewGuid().ToString(), 261_002, System.Numerics.Vector2.Zero),
                Being.Person => Lumora.Content.PlacePeople.Person("Ada", Guid.NewGuid().ToString(), 261_003, System.Numerics.Vector2.Zero),
                _ => Item(null, LevelTagType.None),
            };
        }

        t.Frames();
        Assert.NotNull(item);
        return item;
    }

    /// <summary>
    /// The tests need some real tag but do not care which, so the first value other than `None`
    /// serves on both the area and the item.
    /// </summary>
    private static LevelTagType FirstTag() => Enum.GetValues<LevelTagType>().First(v => v != LevelTagType.None);

    /// <summary>
    /// The shape is added before the drop area, so the area finds one on its object from the start.
    /// </summary>
    private static LevelDropArea Area()
    {
        var obj = new SceneObject("Area");
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.2f };
        return obj.AddComponent<LevelDropArea>()!;
    }

    /// <summary>
    /// A null label or the tag `None` adds no handler at all, so "without tags" here means a
    /// missing component, not an empty list. `LevelItem` comes last, once the parts it may look for
    /// are in place.
    /// </summary>
    private static LevelItem Item(string? label, LevelTagType tag)
    {
        var obj = new SceneObject("Item");
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f };
        if (label is not null)
        {
            obj.AddComponent<LevelLabelHandler>()!.Label = label;
        }

        if (tag != LevelTagType.None)
        {
            obj.AddComponent<LevelTagHandler>()!.Tags = [tag];
        }

        return obj.AddComponent<LevelItem>()!;
    }
}
