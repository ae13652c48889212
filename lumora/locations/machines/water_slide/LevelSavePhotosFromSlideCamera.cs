using Engine;
using Trov;
using Trov.Level;
using Trov.Secrets;

namespace Game.Level;

/// <summary>
/// At the pool: every fresh photo of the slide's booths moves from its own secret into the list kept under the
/// booth's photo id plus two, which the photo screen shows.
/// </summary>
public sealed class LevelSavePhotosFromSlideCamera : Component
{
    public const int LIST_ID_OFFSET = 2;

    public List<SecretFullId> _ItemsToAddToSlide = new();

    public void Collect()
    {
        foreach (var photo in _ItemsToAddToSlide)
        {
            if (!SecretSystemManager.CheckIsSolved(photo.secretLeveType, photo.secretId, out var name))
            {
                continue;
            }

            SecretSystemManager.RemoveSolvedSecret(photo.secretLeveType, photo.secretId);
            var listId = photo.secretId + LIST_ID_OFFSET;
            SecretSystemManager.CheckIsSolved(photo.secretLeveType, listId, out var listText);
            var names = LevelSlidePhotoNames.Read(listText);
            if (LevelSlidePhotoNames.IsPhotoName(name))
            {
                names.Add(name!);
            }
            else
            {
                Log.Error($"LevelSavePhotosFromSlideCamera: [{name}] is not a photo's name; not collected", this);
            }

            SecretSystemManager.UpdateSolvedSecret(photo.secretLeveType, listId, LevelSlidePhotoNames.Write(names), false);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += Collect;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= Collect;
}
