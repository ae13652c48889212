using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace Lumora.Content;

/// <summary>
/// Stands a world object (an avatar's skeleton, the lobby's platform) where a rect of the lobby's row lies on screen:
/// feet on the rect's foot, and, for a skeleton, as tall as a share of the rect. The row's drag and snap carry it; it
/// goes with its rect.
/// </summary>
public sealed class AvatarMakerLobbyFigure : Component
{
    /// <summary>The rect whose foot the object stands on.</summary>
    public UiRect? _anchor;

    /// <summary>The skeleton's mesh, measured once to fit it to the rect; none keeps the object's scale.</summary>
    public MeshView? _fittedMesh;

    /// <summary>The share of the rect's height (and width) the figure may take.</summary>
    public float _fitShare = 0.8f;

    private float _meshHeight;
    private float _meshWidth;

    protected override void OnLateUpdate()
    {
        if (!_anchor.IsAlive())
        {
            Objects.Destroy(SceneObject);
            return;
        }

        var camera = Camera.Main;
        if (camera is null)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        _anchor.GetWorldCorners(corners);
        var uiCamera = _anchor.SceneObject.GetComponentInParent<UiCanvas>()?.EventCamera;
        var bottomLeft = camera.ScreenToWorldPoint(UiRect.WorldToScreenPoint(uiCamera, corners[0]));
        var topRight = camera.ScreenToWorldPoint(UiRect.WorldToScreenPoint(uiCamera, corners[2]));
        var foot = new Vector3((bottomLeft.X + topRight.X) * 0.5f, MathF.Min(bottomLeft.Y, topRight.Y), Transform.Position.Z);
        Transform.Position = foot;
        Fit(MathF.Abs(topRight.X - bottomLeft.X), MathF.Abs(topRight.Y - bottomLeft.Y));
    }

    private void Fit(float width, float height)
    {
        if (_fittedMesh is null)
        {
            return;
        }

        if (_meshHeight <= 0f)
        {
            // The skeleton's mesh exists once its pose was built (in its first frame); it is measured then.
            if (_fittedMesh.Mesh is not { } mesh || mesh.VertexCount == 0)
            {
                return;
            }

            var bounds = mesh.Bounds;
            var scale = _fittedMesh.Transform.LocalScale;
            // Measured without the skeleton's own scale, so a small avatar stays smaller than a tall one.
            _meshWidth = bounds.Size.X;
            _meshHeight = bounds.Size.Y;
            if (_meshHeight <= 0f)
            {
                return;
            }

            // The drawn figure's foot, not the skeleton's origin, stands on the rect's foot.
            _fittedMesh.Transform.LocalPosition = new Vector3(-bounds.Center.X * scale.X, -bounds.Min.Y * scale.Y, 0f);
        }

        var fit = MathF.Min(height * _fitShare / _meshHeight, width * _fitShare / MathF.Max(_meshWidth, 0.001f));
        Transform.LocalScale = new Vector3(fit, fit, 1f);
    }
}
