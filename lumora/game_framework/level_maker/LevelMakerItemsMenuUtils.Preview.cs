using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Ui;
using KelmCore;
using Trov.LevelMaker.Customization;

namespace Trov.LevelMaker;

/// <summary>
/// The menu's pictures of real objects: a copy of the template stripped of everything but its pictures, in its saved
/// look, measured, and drawn on the menu's canvas by graphics that follow its pictures part by part.
/// </summary>
public static partial class LevelMakerItemsMenuUtils
{
    private const float ZERO_SIZE = 1e-10f;

    /// <summary>
    /// Strips a copy of a template for the menu: it learns it is a picture, shows its saved look (else its default
    /// colours), and loses its cameras, masks, scripts (draggable ones last), particles and colliders. The list is
    /// refilled with its active sprite views, set to show only inside a mask when asked; skeletons take their first pose.
    /// No layer is set for the menu: the menu's canvas draws the picture (<see cref="BuildCanvasView"/>) above the room.
    /// </summary>
    public static void PrepareInstanceForUI(string? prefabGuid, SceneObject instance, List<SpriteView>? spriteRenderersToFill, bool visibleOnlyInsideMask)
    {
        var sprites = spriteRenderersToFill ?? new List<SpriteView>();
        foreach (var item in instance.GetComponentsInChildren<ILevelMakerUIMenuItem>(includeInactive: true))
        {
            item.OnCreatedInsideUIItem();
        }

        foreach (var group in instance.GetComponentsInChildren<SortGroup>(includeInactive: true))
        {
            group.SortsAtRoot = false;
        }

        DestroyAll<Camera>(instance);
        if (instance.GetComponent<LevelMakerCustomizationObjectHandlerBase>() is { } customization && LevelMakerItemsMenuPresets.TryLoadPreset(prefabGuid, customization))
        {
            // The saved look is on.
        }
        else
        {
            foreach (var handler in instance.GetComponentsInChildren<LevelMakerCustomizationHandlerBase>(includeInactive: true))
            {
                handler.ApplyDefaultColorIfExists();
            }
        }

        DestroyAll<MaskShape>(instance);
        DestroyScripts(instance);
        foreach (var particles in instance.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            if (particles.IsAlive() && particles.SceneObject != instance)
            {
                Objects.DestroyImmediate(particles.SceneObject);
            }
        }

        DestroyAll<Shape2D>(instance);

        sprites.Clear();
        foreach (var view in instance.GetComponentsInChildren<SpriteView>(includeInactive: true))
        {
            if (IsActiveInside(view.SceneObject, instance))
            {
                sprites.Add(view);
                if (visibleOnlyInsideMask)
                {
                    view.MaskMode = SpriteMaskMode.InsideMask;
                }
            }
        }

        foreach (var player in instance.GetComponentsInChildren<RigPlayer>(includeInactive: true))
        {
            player.Initialize();
            player.Refresh(Time.DeltaTime);
        }
    }

    /// <summary>
    /// The world box around the given sprite views; without them (or with no size) the box of the copy's first mesh;
    /// else the empty box at the origin.
    /// </summary>
    public static Bounds GetInstanceWorldBounds(SceneObject instance, IReadOnlyList<SpriteView>? spriteRenderers)
    {
        if (spriteRenderers is { Count: > 0 })
        {
            var min = spriteRenderers[0].Bounds.Min;
            var max = spriteRenderers[0].Bounds.Max;
            for (var i = 1; i < spriteRenderers.Count; i++)
            {
                min = Vector3.Min(min, spriteRenderers[i].Bounds.Min);
                max = Vector3.Max(max, spriteRenderers[i].Bounds.Max);
            }

            var union = Bounds.FromMinMax(min, max);
            if (union.Size.LengthSquared() >= ZERO_SIZE)
            {
                return union;
            }
        }

        return instance.GetComponentInChildren<MeshView>(includeInactive: true) is { } mesh ? mesh.Bounds : new Bounds(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// Draws the stripped copy under <paramref name="viewParent"/> on its canvas: each active picture and mesh as a
    /// graphic of its own, its world corners moved from <paramref name="center"/> and scaled by
    /// <paramref name="unitsPerWorldUnit"/>, in its drawing order and own material (so chosen colours and tiles show);
    /// each skeleton as a skeleton graphic that goes on playing.
    /// </summary>
    public static void BuildCanvasView(SceneObject instance, IReadOnlyList<SpriteView> sprites, Transform viewParent, Vector2 center, float unitsPerWorldUnit)
    {
        Vector2 ToView(Vector3 world) => (new Vector2(world.X, world.Y) - center) * unitsPerWorldUnit;

        var drawables = new List<Drawable>(sprites);
        foreach (var mesh in instance.GetComponentsInChildren<MeshView>(includeInactive: true))
        {
            if (IsActiveInside(mesh.SceneObject, instance))
            {
                drawables.Add(mesh);
            }
        }

        // Stable: parts of one order keep the copy's hierarchy order.
        foreach (var drawable in drawables.OrderBy(d => d.SortingOrder).ToList())
        {
            if (!drawable.IsAlive())
            {
                continue;
            }

            switch (drawable)
            {
                case SpriteView view when view.TryGetWorldCorners(out var bl, out var tl, out var tr, out var br):
                    var uv = view.Sprite!.UvRect;
                    var graphic = NewGraphic<UiMeshGraphic>(view.SceneObject.Name, viewParent);
                    graphic.SetMesh([ToView(bl), ToView(tl), ToView(tr), ToView(br)], [0, 1, 2, 0, 2, 3],
                        [new Vector2(uv.X, 1f - uv.W), new Vector2(uv.X, 1f - uv.Y), new Vector2(uv.Z, 1f - uv.Y), new Vector2(uv.Z, 1f - uv.W)]);
                    graphic.Texture = view.Sprite.Texture;
                    graphic.Color = view.Color;
                    graphic.Material = view.SharedMaterial;
                    break;
                case RigMeshView rig when rig.SceneObject.GetComponent<RigPlayer>() is { } player:
                    var skeleton = NewGraphic<RigUiGraphic>(rig.SceneObject.Name, viewParent);
                    skeleton.Rect.AnchoredPosition = ToView(rig.Transform.Position);
                    skeleton.PixelsPerUnit = unitsPerWorldUnit * MathF.Abs(rig.Transform.LossyScale.X);
                    // The player goes on under the graphic; the copy and its own drawing go.
                    Objects.DestroyImmediate(rig);
                    player.SceneObject.Transform.SetParent(skeleton.Transform);
                    skeleton.Player = player;
                    foreach (var world in player.SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true))
                    {
                        Objects.DestroyImmediate(world);
                    }

                    break;
                case MeshView mesh when mesh is not RigMeshView && mesh.Mesh is { } runtime:
                    var m = mesh.Transform.LocalToWorld;
                    var positions = new Vector2[runtime.VertexCount];
                    for (var i = 0; i < positions.Length; i++)
                    {
                        positions[i] = ToView(Vector3.Transform(runtime.Vertices[i], m));
                    }

                    var uvs = new Vector2[runtime.Uv0.Length];
                    for (var i = 0; i < uvs.Length; i++)
                    {
                        uvs[i] = new Vector2(runtime.Uv0[i].X, runtime.Uv0[i].Y);
                    }

                    for (var submesh = 0; submesh < Math.Max(1, runtime.SubmeshCount); submesh++)
                    {
                        var part = NewGraphic<UiMeshGraphic>(mesh.SceneObject.Name, viewParent);
                        part.SetMesh(positions, runtime.SubmeshCount == 0 ? runtime.Triangles : runtime.GetTriangles(submesh), uvs);
                        part.Texture = mesh.GetTexture(submesh) ?? mesh.SharedMaterial.MainTexture;
                        part.Color = mesh.GetTint(submesh);
                        part.Material = mesh.SharedMaterial;
                    }

                    break;
            }
        }
    }

    private static T NewGraphic<T>(string name, Transform parent)
        where T : UiGraphic, new()
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>()!;
        rect.SizeDelta = Vector2.Zero;
        var graphic = obj.AddComponent<T>()!;
        graphic.RaycastTarget = false;
        return graphic;
    }

    // Active by itself and through every parent up to the copy, which waits under an inactive holder.
    private static bool IsActiveInside(SceneObject obj, SceneObject instance)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf)
            {
                return false;
            }

            if (t.SceneObject == instance)
            {
                return true;
            }
        }

        return true;
    }

    private static void DestroyAll<T>(SceneObject instance)
        where T : Component
    {
        foreach (var component in instance.GetComponentsInChildren<T>(includeInactive: true))
        {
            Objects.DestroyImmediate(component);
        }
    }

    // The game's own components; the draggable ones after everything that may lean on them.
    private static void DestroyScripts(SceneObject instance)
    {
        var engineAssembly = typeof(Component).Assembly;
        var draggables = new List<DragDropItemBase>();
        foreach (var component in instance.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly == engineAssembly || !component.IsAlive())
            {
                continue;
            }

            if (component is DragDropItemBase draggable)
            {
                draggables.Add(draggable);
                continue;
            }

            Objects.DestroyImmediate(component);
        }

        foreach (var draggable in draggables)
        {
            Objects.DestroyImmediate(draggable);
        }
    }
}
