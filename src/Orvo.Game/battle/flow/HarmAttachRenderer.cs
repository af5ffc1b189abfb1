/*
 * Turns the attachment's remaining ratio into a damage state and shows that state's sprite.
 * Nothing polls the ratio, so UpdateValue must run after each change of value, as
 * HarmAttachLockPipe.AddValue does.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Battle.Flow;

/// Draws an attachment by how much of it is left: intact, cracked, about to break.
public sealed class HarmAttachRenderer : Component
{
    public enum State
    {
        None = 0,
        Intact = 1,
        Cracked = 2,
        PreExplode = 3,
    }

    [SerializeField] internal HarmAttachObject _harmAttachObject = null!;
    [SerializeField] internal SpriteRenderer _spr = null!;
    [SerializeField] internal List<Sprite?> _lstSprs = [];
    [NonSerialized] State _state = State.Intact;

    public HarmAttachObject Attachment
    {
        get => _harmAttachObject;
        set => _harmAttachObject = value;
    }

    public SpriteRenderer Sprite
    {
        get => _spr;
        set => _spr = value;
    }

    /// One sprite per state, in state order from Intact.
    public List<Sprite?> Sprites => _lstSprs;

    public State CurrentState => _state;

    public void UpdateValue()
    {
        _state = GetState();
        ShowSprite(_state);
    }

    public State GetState()
    {
        float left = _harmAttachObject.ValuRatio;
        // Both bounds are inclusive: 0.7 is still Intact, 0.69 and 0.5 are Cracked, 0.49 is
        // PreExplode.
        return left >= 0.7f ? State.Intact : left >= 0.5f ? State.Cracked : State.PreExplode;
    }

    public void ChangeStateEffect() { }

    /// <summary>
    /// Attachments are reused through a pool, so the look goes back to Intact here and the next
    /// piece does not start with worn ice.
    /// </summary>
    protected override void OnDeactivate()
    {
        _state = State.Intact;
        ShowSprite(_state);
    }

    void ShowSprite(State state)
    {
        // None maps to -1 and is ignored; a state without an entry in the list leaves the current
        // sprite showing.
        int index = (int)state - 1;
        if (index >= 0 && index < _lstSprs.Count)
            _spr.Sprite = _lstSprs[index];
    }
}
