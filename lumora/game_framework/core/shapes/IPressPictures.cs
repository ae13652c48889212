using Engine;

namespace Trov.Shapes;

/// <summary>
/// A pressable drawn by pictures that hang elsewhere (a cab by its door and whoever sits at the wheel): a press judges
/// whether it is seen by those, so a thing drawn in front of it where they are not takes the press.
/// </summary>
public interface IPressPictures
{
    /// <summary>Adds the objects whose pictures show this pressable.</summary>
    void AddPressPictures(List<SceneObject> owners);
}
