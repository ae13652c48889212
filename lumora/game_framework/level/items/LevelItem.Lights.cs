using Trov.LightSystem;

namespace Trov.Level;

/// <summary>A level item carries its lamps and lit parts from light area to light area while it is dragged or lands.</summary>
public partial class LevelItem : IHasMovableLightSystemObject
{
    private MovableLightSystemObject? _movableLightSystemObject;

    public MovableLightSystemObject GetMovableLightSystemObject() => _movableLightSystemObject ??= new MovableLightSystemObject(SceneObject);
}
