using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>One element of a strip of icons: an icon above and one below.</summary>
public sealed class ElementIcons : Component
{
    public UiImage? UpIcon;
    public UiImage? DownIcon;
}
