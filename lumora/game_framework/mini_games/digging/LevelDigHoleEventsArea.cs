using Engine;

namespace Trov.Level;

/// <summary>A dig patch that only tells the scene it was dug; it can be dug again and again.</summary>
public sealed class LevelDigHoleEventsArea : LevelDigArea
{
    public readonly SceneEvent OnShovelDigEvent = new();

    public override void OnShovelDig()
    {
        RaiseDig();
        OnShovelDigEvent.Invoke();
    }
}
