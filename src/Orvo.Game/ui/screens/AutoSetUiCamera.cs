/*
 * Checks on creation and again on every tick, because the UI manager or its camera may not exist
 * yet when this component is created. A camera already on the canvas is kept.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Game.UI.Screens;

/// Gives one canvas the UI camera whenever it has none.
public sealed class AutoSetUiCamera : Component
{
    public Canvas? _canvas;

    protected override void OnCreate()
    {
        _canvas ??= GetComponent<Canvas>();
        Setup();
    }

    protected override void Tick() => Setup();

    public void Setup()
    {
        var camera = UIManager.Instance?.UICamera;
        if (_canvas is not null && _canvas.WorldCamera is null && camera is not null)
            _canvas.WorldCamera = camera;
    }
}
