using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content;

namespace Lumora.Tests.content.places.shared;

/// <summary>A finger is wide: every button of a place's screen is at least 44 px across at 1280x720.</summary>
public sealed class PlacesButtonSizesTests
{
    private const float FINGER = 44f;

    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Every_button_of_the_place_is_a_finger_wide(string sceneName)
    {
        using var t = TestEngine.Create(1280, 720);
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(2);

        var small = new List<string>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var button in Objects.FindAll<UiButton>())
        {
            if (!button.SceneObject.ActiveInHierarchy || button.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            rect.GetWorldCorners(corners);
            var size = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]))
                - Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            // A button popped down to nothing (the animation menu's, with nobody chosen) is not there to press.
            if (MathF.Min(size.X, size.Y) is > 0.5f and < FINGER - 0.5f)
            {
                small.Add($"{button.SceneObject.Name} {size.X:0}x{size.Y:0}");
            }
        }

        Assert.True(small.Count == 0, $"{sceneName}: " + string.Join(", ", small));
    }
}
