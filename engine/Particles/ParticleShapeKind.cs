namespace Engine.Particles;

/// <summary>The area new particles start from.</summary>
public enum ParticleShapeKind
{
    /// <summary>Inside a circle of <see cref="ParticleShapeModule.Radius"/> around the emitter.</summary>
    Circle,

    /// <summary>Inside a rectangle of <see cref="ParticleShapeModule.BoxScale"/> centred on the emitter.</summary>
    Box,

    /// <summary>On the triangles given to <see cref="ParticleShapeModule.SetMesh"/>.</summary>
    Mesh,

    /// <summary>On the visible pixels of <see cref="ParticleShapeModule.SpriteView"/>'s sprite, where it is now.</summary>
    Sprite,
}
