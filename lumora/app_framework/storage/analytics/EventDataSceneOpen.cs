/*
 * Sends the scene's enum number as text, followed by the game's own scene name.
 */
namespace KelmCore;

public sealed class EventDataSceneOpen : EventDataBase
{
    public SceneName scene;
    public string gameSceneName = string.Empty;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { ToText((int)scene), gameSceneName };
        return request;
    }
}
