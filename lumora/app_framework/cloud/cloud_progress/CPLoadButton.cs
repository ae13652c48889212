using KelmCore;
using Trov.GamePopups;

namespace Trov.CloudProgress;

/// <summary>Replaces the local game by the account's cloud save, after asking.</summary>
public sealed class CPLoadButton : CPSaveLoadButtonBase
{
    public override void OnClick() =>
        GamePopupsManager.Instance?.PresentPopup(GamePopupType.CloudLoadProgress, () =>
            CPManager.Instance.DownloadProgress((isSuccess, isFromCache) => ShowOutcome(CPUtils.GetDownloadFinishMessage(isSuccess, isFromCache), isSuccess)));
}
