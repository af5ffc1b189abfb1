/*
 * Draws sprite masks in one of two ways: as marks in the stencil buffer when `_stencil` is set,
 * otherwise into an off-screen target the size of the view. OnBeginMask redirects drawing to the
 * mask and OnEndMask brings it back to the frame, so the mask's quads must be drawn between the
 * two. On the stencil path, UseStencil then picks the test for what is drawn next. On the target
 * path, a dirty rectangle carries over from pass to pass, so that the next one clears only the
 * pixels already written.
 */
using Orvo.Engine.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Orvo.Engine.RaylibBackend;

internal sealed partial class RaylibRenderer
{
    enum StencilUse
    {
        Off,
        Inside,
        Outside,
    }

    /// <summary>
    /// A new target's contents are undefined, so it is cleared whole once; from then on clearing
    /// the dirty rectangle is enough.
    /// </summary>
    void EnsureMaskTarget()
    {
        if (_hasMask && _mask.Texture.Width == _width && _mask.Texture.Height == _height)
            return;
        if (_hasMask)
            Raylib.UnloadRenderTexture(_mask);
        _mask = Raylib.LoadRenderTexture(_width, _height);
        _hasMask = true;
        Raylib.BeginTextureMode(_mask);
        Raylib.ClearBackground(new RayColor(0, 0, 0, 0));
        Raylib.EndTextureMode();
        ResetDirty();
    }

    void ResetDirty()
    {
        // An inverted rectangle means empty: the first Min and Max take the new bounds as they
        // are, and ClearDirtyMask returns early.
        _dirtyX0 = _dirtyY0 = int.MaxValue;
        _dirtyX1 = _dirtyY1 = int.MinValue;
    }

    // Only what earlier passes wrote needs clearing: the rest of the mask target is still empty.
    void ClearDirtyMask()
    {
        if (_dirtyX1 < _dirtyX0)
            return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_dirtyX0, _dirtyY0, _dirtyX1 - _dirtyX0, _dirtyY1 - _dirtyY0);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        ResetDirty();
    }

    /// <summary>
    /// Grows the rectangle in whole pixels: quads spanning x 10.4 to 20.2 in a wide enough view
    /// give 9 to 22.
    /// </summary>
    void MarkDirty(ReadOnlySpan<SpriteVertex> vertices)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var v in vertices)
        {
            x0 = MathF.Min(x0, v.Position.X);
            y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X);
            y1 = MathF.Max(y1, v.Position.Y);
        }
        // A pixel past each side, and never beyond the view the quads were clipped to.
        _dirtyX0 = Math.Min(_dirtyX0, Math.Max((int)MathF.Floor(MathF.Max(x0, _view.XMin)) - 1, 0));
        _dirtyY0 = Math.Min(_dirtyY0, Math.Max((int)MathF.Floor(MathF.Max(y0, _view.YMin)) - 1, 0));
        _dirtyX1 = Math.Max(_dirtyX1, Math.Min((int)MathF.Ceiling(MathF.Min(x1, _view.XMax)) + 1, _width));
        _dirtyY1 = Math.Max(_dirtyY1, Math.Min((int)MathF.Ceiling(MathF.Min(y1, _view.YMax)) + 1, _height));
    }

    protected override void OnBeginMask(float alphaCutoff)
    {
        // Must come before the switch: later, the clear would hit the mask target or be blocked by
        // the colour mask.
        ApplyPendingClear();
        if (_stencil)
        {
            BeginStencilMask(alphaCutoff);
            return;
        }
        EnsureMaskTarget();
        Raylib.BeginTextureMode(_mask);
        ClearDirtyMask();
        Rlgl.DrawRenderBatchActive();
        _bound = null;
        _maskWrite = true;
        _maskBound = false;
        // BeginTextureMode sets a viewport and matrices of its own, so the view is set again.
        SetView(_view);
        Use(_sprite);
        SetFloat(_locCutoff, alphaCutoff);
        SetEffects(0f, 0f, SpriteMaskInteraction.None);
    }

    // The mask's quads pass the stencil where their alpha is above the cutoff and mark it there; colour is untouched.
    void BeginStencilMask(float alphaCutoff)
    {
        _bound = null;
        _maskWrite = true;
        Use(_sprite);
        SetFloat(_locCutoff, alphaCutoff);
        SetEffects(0f, 0f, SpriteMaskInteraction.None);
        Rlgl.ColorMask(false, false, false, false);
        StencilGl.Enable(StencilGl.StencilTest);
        StencilGl.WriteMask(0xFF);
        // Stencil clears obey the write mask, which OnEndMask leaves at 0, so it is opened first.
        StencilGl.ClearToZero();
        StencilGl.Func(StencilGl.Always, 1, 0xFF);
        StencilGl.Op(StencilGl.Keep, StencilGl.Keep, StencilGl.Replace);
        // Describes the state after OnEndMask, which disables the test; UseStencil then knows to
        // enable it again.
        _stencilUse = StencilUse.Off;
    }

    protected override void OnEndMask()
    {
        if (_stencil)
        {
            Rlgl.ColorMask(true, true, true, true);
            // Later sprites can test the marks but no longer change them.
            StencilGl.WriteMask(0);
            StencilGl.Op(StencilGl.Keep, StencilGl.Keep, StencilGl.Keep);
            StencilGl.Disable(StencilGl.StencilTest);
            // The sprite shader is bound again with its mask write off.
            _bound = null;
            _maskWrite = false;
            return;
        }
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        _bound = null;
        _maskWrite = false;
        SetView(_view);
    }

    void UseStencil(SpriteMaskInteraction mask)
    {
        var use = mask switch
        {
            SpriteMaskInteraction.VisibleInsideMask => StencilUse.Inside,
            SpriteMaskInteraction.VisibleOutsideMask => StencilUse.Outside,
            _ => StencilUse.Off,
        };
        if (use == _stencilUse)
            return;
        if (use == StencilUse.Off)
            StencilGl.Disable(StencilGl.StencilTest);
        else
        {
            if (_stencilUse == StencilUse.Off)
                StencilGl.Enable(StencilGl.StencilTest);
            // Marked pixels hold 1 and the others 0, so Equal draws inside the mask and NotEqual
            // outside.
            StencilGl.Func(use == StencilUse.Inside ? StencilGl.Equal : StencilGl.NotEqual, 1, 0xFF);
        }
        _stencilUse = use;
    }
}
