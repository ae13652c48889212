using Engine;
using Engine.Rendering;
using Engine.Scenes;

namespace Lumora.Desktop;

/// <summary>
/// The demonstration scene the window opens on until the game's own scenes exist: shapes, a title, something moving and
/// something following the mouse. Its drawer stands in only while no scene renderer is installed.
/// </summary>
public static class DemoScene
{
    public const string NAME = "Demo";

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    /// <summary>Fills the draw list from the demo board of the loaded scenes, if there is one.</summary>
    public static void Draw(DrawList list) => Objects.FindFirst<DemoBoard>()?.Draw(list);

    private static void Build(Scene scene)
    {
        var board = new SceneObject("Demo Board");
        board.AddComponent<DemoBoard>();
    }
}
