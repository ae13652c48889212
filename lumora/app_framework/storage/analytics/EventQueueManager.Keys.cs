namespace KelmCore;

public sealed partial class EventQueueManager
{
    /// <summary>Names of the queue's files under the data folder; a "/" makes a sub-folder.</summary>
    public static class Keys
    {
        public const string VERSION = "1";
        public const string BASE_DIRECTORY = "KelmCore_Analytics_" + VERSION + "/";
        public const string GLOBAL_STATE = BASE_DIRECTORY + "State_Global";
        public const string GAME_STATE_PREFIX = BASE_DIRECTORY + "State_Game_";
        public const string LAST_EVENT_TIME = BASE_DIRECTORY + "LastEventTime";
        public const string ITEMS_DIRECTORY = "Items/";
        public const int MAX_FILES = 1000;
    }
}
