using Engine;

namespace KelmCore;

/// <summary>Reports each showing of a screen of the view under its id.</summary>
public sealed class AFCFeatureScreen : Component
{
    internal string _id = string.Empty;

    public string Id
    {
        get => _id;
        set => _id = value ?? string.Empty;
    }

    protected override void OnEnable() => EventDataFactory.CreateUserInteraction(["Screen_Enabled", _id]);
}
