using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

// A won battle: its stage and its rewards reach the disk in one write of the profile, and the rewards are paid from
// there. Each record they go to remembers the last grant it took in the same write as the grant itself, so a grant
// paid again (at the next start, after the game stopped before the profile forgot it) reaches only the records it
// missed: whenever the game stops, the stage and its rewards are both kept or both not, and nothing is paid twice.
public sealed partial class PlayerDataManager
{
    Task _payouts = Task.CompletedTask;

    /// Completes (never faulting) once every payout started so far has ended: the grants it paid are on disk and
    /// forgotten by the profile, or kept there for the next start.
    internal Task Payouts => _payouts;

    /// Completes <paramref name="stage"/> in the profile and grants what a win of its <paramref name="waveNum"/>
    /// waves pays (the first-clear reward too when the profile had not completed it), as one change on disk. The
    /// balances change at once; the win's payout completes once the rewards are on disk.
    public StageWin WinStage(int stage, int waveNum)
    {
        var profile = Profile ?? throw new InvalidOperationException("[PlayerDataManager] A win needs the set-up to have run");
        bool first = profile.GetCompletedStage() < stage;
        var rewards = VelkorUtils.GetWinReward(stage, waveNum, first);
        var grant = new StageGrant { Id = NextGrantId(profile), Stage = stage, Items = [.. rewards] };
        var written = profile.CompleteStage(stage, grant);
        return new StageWin(stage, waveNum, first, rewards, PayAfter(written));
    }

    // Above every grant any record has taken or the profile still holds.
    long NextGrantId(PlayerProfile profile)
    {
        long last = Math.Max(LocalPlayerData.Currencies?.LastGrant ?? 0, Math.Max(Inventory?.LastGrant ?? 0, EquipInven?.LastGrant ?? 0));
        foreach (var grant in profile.PendingGrants)
            last = Math.Max(last, grant.Id);
        return last + 1;
    }

    // Payouts run one after the other, so each record takes the grants in the order of their ids.
    Task PayAfter(Task<bool> profileWritten) => _payouts = Pay(_payouts, profileWritten);

    async Task Pay(Task previous, Task<bool> profileWritten)
    {
        // Every step resumes on the game's main thread, whatever context the win was reached from: the caller gets
        // its own back when this returns.
        SynchronizationContext.SetSynchronizationContext(GameHost.Current.MainThread);
        try
        {
            await previous;
            // Nothing is paid before the grant is on disk with its stage. A profile whose write failed keeps the
            // grant in memory: the next write that lands takes it to the disk, and the payout after it pays it.
            if (!await profileWritten)
                return;
            var profile = Profile;
            if (profile is null)
                return;
            foreach (var grant in profile.PendingGrants.ToList())
            {
                // A failed write keeps the grant: the records that missed it take it at the next start.
                if (!await LocalPlayerData.WriteTogether(() => PayUnpaid(grant)))
                    return;
                profile.ForgetGrant(grant);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "[PlayerDataManager] Paying a win's rewards");
        }
    }

    // Pays the items of every record that has not taken the grant yet and writes every record the grant goes to:
    // one that took it before this start may still be on its way to the disk.
    void PayUnpaid(StageGrant grant)
    {
        var payees = new List<IGrantPayee>();
        foreach (var item in grant.Items)
        {
            var payee = PayeeOf(item.Type);
            if (payee is null || payee.LastGrant < grant.Id)
                Grant(item, SourceReason.BattleWin);
            if (payee is not null && !payees.Contains(payee))
                payees.Add(payee);
        }
        foreach (var payee in payees)
        {
            payee.LastGrant = Math.Max(payee.LastGrant, grant.Id);
            payee.Save();
        }
    }

    // Pays what a stopped game left unpaid.
    void PayLeftGrants()
    {
        if (Profile is { PendingGrants.Count: > 0 })
            PayAfter(Task.FromResult(true)).Forget();
    }
}
