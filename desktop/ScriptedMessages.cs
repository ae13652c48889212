using System.Globalization;
using Engine;
using Trov.Json;
using Trov.LevelMaker;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Lumora.Desktop;

/// <summary>
/// An input script's "send" lines: messages a test makes this device tell the others in shared play, as a faulty or
/// hostile peer could, so the receivers' checks are tried over a real relay. "drop ITEM under PARENT at X Y in SCENE":
/// the maker item with scene GUID ITEM says it was dropped at X Y under the object with scene GUID PARENT ("-": under
/// the parent it has) into the scene SCENE.
/// </summary>
internal static class ScriptedMessages
{
    public static bool Send(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not ["drop", var itemGuid, "under", var parentGuid, "at", var xText, var yText, "in", var sceneName]
            || !float.TryParse(xText, NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(yText, NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            Log.Error($"ScriptedMessages: [{text}] is no message this tool sends");
            return false;
        }

        var item = Objects.FindAll<LevelMakerItemWithArea>().FirstOrDefault(i => i.GetComponent<PDSceneObject>()?.SceneGuid == itemGuid);
        if (item is null)
        {
            Log.Error($"ScriptedMessages: no maker item [{itemGuid}] here");
            return false;
        }

        var data = new LevelMakerItemWithArea.Multiplayer_ItemDropData
        {
            targetSceneGuid = parentGuid == "-" ? item.Transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid : parentGuid,
            position = new YelvVector2(x, y),
            isInGoodPosition = true,
            sceneName = sceneName,
        };
        return MPUtils.SendMessage(item, data, new MPEventIdentifierData(item.Multiplayer_ComponentIndex, item.Multiplayer_GetKey(), null));
    }
}
