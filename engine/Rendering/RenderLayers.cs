namespace Engine.Rendering;

/// <summary>
/// The 32 render layers and their names. Cameras draw the layers of their culling mask; objects take one layer each
/// (<see cref="SceneObject.Layer"/>). The engine names the first few; a game names its own in the free slots
/// (<see cref="SetName"/>). Slots without a name stay free.
/// </summary>
public static class RenderLayers
{
    public const int COUNT = 32;

    public const int DEFAULT = 0;
    public const int TRANSPARENT_FX = 1;
    public const int IGNORE_RAYCAST = 2;
    public const int WATER = 4;
    public const int UI = 5;

    /// <summary>The first slot a game may name; those below are the engine's.</summary>
    public const int FIRST_FREE = 8;

    // The engine's own names, for when no engine runs; each engine keeps its copy, which its game names slots in.
    private static readonly string[] s_engineNames = CreateNames();

    private static string[] Names => GameEngine.HasCurrent ? GameEngine.Current.Registry.LayerNames : s_engineNames;

    /// <summary>The layer's index, or -1 for a name no layer has (names match exactly).</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        return Array.IndexOf(Names, name);
    }

    /// <summary>The layer's name, or "" for a free slot or an index outside 0 to 31.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < COUNT ? Names[layer] : string.Empty;

    /// <summary>
    /// Names the free slot <paramref name="layer"/> for the running engine; false, logged, for an engine slot, an index
    /// outside 0 to 31, an empty name or one another slot has. Naming a slot again with its own name is allowed.
    /// </summary>
    public static bool SetName(int layer, string name)
    {
        if (!GameEngine.HasCurrent || layer is < FIRST_FREE or >= COUNT || string.IsNullOrEmpty(name))
        {
            Log.Error($"RenderLayers.SetName: layer[{layer}] name[{name}] refused; games name slots {FIRST_FREE} to {COUNT - 1}");
            return false;
        }

        var taken = NameToLayer(name);
        if (taken >= 0 && taken != layer)
        {
            Log.Error($"RenderLayers.SetName: name[{name}] already names layer[{taken}]");
            return false;
        }

        Names[layer] = name;
        return true;
    }

    /// <summary>The mask with the bits of the named layers; an unknown name is logged and adds nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                Log.Error($"RenderLayers.GetMask: no layer is named[{name}]");
                continue;
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    internal static string[] CreateNames()
    {
        var names = new string[COUNT];
        Array.Fill(names, string.Empty);
        names[DEFAULT] = "Default";
        names[TRANSPARENT_FX] = "TransparentFX";
        names[IGNORE_RAYCAST] = "IgnoreRaycast";
        names[WATER] = "Water";
        names[UI] = "UI";
        return names;
    }
}
