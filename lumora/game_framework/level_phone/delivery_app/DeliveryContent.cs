/*
 * Runs the delivery app as a small state machine: handlers set _stepType, then SyncStepView closes
 * the page that no longer matches and opens the one that does. A business tap leads to its
 * products, and the order button turns the chosen amounts into a package for the delivery system
 * and moves on to tracking. A full progress bar returns from tracking to the businesses.
 * IsAnimating is raised during page changes, and the thumbs and category buttons ignore presses
 * meanwhile. The pages talk to this class through static events, subscribed in OnCreate and
 * released in OnDestroy.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.DeliverySystem;
using Trov.Level;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>
/// The delivery app: a business, its products with an amount on each, the order; the order goes to the delivery system
/// and a tracking page shows it on its way. While an order waits in this location the app opens on the tracking page.
/// </summary>
public sealed class DeliveryContent : ApplicationContentBase
{
    public const float DELIVERY_DURATION = 7f;
    public const string ORDER_SOUND = "Complete_Delivery";
    public const string WAITING_SOUND = "Loading_Screen";
    public const int WAITING_CHANNEL = 1003;
    public const string NO_BUSINESS_ERROR = "Business data is Null!";

    private static readonly RunLocal<StrongBox<DeliveryContent?>> s_instance = new(static () => new StrongBox<DeliveryContent?>());

    public SortedDictionary<DeliveryAppStepType, DeliveryPageManagerBase> _pageManagers = new();

    private DeliveryAppStepType _stepType;
    private DeliveryProductsManager? _productsManager;
    private bool _overrideShouldBackToApps;
    /// <summary>
    /// Kept here as well as on the products page, because the package needs the business's box.
    /// </summary>
    private DeliveryBusinessData? _currentBusinessData;

    /// <summary>The delivery app of the current level's phone.</summary>
    public static DeliveryContent? Instance => s_instance.ValueIfMade?.Value is { } content && content.IsAlive() ? content : null;

    public DeliveryAppStepType StepType => _stepType;

    /// <summary>
    /// Pending deliveries are looked up by the active scene's name, so an order placed in another
    /// location does not count here.
    /// </summary>
    public static bool IsPendingHere() =>
        DeliverySystemManager.Instance is { } manager && manager.CurrentState.TryGetItem(GameEngine.Current.Scenes.ActiveScene?.Name, out _);

    public override void OnApplicationEndAnimation(bool value)
    {
        _stepType = IsPendingHere() ? DeliveryAppStepType.Tracking : DeliveryAppStepType.Businesses;
        SyncStepView(null);
    }

    public override void OnBackButtonClick()
    {
        if (!_isActive)
        {
            return;
        }

        // Businesses and Tracking are both outermost pages, so back leaves the app from either;
        // from Products it goes up one level, and with no step set it opens the businesses.
        switch (_stepType)
        {
            case DeliveryAppStepType.Businesses or DeliveryAppStepType.Tracking:
                _stepType = DeliveryAppStepType.None;
                // The base handling waits until the page has scaled out, so the app does not leave
                // in the middle of the animation.
                SyncStepView(() => base.OnBackButtonClick());
                break;
            case DeliveryAppStepType.Products:
                _stepType = DeliveryAppStepType.Businesses;
                SyncStepView(() => _productsManager?.ClearProducts());
                break;
            default:
                _stepType = DeliveryAppStepType.Businesses;
                SyncStepView(null);
                break;
        }
    }

    /// <summary>
    /// The override wins over the base answer, which is how an app closed after a finished delivery
    /// goes to the phone's own screen.
    /// </summary>
    public override bool GetShouldBackToApps() => !_overrideShouldBackToApps && base.GetShouldBackToApps();

    /// <summary>
    /// True without a products page too, which keeps the order button from firing.
    /// </summary>
    public bool IsPoductsListEmpty() => _productsManager is null || _productsManager.GetProductsStates().Count == 0;

    /// <summary>Closes the page that is open and opens the page of the current step; <paramref name="action"/> runs once the closing page is done.</summary>
    public void SyncStepView(Action? action)
    {
        // Callers must set _stepType first, since both pages are picked by comparing against it.
        // Going from Products to Tracking, for example, finds Products active but unmatched and
        // Tracking matched but inactive.
        DeliveryPageManagerBase? toOpen = null;
        DeliveryPageManagerBase? toClose = null;
        foreach (var (step, page) in _pageManagers)
        {
            if (step == _stepType && !page.IsActive)
            {
                toOpen = page;
            }
            else if (step != _stepType && page.IsActive)
            {
                toClose = page;
            }
        }

        if (toClose is not null)
        {
            IsAnimating = true;
            // The pages change one after the other: the closing page animates out, the action
            // runs, and only then does the next page start to open. With no page to close, the
            // action is not run.
            toClose.OnSetActive(false, () =>
            {
                action?.Invoke();
                if (toOpen is null)
                {
                    IsAnimating = false;
                }
                else
                {
                    // The object is activated before OnSetActive, so the page's thumbs are built
                    // and animated under an active parent.
                    toOpen.SceneObject.SetActive(true);
                    toOpen.OnSetActive(true, () => IsAnimating = false);
                }

                toClose.SceneObject.SetActive(false);
            });
            return;
        }

        if (toOpen is not null)
        {
            IsAnimating = true;
            toOpen.SceneObject.SetActive(true);
            toOpen.OnSetActive(true, () => IsAnimating = false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second instance destroys itself before it subscribes, so each event is handled by one
        // content only.
        if (Instance is not null)
        {
            Objects.Destroy(SceneObject);
            return;
        }

        s_instance.Value.Value = this;
        Phone.OnPhoneBeginAnimateAction += OnPhoneBeginAnimate;
        DeliveryProgressBar.OnProgressBarFullAction += OnProgressBarFull;
        DeliveryBusinessThumb.OnBusinessThumbClickAction += OnBusinessThumbClick;
        DeliveryOrderNowButton.OnOrderNowButtonClickAction += OnOrderNowButtonClick;
        // Read once, so _pageManagers has to be filled before this component is created.
        _productsManager = _pageManagers.GetValueOrDefault(DeliveryAppStepType.Products) as DeliveryProductsManager;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A destroyed duplicate must not clear the slot that the first instance holds; the
        // unsubscriptions below do nothing for it, as it never subscribed.
        if (s_instance.ValueIfMade?.Value == this)
        {
            s_instance.Value.Value = null;
        }

        Phone.OnPhoneBeginAnimateAction -= OnPhoneBeginAnimate;
        DeliveryProgressBar.OnProgressBarFullAction -= OnProgressBarFull;
        DeliveryBusinessThumb.OnBusinessThumbClickAction -= OnBusinessThumbClick;
        DeliveryOrderNowButton.OnOrderNowButtonClickAction -= OnOrderNowButtonClick;
    }

    private void OnPhoneBeginAnimate(bool isOpening)
    {
        // Only an opening phone with this app active matters: the delivery may have started or
        // ended while the phone was shut, so the step is checked against the delivery system
        // again.
        if (!isOpening || !_isActive)
        {
            return;
        }

        if (IsPendingHere())
        {
            _stepType = DeliveryAppStepType.Tracking;
            SyncStepView(null);
        }
        else if (_stepType == DeliveryAppStepType.Tracking)
        {
            // Delivered while the phone was shut: the app closes to the phone's own screen.
            _overrideShouldBackToApps = true;
            OnBackButtonClick();
        }
    }

    private void OnProgressBarFull()
    {
        // The bar's event is static and can arrive on any step; the other pages stay as they are.
        if (_stepType == DeliveryAppStepType.Tracking)
        {
            _stepType = DeliveryAppStepType.Businesses;
            SyncStepView(null);
        }
    }

    private void OnBusinessThumbClick(DeliveryBusinessData business)
    {
        _currentBusinessData = business;
        _stepType = DeliveryAppStepType.Products;
        if (_productsManager is not null)
        {
            // Handed over before SyncStepView, because the products page builds its thumbs from
            // this field as it opens.
            _productsManager._currentBusinessData = business;
        }

        SyncStepView(null);
    }

    private void OnOrderNowButtonClick()
    {
        var states = _productsManager?.GetProductsStates() ?? [];
        // Checked again after the button's squeeze, during which a tap can still clear the last
        // product.
        if (states.Count == 0)
        {
            return;
        }

        SoundManager.Instance?.Play(ORDER_SOUND);
        if (!AddSelectionToDeliverySystem(states))
        {
            // Nothing was ordered: the products stay on their page.
            return;
        }

        _stepType = DeliveryAppStepType.Tracking;
        SyncStepView(null);
    }

    private bool AddSelectionToDeliverySystem(List<ProductState> states)
    {
        // Refused before the waiting sound starts, so a failed order leaves no loop playing.
        if (_currentBusinessData is null || DeliverySystemManager.Instance is not { } manager)
        {
            Log.Error(NO_BUSINESS_ERROR, this);
            return false;
        }

        SoundManager.Instance?.Play(WAITING_SOUND, 1f, 1f, WAITING_CHANNEL, loop: true);

        // Not bound to the level: the waiting loop ends on time even when the child has left.
        Tweens.Call(null, DELIVERY_DURATION, () => SoundManager.Instance?.Stop(WAITING_CHANNEL));
        // The package carries the same duration that stops the loop above, so changing
        // DELIVERY_DURATION moves both together.
        var package = new DeliverySystemPackage
        {
            duration = DELIVERY_DURATION,
            sceneName = GameEngine.Current.Scenes.ActiveScene?.Name ?? string.Empty,
            boxPrefabGuid = _currentBusinessData.boxPDPrefabReference.prefabGuid,
        };
        package.SetOrderTimeAsNow();
        // One item per product, with its amount: three of one and one of another make two items,
        // not four.
        foreach (var state in states)
        {
            package.items.Add(new DeliverySystemPackage.Item { prefabGuid = state.productData.PrefabGuid, amount = state.amount });
        }

        manager.AddDelivery(LevelManager.Instance?.SceneObject, package);
        return true;
    }
}
