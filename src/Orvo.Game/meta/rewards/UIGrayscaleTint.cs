/*
 * Multiplies an image's colour by a blend between white and a fixed grey.
 */
using Orvo.Engine.Objects;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Rewards;

/// Greys an icon by tinting it toward a cool grey: 1 grey, 0 its own colours.
public sealed class UIGrayscaleTint : Component
{
    static readonly Color Grey = new(0.45f, 0.47f, 0.52f);

    public Image _image = null!;

    [NonSerialized] float _amount;

    public float Amount
    {
        get => _amount;
        set
        {
            _amount = Math.Clamp(value, 0f, 1f);
            float a = _image.Color.A;
            // Each channel runs from 1 down to its grey: at amount 0.5 red is 1 - 0.55 * 0.5 =
            // 0.725. Alpha is carried over, so a fade survives.
            _image.Color = new Color(
                1f + (Grey.R - 1f) * _amount,
                1f + (Grey.G - 1f) * _amount,
                1f + (Grey.B - 1f) * _amount,
                a);
        }
    }
}
