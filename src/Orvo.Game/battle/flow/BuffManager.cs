using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

/// The battle's bonus store: the boost-pack and skill-tree records of the player and the perks held in this
/// battle. It changes no stat itself; each consumer asks for a fraction (0.1 = +10 %) and folds it into its own
/// formula, so bonuses of different sources multiply while the rarities of one perk family add up.
public sealed partial class BuffManager : Component, IBuffManager
{
    [NonSerialized] BlessingBuff _blessingBuff = new();
    [NonSerialized] SkillTreeBuff _skillTreeBuff = new();
    [NonSerialized] readonly Dictionary<RogueliteChoiceId, PerkBuff> _dctPerks = [];
    [NonSerialized] bool _isInit;
    [NonSerialized] bool _isLevelUpWaiting;

    public bool IsInit => _isInit;

    public bool IsLevelUpWaiting => _isLevelUpWaiting;

    bool IBuffManager.isLevelUpWaiting => _isLevelUpWaiting;

    public IReadOnlyDictionary<RogueliteChoiceId, PerkBuff> AllPerks => _dctPerks;

    /// Never raised: the roguelite levels are switched off.
    public event Action<int>? OnRogueliteAddExp { add { } remove { } }

    /// Takes the player's records for this battle (by reference) and, with the roguelite choice switched on,
    /// fills the perk pool for the stage.
    public void Setup(int stage, GamePlayerData? gamePlayerData)
    {
        _blessingBuff = gamePlayerData?.Blessing ?? new BlessingBuff();
        _skillTreeBuff = gamePlayerData?.SkillTree ?? new SkillTreeBuff();
        if (IsRogueliteChoiceEnabled)
            CreatePerkRandomData(stage);
        _isInit = true;
    }

    public void AddRogueliteExp(int amount) { }

    /// Holds piece input for one second of game time behind the empty loading overlay.
    public async Task ShowLoadingOverlay()
    {
        _isLevelUpWaiting = true;
        UILoadingOverlay.Instance?.Show(UILoadingOverlay.Option.Empty);
        try
        {
            await Async.Delay(1000);
        }
        finally
        {
            _isLevelUpWaiting = false;
            UILoadingOverlay.Instance?.Hide();
        }
    }

    /// Holds a perk; used by the perk choice and by tests.
    public void SetPerk(PerkBuff perk)
    {
        if (!_dctPerks.ContainsKey(perk.Id))
            _perkOrder.Add(perk.Id);
        _dctPerks[perk.Id] = perk;
    }

    public float GetGoldAddPercent() => _blessingBuff.GoldAddPercent + _skillTreeBuff.CoinBonusPercent;

    public float GetBlessingHPAddPercent() => _blessingBuff.HPAddPercent;

    public float GetBlessingAttackAddPercent() => _blessingBuff.AttackAddPercent;

    public float GetSkillTreeHPAddPercent() => _skillTreeBuff.TroopHPPercent;

    public float GetSkillTreeAttackAddPercent() => _skillTreeBuff.TroopDMGPercent;

    public float GetSkillTreePowerupAtkBonus() => _skillTreeBuff.PowerupDMGPercent;

    public float GetCastleHPBonus() => _skillTreeBuff.CastleHPPercent;

    public int GetTroopLimitBonus() => (int)_skillTreeBuff.TroopLimitAdd;

    public PerkBuff? GetPerkBuff(RogueliteChoiceId id) => _dctPerks.GetValueOrDefault(id);

    public float GetPerkBuffValue(RogueliteChoiceId id) => GetPerkBuff(id)?.Value ?? 0f;

    public float GetTroopHPAddPercent(TroopRole troopId) => Family(RogueliteChoiceId.TroopHpCommon);

    public float GetTroopAttackAddPercent(TroopRole troopId) => Family(RogueliteChoiceId.TroopAtkCommon);

    public float GetSpawnSpeedBonus(TroopRole troopId) => Family(RogueliteChoiceId.TroopSpawnSpeedCommon);

    public float GetPowerupReloadBonus() => Family(RogueliteChoiceId.PowerupReloadCommon);

    public float GetPowerupAtkBonus() => Family(RogueliteChoiceId.PowerupAtkCommon);

    public int GetGoldInWaveBonus() => (int)Family(RogueliteChoiceId.GoldInWaveCommon);

    public float GetCritChangeBonus(TroopRole troopId) => 0f;

    // A family's Common, Epic and Legendary ids follow each other.
    float Family(RogueliteChoiceId common) =>
        GetPerkBuffValue(common) + GetPerkBuffValue(common + 1) + GetPerkBuffValue(common + 2);
}
