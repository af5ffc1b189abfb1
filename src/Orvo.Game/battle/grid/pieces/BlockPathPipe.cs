/*
 * Draws a pipe in the colour of the energy reaching it and replaces two mergeable pipes by a
 * stronger one. Setup caches five sprites for the pipe's shape, and ApplyEnergyState then stores
 * the lit state and element and redraws when either changes. GetSpriteByState turns that state
 * into a sprite for RefreshVisual, which also runs after every turn. Merge relies on IsCanMerge
 * for its rules and on FindBestTeeDirection to turn a new tee towards the sides the energy puzzle
 * needs.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A single-lane energy path pipe (straight, corner, tee, cross). Its picture follows the element the energy
/// board reports; two pipes merge into a higher one (straight or corner into tee, tee into cross).
public sealed class BlockPathPipe : BlockUnit
{
    public const string SPRITE_PREFIX = "epv2_pipe";

    [SerializeField] internal bool _hideCenterVisual = true;
    [NonSerialized] bool _isOn;
    [NonSerialized] EnergyElementType _element;
    [NonSerialized] string _shapeKey = "straight";
    [NonSerialized] Sprite? _offSprite;
    [NonSerialized] Sprite? _waterSprite;
    [NonSerialized] Sprite? _fireSprite;
    [NonSerialized] Sprite? _earthSprite;
    [NonSerialized] Sprite? _electricSprite;

    public bool IsOn => _isOn;

    public EnergyElementType Element => _element;

    public override void Setup(BlockUnitData data)
    {
        base.Setup(data);
        // The refresh below draws from the cached sprites, so they have to be loaded before the
        // first state is applied.
        CacheSpritesFromAtlas();
        _isOn = true; // forces the first refresh below
        ApplyEnergyState(false, EnergyElementType.None);
    }

    public void CacheSpritesFromAtlas()
    {
        _shapeKey = GetShapeKey(Data?.Type ?? BlockUnitType.None);
        _offSprite = LoadGameplaySprite("off");
        _waterSprite = LoadGameplaySprite("water");
        _fireSprite = LoadGameplaySprite("fire");
        _earthSprite = LoadGameplaySprite("earth");
        _electricSprite = LoadGameplaySprite("electric");
    }

    public Sprite? LoadGameplaySprite(string suffix) =>
        VelkorResourceManager.Instance?.GetGameplayIcon(SPRITE_PREFIX + "_" + _shapeKey + "_" + suffix);

    /// Called by the energy board after each solve and by the power preview; refreshes only on a change.
    public void ApplyEnergyState(bool isOn, EnergyElementType element)
    {
        // Lit needs both the flag and a real element. (true, None) and (false, Fire) both become
        // (false, None), so switching between them causes no redraw.
        bool lit = isOn && element != EnergyElementType.None;
        if (!lit)
            element = EnergyElementType.None;
        if (lit == _isOn && element == _element)
            return;
        _isOn = lit;
        _element = element;
        RefreshVisual();
    }

    public void RefreshVisual()
    {
        if (MainSprite is { } renderer)
        {
            // With no sprite to show, the renderer keeps its previous picture instead of going
            // blank.
            if (GetSpriteByState() is { } sprite)
                renderer.Sprite = sprite;
            renderer.Color = Color.White;
        }
        if (_hideCenterVisual && CenterHolder is { } center)
            center.SceneObject.SetActive(false);
    }

    public Sprite? GetSpriteByState()
    {
        if (!_isOn)
            return _offSprite;
        var lit = _element switch
        {
            EnergyElementType.Water => _waterSprite,
            EnergyElementType.Fire => _fireSprite,
            EnergyElementType.Earth => _earthSprite,
            EnergyElementType.Electric => _electricSprite,
            _ => null,
        };
        // A lit pipe whose element sprite is missing shows the off picture.
        return lit ?? _offSprite;
    }

    public override void Rotate(BlockDirection direction)
    {
        base.Rotate(direction);
        OnAfterRotate();
    }

    public void OnAfterRotate() => RefreshVisual();

    public override void OnTroopMovingTrigger(Component carrierController) { }

    public override bool IsCanMerge(BlockUnit other)
    {
        // Both pieces need data and this one must be unlocked; the reference check stops a piece
        // from merging with itself.
        if (ReferenceEquals(other, this) || IsLock || other.Data is not { } otherData || Data is not { } data)
            return false;
        if (!VelkorUtils.IsPathPipeType(otherData.Type))
            return false;
        if (data.Type is < BlockUnitType.PathPipeStraight or > BlockUnitType.PathPipeTee
            || otherData.Type is < BlockUnitType.PathPipeStraight or > BlockUnitType.PathPipeTee)
            return false;
        // Straight with corner is 1 and 1, so it passes; straight with tee sums to 3 and passes;
        // two tees sum to 4 and are refused.
        int a = GetPipeLevel(data.Type), b = GetPipeLevel(otherData.Type);
        return (a == 1 && b == 1) || a + b == 3;
    }

    /// Replaces this piece by the merged pipe (star 1, on this cell); the caller deletes the dragged piece.
    public override bool Merge(BlockUnit other)
    {
        if (!IsCanMerge(other) || Data is not { } data || other.Data is not { } otherData || Block is not { } cell)
            return false;
        int higher = Math.Max(GetPipeLevel(data.Type), GetPipeLevel(otherData.Type));
        var result = higher == 1 ? BlockUnitType.PathPipeTee : BlockUnitType.PathPipeCross;
        // The direction, the cell and the required sides are all read while this piece still
        // stands on the grid, because Delete comes before the new piece is created.
        var direction = Direction;
        var driver = BattleDriver.Instance;
        if (result == BlockUnitType.PathPipeTee && driver is { IsEnergyPuzzleV2Active: true })
        {
            var sides = new List<EnergySide>(4);
            driver.CollectEnergyPipeRequiredSides(cell.Index.Row, cell.Index.Col, sides);
            direction = FindBestTeeDirection(sides, direction);
        }
        var grid = cell.PuzzleGrid;
        // These checks stand before Delete so that a missing template or grid leaves both pieces
        // untouched.
        if (VelkorResourceManager.Instance?.GetBlockUnit(result) is null || grid is null)
            return false;
        Delete();
        var merged = grid.CreatePiece(new BlockUnitData(result, 1), cell);
        if (merged is null)
            return false;
        merged.SetBlock(cell);
        merged.Rotate(direction);
        VelkorUtils.ShowUpgradeIcon();
        return true;
    }

    /// <summary>
    /// Types without a case of their own, None included, use "straight", so a sprite name can be
    /// built for any type.
    /// </summary>
    public static string GetShapeKey(BlockUnitType type) => type switch
    {
        BlockUnitType.PathPipeCorner => "corner",
        BlockUnitType.PathPipeTee => "tee",
        BlockUnitType.PathPipeCross => "cross",
        BlockUnitType.PathPipeCrossover => "crossover",
        BlockUnitType.PathPipeElbowCross => "elbowcross",
        _ => "straight",
    };

    /// 1 for straight and corner, 2 for tee, 0 for every other kind.
    public static int GetPipeLevel(BlockUnitType type) => type switch
    {
        BlockUnitType.PathPipeStraight or BlockUnitType.PathPipeCorner => 1,
        BlockUnitType.PathPipeTee => 2,
        _ => 0,
    };

    /// The first turn, clockwise from <paramref name="fallback"/>, whose tee exits cover every required side.
    public static BlockDirection FindBestTeeDirection(List<EnergySide>? requiredSides, BlockDirection fallback)
    {
        // With no required side every turn would do, so the current one is kept.
        if (requiredSides is null || requiredSides.Count == 0)
            return fallback;
        for (int i = 0; i < 4; i++)
        {
            // The modulo wraps the turn: a fallback of 3 tries 3, 0, 1 and 2. Starting at the
            // fallback keeps the present direction whenever it already fits.
            var candidate = (BlockDirection)(((int)fallback + i) % 4);
            var exits = VelkorUtils.GetExitPointsByDirection(BlockUnitType.PathPipeTee, candidate);
            bool all = true;
            foreach (var side in requiredSides)
            {
                if (!exits.Contains(EnergySideToBlockDirection(side)))
                {
                    all = false;
                    break;
                }
            }
            if (all)
                return candidate;
        }
        // No turn covers all the sides, so the piece keeps the direction it had.
        return fallback;
    }

    /// <summary>
    /// Sides are matched by name, so the two enums need not share numeric values; anything but
    /// left, down or right becomes Up.
    /// </summary>
    public static BlockDirection EnergySideToBlockDirection(EnergySide side) => side switch
    {
        EnergySide.Left => BlockDirection.Left,
        EnergySide.Down => BlockDirection.Down,
        EnergySide.Right => BlockDirection.Right,
        _ => BlockDirection.Up,
    };
}
