using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

/// The shop's offers, kept for the whole battle: each refill hands back the offers it replaces and builds its
/// new ones from here, so once <see cref="Reserve"/> has run at the battle's first prepare a wave change
/// makes none. A bought pipe's piece data belongs to the grid's piece from then on and never comes back.
public sealed class ShopOfferPool
{
    readonly Stack<BlockRandomData> _offers = new();
    readonly Stack<BlockUnitData> _pieces = new();
    readonly Stack<EnergyWeaponShopData> _weapons = new();
    readonly Stack<EnergyChipShopData> _chips = new();

    /// Offers of each kind waiting to be drawn (the piece data of a pipe counted apart).
    public int FreeOffers => _offers.Count;

    public int FreePieces => _pieces.Count;

    public int FreeWeapons => _weapons.Count;

    public int FreeChips => _chips.Count;

    /// Makes room for <paramref name="count"/> live offers of any one kind at once; a refill holds its slots'
    /// offers and, while it replaces one, one more.
    public void Reserve(int count)
    {
        while (_offers.Count < count)
            _offers.Push(new BlockRandomData());
        while (_pieces.Count < count)
            _pieces.Push(new BlockUnitData());
        while (_weapons.Count < count)
            _weapons.Push(new EnergyWeaponShopData());
        while (_chips.Count < count)
            _chips.Push(new EnergyChipShopData());
    }

    /// One more piece data in place of one the grid's piece has taken, made as the purchase lands.
    public void ReplaceBoughtPiece() => _pieces.Push(new BlockUnitData());

    internal BlockRandomData TakeOffer(BlockDirection direction)
    {
        var offer = _offers.Count > 0 ? _offers.Pop() : new BlockRandomData();
        offer.Direction = direction;
        return offer;
    }

    internal BlockUnitData TakePiece(BlockUnitType type, int star)
    {
        var piece = _pieces.Count > 0 ? _pieces.Pop() : new BlockUnitData();
        piece.Type = type;
        piece.Star = star;
        return piece;
    }

    internal EnergyWeaponShopData TakeWeapon() => _weapons.Count > 0 ? _weapons.Pop() : new EnergyWeaponShopData();

    internal EnergyChipShopData TakeChip() => _chips.Count > 0 ? _chips.Pop() : new EnergyChipShopData();

    /// Takes an offer back for a later draw. With <paramref name="pieceBought"/> its piece data stays with the
    /// grid's piece that was bought with it.
    public void Return(BlockRandomData offer, bool pieceBought = false)
    {
        if (offer.Data is { } piece && !pieceBought)
        {
            // A pipe offer's data is plain (a kind and a star); the legacy parts never come from the pool.
            piece.Spawner = null;
            piece.Powerup = null;
            piece.TroopBuff = null;
            piece.WeaponUpgrade = null;
            piece.CastleTech = null;
            piece.Hero = null;
            _pieces.Push(piece);
        }
        if (offer.EnergyWeapon is { } weapon)
            _weapons.Push(weapon);
        if (offer.EnergyChip is { } chip)
            _chips.Push(chip);
        offer.Data = null;
        offer.EnergyWeapon = null;
        offer.EnergyChip = null;
        _offers.Push(offer);
    }
}
