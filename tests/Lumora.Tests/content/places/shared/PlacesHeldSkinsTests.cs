using Engine;
using Lumora.Content;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.content.places.shared;

public sealed class PlacesHeldSkinsTests
{
    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    // A held thing worn as a skin whose name the person's skeleton lacks is drawn nowhere while it is used.
    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Every_held_thing_worn_as_a_skin_names_a_skin_the_person_has(string sceneName)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(2);
        var data = Objects.FindAll<LevelCharacter>().Select(p => p.GetSkeletonAnimation()?.Data).FirstOrDefault(d => d is not null);
        var wrong = new List<string>();

        // Handlers that put on a skin of the skeleton name it as the skeleton does ("Objects/Scissors_1").
        foreach (var handler in Objects.FindAll<LevelCAItemWithSkinHandlerBase>().Where(h => h.GetSpineType() == SpineType.Character && h.GetSkinName().Length > 0))
        {
            Assert.NotNull(data);
            if (!data!.TryGetSkin(handler.GetSkinName(), out _))
            {
                wrong.Add($"{handler.SceneObject.Name}: the skeleton has no skin {handler.GetSkinName()}");
            }
        }

        // Those dressed through the skin helper name the person's item key ("Item_Crutches_1").
        foreach (var component in Objects.FindAll<Component>())
        {
            var type = component.GetType();
            if (type.GetField("_caWithSkinHelper")?.GetValue(component) is not LevelCAWithSkinHelper || type.GetField("_skinName")?.GetValue(component) is not string { Length: > 0 } key)
            {
                continue;
            }

            // A thing only a little one wears (the hobby horse) names the little one's item.
            var wearer = component is LevelCAHandlerBase { } owner && owner.GetSpineType() == SpineType.Toddler ? SpineType.Toddler : SpineType.Character;
            var wearerData = wearer == SpineType.Toddler ? Objects.FindAll<LevelToddler>().Select(p => p.GetSkeletonAnimation()?.Data).FirstOrDefault(d => d is not null) : data;
            Assert.NotNull(wearerData);
            var keys = wearerData!.Skins.Where(s => s.Name.Contains('/', StringComparison.Ordinal)).Select(s => SUTUtils.GetSkinNameForSUTSkin(wearer, s.Name));
            if (!keys.Contains(key) && !SUTUtils.TryGetTextures(wearer.ToString(), key, out _))
            {
                wrong.Add($"{component.SceneObject.Name}: a person has no item {key}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
