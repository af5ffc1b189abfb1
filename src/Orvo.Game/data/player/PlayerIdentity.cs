/*
 * Keeps two saved dictionaries: the identity each troop role has equipped, and the progress of
 * each identity gained. Load fills in the missing defaults and creates both dictionaries, and the
 * other methods read them without a null check, so it has to run first. Equipping and gaining
 * change the model, save, and only then raise their event.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

/// Which weapon identity each troop role fights with, and each identity's unlock and mastery.
public sealed class PlayerIdentity : PlayerBase<IdentityModel>
{
    const int MaxMastery = 5;

    /// <summary>
    /// Only roles listed here receive a starting identity, so a new role needs its own row.
    /// </summary>
    static readonly (TroopRole Role, WeaponIdentityId Identity)[] Defaults =
    [
        (TroopRole.Defender, WeaponIdentityId.Defender_ShieldWall),
        (TroopRole.Strike, WeaponIdentityId.Strike_ChargeLance),
        (TroopRole.Shooter, WeaponIdentityId.Shooter_RapidBow),
    ];

    public PlayerIdentity()
        : base(nameof(ModelKey.Identity))
    {
    }

    public event Action<TroopRole, WeaponIdentityId>? OnRoleLoadoutChanged;

    public event Action<WeaponIdentityId, WeaponIdentityProgressData>? OnIdentityProgressChanged;

    public override async Task Load()
    {
        await base.Load();
        EnsureDefaultData();
    }

    /// Gives every role its starting identity, unlocked, unless it already has one; always saves.
    public void EnsureDefaultData()
    {
        Model.RoleLoadout ??= [];
        Model.IdentityProgress ??= [];
        foreach (var (role, identity) in Defaults)
        {
            // Checked apart from the loadout: existing progress is never reset, and a role that
            // already has another identity equipped keeps it.
            if (!Model.IdentityProgress.ContainsKey(identity))
                Model.IdentityProgress[identity] = new WeaponIdentityProgressData { Id = identity, Unlocked = true, Mastery = 1, MasteryProgress = 0 };
            if (!Model.RoleLoadout.TryGetValue(role, out var equipped) || equipped == WeaponIdentityId.None)
                Model.RoleLoadout[role] = identity;
        }
        Save();
    }

    /// <summary>
    /// A role with no entry yields the enum's zero value instead of throwing.
    /// </summary>
    public WeaponIdentityId GetEquippedIdentity(TroopRole role) => Model.RoleLoadout.GetValueOrDefault(role);

    /// <summary>
    /// An identity that is locked or has no progress record is refused without a save or an event.
    /// </summary>
    public void EquipIdentity(TroopRole role, WeaponIdentityId identityId)
    {
        if (!IsUnlocked(identityId))
            return;
        Model.RoleLoadout[role] = identityId;
        Save();
        OnRoleLoadoutChanged?.Invoke(role, identityId);
    }

    public bool IsUnlocked(WeaponIdentityId identityId) => Model.IdentityProgress.GetValueOrDefault(identityId)?.Unlocked == true;

    public WeaponIdentityProgressData? GetProgress(WeaponIdentityId identityId) => Model.IdentityProgress.GetValueOrDefault(identityId);

    /// <summary>
    /// The list is new but holds the live records, so editing one changes the model without saving
    /// it.
    /// </summary>
    public List<WeaponIdentityProgressData> GetAllProgress() => [.. Model.IdentityProgress.Values];

    public List<RoleLoadoutData> GetRoleLoadoutData() =>
        Model.RoleLoadout.Select(e => new RoleLoadoutData { Role = e.Key, IdentityId = e.Value }).ToList();

    /// A new identity unlocks at mastery 1; a known one gains a mastery step, or one UniversalShard at the cap.
    public WeaponIdentityProgressData? GainIdentity(WeaponIdentityId identityId)
    {
        if (identityId == WeaponIdentityId.None)
            return null;
        if (!Model.IdentityProgress.TryGetValue(identityId, out var progress))
        {
            progress = new WeaponIdentityProgressData { Id = identityId, Unlocked = true, Mastery = 1, MasteryProgress = 0 };
            Model.IdentityProgress[identityId] = progress;
        }
        else if (progress.Mastery > MaxMastery - 1)
        {
            // At the cap the progress record stays as it is, yet the save and the event below
            // still happen.
            PlayerParts.Manager?.UniversalShard?.Add(1, nameof(SinkReason.GachaRoll));
        }
        else
        {
            // From mastery 2 with no progress, this makes the progress 1, which the promotion at
            // once turns into mastery 3 and progress 0.
            progress.MasteryProgress++;
            TryPromoteMastery(progress);
            Model.IdentityProgress[identityId] = progress;
        }
        Save();
        OnIdentityProgressChanged?.Invoke(identityId, progress);
        return progress;
    }

    /// <summary>
    /// Each point of progress buys one mastery until the cap: mastery 3 with 3 points ends at
    /// mastery 5 with 1 point left over. It saves nothing itself; GainIdentity does that
    /// afterwards.
    /// </summary>
    public void TryPromoteMastery(WeaponIdentityProgressData progress)
    {
        if (progress.Mastery > MaxMastery - 1)
            return;
        while (progress.Mastery < MaxMastery && progress.MasteryProgress > 0)
        {
            progress.Mastery++;
            progress.MasteryProgress--;
        }
    }
}
