namespace Trov.UITools;

public sealed partial class RectTransformOffsetToScreen
{
    /// <summary>Insets from the parent's edges for one screen shape.</summary>
    [Serializable]
    public sealed class Config
    {
        public float left;

        public float right;

        public float top;

        public float bottom;
    }
}
