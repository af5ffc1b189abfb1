/*
 * Turns the AllowedIdentityIds text into a set that IsIdentityAllowed can test without parsing.
 * BuildCache has to run first: before that the flag is false and the set is empty, so each
 * identity is refused.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigWeaponUpgradeRecord
{
    bool _allowAllIdentities;
    readonly HashSet<WeaponIdentityId> _allowedIdentitySet = [];

    /// A list that names no identity, or holds "*", allows every identity.
    internal void BuildCache()
    {
        _allowAllIdentities = false;
        _allowedIdentitySet.Clear();
        if (!string.IsNullOrWhiteSpace(AllowedIdentityIds))
        {
            foreach (string raw in ConfigListParser.Split(AllowedIdentityIds))
            {
                string piece = raw.Trim();
                if (piece.Length == 0)
                    continue;
                if (piece == "*")
                {
                    // Dropping the names read so far leaves the count at 0, and the check after
                    // the loop then turns on the allow-all flag.
                    _allowedIdentitySet.Clear();
                    break;
                }
                // None and names that do not parse are skipped, so they do not count as naming an
                // identity.
                if (ConfigListParser.TryParseEnum(piece, out WeaponIdentityId id) && id != WeaponIdentityId.None)
                    _allowedIdentitySet.Add(id);
            }
        }
        if (_allowedIdentitySet.Count == 0)
            _allowAllIdentities = true;
    }

    public bool IsIdentityAllowed(WeaponIdentityId identityId) => _allowAllIdentities || _allowedIdentitySet.Contains(identityId);
}
