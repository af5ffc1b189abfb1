using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Shop;

// What the shop makes once, at the battle's first prepare, so that the wave changes and rerolls after it make
// nothing: the offers' objects, a hidden view of every kind the stage's slots can offer in every slot, and the
// parses of the rows they draw from.
public sealed partial class UIPanelUnitChoice
{
    [NonSerialized] readonly ShopOfferPool _offerPool = new();
    [NonSerialized] readonly List<BlockRandomData?> _candidates = new(4);
    [NonSerialized] BlockRandomData?[] _slotOffers = [];
    [NonSerialized] readonly Dictionary<BlockUnitType, UIBlockUnit> _pipeTemplates = [];
    [NonSerialized] bool _isReserved;

    public ShopOfferPool OfferPool => _offerPool;

    /// Whether <see cref="ReserveForStage"/> has run for this battle.
    public bool IsReserved => _isReserved;

    /// Readies every slot for the slot ids of all the stage's waves (first offers and rerolls alike, the fallback
    /// slot with them). Runs once; later calls do nothing.
    public void ReserveForStage(IEnumerable<IReadOnlyList<string?>?> slotIdLists)
    {
        if (_isReserved)
            return;
        _isReserved = true;
        // A refill holds its slots' offers and, while it replaces one, one more of that kind.
        _offerPool.Reserve(_items.Count + 1);
        var templates = new HashSet<UIPuzzleObject>();
        bool weapons = false;
        if (ConfigManager.BlockRandom is { } table)
        {
            var slotIds = new HashSet<string>(StringComparer.Ordinal) { ConfigBlockRandom.FallbackSlotId };
            foreach (var ids in slotIdLists)
            {
                for (int i = 0; i < _items.Count; i++)
                    slotIds.Add(ResolveSlotId(ids, i));
            }
            foreach (string slotId in slotIds)
            {
                foreach (var row in table.GetRecordsById(slotId) ?? [])
                    weapons |= AddTemplates(row, templates);
            }
        }
        foreach (var slot in _items)
            slot?.ReserveViews(templates, weapons);
    }

    // True when the row offers an energy weapon, whose view each slot names itself.
    bool AddTemplates(ConfigBlockRandomRecord row, HashSet<UIPuzzleObject> templates)
    {
        // Parsed now, and its item's icon named, so a row first drawn in a later wave does neither then.
        _ = row.ParsedDirections;
        _ = row.ParsedPortSetupIds;
        if (row.IsEnergyWeaponCandidate)
            _ = EnergyWeaponSpriteResolver.IconName(row.WeaponId, default);
        if (row.IsEnergyChipCandidate)
            _ = EnergyWeaponSpriteResolver.IconName(row.ChipId, default);
        if (row.IsPathPipeCandidate && FindPipeTemplate(row.RuntimeKind) is { } pipe)
            templates.Add(pipe);
        return row.IsEnergyWeaponCandidate;
    }

    /// The shop view of a pipe kind, looked up once per kind; null for a kind without one.
    public UIBlockUnit? FindPipeTemplate(BlockUnitType type)
    {
        if (_pipeTemplates.TryGetValue(type, out var known) && known.IsPresent())
            return known;
        var template = VelkorResourceManager.Instance?.GetUIBlockUnit(type)?.GetComponent<UIBlockUnit>();
        if (template is not null)
            _pipeTemplates[type] = template;
        return template;
    }
}
