/*
 * Builds one dictionary from scene name to secrets out of the shipped assets, on first access, and
 * keeps it in a RunLocal; a location's reset looks its secrets up here to remove their solved
 * records.
 */
using Engine;
using Trov.Secrets;

namespace Trov.PersistentData;

/// <summary>The secrets each location hides, in map order; a location's reset forgets them.</summary>
public sealed class LevelSceneSecretsMap
{
    public const string SCECNE_SECRETS_MAP_PATH = "Level/SceneSecretsMap/";

    private static readonly RunLocal<Dictionary<string, List<SecretFullId>>> s_secretsForScenes = new(LoadSecretsForScenes);

    public List<SecretFullId> secrets = new();

    public static void LoadDataIfNeeded() => _ = SecretsForScenes;

    /// <summary>
    /// Hands out the cached list itself, so a caller that changes it changes later lookups too. A
    /// null or empty name gives false.
    /// </summary>
    public static bool TryGetSecrets(string? sceneName, out List<SecretFullId>? secrets)
    {
        secrets = null;
        return !string.IsNullOrEmpty(sceneName) && SecretsForScenes.TryGetValue(sceneName, out secrets);
    }

    private static Dictionary<string, List<SecretFullId>> SecretsForScenes => s_secretsForScenes.Value;

    private static Dictionary<string, List<SecretFullId>> LoadSecretsForScenes()
    {
        var secretsForScenes = new Dictionary<string, List<SecretFullId>>(StringComparer.Ordinal);
        foreach (var (sceneName, map) in SceneMapAssets.LoadAll<LevelSceneSecretsMap>(SCECNE_SECRETS_MAP_PATH))
        {
            // An asset's JSON can set the list to null, which counts as empty.
            foreach (var secret in map.secrets ?? [])
            {
                if (secret is null)
                {
                    continue;
                }

                // The list is made at the first non-null secret, so a location without any gets no
                // key and TryGetSecrets returns false.
                if (!secretsForScenes.TryGetValue(sceneName, out var list))
                {
                    secretsForScenes[sceneName] = list = new List<SecretFullId>();
                }

                list.Add(secret);
            }
        }

        return secretsForScenes;
    }
}
