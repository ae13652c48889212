using Engine;
using KelmCore;
using Trov.PersistentData;

namespace Trov.LevelPhone;

/// <summary>The contacts app: its page of the player's characters, their favourite hearts, the add button and the page arrows.</summary>
public sealed class ContactsContent : ApplicationContentBase
{
    public const string FAVORITES_KEY = "Phone_ContactsContent_Favorites";
    public const string KELM_WORLD_CONTACTS_FIRST_TIME_KEY = "KelmWorldContactsFirstTime";

    public List<ContactsArrow> _arrows = new();

    private List<int>? _favorites;

    /// <summary>The contacts app's first-time walk-through; this game has none yet, so never.</summary>
    public static bool IsContactsFirstTime => false;

    public IReadOnlyList<int> Favorites => EnsureFavorites();

    public override void OnSetActive(bool value)
    {
        base.OnSetActive(value);
        if (value && _content?.GetComponent<ContactsPage>() is { } page)
        {
            page.SetContacts(ContactsPage.GetPlayerCharacterIds());
            foreach (var thumb in page.Thumbs)
            {
                thumb.Content = this;
            }

            page.ShowPage(page.PageIndex);
            foreach (var arrow in _arrows)
            {
                arrow.OnContactsSetActive(page.PageCount > 1);
            }
        }
    }

    public bool GetIsInFavorites(int id) => EnsureFavorites().Contains(id);

    /// <summary>Adds or removes the favourite and saves the list at once; a list that does not serialise is not saved.</summary>
    public void SetIsInFavorites(int id, bool isInFavorites)
    {
        var favorites = EnsureFavorites();
        if (isInFavorites)
        {
            favorites.Add(id);
        }
        else
        {
            favorites.Remove(id);
        }

        GlobalPD.SaveData(FAVORITES_KEY, favorites, useTrovJson: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var arrow in _arrows)
        {
            arrow._onClick = () =>
            {
                if (_content?.GetComponent<ContactsPage>() is { } page)
                {
                    if (arrow.IsUp)
                    {
                        page.UpArrow();
                    }
                    else
                    {
                        page.DownArrow();
                    }
                }
            };
        }
    }

    // Read once; unreadable text gives an empty list.
    private List<int> EnsureFavorites()
    {
        if (_favorites is null)
        {
            _favorites = GlobalPD.TryLoadData<List<int>>(FAVORITES_KEY, out var saved, useTrovJson: true) && saved is not null ? saved : new List<int>();
        }

        return _favorites;
    }
}
