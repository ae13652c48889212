namespace KelmCore;

/// <summary>Closes the view: the game's orientation back, then the view's object goes.</summary>
public sealed class AFCCloseFeatureHandler : AFCLeaveViewHandlerBase
{
    public void CloseFeature() => Leave();

    protected override bool Go() => true;
}
