using Orvo.Engine.Hosting;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

/// A headless game with the shipped tables (some replaced by the test), a loaded save and the troop, factory
/// and boost screens in its popup database.
public sealed class MetaGame : IDisposable
{
    readonly PlayerGame _game;

    public MetaGame(params (string Name, string Text)[] tables)
    {
        _game = new PlayerGame(tables);
        _game.Setup();
        BuildUi();
    }

    public PlayerGame Player => _game;

    public HeadlessHost Host => _game.Host;

    public PlayerDataManager M => _game.Manager;

    public PlayerTroops Troops => M.Troops!;

    public double Coin => M.Coin!.Value;

    public int Count(string id) => M.Inventory!.GetCount(id);

    void BuildUi() => UiRootBuilder.Build(MetaScreens.Register(new UIPopupDatabase()));

    public void Restart()
    {
        _game.Restart();
        BuildUi();
    }

    /// Shows a popup and runs its show animation to the end.
    public T Show<T>(string name, object? param = null) where T : UIPopup
    {
        UIManager.ShowPopup(name, param);
        Step(0.6f);
        return (T)UIManager.GetVisiblePopup(name)!;
    }

    public T? Visible<T>(string name) where T : UIPopup => UIManager.GetVisiblePopup(name) as T;

    public void Step(float seconds) => _game.StepSeconds(seconds, 0.05f);

    public void NoErrors() => Assert.Empty(Host.LogLines.Errors);

    public void Dispose() => _game.Dispose();
}
