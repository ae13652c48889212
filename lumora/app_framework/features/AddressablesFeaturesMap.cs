using Engine;

namespace KelmCore;

/// <summary>The remote features of the build: the loader instantiates each template, in list order, on every entry of its scene.</summary>
[Serializable]
public class AddressablesFeaturesMap
{
    public List<IObjectTemplate> features = new();
}
