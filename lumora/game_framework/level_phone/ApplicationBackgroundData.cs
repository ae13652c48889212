using Engine;

namespace Trov.LevelPhone;

/// <summary>The two colours of the phone's screen for one app.</summary>
public sealed class ApplicationBackgroundData
{
    public Color topColor = Color.White;
    public Color bottomColor = Color.White;
}
