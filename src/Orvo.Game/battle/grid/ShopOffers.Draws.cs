/*
 * Carries a roll's outcome as a small value from TryDraw to Build. The three factories store a
 * kind with the table row and other values that kind needs, Random puts a weight beside each draw,
 * and Build switches on the winner's kind to fill one offer. Build draws no random numbers, so the
 * result is settled before anything is taken from the pool.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid;

// An offer whose random parts are drawn but which is not built yet, so a roll builds only the offer it picks.
public static partial class ShopOffers
{
    /// <summary>
    /// Pipe is the zero value, so a default draw reads as a pipe with no row. TryDraw gives one out
    /// only along with false, and it must not be built.
    /// </summary>
    internal enum OfferKind { Pipe, Weapon, Chip }

    internal readonly struct OfferDraw
    {
        readonly OfferKind _kind;
        readonly BlockDirection _direction;
        readonly ConfigBlockRandomRecord? _pipeRow;
        readonly ConfigEnergyPuzzleWeaponRecord? _weaponRow;
        readonly int _star;
        readonly string? _setupId;
        readonly ConfigEnergyPuzzleChipRecord? _chipRow;

        OfferDraw(OfferKind kind, BlockDirection direction, ConfigBlockRandomRecord? pipeRow = null,
            ConfigEnergyPuzzleWeaponRecord? weaponRow = null, int star = 0, string? setupId = null, ConfigEnergyPuzzleChipRecord? chipRow = null)
        {
            _kind = kind;
            _direction = direction;
            _pipeRow = pipeRow;
            _weaponRow = weaponRow;
            _star = star;
            _setupId = setupId;
            _chipRow = chipRow;
        }

        public static OfferDraw Pipe(ConfigBlockRandomRecord row, BlockDirection direction) => new(OfferKind.Pipe, direction, pipeRow: row);

        public static OfferDraw Weapon(ConfigEnergyPuzzleWeaponRecord row, int star, string setupId, BlockDirection direction) =>
            new(OfferKind.Weapon, direction, weaponRow: row, star: star, setupId: setupId);

        public static OfferDraw Chip(ConfigEnergyPuzzleChipRecord row, BlockDirection direction) => new(OfferKind.Chip, direction, chipRow: row);

        /// The offer, its objects taken from <paramref name="pool"/> when one is given, else made new.
        public BlockRandomData Build(ShopOfferPool? pool = null)
        {
            // The right-hand side runs only without a pool, since TakeOffer itself makes a new
            // object when its stack is empty.
            var offer = pool?.TakeOffer(_direction) ?? new BlockRandomData { Direction = _direction };
            switch (_kind)
            {
                case OfferKind.Pipe:
                    offer.Data = pool?.TakePiece(_pipeRow!.RuntimeKind, _pipeRow.Star) ?? new BlockUnitData(_pipeRow!.RuntimeKind, _pipeRow.Star);
                    break;
                case OfferKind.Weapon:
                    offer.EnergyWeapon = (pool?.TakeWeapon() ?? new EnergyWeaponShopData()).Fill(_weaponRow!, _star, _setupId!);
                    break;
                // Chip is the remaining kind. Both fields are rewritten because Return pools the
                // chip data without clearing it.
                default:
                    var chip = pool?.TakeChip() ?? new EnergyChipShopData();
                    chip.ChipId = _chipRow!.ChipId;
                    chip.Shape = _chipRow.Shape;
                    offer.EnergyChip = chip;
                    break;
            }
            return offer;
        }
    }
}
