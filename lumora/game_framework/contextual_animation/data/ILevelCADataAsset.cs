namespace Trov.ContextualAnimation;

/// <summary>A data asset read from a JSON file of the resource folders, named after its file.</summary>
public interface ILevelCADataAsset
{
    string Name { get; set; }

    string ResourcePath { get; set; }

    /// <summary>False with the reason when what the file held cannot serve; may drop empty entries it can do without.</summary>
    bool TryValidate(out string problem);
}
