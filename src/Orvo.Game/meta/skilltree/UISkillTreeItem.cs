/*
 * Draws one node of the skill chain from its config record and its state. The popup or list
 * callback sets _popup first and then calls Setup, which fills icon and number and goes on to
 * ChangeNodeState. That method clears every face, plays the purchase effect if this node was just
 * bought, and then shows the face of the new state. Since nodes are reused for other rows, each
 * change starts from the cleared look.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Look;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.SkillTree;

/// One node of the skill chain: its skill's icon and number, and the face of its state (locked, buyable or
/// bought). The node just bought punches its tick.
public sealed class UISkillTreeItem : Component
{
    public enum SkillNodeState
    {
        Lock = 0,
        Buyable = 1,
        Unlock = 2,
    }

    public UISkillTreePopup? _popup;
    public Image? _icon;
    public SceneObject _stgUnlock = null!;
    public SceneObject _stgBuy = null!;
    public Transform _glowBorder = null!;
    public SceneObject _stgLock = null!;
    public Transform _objNoti = null!;
    public Text _txtNodeIndex = null!;
    /// <summary>
    /// Lit for bought nodes and for the buyable one; only a locked node leaves its path dim.
    /// </summary>
    public SceneObject _nodeProgressBar = null!;
    public Color _disabledColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float _selectedBounceDuration = 1f;
    public float _selectedBounceStrength = 1.08f;
    public float _tickBounceDuration = 1f;
    public float _tickBounceStrength = 1f;

    [NonSerialized] ConfigSkillTreeUnlockRecord? _record;
    /// <summary>
    /// Holds Unlock until the first ChangeNodeState, so it says nothing about a node that was never
    /// set up.
    /// </summary>
    [NonSerialized] SkillNodeState _currentState = SkillNodeState.Unlock;

    public ConfigSkillTreeUnlockRecord? Record => _record;

    public SkillNodeState CurrentState => _currentState;

    public void Setup(ConfigSkillTreeUnlockRecord record, SkillNodeState state)
    {
        // Stored before ChangeNodeState, which compares the record's index with the unlocked
        // count.
        _record = record;
        if (_icon != null)
            _icon.Sprite = ScreenArt.Sprite("icon_" + record.SkillId);
        if (_txtNodeIndex != null)
            _txtNodeIndex.Value = record.Index.ToString(CultureInfo.InvariantCulture);
        ChangeNodeState(state);
    }

    public SceneObject? GetStateToggle(SkillNodeState state) => state switch
    {
        SkillNodeState.Lock => _stgLock,
        SkillNodeState.Buyable => _stgBuy,
        _ => _stgUnlock,
    };

    public void ChangeNodeState(SkillNodeState state)
    {
        ResetNodeVisual();
        // Matches only the last bought node: after buying the fifth skill UnlockedCount is 5, so
        // the node with Index 5 takes the flag. Clearing it at once keeps later redraws from
        // replaying the effect; if that node is not being drawn, the flag waits until it is.
        if (_popup != null && _record != null && _record.Index == _popup.UnlockedCount && _popup.IsNewSkillUnlocked)
        {
            _popup.IsNewSkillUnlocked = false;
            InitUnlock();
        }
        _currentState = state;
        DisplayState(state);
    }

    /// Clears what a state shows; every face is hidden, so a reused node never keeps a face of its last row.
    public void ResetNodeVisual()
    {
        _stgLock.SetActive(false);
        _stgBuy.SetActive(false);
        _stgUnlock.SetActive(false);
        _nodeProgressBar.SetActive(false);
        if (_icon != null)
            _icon.Color = Color.White;
        _objNoti.SceneObject.SetActive(false);
        if (_glowBorder != null)
        {
            // The glow's tween loops without end, so it has to be stopped here, or it would go on
            // under the next state and a second one would join it. The scale returns to 1 so that
            // the next pulse starts from there.
            Tween.Kill(_glowBorder);
            _glowBorder.LocalScale = Vector3.One;
        }
    }

    public void DisplayState(SkillNodeState state)
    {
        GetStateToggle(state)?.SetActive(true);
        switch (state)
        {
            case SkillNodeState.Lock:
                if (_icon != null)
                    _icon.Color = _disabledColor;
                break;
            case SkillNodeState.Buyable:
                _glowBorder.DoScale(_selectedBounceStrength, _selectedBounceDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                _nodeProgressBar.SetActive(true);
                break;
            default:
                _nodeProgressBar.SetActive(true);
                _objNoti.SceneObject.SetActive(true);
                break;
        }
    }

    /// The tick of the node just bought pops in.
    public void InitUnlock()
    {
        if (_objNoti == null)
            return;
        _objNoti.SceneObject.SetActive(true);
        // Ends a punch still running and restores the scale first, so the new punch does not start
        // from a half-scaled tick.
        Tween.Kill(_objNoti);
        _objNoti.LocalScale = Vector3.One;
        _objNoti.DoPunchScale(new Vector3(_tickBounceStrength, _tickBounceStrength, 0f), _tickBounceDuration, 7, 1f).SetEase(Ease.InOutElastic);
    }
}
