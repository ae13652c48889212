namespace KelmCore;

/// <summary>
/// A tab of the hub's footer: switched off it shows its normal look; switched on it shows itself selected, reports the
/// child's click under its analytics name and does its own work.
/// </summary>
public abstract class HubTabBase : ToggleBase
{
    /// <summary>The tab's name in the hub's click events.</summary>
    protected abstract string AnalyticsName { get; }

    /// <summary>The tab's own work once it is on.</summary>
    protected abstract void OnSwitchedOn();

    protected override void OnSelected(bool byUserInput)
    {
        base.OnSelected(byUserInput);
        if (byUserInput)
        {
            HubEventDataFactory.CreateButtonClick(AnalyticsName);
        }
    }

    protected override void OnValueChangedOverride(bool value)
    {
        if (!value)
        {
            OnUnSelected();
            return;
        }

        OnSelected(true);
        OnSwitchedOn();
    }
}
