/*
 * Draws either an edge source or a pipe cell on one scene object, together with a cooldown bar.
 * Apply and ApplyPipe look a sprite up by name through VelkorResourceManager, place and turn the
 * object, and finish in Show, which makes it visible with a full bar; without a sprite they call
 * Hide instead. During battle the controller feeds SetCooldownProgress01 the elapsed share of the
 * source's pulse interval. The rotations assume art that points up when unturned.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One edge source, drawn at the middle of its side pointing into the board, with a bar that empties as its
/// next pulse comes nearer. Its position is also where speed-boost carriers fly to.
public sealed class EnergyPuzzleSourceView : Component, IEnergySourceView
{
    public const string SOURCE_SPRITE_PREFIX = "energy_source";
    public const string PIPE_SPRITE_PREFIX = "epv2_pipe";

    [SerializeField] internal SpriteRenderer _spriteRenderer = null!;
    [SerializeField] internal SpriteRenderer _cooldownSliderFillRenderer = null!;
    [SerializeField] internal Vector2 _cooldownSliderFillBaseSize = new(0.6f, 0.69f);

    public SpriteRenderer SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    public SpriteRenderer CooldownFill
    {
        get => _cooldownSliderFillRenderer;
        set => _cooldownSliderFillRenderer = value;
    }

    public Vector2 CooldownFillBaseSize
    {
        get => _cooldownSliderFillBaseSize;
        set => _cooldownSliderFillBaseSize = value;
    }

    /// A missing sprite hides the view rather than showing an empty one.
    public void Apply(EnergyElementType element, EnergySide sourceSide, Vector3 worldPosition)
    {
        // The lookup comes last, so it runs only for a real element with a renderer. It also
        // yields null while no resource manager instance exists, and the view then hides.
        if (element == EnergyElementType.None || _spriteRenderer is null || GetSprite(element) is not { } sprite)
        {
            Hide();
            return;
        }
        Transform.Position = worldPosition;
        // Turned toward the side across the board: a source on the Left side faces Right, which is
        // -90 degrees.
        Transform.Rotation = ZTurn(GetRotationForPort(Opposite(sourceSide)));
        Show(sprite);
    }

    public void ApplyPipe(EnergyPipeShape shape, int rotationQuarterTurnsCW, bool isOn, EnergyElementType element, Vector3 worldPosition)
    {
        // An unpowered pipe is looked up as element None, which gives the name the ending "off",
        // for example epv2_pipe_straight_off.
        if (shape == EnergyPipeShape.None || _spriteRenderer is null || GetPipeSprite(shape, isOn ? element : EnergyElementType.None) is not { } sprite)
        {
            Hide();
            return;
        }
        Transform.Position = worldPosition;
        // Clockwise turns are negative degrees about z. The mask wraps the count into 0 to 3,
        // negative counts included: -1 becomes 3, so -270 degrees, the same pose as one turn
        // counterclockwise.
        Transform.Rotation = ZTurn(-90f * (rotationQuarterTurnsCW & 3));
        Show(sprite);
    }

    void Show(Sprite sprite)
    {
        _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Color = Color.White;
        SceneObject.SetActive(true);
        SetCooldownProgress01(0f);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    /// Full at 0, empty at 1 and beyond.
    public void SetCooldownProgress01(float normalized)
    {
        var b = _cooldownSliderFillBaseSize;
        // Only the height shrinks: with the default base size, progress 0.25 gives 0.75 * 0.69 =
        // 0.5175. The clamp keeps the height between zero and the base height.
        _cooldownSliderFillRenderer.Size = new Vector2(b.X, (1f - Math.Clamp(normalized, 0f, 1f)) * b.Y);
    }

    public void SetCooldownVisible(bool visible)
    {
        _cooldownSliderFillRenderer.Enabled = visible;
    }

    /// Degrees about z that turn an up-pointing sprite toward the side.
    public static float GetRotationForPort(EnergySide portSide) => portSide switch
    {
        EnergySide.Down => 180f,
        EnergySide.Right => -90f,
        EnergySide.Up => 0f,
        _ => 90f,
    };

    /// <summary>
    /// Relies on opposite sides lying two apart in the enum's values 0 to 3; the mask wraps the
    /// sum, so side 3 gives 5 &amp; 3 = 1.
    /// </summary>
    static EnergySide Opposite(EnergySide side) => (EnergySide)(((int)side + 2) & 3);

    static Quaternion ZTurn(float degrees) => Euler.ToQuaternion(new Vector3(0f, 0f, degrees));

    // Constant names: the board's refresh looks every source's sprite up at each wave's prepare.
    static Sprite? GetSprite(EnergyElementType element) => element switch
    {
        EnergyElementType.Water => GetGameplayIcon(SOURCE_SPRITE_PREFIX + "_water"),
        EnergyElementType.Fire => GetGameplayIcon(SOURCE_SPRITE_PREFIX + "_fire"),
        EnergyElementType.Earth => GetGameplayIcon(SOURCE_SPRITE_PREFIX + "_earth"),
        EnergyElementType.Electric => GetGameplayIcon(SOURCE_SPRITE_PREFIX + "_electric"),
        _ => null,
    };

    static Sprite? GetPipeSprite(EnergyPipeShape shape, EnergyElementType element)
    {
        string? shapeSuffix = shape switch
        {
            EnergyPipeShape.Straight => "straight",
            EnergyPipeShape.Corner => "corner",
            EnergyPipeShape.Tee => "tee",
            EnergyPipeShape.Cross => "cross",
            EnergyPipeShape.ElbowCross => "elbowcross",
            EnergyPipeShape.Crossover => "crossover",
            _ => null,
        };
        return shapeSuffix is null ? null : GetGameplayIcon(PIPE_SPRITE_PREFIX + "_" + shapeSuffix + "_" + (ElementSuffix(element) ?? "off"));
    }

    static string? ElementSuffix(EnergyElementType element) => element switch
    {
        EnergyElementType.Water => "water",
        EnergyElementType.Fire => "fire",
        EnergyElementType.Earth => "earth",
        EnergyElementType.Electric => "electric",
        _ => null,
    };

    static Sprite? GetGameplayIcon(string name) =>
        string.IsNullOrEmpty(name) ? null : VelkorResourceManager.Instance?.GetGameplayIcon(name);
}
