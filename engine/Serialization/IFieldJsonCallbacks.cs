namespace Engine.Serialization;

/// <summary>A record that prepares itself before <see cref="FieldJson"/> writes it and rebuilds its working form after a read.</summary>
public interface IFieldJsonCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
