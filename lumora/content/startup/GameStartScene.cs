using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;

namespace Lumora.Content.Startup;

/// <summary>The game's first scene, the one after the splash; a small stand-in until the game framework's own first scene takes its place.</summary>
public static class GameStartScene
{
    public const string NAME = "GameStart";

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        StartupUi.Camera(ContentArt.Sky.Lighten(0.6f));
        var title = new SceneObject("Title");
        title.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var text = title.AddComponent<TextView>();
        text.Text = AppInfo.ProductName;
        text.FontSize = 96f;
        text.Color = ContentArt.Ink;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
    }
}
