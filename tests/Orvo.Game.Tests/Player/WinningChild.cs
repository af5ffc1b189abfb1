using System.Diagnostics;
using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Player;

/// The kill test's child: the desktop app, which loads this assembly as a startup hook. It reports what the
/// player's save holds once the menu has set it up, then wins the first battle the menu starts the moment that
/// battle is ready, and either kills itself the given milliseconds after the win's end (as kill -9 would) or
/// waits for the rewards to be on disk and quits. It writes its lines to the standard output, each after
/// <see cref="Prefix"/>.
internal static class WinningChild
{
    public const string ModeVariable = "ORVO_TEST_CHILD";
    public const string KillVariable = "ORVO_TEST_KILL_MS";
    public const string Prefix = "[child] ";

    static int _armed;

    public static void Install()
    {
        if (Environment.GetEnvironmentVariable(ModeVariable) != "win")
            return;
        TestUserData.GiveBack();
        AppDomain.CurrentDomain.AssemblyLoad += OnAssemblyLoad;
    }

    // The game gives no other way in before its first frame: the first assembly it loads once its host exists (the
    // game's own, as the composition starts) is loaded in the host's flow, which takes the child onto the host.
    static void OnAssemblyLoad(object? sender, AssemblyLoadEventArgs e)
    {
        if (GameHost.CurrentOrNull is not { } host || Interlocked.Exchange(ref _armed, 1) == 1)
            return;
        AppDomain.CurrentDomain.AssemblyLoad -= OnAssemblyLoad;
        host.MainThread.Post(_ => Play(host).Forget(), null);
    }

    static async Task Play(GameHost host)
    {
        try
        {
            await Async.WaitUntil(() => PlayerDataManager.Instance is { IsSetup: true });
            var data = PlayerDataManager.Instance!;
            await data.Setup();
            Report($"state {data.Profile!.GetCompletedStage()} {data.Gem!.Value} {data.Coin!.Value}");
            if (data.Profile.GetCompletedStage() > 0)
            {
                host.RequestQuit();
                return;
            }
            await Async.WaitUntil(() => GamePlayManager.Instance is { State: GameState.Prepare });
            GamePlayManager.Instance!.EndGame(isWin: true);
            Report("won");
            if (int.TryParse(Environment.GetEnvironmentVariable(KillVariable), out int killMs))
            {
                if (killMs == 0)
                    Process.GetCurrentProcess().Kill();
                new Thread(() =>
                {
                    Thread.Sleep(killMs);
                    Process.GetCurrentProcess().Kill();
                })
                { IsBackground = true }.Start();
                return;
            }
            await Async.WaitUntil(() => UIManager.GetVisiblePopup(nameof(PopupName.BattleWin)) is not null);
            var win = (UIWinPopup.Param)UIManager.GetVisiblePopup(nameof(PopupName.BattleWin))!.Parameter!;
            await win.Grant();
            Report("paid");
        }
        catch (Exception e)
        {
            Report("failed " + e.ToString().ReplaceLineEndings(" | "));
        }
        host.RequestQuit();
    }

    static void Report(string line)
    {
        Console.Out.WriteLine(Prefix + line);
        Console.Out.Flush();
    }
}
