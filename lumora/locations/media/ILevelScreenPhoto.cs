using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Game.Level;

/// <summary>What a camera prints a stored picture on: the photo item itself, or a photo component on another item such as a film roll.</summary>
public interface ILevelScreenPhoto
{
    SceneObject SceneObject { get; }

    string TextureName { get; }

    void SetTexture(Texture2D texture, string spritePath);

    void OnSpawnFromCamera(PointerEvent? eventData, bool shouldZoomInOnEndLand);
}
