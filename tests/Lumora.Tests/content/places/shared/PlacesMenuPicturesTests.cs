/*
 * Loads one place per theory case, asks each animation handler found there for its configs, and
 * gathers those PlaceAnimationMenu judges plain, so one failure names them all.
 */
using Engine;
using Lumora.Content;
using Trov.ContextualAnimation;

namespace Lumora.Tests.content.places.shared;

/// <summary>Every picture of every place's animation menus shows what it does: none is the plain tile of a name that tells nothing.</summary>
public sealed class PlacesMenuPicturesTests
{
    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void No_menu_picture_of_the_place_is_a_plain_tile(string sceneName)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(2);

        // Handlers that yield the same folder, config and path add one line between them, and the
        // ordinal order keeps the message the same whatever order they are found in.
        var plain = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var handler in Objects.FindAll<LevelCAHandlerBase>())
        {
            // Null animations count as none, so such a handler adds nothing.
            foreach (var config in handler.GetAnimations() ?? [])
            {
                if (PlaceAnimationMenu.IsPlainPicture(handler, config))
                {
                    plain.Add($"{handler.GetFolderName()}/{config.name} [{LevelCAConfig.GetAnimationThumbPath(handler, config)}]");
                }
            }
        }

        Assert.True(plain.Count == 0, $"{sceneName}: " + string.Join(", ", plain));
    }
}
