namespace KelmCore;

public static partial class RTLUtils
{
    /// <summary>Options of one right-to-left conversion.</summary>
    [Serializable]
    public sealed class RTLData
    {
        /// <summary>Break the text into lines by measured width before reordering.</summary>
        public bool lines = true;

        /// <summary>When <see cref="lines"/> is off, every line break becomes a space.</summary>
        public bool removeLines;

        /// <summary>Turn the element's horizontal alignment to the text's base direction.</summary>
        public bool align;

        /// <summary>Take right to left as the base direction whatever the text holds.</summary>
        public bool forceRTL;

        /// <summary>Take left to right as the base direction (only when <see cref="forceRTL"/> is off).</summary>
        public bool forceLTR;

        /// <summary>Line width in pixels when 0 or more; a negative n means the element's width plus n + 1 (-1 is the width itself).</summary>
        public int fixedLineSize = -1;

        /// <summary>Font size to measure with when above 0; otherwise the element's.</summary>
        public float fixedFontSize = -1f;
    }
}
