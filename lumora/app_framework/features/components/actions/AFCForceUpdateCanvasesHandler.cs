namespace KelmCore;

/// <summary>Lays every canvas out at once, so what follows reads the final sizes.</summary>
public sealed class AFCForceUpdateCanvasesHandler : AFCEngineMessageDrivenHandlerBase
{
    public void ForceUpdateCanvases() => Engine.Ui.UiLayout.RebuildAllNow();

    public override void PerformAction() => ForceUpdateCanvases();
}
