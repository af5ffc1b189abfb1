/*
 * Draws one stage of the chapter map and opens its info popup when tapped. UIChapterNode calls
 * Setup with the stage's record; Setup compares the stage with the player's progress to choose the
 * node's state. That state then decides the sprite, the glow and the dots of the path. OnClick
 * passes on the stage number that Setup stored.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Map;

/// One stage on the chapter map: passed, current or locked, with its first-clear reward until it is won.
public sealed class UIStageNode : Component
{
    public enum NodeState
    {
        Locked,
        Current,
        PassedOpen,
        PassedLocked,
    }

    /// <summary>
    /// The dots leading from the island's previous node to this one; the first node has none.
    /// </summary>
    public List<UINodeDot> _lstDot = [];
    public Image _imgNode = null!;
    public Text _tmpStageNum = null!;
    public Sprite? _spritePassedOpen;
    public Sprite? _spritePassedLocked;
    public Sprite? _spriteCurrent;
    public Sprite? _spriteLocked;
    public SceneObject _ezTag = null!;
    public SceneObject _hardTag = null!;
    public SceneObject _lastNodeFx = null!;
    public SceneObject _currentStageFX = null!;
    public SceneObject _firstReward = null!;
    public SceneObject _iconGiftBox = null!;
    public UIVelkorItem _iconReward = null!;
    public Button _button = null!;
    public int _stage;

    [NonSerialized] NodeState _state;

    public int Stage => _stage;

    public NodeState State => _state;

    /// <summary>
    /// _button must be assigned before this runs, which is why MapBuilder keeps the island switched
    /// off while wiring it.
    /// </summary>
    protected override void OnCreate() => _button.OnClick.AddListener(OnClick);

    public void Setup(ConfigStageRecord record, bool isLastNode)
    {
        var profile = PlayerDataManager.Instance?.Profile;
        // Without a profile the player counts as being on stage 1 with nothing completed, so only
        // stage 1 is open.
        int current = profile?.GetCurrentStage() ?? 1;
        int completed = profile?.GetCompletedStage() ?? 0;
        _stage = record.Stage;
        _tmpStageNum.Value = _stage.ToString(CultureInfo.InvariantCulture);
        _ezTag.SetActive(record.Mode == StageMode.Easy);
        _hardTag.SetActive(record.Mode == StageMode.Hard);
        // With 4 stages completed, stage 4 hides its reward and stage 5 shows it, if its record
        // names one.
        if (completed >= _stage || string.IsNullOrEmpty(record.FirstReward))
        {
            _firstReward.SetActive(false);
        }
        else
        {
            _firstReward.SetActive(true);
            _iconGiftBox.SetActive(false);
            if (VelkorUtils.ParseStringToItemInfo(record.FirstReward) is { } item)
                _iconReward.Setup(item);
        }
        _lastNodeFx.SetActive(isLastNode);
        _currentStageFX.SetActive(false);
        // With current stage 5, stage 5 is Current, stage 3 is PassedOpen if repeatable and
        // PassedLocked if not, and stage 6 is Locked.
        _state = _stage == current ? NodeState.Current
            : _stage < current ? (record.Repeatable ? NodeState.PassedOpen : NodeState.PassedLocked)
            : NodeState.Locked;
        _imgNode.Sprite = _state switch
        {
            NodeState.Current => _spriteCurrent,
            NodeState.PassedOpen => _spritePassedOpen,
            NodeState.PassedLocked => _spritePassedLocked,
            _ => _spriteLocked,
        };
        _currentStageFX.SetActive(_state == NodeState.Current);
        // A passed stage keeps its path lit even when it can't be replayed; only a locked stage's
        // dots are off.
        EnableDot(_state != NodeState.Locked);
    }

    public void EnableDot(bool enable)
    {
        foreach (var dot in _lstDot)
            dot.UpdateDot(enable);
    }

    /// Opens the stage's info; a locked stage's too.
    public void OnClick() => MenuPopups.Show(nameof(PopupName.StageInfo), new UIStageInfoPopup.Param(_stage));
}
