namespace Engine.Online;

/// <summary>Where the online services' start-up stands.</summary>
public enum OnlineServicesState
{
    Uninitialized = 0,
    Initializing = 1,
    Initialized = 2,
}
