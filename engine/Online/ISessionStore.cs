namespace Engine.Online;

/// <summary>Where the authentication service keeps its session between runs.</summary>
public interface ISessionStore
{
    bool TryLoad(out StoredSession session);

    bool Save(StoredSession session);

    void Delete();
}
