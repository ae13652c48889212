/*
 * Stores a tile's texture together with its resource path and lays both on the customization
 * handlers of its category. The path is the tile's identity: it decides whether a part already
 * wears this tile, and it is what the multiplayer event carries in place of the texture.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.LevelMaker.Customization;
using Trov.Multiplayer;

namespace Trov.LevelMaker;

/// <summary>A tile of the maker's customization menu: a tap lays it on every part of its category.</summary>
public sealed class TextureCustomizationUIItem : CustomizationUIItemBase
{
    public UiTextureImage? _rawImage;

    private Texture2D? _texture;
    private string _texturePath = string.Empty;

    public Texture2D? Texture => _texture;

    public string TexturePath => _texturePath;

    public void Init(LevelMakerCustomizationObjectHandlerBase? objectHandler, string category, LevelMakerCustomizationHandlerBase[] handlers, Texture2D texture, string path)
    {
        _texture = texture;
        _texturePath = path;
        if (_rawImage.IsAlive())
        {
            _rawImage.Texture = texture;
        }

        Fill(objectHandler, category, handlers);
    }

    /// <summary>
    /// Matches after a tap because Apply hands this same path to the handler, which stores it.
    /// </summary>
    protected override bool IsChoiceOf(LevelMakerCustomizationHandlerBase handler) => handler.GetTexturePath() == _texturePath;

    protected override void Apply()
    {
        foreach (var handler in _customizationHandlers)
        {
            if (handler.IsAlive())
            {
                // On parts that do not allow both, this also clears a colour chosen before.
                handler.SetTexture(_texture, _texturePath);
            }
        }

        // Local parts are already changed here; the event only reports the choice, by category and
        // path.
        if (_objectHandler.IsAlive() && MPManager.ShouldSendGameplayEvents())
        {
            _objectHandler.Multiplayer_SendEvent(new LevelMakerCustomizationObjectHandlerBase.Multiplayer_EventData
            {
                type = LevelMakerCustomizationObjectHandlerBase.Multiplayer_EventData.Type.Texture,
                category = _category,
                texturePath = _texturePath,
            });
        }
    }
}
