using Engine;
using Engine.Rendering;
using Engine.Skeletal;

namespace Trov.Avatars;

/// <summary>
/// An avatar renderer's own material copies, by the original page material they stand in for. Every attachment on a page
/// listed here draws with its copy: the copy's texture and shader go to the mesh view's overrides, and after each mesh
/// rebuild the copy becomes the material of every submesh on that page.
/// </summary>
public sealed class AvatarSpineCustomMaterials : Component
{
    private readonly Dictionary<RigAtlasPage, Material> _copies = new();
    private Material?[] _assigned = [];
    private RigAtlasPage?[] _assignedPages = [];
    private bool _copiesChanged = true;
    private RigMeshView? _view;

    // The view's instructions the materials were last handed for: a rebuild that only moved vertices keeps them.
    private RigMeshView? _assignedView;
    private int _assignedVersion;

    /// <summary>The copies by original page; change them through <see cref="Set"/> and <see cref="Remove"/>.</summary>
    public IReadOnlyDictionary<RigAtlasPage, Material> Copies => _copies;

    public RigMeshView? View => _view;

    /// <summary>The copies of the renderer on <paramref name="view"/>'s object, made on first use.</summary>
    public static AvatarSpineCustomMaterials? For(RigMeshView? view)
    {
        if (!view.IsAlive())
        {
            return null;
        }

        var copies = view.SceneObject.GetComponent<AvatarSpineCustomMaterials>() ?? view.SceneObject.AddComponent<AvatarSpineCustomMaterials>();
        copies?.Bind(view);
        return copies;
    }

    public bool TryGet(RigAtlasPage page, out Material copy) => _copies.TryGetValue(page, out copy!);

    public void Set(RigAtlasPage page, Material copy)
    {
        _copies[page] = copy;
        _copiesChanged = true;
        Sync(page);
    }

    public bool Remove(RigAtlasPage page)
    {
        if (!_copies.Remove(page))
        {
            return false;
        }

        _copiesChanged = true;
        _view?.MaterialOverrides.Remove(page);
        return true;
    }

    /// <summary>Tells the renderer that a copy's texture or shader changed.</summary>
    public void Sync(RigAtlasPage page)
    {
        if (_view is not null && _copies.TryGetValue(page, out var copy))
        {
            _view.MaterialOverrides[page] = new RigMaterialOverride { Texture = copy.MainTexture, Shader = copy.Shader.Name };
        }
    }

    protected override void OnDestroy()
    {
        if (_view is not null)
        {
            _view.MeshRebuilt -= OnMeshRebuilt;
        }
    }

    private void Bind(RigMeshView view)
    {
        if (_view == view)
        {
            return;
        }

        if (_view is not null)
        {
            _view.MeshRebuilt -= OnMeshRebuilt;
        }

        _view = view;
        view.MeshRebuilt += OnMeshRebuilt;
        foreach (var page in _copies.Keys)
        {
            Sync(page);
        }
    }

    // Hands the copies to the submeshes. Frame after frame the submeshes keep their pages, so the map is asked only when a
    // submesh changed page or a copy came or went, and the view's materials are replaced only when one changed.
    private void OnMeshRebuilt(RigMeshView view, IReadOnlyList<RigDrawInstruction> instructions)
    {
        if (!_copiesChanged && ReferenceEquals(view, _assignedView) && view.InstructionsVersion == _assignedVersion &&
            _assigned.Length == instructions.Count)
        {
            return;
        }

        (_assignedView, _assignedVersion) = (view, view.InstructionsVersion);
        var changed = _assigned.Length != instructions.Count;
        if (changed)
        {
            _assigned = new Material?[instructions.Count];
            _assignedPages = new RigAtlasPage?[instructions.Count];
        }

        for (var i = 0; i < instructions.Count; i++)
        {
            var page = instructions[i].Material.Page;
            if (!_copiesChanged && !changed && ReferenceEquals(_assignedPages[i], page))
            {
                continue;
            }

            _assignedPages[i] = page;
            var material = page is not null && _copies.TryGetValue(page, out var copy) ? copy : null;
            if (!ReferenceEquals(_assigned[i], material))
            {
                _assigned[i] = material;
                changed = true;
            }
        }

        _copiesChanged = false;
        if (changed)
        {
            view.SharedMaterials = _assigned;
        }
    }
}
