using Engine;
using Trov.LightSystem;

namespace Trov.Level;

/// <summary>A level item carries its lamps and lit parts from light area to light area while it is dragged or lands.</summary>
public partial class LevelItem : IHasMovableLightSystemObject
{
    private MovableLightSystemObject? _movableLightSystemObject;

    public MovableLightSystemObject GetMovableLightSystemObject() => _movableLightSystemObject ??= new MovableLightSystemObject(SceneObject);

    /// <summary>A new designed colour for the item's lit picture, shown at once in the light it stands in.</summary>
    public void ResetLightWithStartColor(Color color)
    {
        if (GetComponent<LitSpriteRenderer>() is { } lit)
        {
            lit.SetStartColor(color);
            lit.RefreshAppearance();
        }
    }
}
