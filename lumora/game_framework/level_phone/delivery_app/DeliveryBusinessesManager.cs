/*
 * Builds the banner list the first time the page opens and afterwards only scales the same thumbs
 * in and out. The base class's AnimateAll runs the completion callback after the last thumb, or at
 * once when there are none.
 */
using Engine;
using Engine.Rendering;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>The delivery app's first page: one banner per business, in order.</summary>
public sealed class DeliveryBusinessesManager : DeliveryPageManagerBase
{
    public Sprite? _logo;
    public SceneObject? _content;
    public IObjectTemplate? _prefab;
    public DeliveryBusinessData[] BusinessesData = [];
    public float _thumbStep = 140f;

    private readonly List<DeliveryBusinessThumb> _thumbs = new();
    private bool _isInited;

    public IReadOnlyList<DeliveryBusinessThumb> Thumbs => _thumbs;

    public override void OnSetActive(bool isActive, Action? onCompleteSetActiveAction)
    {
        base.OnSetActive(isActive, onCompleteSetActiveAction);
        if (isActive)
        {
            PhoneContentIcon.Instance?.SetIcon(_logo);
            InitIfNeeded();
        }

        AnimateAll([.. _thumbs.Select(t => t.Transform)], isActive, onCompleteSetActiveAction);
    }

    private void InitIfNeeded()
    {
        if (_isInited || _prefab is null || !_content.IsAlive())
        {
            return;
        }

        // Set only once the prefab and content are there, so an earlier opening without them
        // leaves the build for a later one. Changes to BusinessesData after this point are not
        // picked up.
        _isInited = true;
        for (var i = 0; i < BusinessesData.Length; i++)
        {
            if (Objects.Instantiate(_prefab, _content!.Transform)?.GetComponent<DeliveryBusinessThumb>() is not { } thumb)
            {
                continue;
            }

            thumb.SceneObject.SetActive(true);
            // Starts at zero so that the opening animation has something to scale up from.
            thumb.Transform.LocalScale = System.Numerics.Vector3.Zero;
            if (thumb.GetComponent<Engine.Ui.UiRect>() is { } rect)
            {
                // Centres the column around zero: three businesses with a step of 140 land at 140,
                // 0 and -140.
                rect.AnchoredPosition = new System.Numerics.Vector2(0f, ((BusinessesData.Length - 1) / 2f - i) * _thumbStep);
            }

            thumb.SetData(BusinessesData[i]);
            _thumbs.Add(thumb);
        }
    }
}
