using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// One entry of the perk draw pool.
public sealed record PerkRateData(RogueliteChoiceId Id, float Rate);

public sealed partial class BuffManager
{
    [NonSerialized] readonly List<PerkRateData> _lstPerkRandomData = [];
    [NonSerialized] readonly List<RogueliteChoiceId> _perkOrder = [];

    /// Off in the shipped game; a battle fixture switches it on before the battle's set-up.
    public bool IsRogueliteChoiceEnabled { get; set; } = Define.ENABLE_ROGUELITE_CHOICE;

    public IReadOnlyList<PerkRateData> PerkRandomData => _lstPerkRandomData;

    /// The held perks in the order in which they were first taken.
    public IEnumerable<PerkBuff> PerksInPickOrder => _perkOrder.Select(id => _dctPerks[id]);

    /// Stage 0 takes every perk whatever its unlock stage; the power-up perks never enter the pool.
    public void CreatePerkRandomData(int stage)
    {
        _lstPerkRandomData.Clear();
        if (ConfigManager.RogueliteChoice is not { } table)
            return;
        foreach (var row in table.Records)
        {
            if (stage > 0 && stage < row.StageUnlock)
                continue;
            if (IsPowerupPerk(row.Id))
                continue;
            _lstPerkRandomData.Add(new PerkRateData(row.Id, row.Rate));
        }
    }

    public static bool IsPerkSupportedInRuntime(RogueliteChoiceId id) => !IsPowerupPerk(id);

    static bool IsPowerupPerk(RogueliteChoiceId id) =>
        id is >= RogueliteChoiceId.PowerupReloadCommon and <= RogueliteChoiceId.PowerupAtkLegendary;

    /// Removes the last pool entry of the id.
    public void RemovePerkFromRamdomData(RogueliteChoiceId id)
    {
        int index = _lstPerkRandomData.FindLastIndex(p => p.Id == id);
        if (index >= 0)
            _lstPerkRandomData.RemoveAt(index);
    }

    /// Up to <paramref name="count"/> distinct perks drawn by weight; the pool is left as it was.
    public List<RogueliteChoiceId> RandomLstPerk(int count)
    {
        var copy = new List<PerkRateData>(_lstPerkRandomData);
        var result = new List<RogueliteChoiceId>(count);
        for (int i = 0; i < count; i++)
        {
            if (RandomPerk(copy) is not { } entry)
                continue;
            result.Add(entry.Id);
            copy.Remove(entry);
        }
        return result;
    }

    public static PerkRateData? RandomPerk(IReadOnlyList<PerkRateData> entries)
    {
        if (entries.Count == 0)
            return null;
        float total = 0f;
        foreach (var entry in entries)
            total += entry.Rate;
        return PickPerk(entries, Rng.Range(0f, total));
    }

    /// The entry whose share of the running sum holds <paramref name="roll"/>; a roll at the very top (or a
    /// pool of zero weight) falls back to the first entry.
    public static PerkRateData? PickPerk(IReadOnlyList<PerkRateData> entries, float roll)
    {
        if (entries.Count == 0)
            return null;
        float sum = 0f;
        foreach (var entry in entries)
        {
            sum += entry.Rate;
            if (roll < sum)
                return entry;
        }
        return entries[0];
    }

    /// Each pick grants the value of the star it reaches; gold and rock perks pay it out at once.
    public void AddPerk(RogueliteChoiceId id)
    {
        var held = GetPerkBuff(id);
        if (held is not null && held.Star >= held.MaxStar)
            return;
        if (ConfigManager.RogueliteChoice?.GetRogueliteChoice(id) is not { } row)
        {
            Log.Error($"Perk {id} has no row in the perk table");
            return;
        }
        if (held is null)
        {
            held = new PerkBuff { Id = id, MaxStar = row.MaxStack, Star = 0 };
            SetPerk(held);
        }
        held.Value = held.Star switch { 0 => row.Star1, 1 => row.Star2, 2 => row.Star3, _ => held.Value };
        held.Star++;
        if (held.Star >= held.MaxStar)
            RemovePerkFromRamdomData(id);
        int whole = (int)MathF.Truncate(held.Value);
        if (id is >= RogueliteChoiceId.GoldRecieveCommon and <= RogueliteChoiceId.GoldRecieveLegendary)
            GamePlayManager.Instance?.AddGold(whole);
        else if (id is >= RogueliteChoiceId.RockUnlockFreeCommon and <= RogueliteChoiceId.RockUnlockFreeLegendary)
            GamePlayManager.Instance?.AddFreeUnlockRock(whole);
    }
}
