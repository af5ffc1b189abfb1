/*
 * Shows two independent energy lanes on one piece, each through its own renderer. Setup loads
 * three sprite sets and applies an unlit state; later states come in through ApplyEnergyStateDual,
 * which redraws when either lane changes. RefreshDualVisual decides which renderer shows which
 * lane, and ResolveLaneSprite picks the sprite from the piece type, the renderer and the element.
 * Turning the piece redraws it as well, since the direction can change the lane assignment.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A two-lane path pipe (crossover, elbow cross): each lane shows its own element; it never merges.
public sealed class BlockPathPipeDualLane : BlockUnit
{
    public const string SpritePrefix = "epv2_pipe";

    [SerializeField] internal bool _hideCenterVisual = true;
    [SerializeField] internal SpriteRenderer _lane0Renderer = null!;
    [SerializeField] internal SpriteRenderer _lane1Renderer = null!;
    [SerializeField] internal bool _swapLaneRendererMapping;
    [SerializeField] internal bool _autoSwapElbowByDirection = true;
    [NonSerialized] EnergyElementType _lane0Element;
    [NonSerialized] EnergyElementType _lane1Element;
    [NonSerialized] bool _spriteCached;
    [NonSerialized] readonly Sprite?[] _straight = new Sprite?[5];
    [NonSerialized] readonly Sprite?[] _bridge = new Sprite?[5];
    [NonSerialized] readonly Sprite?[] _corner = new Sprite?[5];

    /// <summary>
    /// The position of a suffix is its index in the three sprite arrays, and ResolveLaneSprite
    /// passes the entries on in this order. Reordering it, or growing it past 5, means changing the
    /// arrays and ResolveElementSprite too.
    /// </summary>
    static readonly string[] Suffixes = ["off", "water", "fire", "earth", "electric"];

    public EnergyElementType Lane0Element => _lane0Element;

    public EnergyElementType Lane1Element => _lane1Element;

    public SpriteRenderer? Lane0Renderer => _lane0Renderer;

    public SpriteRenderer? Lane1Renderer => _lane1Renderer;

    public override void Setup(BlockUnitData data)
    {
        base.Setup(data);
        EnsureSprites();
        _lane0Element = EnergyElementType.Water; // forces the first refresh below
        ApplyEnergyStateDual(EnergyElementType.None, EnergyElementType.None);
    }

    public void EnsureSprites()
    {
        if (_spriteCached)
            return;
        // The flag is set before loading, so a sprite that could not be found is not looked up
        // again by this piece.
        _spriteCached = true;
        for (int i = 0; i < Suffixes.Length; i++)
        {
            _straight[i] = LoadGameplaySprite("straight", Suffixes[i]);
            _bridge[i] = LoadGameplaySprite("bridge", Suffixes[i]);
            _corner[i] = LoadGameplaySprite("corner", Suffixes[i]);
        }
    }

    public static Sprite? LoadGameplaySprite(string shapeKey, string suffix) =>
        VelkorResourceManager.Instance?.GetGameplayIcon(SpritePrefix + "_" + shapeKey + "_" + suffix);

    public void ApplyEnergyStateDual(EnergyElementType lane0, EnergyElementType lane1)
    {
        // Covers a state that arrives before Setup has loaded the sprites.
        EnsureSprites();
        if (lane0 == _lane0Element && lane1 == _lane1Element)
            return;
        _lane0Element = lane0;
        _lane1Element = lane1;
        RefreshDualVisual();
    }

    /// The one-element form: both lanes take the element when lit.
    public void ApplyEnergyState(bool isOn, EnergyElementType element)
    {
        // An unlit call clears both lanes whatever element comes with it.
        var e = isOn && element != EnergyElementType.None ? element : EnergyElementType.None;
        ApplyEnergyStateDual(e, e);
    }

    public void RefreshDualVisual()
    {
        if (_hideCenterVisual && CenterHolder is { } center)
            center.SceneObject.SetActive(false);
        bool crossover = Data?.Type == BlockUnitType.PathPipeCrossover;
        if (ShouldSwapLaneRenderers())
        {
            // The elements change places while each renderer keeps its own secondary flag, so on a
            // crossover the bridge picture stays on the second renderer.
            ApplyLaneSprite(_lane0Renderer, _lane1Element, secondary: false, crossover);
            ApplyLaneSprite(_lane1Renderer, _lane0Element, secondary: true, crossover);
        }
        else
        {
            ApplyLaneSprite(_lane0Renderer, _lane0Element, secondary: false, crossover);
            ApplyLaneSprite(_lane1Renderer, _lane1Element, secondary: true, crossover);
        }
    }

    public bool ShouldSwapLaneRenderers()
    {
        bool swap = _swapLaneRendererMapping;
        // The exclusive or lets the direction flip the serialized setting: with the setting off,
        // an elbow cross facing Down swaps; with it on, facing Down cancels the swap. A crossover
        // follows the setting alone.
        if (Data?.Type == BlockUnitType.PathPipeElbowCross && _autoSwapElbowByDirection)
            swap ^= Direction == BlockDirection.Down;
        return swap;
    }

    void ApplyLaneSprite(SpriteRenderer? renderer, EnergyElementType element, bool secondary, bool crossover)
    {
        if (renderer is null)
            return;
        if (ResolveLaneSprite(element, secondary, crossover) is { } sprite)
            renderer.Sprite = sprite;
        // Colour and visibility are restored even when no sprite was found, in which case the
        // earlier picture stays.
        renderer.Color = Color.White;
        renderer.Enabled = true;
    }

    Sprite? ResolveLaneSprite(EnergyElementType element, bool secondary, bool crossover)
    {
        // A crossover draws a straight pipe on the first renderer and a bridge on the second; an
        // elbow cross uses corner sprites for both.
        var set = crossover ? (secondary ? _bridge : _straight) : _corner;
        return ResolveElementSprite(element, set[0], set[1], set[2], set[3], set[4]);
    }

    public static Sprite? ResolveElementSprite(EnergyElementType element, Sprite? off, Sprite? water, Sprite? fire, Sprite? earth, Sprite? electric) =>
        element switch
        {
            EnergyElementType.Water => water ?? off,
            EnergyElementType.Fire => fire ?? off,
            EnergyElementType.Earth => earth ?? off,
            EnergyElementType.Electric => electric ?? off,
            _ => off,
        };

    public override void Rotate(BlockDirection direction)
    {
        base.Rotate(direction);
        // Redraws directly, because ApplyEnergyStateDual would return early with both elements
        // unchanged.
        RefreshDualVisual();
    }

    public override void OnTroopMovingTrigger(Component carrierController) { }

    public override bool IsCanMerge(BlockUnit other) => false;

    public override bool Merge(BlockUnit other) => false;
}
