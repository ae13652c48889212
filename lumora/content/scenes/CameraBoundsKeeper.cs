using Engine;
using Trov;

namespace Lumora.Content;

/// <summary>Takes the level camera's bounds from its rectangle again whenever the window is resized: the display's width in world units changed.</summary>
public sealed class CameraBoundsKeeper : Component
{
    protected override void OnCreate() => Engine.Screen.Resized += OnResized;

    protected override void OnDestroy() => Engine.Screen.Resized -= OnResized;

    private void OnResized(int width, int height) => GetComponent<LevelCamera>()?.Init();
}
