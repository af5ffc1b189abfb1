/*
 * Translates between card id strings and the enums they stand for. Troop ids are built from a
 * role's visual key and read back through TryParseTroopCardId, so the two name lists must agree:
 * Strike gives "unit_Axeman", which reads back as Strike. Failed reads return None instead of
 * throwing, mostly with an error log.
 */
namespace Orvo.Game.Data;

// Card ids: troop cards ("unit_Archer" and the older forms), power-up and identity cards.
public static partial class VelkorUtils
{
    const string TroopCardPrefix = "unit_";
    const string IdentityCardPrefix = "identity_";

    /// <summary>
    /// None and unknown roles fall to "Soldier" too, so their card id reads back as Defender.
    /// </summary>
    public static string GetTroopVisualKey(TroopRole troopId) => troopId switch
    {
        TroopRole.Shooter => "Archer",
        TroopRole.Strike => "Axeman",
        _ => "Soldier",
    };

    public static string GetTroopCardId(TroopRole troopId) => TroopCardPrefix + GetTroopVisualKey(troopId);

    /// The role a troop card stands for, or None after an error log.
    public static TroopRole GetTroopIdFromCard(string? cardId)
    {
        if (string.IsNullOrEmpty(cardId))
        {
            Log.Error("Card Id not defined!");
            return TroopRole.None;
        }
        string key;
        if (cardId.StartsWith(TroopCardPrefix, StringComparison.OrdinalIgnoreCase))
        {
            key = cardId[TroopCardPrefix.Length..];
        }
        else
        {
            // Older ids hold the troop in their second piece, whatever the first says; an id
            // without a second piece is tried whole.
            string[] pieces = cardId.Split('_', StringSplitOptions.RemoveEmptyEntries);
            key = pieces.Length >= 2 ? pieces[1] : cardId;
        }
        // The range check also rejects a parsed None or undefined role.
        if (TryParseTroopCardId(key, out var role) && role is >= TroopRole.Defender and <= TroopRole.Shooter)
            return role;
        Log.Error("Troop Id not defined! " + key);
        return TroopRole.None;
    }

    /// A role name or number (case ignored, 1 to 3), or one of the older troop names (case kept).
    public static bool TryParseTroopCardId(string? value, out TroopRole role)
    {
        role = TroopRole.None;
        if (string.IsNullOrWhiteSpace(value))
            return false;
        string text = value.Trim();
        if (TryParseTroopRole(text, out role))
            return true;
        // Overwrites whatever the failed parse left in role, so an unknown name always ends as
        // None.
        role = text switch
        {
            "Soldier" or "Cavalry" or "HogRiders" => TroopRole.Defender,
            "Axeman" or "Berserker" or "DragonKnight" => TroopRole.Strike,
            "Archer" or "Gunner" or "Arbalist" => TroopRole.Shooter,
            _ => TroopRole.None,
        };
        return role != TroopRole.None;
    }

    /// <summary>
    /// The second piece names the power-up and the first is not checked: "x_Bomb" gives Bomb, while
    /// "Bomb" alone gives None.
    /// </summary>
    public static PowerupId GetPowerupIdFromCard(string? cardId)
    {
        string[] pieces = (cardId ?? "").Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
        {
            Log.Error("Card Id not defined!");
            return PowerupId.None;
        }
        if (Config.ConfigListParser.TryParseEnum(pieces[1], out PowerupId id, allowNumber: true))
            return id;
        Log.Error("Powerup Id not defined!" + PowerupId.None);
        return PowerupId.None;
    }

    public static WeaponIdentityId GetIdentityIdFromCard(string? cardId)
    {
        // An empty id is simply no identity here, so unlike the troop and power-up readers it logs
        // nothing.
        if (string.IsNullOrEmpty(cardId))
            return WeaponIdentityId.None;
        // The prefix is optional: an id without it is parsed whole.
        string text = cardId.StartsWith(IdentityCardPrefix, StringComparison.OrdinalIgnoreCase) ? cardId[IdentityCardPrefix.Length..] : cardId;
        if (Config.ConfigListParser.TryParseEnum(text, out WeaponIdentityId id, allowNumber: true))
            return id;
        Log.Error("Identity Id not defined! " + cardId);
        return WeaponIdentityId.None;
    }

    // Identity cards are never drawn in the current game.
    public static string GetRandomIdentityCardIdByRarity(WeaponIdentityRarity rarity) => "";

    public static List<string> GetIdentityCardByRarity(WeaponIdentityRarity rarity) => [];
}
