/*
 * Keeps the state that a one-cell piece carries through the prepare and battle phases, and
 * supplies the hooks its derived kinds override. Init wires the touch events, Setup stores the
 * record, and Rotate must follow Setup because it reads the piece type from that record. SetBlock
 * and Delete keep the link with the cell consistent from both ends. ConnectLine and DisconnectLine
 * change the path, the gate marks and the grey look together. OnStartWaveBattle may create a
 * virtual unit, which the attachment methods make invisible and OnPrepareWave deletes.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Battle.Presentation.Decor;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A piece that occupies one cell: its record, its turn and gates, its lock with the rivet, the hooks of the
/// prepare and battle phases, the enemy attachments and a few small effects. Every live kind derives from it.
/// While it stands on a cell the two refer to each other and the piece's object is the cell's child at zero.
public abstract partial class BlockUnit : PipeShapeObject
{
    public const int RestLayer = 0;
    public const int DraggingLayer = 16;

    [SerializeField] internal SpriteTouchController? _spriteTouchController;
    [SerializeField] internal SpriteRenderer? _spr;
    [SerializeField] internal Transform? _transPipe;
    [NonSerialized] BlockDirection _direction;
    [SerializeField] internal List<BlockGate> _lstGates = [];
    [SerializeField] internal Transform? _transCenter;
    [SerializeField] internal SpriteRenderer? _sprIconFlash;
    [NonSerialized] BlockUnitData? _data;
    [NonSerialized] bool _isLock;
    [SerializeField] internal string _sfxDrop = "";
    [SerializeField] internal List<GrayscaleEffect> _lstGrayscaleEffects = [];
    [SerializeField] internal bool _isApplyGrayScale = true;
    [SerializeField] internal List<SceneObject> _lstDisableWhenDragging = [];
    [NonSerialized] readonly List<HarmAttachObject> _lstHarmAttackObjects = [];
    [SerializeField] internal PipeVirtualUnitId _virtualUnitId;
    [SerializeField] internal BlockRivet? _blockRivet;
    [SerializeField] internal SceneObject? _objUpgradeIcon;
    [NonSerialized] Block? _block;
    [NonSerialized] bool _isGrayscale;
    [NonSerialized] Block? _beforeDraggingBlock;
    [NonSerialized] readonly List<Vector3> _pendingMergeCandidates = new(4);
    [NonSerialized] readonly List<Vector2> _pendingShopMergeCandidates = new(4);
    [NonSerialized] internal UIBlockUnit? _sourceShopUIBlockUnit;
    [NonSerialized] internal UIBlockUnit? _pendingShopPurchase;
    [NonSerialized] BlockSpawnerPath? _path;
    [NonSerialized] bool _isLockInTool = true;
    [NonSerialized] internal Unit? _virtualUnit;
    [NonSerialized] int _lastPreviewRow = int.MinValue;
    [NonSerialized] int _lastPreviewCol = int.MinValue;
    [NonSerialized] bool _lastPreviewCanDrop;

    /// Raised after a tap (or a tutorial tap) has turned the piece.
    public event Action? OnTapEvent;

    /// Set by the tutorial locks; blocks taps and drags.
    [NonSerialized] public bool TutorialLock;

    public BlockDirection Direction => _direction;

    public IReadOnlyList<BlockGate> LstGates => _lstGates;

    public BlockUnitData? Data => _data;

    /// <summary>
    /// Filters the stored reference through IsPresent, so a cell that no longer passes that check
    /// reads as null. Read this property rather than the field.
    /// </summary>
    public Block? Block => _block.IsPresent() ? _block : null;

    public bool IsGrayscale => _isGrayscale;

    public Block? BeforeDraggingBlock
    {
        get => _beforeDraggingBlock;
        set => _beforeDraggingBlock = value;
    }

    public BlockSpawnerPath? Path => _path;

    public bool IsLockInTool
    {
        get => _isLockInTool;
        set => _isLockInTool = value;
    }

    public IReadOnlyList<HarmAttachObject> LstHarmAttackObjects => _lstHarmAttackObjects;

    public SpriteTouchController? SpriteTouchController => _spriteTouchController;

    public SpriteRenderer? MainSprite => _spr;

    public Transform? CenterHolder => _transCenter;

    public Transform? PipeHolder => _transPipe;

    public BlockRivet? Rivet => _blockRivet;

    public SceneObject? UpgradeIcon => _objUpgradeIcon;

    public Unit? VirtualUnit => _virtualUnit;

    /// Locked: cannot be moved, merged into or swapped; the rivet shows while locked.
    public bool IsLock
    {
        get => _isLock;
        // Locking has to go through this setter, as writing the field alone would leave the rivet
        // out of step.
        set
        {
            _isLock = value;
            _blockRivet?.Show(value);
        }
    }

    public override void UpdateDt(float dt) { }

    public override string GetPoolId() => "";

    /// <summary>
    /// Adds a quarter turn modulo 4, so direction 3 wraps to 0. It returns true even if Rotate
    /// stores the same direction again, as it does for a crossover.
    /// </summary>
    public override bool TryRotateClockwise()
    {
        Rotate((BlockDirection)(((int)_direction + 1) % 4));
        return true;
    }

    /// Gives the touch controller the camera, puts the tree on the resting layer and registers the piece with
    /// the battle registry. Called once, right after the piece is made.
    public void Init(Camera? worldCamera)
    {
        if (_spriteTouchController is not null)
        {
            _spriteTouchController.MainCamera = worldCamera;
            // Each handler is removed before it is added, so a repeated Init cannot subscribe it
            // twice; removing an absent handler does nothing.
            _spriteTouchController.OnTap -= OnTap;
            _spriteTouchController.OnTap += OnTap;
            _spriteTouchController.OnBeginDrag -= OnBeginDrag;
            _spriteTouchController.OnBeginDrag += OnBeginDrag;
            _spriteTouchController.OnDrag -= HandleTouchDrag;
            _spriteTouchController.OnDrag += HandleTouchDrag;
            _spriteTouchController.OnEndDrag -= OnEndDrag;
            _spriteTouchController.OnEndDrag += OnEndDrag;
        }
        VxUtils.SetLayerRecursively(SceneObject, RestLayer);
        ZkObjectManager.Instance?.AddObject(this);
    }

    void HandleTouchDrag(Vector2 world) => OnDrag(world.X, world.Y);

    /// <summary>
    /// Stores the record before calling SetupStar, so an override of SetupStar can already read
    /// Data. It does not turn the piece.
    /// </summary>
    public virtual void Setup(BlockUnitData data)
    {
        _data = data;
        SetupStar(data.Star);
        _blockRivet?.Show(false);
    }

    public virtual void Rotate(BlockDirection direction)
    {
        var type = _data?.Type ?? BlockUnitType.None;
        // A crossover is stored as Left whatever is asked; other types pass through
        // FoldStraightDirection. The direction kept may therefore differ from the argument, and
        // the code below must use the stored one. A piece without a record counts as None.
        var stored = type == BlockUnitType.PathPipeCrossover ? BlockDirection.Left : VelkorUtils.FoldStraightDirection(type, direction);
        _direction = stored;
        float angle = VelkorUtils.RotateBlockUnit(stored);
        if (_transPipe is not null)
            _transPipe.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        // The opposite local turn cancels the pipe's turn when the centre hangs below the pipe, so
        // what it holds stays upright.
        if (_transCenter is not null)
            _transCenter.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180f);
        // Gates follow the stored direction, not the requested one. For example, a gate with
        // default side 1 on a piece stored as 3 faces (3 + 1) % 4 = 0.
        foreach (var gate in _lstGates)
            gate.Rotate(stored);
    }

    /// Moves the piece onto a cell (child at zero, cell refers back) or off any cell.
    public void SetBlock(Block? block)
    {
        // The old cell is cleared only if it still refers to this piece; otherwise a piece that
        // has since taken the cell would lose its link.
        if (Block is { } old && ReferenceEquals(old.BlockUnit, this))
            old.SetBlockUnit(null);
        _block = block;
        if (block is not null)
        {
            Transform.SetParent(block.Transform, keepWorldPose: false);
            Transform.LocalPosition = Vector3.Zero;
            block.SetBlockUnit(this);
        }
        else
        {
            // Keeping the world pose leaves the piece where it is drawn when it comes off the
            // grid.
            Transform.SetParent(null, keepWorldPose: true);
        }
    }

    /// <summary>
    /// Compares the sides faced now, so the answer changes with Rotate. The first match wins, and
    /// null means no gate faces that side.
    /// </summary>
    public BlockGate? GetGate(BlockDirection side)
    {
        foreach (var gate in _lstGates)
        {
            if (gate.Direction == side)
                return gate;
        }
        return null;
    }

    /// <summary>
    /// Compares the sides of the drawn position, so turning the piece does not change the answer.
    /// </summary>
    public BlockGate? GetGateWithDefaultDirection(BlockDirection side)
    {
        foreach (var gate in _lstGates)
        {
            if (gate.DefaultDirection == side)
                return gate;
        }
        return null;
    }

    public Vector2 GetCenterPosition()
    {
        var p = (_transCenter ?? Transform).Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Falls back to the piece's own position when no gate faces the side.
    /// </summary>
    public Vector2 GetGatePosition(BlockDirection side)
    {
        var p = GetGate(side)?.GetPosition() ?? Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Forgets the path, shows the gate marks that ConnectLine may have hidden and turns the piece
    /// grey, the look of an unconnected piece.
    /// </summary>
    public virtual void DisconnectLine()
    {
        _path = null;
        foreach (var gate in _lstGates)
            gate.Show();
        SetGrayscale(true);
    }

    /// <summary>
    /// The base holds a single path and ignores the direction; a kind with several paths has to
    /// override this together with GetPaths.
    /// </summary>
    public virtual BlockSpawnerPath? GetPath(BlockDirection direction) => _path;

    /// <summary>
    /// Gives an empty list rather than null when unconnected, and a new list on each call.
    /// </summary>
    public virtual List<BlockSpawnerPath> GetPaths() => _path is null ? [] : [_path];

    /// <summary>
    /// Hides the gate through which the line enters. The others are shown explicitly because an
    /// earlier connection may have hidden one of them. Sides are compared as faced now, so the
    /// piece must be turned before it is connected.
    /// </summary>
    public virtual void ConnectLine(BlockSpawnerPath path, BlockDirection inSide)
    {
        _path = path;
        SetGrayscale(false);
        foreach (var gate in _lstGates)
        {
            if (gate.Direction == inSide)
                gate.Hide();
            else
                gate.Show();
        }
    }

    /// <summary>
    /// Unlike DisconnectLine, this leaves the gate marks and the grey look as they are.
    /// </summary>
    public void ResetPath() => _path = null;

    /// Leaves the cell, leaves the battle registry and destroys the object at the end of the frame, so the
    /// caller may still finish its step with the piece.
    public virtual void Delete()
    {
        if (Block is { } cell && ReferenceEquals(cell.BlockUnit, this))
            cell.SetBlockUnit(null);
        ZkObjectManager.Instance?.RemoveObject(this);
        SceneObject.Destroy(SceneObject);
    }

    public virtual void SetupStar(int star) { }

    /// Called for each piece a carrier of a classic path passes.
    public abstract void OnTroopMovingTrigger(Component carrierController);

    public virtual void OnEndMerge() { }

    /// <summary>
    /// The base ignores the delay and only lets the piece run; Pause undoes it.
    /// </summary>
    public virtual void StartWaveBattle(float spawnDelay) => IsRunning = true;

    public virtual void Pause() => IsRunning = false;

    /// <summary>
    /// Removes the unit of the last battle. Clearing the field matters because the attachment
    /// methods take a non-null unit as live.
    /// </summary>
    public virtual void OnPrepareWave()
    {
        if (_virtualUnit is null)
            return;
        _virtualUnit.Delete();
        _virtualUnit = null;
    }

    public virtual void OnStartWaveBattle()
    {
        // Done before the early returns, so pieces without a virtual unit lose the icon too.
        ShowUpgradeIcon(false);
        if (_virtualUnitId == PipeVirtualUnitId.None)
            return;
        // The enum member's name is the creation key, so renaming a member changes which unit is
        // asked for.
        var unit = ZkObjectManager.Instance?.CreateUnit(_virtualUnitId.ToString());
        if (unit is null)
            return;
        _virtualUnit = unit;
        unit.Transform.SetParent(Transform, keepWorldPose: false);
        unit.Transform.LocalPosition = Vector3.Zero;
        unit.Play();
    }

    public void SetGrayscale(bool enable)
    {
        // The flag is recorded even when the piece shows no grey, so IsGrayscale still tells the
        // requested state.
        _isGrayscale = enable;
        if (!_isApplyGrayScale)
            return;
        foreach (var effect in _lstGrayscaleEffects)
            effect.SetGrayScale(enable ? 1f : 0f);
    }

    public void ShowUpgradeIcon(bool show) => _objUpgradeIcon?.SetActive(show);

    /// <summary>
    /// Makes the piece the attachment's parent and resets the local pose, so the attachment sits
    /// exactly on the piece whatever its earlier scale or turn.
    /// </summary>
    public void AddHarmAttackObject(HarmAttachObject attachment)
    {
        _lstHarmAttackObjects.Add(attachment);
        attachment.Transform.SetParent(Transform, keepWorldPose: false);
        attachment.Transform.LocalPosition = Vector3.Zero;
        attachment.Transform.LocalScale = Vector3.One;
        attachment.Transform.LocalRotation = Quaternion.Identity;
        if (_virtualUnit is not null)
            _virtualUnit.Invisible = true;
    }

    /// <summary>
    /// Adds the same amount to each attachment and merges the effects of those not yet full into
    /// one new HarmEffect. One that fills up in this step is removed and adds nothing to the
    /// result.
    /// </summary>
    public virtual HarmEffect UpdateHarmAttach(float amount)
    {
        var effect = new HarmEffect();
        // Runs backward because removal shifts later entries down. With three attachments,
        // removing index 1 moves the last one to 1, which has already been handled, and the loop
        // goes on to 0.
        for (int i = _lstHarmAttackObjects.Count - 1; i >= 0; i--)
        {
            var attachment = _lstHarmAttackObjects[i];
            attachment.AddValue(amount);
            if (attachment.IsFull)
                RemoveHarmAttackObject(attachment);
            else
                attachment.Apply(effect);
        }
        return effect;
    }

    public void RemoveHarmAttackObject(HarmAttachObject attachment)
    {
        _lstHarmAttackObjects.Remove(attachment);
        attachment.Delete();
        // Any attachment left still hides the piece from enemy aim.
        if (_virtualUnit is not null)
            _virtualUnit.Invisible = _lstHarmAttackObjects.Count > 0;
    }

    public void RemoveAllHarmAttackObjects()
    {
        // Deletes directly instead of calling RemoveHarmAttackObject, which would change the list
        // during its own enumeration and throw.
        foreach (var attachment in _lstHarmAttackObjects)
            attachment.Delete();
        _lstHarmAttackObjects.Clear();
        if (_virtualUnit is not null)
            _virtualUnit.Invisible = false;
    }

    public void GetGates() { }

    public void GetGrayscaleEffects() { }
}
