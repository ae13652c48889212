namespace KelmCore;

public sealed partial class KelmGameModeManager
{
    /// <summary>The game mode's feature configuration, as the cloud sends it in "config" (JSON held as text).</summary>
    public sealed class Config
    {
        /// <summary>The configuration until the cloud sends one: every feature off.</summary>
        public static readonly Config Default = new();

        public FTUEClass FTUE = new();

        /// <summary>One feature's switch.</summary>
        public class Base
        {
            public bool enabled;
        }

        /// <summary>The first-time hints.</summary>
        public sealed class FTUEClass : Base
        {
        }
    }
}
