/*
 * Draws merge hints in the local space of one UI container. ShowLines converts the targets once
 * and stores the results, matches the number of active lines to them, then places the lines.
 * UpdateSource afterwards moves just the shared start, so dragging does not convert the targets
 * again. The active list and the target list are paired by index, and idle lines wait in a pool
 * until a later call needs them or HideAll returns the rest to it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Hud;

/// While a piece is dragged, straight lines from it to every partner it could merge with, on the grid and in
/// the shop. Lines are made only when more are needed than ever before; otherwise they are reused.
public sealed class MergeLineOverlay : Component
{
    [SerializeField] internal Canvas _canvas = null!;
    [SerializeField] internal RectTransform? _container;
    [SerializeField] internal Image? _lineTemplate;
    [SerializeField] internal float _lineThickness = 5f;
    [NonSerialized] readonly List<RectTransform> _activeLines = new(4);
    [NonSerialized] readonly List<RectTransform> _pooledLines = new(4);
    [NonSerialized] readonly List<Vector2> _targetContainerPositions = new(4);
    [NonSerialized] Camera? _worldCamera;
    [NonSerialized] Vector2 _sourceScreenPos;

    public IReadOnlyList<RectTransform> ActiveLines => _activeLines;

    public int PooledLineCount => _pooledLines.Count;

    public Vector2 SourceScreenPos => _sourceScreenPos;

    protected override void OnCreate() => _container ??= Transform as RectTransform;

    public void ShowLines(float sourceX, float sourceY, IReadOnlyList<Vector3>? worldTargets, Camera? worldCamera, IReadOnlyList<Vector2>? screenTargets)
    {
        _worldCamera = worldCamera;
        _sourceScreenPos = new Vector2(sourceX, sourceY);
        _targetContainerPositions.Clear();
        if (_container is not null)
        {
            if (worldTargets is not null)
            {
                foreach (var world in worldTargets)
                {
                    // Without a camera the world point's X and Y are taken as screen coordinates
                    // unchanged.
                    var s = worldCamera?.WorldToScreenPoint(world) ?? world;
                    _targetContainerPositions.Add(ScreenToContainerLocal(new Vector2(s.X, s.Y)));
                }
            }
            if (screenTargets is not null)
            {
                foreach (var screen in screenTargets)
                    _targetContainerPositions.Add(ScreenToContainerLocal(screen));
            }
        }
        // The count must match before placing, since lines are paired with targets by index. With
        // no container the target list is still empty here, so the lines shown earlier go back to
        // the pool.
        SyncLineCount();
        UpdateLinePositions();
    }

    /// Moves the common start of the lines; their ends stay where they were converted.
    public void UpdateSource(float sourceX, float sourceY)
    {
        _sourceScreenPos = new Vector2(sourceX, sourceY);
        UpdateLinePositions();
    }

    /// <summary>
    /// Stores the start without moving any line; the next UpdateLinePositions call picks it up.
    /// </summary>
    public void SetSourceScreenPos(Vector2 screen) => _sourceScreenPos = screen;

    public void HideAll()
    {
        foreach (var line in _activeLines)
        {
            line.SceneObject.SetActive(false);
            _pooledLines.Add(line);
        }
        _activeLines.Clear();
        _worldCamera = null;
        _targetContainerPositions.Clear();
    }

    public Vector2 ScreenToContainerLocal(Vector2 screen)
    {
        if (_container is null)
            return screen;
        UiGeometry.ScreenPointToLocalPointInRectangle(_container, screen, _canvas.EventCamera, out var local);
        return local;
    }

    void SyncLineCount()
    {
        // Surplus lines leave from the end, so those that stay keep their index and therefore
        // their target.
        while (_activeLines.Count > _targetContainerPositions.Count)
        {
            var line = _activeLines[^1];
            _activeLines.RemoveAt(_activeLines.Count - 1);
            line.SceneObject.SetActive(false);
            _pooledLines.Add(line);
        }
        while (_activeLines.Count < _targetContainerPositions.Count)
        {
            var line = GetOrCreateLine();
            // A missing template or container ends the loop with fewer lines than targets;
            // UpdateLinePositions checks both counts for that reason.
            if (line is null)
                return;
            _activeLines.Add(line);
        }
    }

    RectTransform? GetOrCreateLine()
    {
        if (_pooledLines.Count > 0)
        {
            var idle = _pooledLines[^1];
            _pooledLines.RemoveAt(_pooledLines.Count - 1);
            idle.SceneObject.SetActive(true);
            return idle;
        }
        if (_lineTemplate is null || _container is null)
            return null;
        var line = Instancing.Instantiate(_lineTemplate, _container).RectTransform;
        line.SceneObject.SetActive(true);
        // Anchors and pivot at the centre let SetLineTransform place a line by its midpoint and
        // turn it around that point; another pivot would shift both ends away from their targets.
        line.AnchorMin = line.AnchorMax = line.Pivot = new Vector2(0.5f, 0.5f);
        return line;
    }

    public void UpdateLinePositions()
    {
        if (_container is null || _activeLines.Count == 0)
            return;
        var from = ScreenToContainerLocal(_sourceScreenPos);
        for (int i = 0; i < _activeLines.Count && i < _targetContainerPositions.Count; i++)
            SetLineTransform(_activeLines[i], from, _targetContainerPositions[i]);
    }

    /// <summary>
    /// Stretches one line between two container points: the midpoint gives the position, the
    /// distance the width, and the angle of the difference the rotation. From (0, 0) to (30, 40) it
    /// sits at (15, 20), is 50 wide and is turned by about 53 degrees.
    /// </summary>
    public void SetLineTransform(RectTransform line, Vector2 from, Vector2 to)
    {
        line.LocalPosition = new Vector3((from + to) / 2f, 0f);
        line.SizeDelta = new Vector2(Vector2.Distance(from, to), _lineThickness);
        float degrees = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
