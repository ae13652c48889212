using System.Numerics;

namespace Trov.UITools;

public sealed partial class RectTransformToScreen
{
    /// <summary>A rectangle's size difference to its anchors and its anchored position for one screen shape.</summary>
    [Serializable]
    public sealed class Config
    {
        public Vector2 deltaSize;

        public Vector2 anchoredPosition;
    }
}
