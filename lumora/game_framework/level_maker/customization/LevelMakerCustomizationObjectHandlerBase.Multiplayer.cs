/*
 * Carries a customization choice between players for one piece. Multiplayer_SendEvent addresses
 * the event by component index and key; on arrival the interface method checks key and payload
 * type, then hands the event to the public overload, which applies it to the living parts of the
 * named category. A tile path is first checked against the tables from GetConfigs, so receiving
 * depends on the piece's own parts and their configurations. A rejected event leaves the parts as
 * they were.
 */
using Engine;
using Engine.Rendering;
using Trov.Json;
using Trov.LevelMaker.Customization.Config;
using Trov.Multiplayer;

namespace Trov.LevelMaker.Customization;

public abstract partial class LevelMakerCustomizationObjectHandlerBase
{
    /// <summary>A colour or tile chosen on another device for the parts of one category.</summary>
    public sealed class Multiplayer_EventData
    {
        public enum Type
        {
            None = 0,
            Color = 1,
            Texture = 2,
        }

        /// <summary>
        /// Decides which of the nullable fields below must be filled: Texture needs texturePath,
        /// Color needs color. The receiver checks only the one that belongs to the type.
        /// </summary>
        public Type type;
        public string category = string.Empty;
        public string? texturePath;
        public YelvColor32? color;
    }

    public string Multiplayer_GetKey() => MULTIPLAYER_KEY;

    public void Multiplayer_SendEvent(Multiplayer_EventData data) =>
        MPUtils.SendMessage(this, data, new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, null));

    void IMultiplayer_Messageable.Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        // Messages under another key, or with a payload of another type, are dropped without a log
        // entry.
        if (identifierData?.key != MULTIPLAYER_KEY || !MPUtils.TryGetInstanceOfType(message, out Multiplayer_EventData? data) || data is null)
        {
            return;
        }

        Multiplayer_ReceiveMessage(data);
    }

    /// <summary>
    /// Applies a peer's choice to the parts of exactly its category, raising no menu event and sending nothing back.
    /// A tile is taken only when it is one the category's options offer, so a peer cannot make a part load any
    /// resource it names.
    /// </summary>
    public void Multiplayer_ReceiveMessage(Multiplayer_EventData data)
    {
        switch (data.type)
        {
            case Multiplayer_EventData.Type.Texture:
                if (string.IsNullOrEmpty(data.texturePath))
                {
                    Log.Error(SceneObject.Name + ": eventData.texturePath is null or empty!", SceneObject);
                    return;
                }

                // This check stands before the load, so a path outside the category's tables is
                // never passed to the resource loader.
                if (!IsOfferedTilePath(data.category, data.texturePath))
                {
                    TrovUtils.LogErrorWithInfo($"{SceneObject.Name}: received a tile the category does not offer! category[{data.category}] texturePath[{data.texturePath}]", SceneObject);
                    return;
                }

                if (KelmCore.Utils.LoadFromResources<Texture2D>(data.texturePath) is not { } texture)
                {
                    return;
                }

                foreach (var handler in HandlersOfCategory(data.category))
                {
                    handler.SetTexture(texture, data.texturePath);
                }

                break;
            case Multiplayer_EventData.Type.Color:
                if (data.color is null)
                {
                    Log.Error(SceneObject.Name + ": eventData.color is null!", SceneObject);
                    return;
                }

                var c = data.color.GetColor32();
                // Bytes become fractions of one: 255 gives 1, 51 gives 0.2 and 0 gives 0. Alpha is
                // converted the same way.
                var color = new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
                foreach (var handler in HandlersOfCategory(data.category))
                {
                    handler.SetColor(color);
                }

                break;
            default:
                Log.Error($"No case found for type[{data.type}]");
                break;
        }
    }

    /// <summary>Whether a tile path is among the tiles of the options offered for the category's main category.</summary>
    public bool IsOfferedTilePath(string? category, string path)
    {
        // Options are stored per main category, so the event's finer category is reduced to its
        // main one before the lookup. A category that maps to None offers nothing.
        var main = CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(category).GetMainCategory();
        if (main == CustomizationCategoryType.None)
        {
            return false;
        }

        foreach (var table in GetConfigs(main.ToString()))
        {
            if (table is LevelMakerCCTiles tiles && tiles.GetPaths().Contains(path))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Matches the full category string, not the main category used for the tile check, so sibling
    /// categories under one main category keep their own look. Being an iterator, it tests each
    /// part only when the loop reaches it, and skips empty or destroyed entries silently.
    /// </summary>
    private IEnumerable<LevelMakerCustomizationHandlerBase> HandlersOfCategory(string category)
    {
        foreach (var handler in _handlers)
        {
            if (handler.IsAlive() && handler.GetCategory() == category)
            {
                yield return handler;
            }
        }
    }
}
