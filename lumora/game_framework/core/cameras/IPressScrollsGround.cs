using Engine;

namespace Trov;

/// <summary>
/// A component that takes taps on a piece of the ground (a floor, a wall) yet lets a press there scroll the ground
/// and reach small things beside it, as a press on nothing would.
/// </summary>
public interface IPressScrollsGround
{
    /// <summary>Whether an enabled ground piece sits on <paramref name="obj"/>.</summary>
    public static bool IsOn(SceneObject? obj)
    {
        if (!obj.IsAlive())
        {
            return false;
        }

        var components = ListPool<Component>.Get();
        obj.GetComponents(components);
        var found = components.Exists(c => c is IPressScrollsGround && c.Enabled);
        ListPool<Component>.Release(components);
        return found;
    }
}
