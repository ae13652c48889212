namespace Trov.LightSystem;

/// <summary>Something that moves and carries its lights along: draggable level items and level-maker items.</summary>
public interface IHasMovableLightSystemObject
{
    MovableLightSystemObject GetMovableLightSystemObject();
}
