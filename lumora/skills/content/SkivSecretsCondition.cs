/*
 * Asks the secret system about each listed secret, stopping at the first unsolved one; the avatar
 * plays no part, and an empty list passes.
 */
using Trov.Avatars;
using Trov.Secrets;

namespace Skiv;

/// <summary>Every listed secret is solved.</summary>
public sealed class SkivSecretsCondition : SkivConditionBase
{
    public List<SecretFullId> secrets = new();

    public override bool IsValid(ILevelAvatar avatar) => secrets.TrueForAll(static s => SecretSystemManager.CheckIsSolved(s.secretLeveType, s.secretId, out _));
}
