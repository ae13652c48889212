using Engine;

namespace Trov.LevelMaker;

/// <summary>A component that the level maker switches off while it edits the room.</summary>
public interface ILevelMakerDisabledWhileInEditMode
{
    /// <summary>Enables or disables the component that implements this; a destroyed one is left alone, anything else only logs an error.</summary>
    void SetEnabled(bool isEnabled)
    {
        if (this is Component component)
        {
            if (component.IsAlive())
            {
                component.Enabled = isEnabled;
            }

            return;
        }

        Log.Error($"SetEnabled: not a component[{GetType().FullName}]");
    }
}
