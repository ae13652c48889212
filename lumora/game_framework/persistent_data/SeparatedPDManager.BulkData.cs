namespace Trov.PersistentData;

public static partial class SeparatedPDManager
{
    /// <summary>Whole saved instances kept under one bulk key, with the records of every scene object inside them.</summary>
    public sealed class BulkData
    {
        /// <summary>Changed since last written; written as false.</summary>
        public bool isDirty;

        /// <summary>Free text for the owner of the key.</summary>
        public string extraData = string.Empty;

        /// <summary>One entry per saved root object, in insertion order.</summary>
        public List<ObjectData> items = new();
    }
}
