namespace Trov.LevelPhone;

/// <summary>The contacts app: its page of the player's characters.</summary>
public sealed class ContactsContent : ApplicationContentBase
{
    /// <summary>The contacts app's first-time walk-through; this game has none yet, so never.</summary>
    public static bool IsContactsFirstTime => false;

    public override void OnSetActive(bool value)
    {
        base.OnSetActive(value);
        if (value && _content?.GetComponent<ContactsPage>() is { } page)
        {
            page.SetContacts(ContactsPage.GetPlayerCharacterIds());
        }
    }
}
