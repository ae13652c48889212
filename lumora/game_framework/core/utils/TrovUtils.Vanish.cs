using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.Sorting;

namespace Trov;

public static partial class TrovUtils
{
    public const string VANISH_PARTICLE_SYSTEM_PATH = "Level/CrossItems/04_Particles/VanishParticleSystem";
    public const int VANISH_ITEM_PARTICLES = 50;
    public const int VANISH_CHARACTER_PARTICLES = 250;
    public const int VANISH_RENDERER_PARTICLES = 250;
    public const string CLONED_SPRITE_NAME = "clonedLevelItem";
    public const string CLONED_MESH_NAME = "clonedRenderer";

    // Transparent black is what callers pass for "no colour"; it plays white.
    private const float TRANSPARENT_COLOR_TOLERANCE = 1e-10f;

    /// <summary>
    /// A burst of particles in the shape of a level item that vanishes: 50 particles, 250 for a character, drawn just
    /// in front of the item. When the item is being destroyed its shape is taken from a copy that goes with the particles.
    /// </summary>
    public static ParticleEmitter? PlayVanishEffect(LevelItem levelItem, Transform? parent, ParticleEmitter? particleSystem, Color color,
        bool isLevelItemDestroyed, bool forceCircleShape)
    {
        var renderer = levelItem.MyRenderer;
        if (!renderer.IsAlive())
        {
            LogErrorWithInfo("PlayVanishEffect: the level item has no renderer!", levelItem);
            return null;
        }

        var count = levelItem is LevelCharacter ? VANISH_CHARACTER_PARTICLES : VANISH_ITEM_PARTICLES;
        return PlayVanishEffect(renderer!, parent, particleSystem, color, isLevelItemDestroyed, forceCircleShape, count, levelItem.GetSortingOrder() + 1,
            isLevelItem: true);
    }

    /// <summary>The same for any renderer: 250 particles in its shape, drawn on its layer just in front of it.</summary>
    public static ParticleEmitter? PlayVanishEffect(Drawable renderer, Transform? parent, ParticleEmitter? particleSystem, Color color,
        bool isRendererDestroyed, bool forceCircleShape) =>
        PlayVanishEffect(renderer, parent, particleSystem, color, isRendererDestroyed, forceCircleShape, VANISH_RENDERER_PARTICLES, renderer.SortingOrder + 1,
            isLevelItem: false);

    /// <summary>The same for a sprite, always in the sprite's shape, with the given number of particles.</summary>
    public static ParticleEmitter? PlayVanishEffect(SpriteView spriteRenderer, Transform? parent, ParticleEmitter? particleSystem, Color color,
        int numberOfParticles, bool isSpriteRendererDestroyed)
    {
        var emitter = PrepareVanishEmitter(spriteRenderer, parent, particleSystem, color);
        if (emitter is null)
        {
            return null;
        }

        var source = spriteRenderer;
        SceneObject? copy = null;
        var order = spriteRenderer.SortingOrder + 1;
        if (isSpriteRendererDestroyed)
        {
            source = CopySpriteRenderer(spriteRenderer);
            copy = source.SceneObject;
            if (TryGetRootSortingGroup(spriteRenderer.Transform, out var group))
            {
                var copiedGroup = copy.AddComponent<TrovSortingGroup>();
                copiedGroup.SortingLayerId = group!.SortingLayerId;
                copiedGroup.SortingOrder = group.SortingOrder;
                order = group.SortingOrder + 1;
            }
        }

        emitter.Shape.Kind = ParticleShapeKind.Sprite;
        emitter.Shape.SpriteView = source;
        emitter.SortingLayerId = spriteRenderer.SortingLayerId;
        emitter.SortingOrder = order;
        PlayVanishBurst(emitter, numberOfParticles, copy);
        return emitter;
    }

    // A level item that is being destroyed takes the circle in place of its mesh; a plain renderer leaves a copy of its mesh.
    private static ParticleEmitter? PlayVanishEffect(Drawable renderer, Transform? parent, ParticleEmitter? particleSystem, Color color, bool isDestroyed,
        bool forceCircleShape, int count, int sortingOrder, bool isLevelItem)
    {
        var emitter = PrepareVanishEmitter(renderer, parent, particleSystem, color);
        if (emitter is null)
        {
            return null;
        }

        SceneObject? copy = null;
        var shape = emitter.Shape;
        switch (renderer)
        {
            case MeshView mesh when !forceCircleShape && mesh.Mesh.IsAlive() && !(isLevelItem && isDestroyed):
                var meshSource = isDestroyed ? CopyMeshRenderer(mesh) : mesh;
                copy = isDestroyed ? meshSource.SceneObject : null;
                shape.Kind = ParticleShapeKind.Mesh;
                shape.SetMesh(meshSource.Mesh!.Vertices, meshSource.Mesh.Triangles, meshSource.Transform);
                break;
            case SpriteView sprite when !forceCircleShape:
                var spriteSource = isDestroyed ? CopySpriteRenderer(sprite) : sprite;
                copy = isDestroyed ? spriteSource.SceneObject : null;
                shape.Kind = ParticleShapeKind.Sprite;
                shape.SpriteView = spriteSource;
                break;
            default:
                shape.Kind = ParticleShapeKind.Circle;
                shape.Radius = renderer.Bounds.Extents.X;
                break;
        }

        emitter.SortingLayerId = renderer.SortingLayerId;
        emitter.SortingOrder = sortingOrder;
        PlayVanishBurst(emitter, count, copy);
        return emitter;
    }

    /// <summary>The emitter at the centre of the renderer's bounds, with the effect's colour; null (logged) without a template.</summary>
    private static ParticleEmitter? PrepareVanishEmitter(Drawable renderer, Transform? parent, ParticleEmitter? particleSystem, Color color)
    {
        var position = renderer.Bounds.Center;
        var emitter = particleSystem;
        if (emitter.IsAlive())
        {
            emitter!.Transform.Position = position;
        }
        else
        {
            var template = Utils.LoadFromResources<IObjectTemplate>(VANISH_PARTICLE_SYSTEM_PATH);
            var instance = template is null ? null : Objects.Instantiate(template, parent);
            emitter = instance?.GetComponentInChildren<ParticleEmitter>();
            if (emitter is null)
            {
                LogErrorWithInfo($"PlayVanishEffect: the particle system template is missing! path[{VANISH_PARTICLE_SYSTEM_PATH}]", renderer);
                if (instance is not null)
                {
                    DestroyGeneric(instance);
                }

                return null;
            }

            instance!.Transform.Position = position;
            instance.Transform.Rotation = Quaternion.Identity;
        }

        var isTransparentBlack = Vector4.DistanceSquared(color, Vector4.Zero) < TRANSPARENT_COLOR_TOLERANCE;
        emitter.Main.StartColor = isTransparentBlack ? Color.White : color;
        return emitter;
    }

    /// <summary>Plays the first burst with <paramref name="count"/> particles; the emitter and the copy go after the particles' lifetime.</summary>
    private static void PlayVanishBurst(ParticleEmitter emitter, int count, SceneObject? copy)
    {
        var emission = emitter.Emission;
        var burst = emission.BurstCount > 0 ? emission.GetBurst(0) with { Count = count } : new ParticleBurst(0f, count);
        if (emission.BurstCount > 0)
        {
            emission.SetBurst(0, burst);
        }
        else
        {
            emission.SetBursts(burst);
        }

        emitter.Play();
        var effect = emitter.SceneObject;
        Tweens.Call(effect, emitter.Main.StartLifetime.Constant, () =>
        {
            DestroyGeneric(effect);
            if (copy.IsAlive())
            {
                DestroyGeneric(copy);
            }
        });
    }

    /// <summary>A stand-alone, undrawn copy of a sprite that is about to go, for the particles to take its shape from.</summary>
    private static SpriteView CopySpriteRenderer(SpriteView source)
    {
        var copy = NewCopyObject(CLONED_SPRITE_NAME, source.Transform);
        var sprite = copy.AddComponent<SpriteView>();
        sprite.Sprite = source.Sprite;
        sprite.SortingLayerId = source.SortingLayerId;
        sprite.SortingOrder = source.SortingOrder;
        sprite.SortPoint = source.SortPoint;
        sprite.Enabled = false;
        return sprite;
    }

    private static MeshView CopyMeshRenderer(MeshView source)
    {
        var copy = NewCopyObject(CLONED_MESH_NAME, source.Transform);
        var mesh = copy.AddComponent<MeshView>();
        mesh.Mesh = source.Mesh;
        mesh.Textures.AddRange(source.Textures);
        mesh.Tints.AddRange(source.Tints);
        mesh.SortingLayerId = source.SortingLayerId;
        mesh.SortingOrder = source.SortingOrder;
        mesh.Enabled = false;
        return mesh;
    }

    private static SceneObject NewCopyObject(string name, Transform source)
    {
        var copy = new SceneObject(name);
        copy.Transform.Position = source.Position;
        copy.Transform.LocalScale = source.LocalScale;
        copy.Transform.Rotation = source.Rotation;
        return copy;
    }
}
