using System.Runtime.CompilerServices;
using Engine;

namespace Trov.World;

/// <summary>
/// Build mode of a world map: the edit-mode switch, the selected floor or piece, and the two ordered start-up lists
/// that the zone's pieces join when they are made. The world runs <see cref="Init"/> once its saved state is loaded;
/// the lists are emptied then, so a piece placed later is started by whoever places it.
/// </summary>
public sealed class UGCManager : Component
{
    public const float ZOOM_IN_SIZE = 2.56f;

    public static UGCManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<UGCManager?>> s_instance = new(static () => new StrongBox<UGCManager?>());
    private static readonly RunLocal<InitLists> s_lists = new(static () => new InitLists());

    private IUGCEntity? _selectedItem;

    /// <summary>Raised with the new state when build mode is switched on or off.</summary>
    public static event Action<bool>? OnEditModeChangeAction;

    /// <summary>Called after the pre-post-init list each time; never cleared, for listeners that outlive a scene.</summary>
    public static event Action? OnUGCPermanentPrePostInitAction;

    /// <summary>Called after the post-init list each time; never cleared.</summary>
    public static event Action? OnUGCPermanentPostInitAction;

    /// <summary>Blocks attach to their floors here, before any piece's post-init.</summary>
    public static SafeAction<Action> OnUGCPrePostInitAction => s_lists.Value.PrePostInit;

    /// <summary>Pieces start here; floors (order 1) last, to put misplaced pieces right.</summary>
    public static SafeAction<Action> OnUGCPostInitAction => s_lists.Value.PostInit;

    public bool IsEditMode { get; private set; }

    /// <summary>True once <see cref="Init"/> ran after the world's saved state was loaded.</summary>
    public bool IsUGCPostInit { get; private set; }

    public IUGCEntity? SelectedItem => _selectedItem;

    public static bool IsUGCManagerPostInit() => Instance.IsAlive() && Instance.IsUGCPostInit;

    /// <summary>The order of a subscriber's entries in both lists; subscribers not given one count as 0.</summary>
    public static void SetInitEventsOrder(object subscriber, int order) => s_lists.Value.Order[subscriber] = order;

    public void Init()
    {
        var lists = s_lists.Value;
        CallSafeAction(lists.PrePostInit, sortByOrder: true);
        OnUGCPermanentPrePostInitAction?.Invoke();
        CallSafeAction(lists.PostInit, sortByOrder: true);
        OnUGCPermanentPostInitAction?.Invoke();
        lists.PrePostInit.Items.Clear();
        lists.PostInit.Items.Clear();
        lists.Order.Clear();
        IsUGCPostInit = true;
    }

    /// <summary>Calls the list in subscription order, or with <paramref name="sortByOrder"/> by ascending order (stable).</summary>
    public static void CallSafeAction(SafeAction<Action>? action, bool sortByOrder)
    {
        if (action is null)
        {
            return;
        }

        var order = s_lists.Value.Order;
        if (!sortByOrder || order.Count == 0)
        {
            action.Invoke();
            return;
        }

        action.InvokeSortedBy(handler => handler?.Target is { } target && order.TryGetValue(target, out var n) ? n : 0);
    }

    public void ToggleEditMode() => SetEditMode(!IsEditMode);

    public void SetEditMode(bool isEditMode)
    {
        if (IsEditMode == isEditMode)
        {
            return;
        }

        IsEditMode = isEditMode;
        if (!isEditMode)
        {
            if (UGCItemExtensionMethods.IsAlive(_selectedItem))
            {
                _selectedItem.OnDeselected();
            }

            _selectedItem = null;
            GameCameraBase.GetCurrentCamera(SceneObject)?.ZoomOut();
        }

        OnEditModeChangeAction?.Invoke(isEditMode);
    }

    /// <summary>Selecting the selection again deselects and reselects it.</summary>
    public void SetSelectedItem(IUGCEntity? entity)
    {
        if (UGCItemExtensionMethods.IsAlive(_selectedItem))
        {
            _selectedItem.OnDeselected();
        }

        _selectedItem = entity;
        _selectedItem?.OnSelected();
    }

    /// <summary>Places the template onto the selection, as a playable piece.</summary>
    public UGCPrefabSpawnHelper.SpawnResultType TrySpawnItem(IUGCSpawnableFromUI template, out IUGCEntity? entity) =>
        UGCPrefabSpawnHelper.TrySpawnItem(_selectedItem, template, out entity, isPlayable: true);

    protected override void OnCreate()
    {
        Instance = this;
        UGCItemBase.OnItemPreDestroyUGCEntityAction += OnItemPreDestroy;
    }

    protected override void OnDestroy()
    {
        UGCItemBase.OnItemPreDestroyUGCEntityAction -= OnItemPreDestroy;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // A deleted selection is let go without its own hook: it is already on its way out.
    private void OnItemPreDestroy(UGCItemBase item)
    {
        if (!ReferenceEquals(item, _selectedItem))
        {
            return;
        }

        _selectedItem = null;
        IUGCEntity.RaiseDeselected(item);
    }

    private sealed class InitLists
    {
        public SafeAction<Action> PrePostInit { get; } = new();

        public SafeAction<Action> PostInit { get; } = new();

        public Dictionary<object, int> Order { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
