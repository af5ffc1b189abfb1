using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Tutorial.Battle;

/// The in-battle tutorial director: at each prepare phase of stages 1 and 2 it locks the grid and the shop,
/// plays the entries written for that stage and wave one after the other, and unlocks both, whatever happens.
public sealed class GamePlayTutorial : Component, IGamePlayTutorial
{
    public const int LastTutorialStage = 2;

    public enum TutorialType
    {
        DragHand = 0,
        UIRotate = 1,
        StartBattle = 2,
        PipeRotate = 3,
        TapReroll = 4,
    }

    /// One scripted lesson of a stage's wave.
    public sealed class TutorialData
    {
        public int Stage;
        public int WaveIndex;
        public float DelayTime;
        public TutorialType TutorialType;
        public List<DragHandConfig> DragHandSteps = [];
        public int RotateItemIndex;
        public PipeRotateTutorial.PipeRotateData PipeRotateData = new();
    }

    public List<TutorialData> _lstTutorialData = [];
    public DragTutorial _dragTutorial = null!;
    public UIRotateTutorial _rotateTutorial = null!;
    public StartBattleTutorial _startBattleTutorial = null!;
    public PipeRotateTutorial _pipeRotateTutorial = null!;
    public RerollTapTutorial? _rerollTapTutorial;

    protected override void OnCreate()
    {
        _startBattleTutorial.SceneObject.SetActive(false);
        _rotateTutorial.SceneObject.SetActive(false);
        _dragTutorial.ObjContent?.SetActive(false);
        _rerollTapTutorial?.SceneObject.SetActive(false);
    }

    /// The run of the current prepare phase; the battle driver starts it without waiting. A failure is logged
    /// and ends the run, and the grid and the shop are free again in every case. A run cut short because the
    /// battle's scene or the game closed logs nothing.
    public async Task OnWavePrepare()
    {
        PuzzleGrid? grid = null;
        Orvo.Game.Battle.Grid.Shop.UIPanelUnitChoice? panel = null;
        try
        {
            if (BattleDriver.Instance is not { } driver || driver.GameConfig?.Stage is not int stage || stage > LastTutorialStage)
                return;
            int wave = driver.WaveIndex;
            grid = driver.PuzzleGrid;
            panel = driver.UIPanelUnitChoice;
            grid?.LockAllTutorial();
            panel?.LockTutorialAll();
            foreach (var entry in _lstTutorialData.ToList())
            {
                if (CheckTutorial(entry, stage, wave))
                    await PlayTutorial(entry);
            }
        }
        // A lesson that the closing of its battle or of the game cut short has nothing wrong to report.
        catch (Exception) when (IsDestroyed)
        {
        }
        catch (Exception e)
        {
            Log.Error($"[TUT] exception: {e.Message}");
        }
        finally
        {
            grid?.UnlockAllTutorial();
            panel?.UnlockTutorial();
        }
    }

    public static bool CheckTutorial(TutorialData entry, int stage, int waveIndex) => entry.Stage == stage && entry.WaveIndex == waveIndex;

    public async Task PlayTutorial(TutorialData entry)
    {
        switch (entry.TutorialType)
        {
            case TutorialType.DragHand:
                foreach (var step in entry.DragHandSteps)
                    await Presenter(_dragTutorial).Play(step, entry.DelayTime);
                break;
            case TutorialType.UIRotate:
                await Presenter(_rotateTutorial).Play(entry.RotateItemIndex, entry.DelayTime);
                break;
            case TutorialType.StartBattle:
                await Presenter(_startBattleTutorial).Play(entry.DelayTime);
                break;
            case TutorialType.PipeRotate:
                await Presenter(_pipeRotateTutorial).Play(entry.PipeRotateData, entry.DelayTime);
                break;
            case TutorialType.TapReroll:
                if (_rerollTapTutorial is { } reroll)
                    await reroll.Play(entry.DelayTime);
                break;
        }
    }

    static T Presenter<T>(T? presenter) where T : Component =>
        presenter ?? throw new InvalidOperationException($"The tutorial director has no {typeof(T).Name}");
}
