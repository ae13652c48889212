using KelmCore;
using Trov.GamePopups;

namespace Trov.CloudProgress;

/// <summary>Saves the whole game to the account's cloud save, after asking.</summary>
public sealed class CPSaveButton : CPSaveLoadButtonBase
{
    public override void OnClick() =>
        GamePopupsManager.Instance?.PresentPopup(GamePopupType.CloudSaveProgress, () =>
            CPManager.Instance.UploadProgress(isSuccess => ShowOutcome(CPUtils.GetUploadFinishMessage(isSuccess), isSuccess)));
}
