namespace KelmCore;

public sealed partial class FlipParams
{
    /// <summary>What a mirrored layout leaves alone on this child.</summary>
    [Serializable]
    public sealed class FlipParam
    {
        /// <summary>The child stays exactly as it is.</summary>
        public bool dontFlip;

        public bool dontChangeAnchor;

        public bool dontChangePivot;

        public bool dontChangePosition;
    }
}
