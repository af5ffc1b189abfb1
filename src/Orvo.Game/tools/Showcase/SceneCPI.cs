using Orvo.Engine.Async;
using Orvo.Engine.Input;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Audio;

namespace Orvo.Game.Tools.Showcase;

/// Runs a stage's battle as a show for recording: a script of camera moves, pauses and greyed scenery, then
/// the wave starts. P plays the script; S shows the shop in its showcase form and H hides it again.
public sealed partial class SceneCPI : Component
{
    [SerializeField] internal int _stage = 1;
    [SerializeField] internal string _musicName = "";
    [SerializeField] internal SceneObject? _actionContainer;
    [SerializeField] internal List<CPIAction> _lstActions = [];

    public int Stage => _stage;

    public IReadOnlyList<CPIAction> Actions => _lstActions;

    protected override void Tick()
    {
        if (Input.GetKeyDown(Key.P))
            Play();
        if (Input.GetKeyDown(Key.S))
            ShowCPI();
        if (Input.GetKeyDown(Key.H))
            HideCPI();
    }

    /// Runs the script and returns at once; after the last action the shop's start button is pressed. A
    /// failing action ends the script in the log and the wave is not started.
    public void Play() => RunScript().Forget();

    async Task RunScript()
    {
        foreach (var action in _lstActions.ToList())
            await action.Run();
        BattleDriver.Instance?.UIPanelUnitChoice?.OnBtnPlay();
    }

    public void ShowCPI() => BattleDriver.Instance?.UIPanelUnitChoice?.ShowCPI();

    public void HideCPI() => BattleDriver.Instance?.UIPanelUnitChoice?.HideCPI();

    /// The script from the action container's direct children in child order: active children carrying
    /// an action.
    public void GetCPIActions()
    {
        _lstActions = [];
        if (_actionContainer is null)
            return;
        foreach (var child in _actionContainer.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<CPIAction>() is { } action)
                _lstActions.Add(action);
        }
    }

    void StartMusic()
    {
        if (!string.IsNullOrEmpty(_musicName))
            AudioManager.Instance?.PlayMusic(_musicName);
    }
}
