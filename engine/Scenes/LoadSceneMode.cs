namespace Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene first; kept-alive objects stay.</summary>
    Single = 0,

    /// <summary>Loads beside the scenes already loaded.</summary>
    Additive = 1,
}
